using MissionShooter.Engine;

namespace MissionShooter.Game;

/// <summary>The main menu scene. Its panels come with the menu; until then it holds the display set-up copy only.</summary>
public static class MenuSceneBuilder
{
    public static void Build(World world)
    {
        new GameObject(world, "ScreenResolution").AddComponent<ScreenResolution>();
    }
}
