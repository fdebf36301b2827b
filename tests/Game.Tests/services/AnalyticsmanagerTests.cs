/*
 * Checks that the analytics wrapper turns each call into one event on the AnalyticsService and a
 * log line, that the log can be switched off, and that a single wrapper outlives scene changes.
 * Each test loads the menu scene first, after which Analyticsmanager.instance is set, and then
 * works through that static instance.
 */
using MissionShooter.Engine;
using MissionShooter.Game.Core;
using MissionShooter.Game.Scenes;
using MissionShooter.Game.Services;
using MissionShooter.Packages.Analytics;

namespace MissionShooter.Game.Tests.services;

public class AnalyticsmanagerTests
{
    /// <summary>
    /// The log line is matched whole, so tags and spaces count: the menu weapon's number follows
    /// its closing tag directly, the game weapon's comes after a space. A failed level is recorded
    /// as Custom, unlike a start or a completion.
    /// </summary>
    public static TheoryData<string, AnalyticsEventKind, string, string> Calls => new()
    {
        // operation, recorded kind, recorded name, log line
        { "LevelStart", AnalyticsEventKind.LevelStart, "M3L3", "<color=green> Analytic Start </color>M3L3" },
        { "LevelComplete", AnalyticsEventKind.LevelComplete, "M3L3", "<color=green> Analytic Complete </color>M3L3" },
        { "LevelFailed", AnalyticsEventKind.Custom, "M3L3", "<color=green> Analytic Failed </color>M3L3" },
        { "Menu2", AnalyticsEventKind.Custom, "Equipped2", "<color=green> Analytics Menu Weapon </color>2" },
        { "Game1", AnalyticsEventKind.Custom, "GW1", "<color=green> Analytics Game Weapon </color> 1" },
        { "Flag", AnalyticsEventKind.Custom, "Flag", "<color=green> Analytic </color>Flag" },
        { "BombDiffuse", AnalyticsEventKind.Custom, "BombDiffuse", "<color=green> Analytic </color>BombDiffuse" },
        { "BombPlant", AnalyticsEventKind.Custom, "BombPlant", "<color=green> Analytic </color>BombPlant" },
        { "HostageRescue", AnalyticsEventKind.Custom, "HostageRescue", "<color=green> Analytic </color>HostageRescue" },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void EachOperationRecordsItsEventAndLogsIt(string operation, AnalyticsEventKind kind, string name, string logLine)
    {
        using var g = new GameWorld();
        g.World.LoadFirstScene(GameScenes.Menu);
        var analytics = Analyticsmanager.instance!;
        // The mode's code and level 3 must combine to the M3L3 of the rows above.
        var code = GameMode.BombPlant.AnalyticsCode;
        switch (operation)
        {
            case "LevelStart": analytics.LevelStartEvent(code, 3); break;
            case "LevelComplete": analytics.LevelCompleteEvent(code, 3); break;
            case "LevelFailed": analytics.LevelFailedEvent(code, 3); break;
            case "Menu2": analytics.GunsTrackingMenu(2); break;
            case "Game1": analytics.GunsTrackingGame(1); break;
            // The remaining rows pass their own name as the event, so a mistyped operation would
            // end up here too and be sent as a custom event.
            default: analytics.CustomEvent(operation); break;
        }

        // Single fails on a second event as well, so loading the menu must not leave one of its
        // own.
        var recorded = Assert.Single(g.World.GetService<AnalyticsService>()!.RecentEvents);
        Assert.Equal((kind, name), (recorded.Kind, recorded.Name));
        Assert.Contains(logLine, g.Log.Lines.Select(l => l.Message));
    }

    [Fact]
    public void WithoutDebugsNothingIsLogged()
    {
        using var g = new GameWorld();
        g.World.LoadFirstScene(GameScenes.Menu);
        Analyticsmanager.instance!.showDebugs = false;
        Analyticsmanager.instance.CustomEvent("Flag");
        // The whole log is searched, so a matching line written while the menu loaded would fail
        // the test too.
        Assert.DoesNotContain(g.Log.Lines, l => l.Message.Contains("Analytic"));
    }

    [Fact]
    public void FirstWrapperSurvivesSceneLoadsAndALaterCopyRemovesItself()
    {
        using var g = new GameWorld();
        g.World.LoadFirstScene(GameScenes.Menu);
        var first = Analyticsmanager.instance!;
        g.World.Scenes.LoadScene(GameScenes.GamePlay);
        g.Step();
        // Coming back to the menu is what brings in a second wrapper; the two steps give it time
        // to remove itself before the count.
        g.World.Scenes.LoadScene(GameScenes.Menu);
        g.Step(2);

        Assert.Same(first, Analyticsmanager.instance);
        Assert.True(EngineObject.Exists(first));
        var wrappers = new List<Analyticsmanager>();
        g.World.FindObjectsOfType(wrappers);
        Assert.Single(wrappers);
    }
}
