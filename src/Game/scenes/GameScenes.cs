using MissionShooter.Engine;

namespace MissionShooter.Game;

/// <summary>The build list: boot, main menu, and the gameplay scene that is also loaded by name.</summary>
public static class GameScenes
{
    public const int Boot = 0;
    public const int Menu = 1;
    public const int GamePlay = 2;
    public const string GamePlayName = "03 GamePlay";

    public static void Register(World world)
    {
        world.Scenes.Add(new SceneDefinition("Boot", BootSceneBuilder.Build));
        world.Scenes.Add(new SceneDefinition("Menu", MenuSceneBuilder.Build));
        world.Scenes.Add(new SceneDefinition(GamePlayName, GamePlaySceneBuilder.Build));
    }
}
