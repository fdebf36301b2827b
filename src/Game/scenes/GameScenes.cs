using MissionShooter.Engine;

namespace MissionShooter.Game.Scenes;

/// <summary>The build list: boot, main menu, and the gameplay scene that is also loaded by name.</summary>
public static class GameScenes
{
    /// <summary>Build index of the boot scene.</summary>
    public const int Boot = 0;
    /// <summary>Build index of the main menu.</summary>
    public const int Menu = 1;
    /// <summary>Build index of the gameplay scene.</summary>
    public const int GamePlay = 2;
    /// <summary>Name of the gameplay scene, by which it is also loaded.</summary>
    public const string GamePlayName = "03 GamePlay";

    /// <summary>Adds the three scenes to <paramref name="world"/>'s build list, in build-index order.</summary>
    public static void Register(World world)
    {
        world.Scenes.Add(new SceneDefinition("Boot", WithNotice(BootSceneBuilder.Build)));
        world.Scenes.Add(new SceneDefinition("Menu", WithNotice(MenuSceneBuilder.Build)));
        world.Scenes.Add(new SceneDefinition(GamePlayName, WithNotice(GamePlaySceneBuilder.Build)));
    }

    /// <summary>Every scene also carries the notice that shows when progress cannot be saved.</summary>
    private static Action<World> WithNotice(Action<World> build) => world =>
    {
        build(world);
        SaveProblemNoticeBuilder.Build(world);
    };
}
