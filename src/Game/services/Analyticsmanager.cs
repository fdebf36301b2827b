using System.Globalization;
using MissionShooter.Engine;
using MissionShooter.Packages.Analytics;

namespace MissionShooter.Game.Services;

/// <summary>
/// The game's single wrapper of the analytics service; it survives scene loads, and a later copy
/// (the menu opened again) removes its own object. Event names carry all the information: level
/// events are the mode's analytics code followed by the level, for example "M2L7". With
/// <see cref="showDebugs"/> set (scene data) every event is also written to the log.
/// </summary>
public sealed class Analyticsmanager : Behaviour
{
    public const string MenuWeaponPrefix = "Equipped";
    public const string GameWeaponPrefix = "GW";

    /// <summary>The custom event of each mode picked in the menu; the flag mode's is also sent when the menu finds no mode.</summary>
    public const string FlagModeEvent = "Flag";
    public const string BombDiffuseModeEvent = "BombDiffuse";
    public const string BombPlantModeEvent = "BombPlant";
    public const string HostageRescueModeEvent = "HostageRescue";

    public static Analyticsmanager? instance;

    public bool showDebugs;

    private AnalyticsService? service;

    protected override void Awake()
    {
        if (Exists(instance) && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
        World.DontDestroyOnLoad(GameObject);
        service = World.GetService<AnalyticsService>();
    }

    public void LevelStartEvent(string modename, int levelNumber)
    {
        var name = modename + Text(levelNumber);
        Debug("<color=green> Analytic Start </color>" + name);
        service?.LevelStart(name);
    }

    public void LevelCompleteEvent(string modename, int levelNumber)
    {
        var name = modename + Text(levelNumber);
        Debug("<color=green> Analytic Complete </color>" + name);
        service?.LevelComplete(name);
    }

    /// <summary>A failure has no standard event: it is the custom event of the level's name.</summary>
    public void LevelFailedEvent(string modename, int levelNumber)
    {
        var name = modename + Text(levelNumber);
        Debug("<color=green> Analytic Failed </color>" + name);
        service?.CustomEvent(name);
    }

    public void CustomEvent(string combination)
    {
        Debug("<color=green> Analytic </color>" + combination);
        service?.CustomEvent(combination);
    }

    public void GunsTrackingMenu(int index)
    {
        Debug("<color=green> Analytics Menu Weapon </color>" + Text(index));
        service?.CustomEvent(MenuWeaponPrefix + Text(index));
    }

    public void GunsTrackingGame(int index)
    {
        Debug("<color=green> Analytics Game Weapon </color> " + Text(index));
        service?.CustomEvent(GameWeaponPrefix + Text(index));
    }

    private void Debug(string line)
    {
        if (showDebugs) Log.Info(line);
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
