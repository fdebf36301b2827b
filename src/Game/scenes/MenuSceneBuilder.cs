using MissionShooter.Engine;

namespace MissionShooter.Game;

/// <summary>The main menu scene. Its panels come with the menu; until then it holds the display set-up, the advertising gate and the rewarded offers.</summary>
public static class MenuSceneBuilder
{
    public static void Build(World world)
    {
        new GameObject(world, "ScreenResolution").AddComponent<ScreenResolution>();
        new GameObject(world, "AdsCall").AddComponent<AdsCall>();
        new GameObject(world, "RewardedMenu").AddComponent<RewardedMenu>();
    }
}
