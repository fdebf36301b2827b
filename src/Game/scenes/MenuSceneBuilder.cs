using MissionShooter.Engine;

namespace MissionShooter.Game;

/// <summary>The main menu scene. Its panels come with the menu; until then it holds the display set-up, the advertising gate, the rewarded offers and the analytics wrapper.</summary>
public static class MenuSceneBuilder
{
    public static void Build(World world)
    {
        // The on-screen stick and buttons belong to missions.
        var input = world.GetService<MissionShooter.Packages.TouchInput.TouchInput>();
        if (input is not null) input.OnScreenControlsVisible = false;
        new GameObject(world, "ScreenResolution").AddComponent<ScreenResolution>();
        new GameObject(world, "AdsCall").AddComponent<AdsCall>();
        new GameObject(world, "RewardedMenu").AddComponent<RewardedMenu>();
        // The log shows every event; a second copy (the scene loaded again) removes itself.
        new GameObject(world, "Analyticsmanager").AddComponent<Analyticsmanager>().showDebugs = true;
    }
}
