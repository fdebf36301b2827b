using MissionShooter.Engine;

namespace MissionShooter.Game;

/// <summary>The boot scene: display set-up, pointer image and the device check that opens the menu.</summary>
public static class BootSceneBuilder
{
    public static void Build(World world)
    {
        new GameObject(world, "ScreenResolution").AddComponent<ScreenResolution>();
        new GameObject(world, "CursorChanger").AddComponent<CursorChanger>().cursor = CursorImage.Create();
        new GameObject(world, "MobileSpec").AddComponent<MobileSpec>();
    }
}
