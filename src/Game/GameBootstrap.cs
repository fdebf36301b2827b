using MissionShooter.Engine;
using MissionShooter.Packages.Ads;
using MissionShooter.Packages.Analytics;
using MissionShooter.Packages.TouchInput;

namespace MissionShooter.Game;

/// <summary>Installs the game into a world: its scenes and the packages its components look up.</summary>
public static class GameBootstrap
{
    /// <summary>
    /// Installs the game; <paramref name="data"/> is the level and compound data checked by the host
    /// (loaded here when none is given, so broken data fails before the first scene either way).
    /// </summary>
    public static void Install(World world, GameData? data = null)
    {
        SaveKeyRanges.Register(world.Store);
        world.SetService(data ?? GameData.Load());
        var input = new TouchInput(world);
        world.SetService(input);
        var settings = new PlayerSettings(world.Store);
        world.SetService(settings);
        world.SetService(new SettingsApplier(world, settings));
        world.SetService(new ControlBindings(input, world.Store));
        InstallAds(world);
        world.SetService(AnalyticsService.ForWorld(world));
        GameScenes.Register(world);
    }

    /// <summary>The ad service outlives every scene; its earned rewards go to the gate of whichever scene is loaded.</summary>
    private static void InstallAds(World world)
    {
        var ads = AdService.Install(world, Ad_Ids.TestMode.ToSettings());
        ads.RewardEarned += () => AdsCall.RewardEarned(world);
        ads.Initialize();
    }
}
