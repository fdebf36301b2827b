using MissionShooter.Engine;
using MissionShooter.Game.Content.Data;
using MissionShooter.Game.Core;
using MissionShooter.Game.Menu;
using MissionShooter.Game.Rewards;
using MissionShooter.Game.Scenes;
using MissionShooter.Game.Services;
using MissionShooter.Game.Settings;
using MissionShooter.Packages.Ads;
using MissionShooter.Packages.Analytics;
using MissionShooter.Packages.Notifications;
using MissionShooter.Packages.TouchInput;

namespace MissionShooter.Game;

/// <summary>Installs the game into a world: its scenes and the packages its components look up.</summary>
public static class GameBootstrap
{
    /// <summary>The name the desktop shows with the game's reminders.</summary>
    public const string AppName = "MissionShooter";

    /// <summary>Installs the game's scenes and packages into <paramref name="world"/>.</summary>
    /// <param name="world">The world the game runs in.</param>
    /// <param name="data">
    /// The level, compound and links data checked by the host; loaded here when none is given, so broken
    /// data fails before the first scene either way.
    /// </param>
    /// <param name="notifier">Where reminders go; null: the desktop's notification service on the session bus.</param>
    public static void Install(World world, GameData? data = null, IDesktopNotifier? notifier = null)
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
        world.SetService<IShopMenu>(new MenuShop());
        world.SetService(AnalyticsService.ForWorld(world));
        InstallReminders(world, notifier);
        GameScenes.Register(world);
    }

    /// <summary>The reminder component lives for the whole run, so backgrounding from any scene schedules one.</summary>
    private static void InstallReminders(World world, IDesktopNotifier? notifier)
    {
        notifier ??= new FreedesktopNotifier(null, AppName, NotificationIcons.ForGame(NotificationIcons.DefaultFolder()).PathOf);
        DesktopNotificationService.Install(world, notifier);
        var reminders = new GameObject(world, MobileNotification.ObjectName);
        world.DontDestroyOnLoad(reminders);
        reminders.AddComponent<MobileNotification>();
    }

    /// <summary>The ad service outlives every scene; its earned rewards go to the gate of whichever scene is loaded.</summary>
    private static void InstallAds(World world)
    {
        var ads = AdService.Install(world, Ad_Ids.TestMode.ToSettings());
        ads.RewardEarned += () => AdsCall.RewardEarned(world);
        ads.Initialize();
    }
}
