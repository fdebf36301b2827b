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
    /// <summary>Prefix of the event sent when a weapon is equipped in the menu; the weapon slot follows.</summary>
    public const string MenuWeaponPrefix = "Equipped";
    /// <summary>Prefix of the event sent with the weapon in use in a mission; the weapon slot follows.</summary>
    public const string GameWeaponPrefix = "GW";

    /// <summary>The custom event of each mode picked in the menu; the flag mode's is also sent when the menu finds no mode.</summary>
    public const string FlagModeEvent = "Flag";
    /// <summary>The custom event of the bomb-defusal mode.</summary>
    public const string BombDiffuseModeEvent = "BombDiffuse";
    /// <summary>The custom event of the bomb-planting mode.</summary>
    public const string BombPlantModeEvent = "BombPlant";
    /// <summary>The custom event of the hostage-rescue mode.</summary>
    public const string HostageRescueModeEvent = "HostageRescue";

    /// <summary>The wrapper that survives scene loads; the first one made wins.</summary>
    public static Analyticsmanager? instance;

    /// <summary>Also writes every event to the log (scene data).</summary>
    public bool showDebugs;

    private AnalyticsService? service;

    /// <summary>Keeps the first wrapper across scene loads and removes later copies.</summary>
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

    /// <summary>
    /// Sends the level-start event for mode code <paramref name="modename"/> and 1-based level <paramref
    /// name="levelNumber"/>.
    /// </summary>
    public void LevelStartEvent(string modename, int levelNumber)
    {
        var name = modename + Text(levelNumber);
        Debug("<color=green> Analytic Start </color>" + name);
        service?.LevelStart(name);
    }

    /// <summary>
    /// Sends the level-complete event for mode code <paramref name="modename"/> and 1-based level <paramref
    /// name="levelNumber"/>.
    /// </summary>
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

    /// <summary>Sends a custom event named <paramref name="combination"/>.</summary>
    public void CustomEvent(string combination)
    {
        Debug("<color=green> Analytic </color>" + combination);
        service?.CustomEvent(combination);
    }

    /// <summary>Sends the menu's equipped-weapon event for weapon slot <paramref name="index"/>.</summary>
    public void GunsTrackingMenu(int index)
    {
        Debug("<color=green> Analytics Menu Weapon </color>" + Text(index));
        service?.CustomEvent(MenuWeaponPrefix + Text(index));
    }

    /// <summary>Sends the mission's weapon event for weapon slot <paramref name="index"/>.</summary>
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
