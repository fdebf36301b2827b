/*
 * Steps a BotMission until a report arrives or a frame cap runs out, then compares the report with
 * the store, the visible result group and the bot's own counters. The tests cover a won flag
 * level, the walk through three hostage levels, a blocked button, weapon changes in a planting
 * mission and repeatability by seed. Scene.Manager reads a static instance, so the missions run
 * one at a time and each is disposed before the next begins.
 */
using MissionShooter.Game.Autoplay;
using MissionShooter.Game.Core;
using MissionShooter.Game.Player;
using MissionShooter.Packages.EnemyAI;

namespace MissionShooter.Game.Tests.scenarios;

/// <summary>Flag level 3 on the real gameplay scene, fought by the built-in bot's aim and fire.</summary>
public sealed class FlagMissionScenarioTests
{
    /// <summary>
    /// The level counts from one, while levelCash is indexed from zero: level 3 is paid
    /// levelCash[2].
    /// </summary>
    private const int Level = 3;

    [Fact]
    public void TheBotKillsEverySoldierAndTheMissionEndsOnTheVictoryGroupWithTheLevelPaid()
    {
        using var mission = new BotMission(GameMode.FlagCollect.Value, Level);
        // Stored as 2, so that the 3 asserted after the mission shows the unlock written by the
        // victory.
        mission.Store.SetInt(GameMode.FlagCollect.UnlockKey, Level - 1);
        // The expected kills and pay are taken from the level's data before the first shot, so
        // they don't depend on how the fight goes.
        var soldiers = mission.Scene.Levels.Record.enemiesType.Count;
        var cash = mission.Scene.Levels.levelCash[Level - 1];

        var report = mission.PlayToEnd();

        // GameSeconds is copied from the report under test, so this equality pins the outcome,
        // mode and level and leaves the duration free.
        Assert.Equal(new MissionReport(MissionOutcome.Victory, GameMode.FlagCollect.Value, Level, report.GameSeconds), report);
        Assert.True(mission.Shows(AutoplayBot.VictoryGroup));
        Assert.False(mission.Shows(AutoplayBot.DefeatGroup));
        Assert.Equal(soldiers, mission.Store.GetFloat(GameMode.FlagCollect.StatKey(SaveKeys.EnemiesKilled)));
        Assert.Empty(EnemyDirector.For(mission.Scene.World).Soldiers);
        Assert.Equal(Level, mission.Store.GetInt(GameMode.FlagCollect.UnlockKey));
        Assert.Equal(Level, mission.Store.GetInt(GameMode.FlagCollect.SelectedLevelKey));
        Assert.Equal(cash, mission.Store.GetInt(SaveKeys.Cash));
        // Kills alone would not show who made them; a trigger count above zero ties them to the
        // bot's fire.
        Assert.True(mission.Bot.Pilot.TriggerFrames > 0, "the soldiers fell to something other than the bot's fire");
    }

    [Fact]
    public void TheBotGoesOnByTheVictoryPanelsNextPastTheAdvertisementIntoTheFollowingLevels()
    {
        using var mission = new BotMission(GameMode.HostageRescue.Value, 1, pressNext: true);
        // The cap allows three full missions, 3 × 36000 = 108000 frames, and the loop leaves as
        // soon as the third report is in.
        for (var f = 0; f < 3 * BotMission.FrameCap && mission.Reports.Count < 3; f++) mission.Scene.Step();

        Assert.Equal(new[] { 1, 2, 3 }, mission.Reports.Select(r => r.Level));
        Assert.All(mission.Reports, r => Assert.Equal(MissionOutcome.Victory, r.Outcome));
        Assert.Equal(3, mission.Store.GetInt(GameMode.HostageRescue.UnlockKey));
        // Each "next" (and each advertisement closed on the way) was a click of the bot's pointer.
        Assert.True(mission.Bot.Pointer.Clicks >= 2, $"{mission.Bot.Pointer.Clicks} clicks");
    }

    [Fact]
    public void ACoveredNextButtonStopsTheBotAsItWouldAPlayer()
    {
        using var mission = new BotMission(GameMode.HostageRescue.Value, 1, pressNext: true);
        // Kept for the comparison at the end: a following level would bring another manager, so
        // the same instance means the scene has stayed.
        var gm = mission.Scene.Manager;
        // The loop stops on the frame that first shows the victory group, so the cover is in place
        // before the bot gets another step.
        for (var f = 0; f < BotMission.FrameCap && !mission.Shows(AutoplayBot.VictoryGroup); f++) mission.Scene.Step();
        Assert.True(mission.Shows(AutoplayBot.VictoryGroup));
        var w = mission.Scene.World;
        // The sheet has an alpha of only 0.01 but lies on a canvas of sort order 100, so it covers
        // the button by its place in the order and not by being seen.
        using (w.Build())
        {
            var cover = Engine.UI.UiFactory.CreateCanvas(w, "Cover", sortOrder: 100);
            Engine.UI.UiFactory.CreatePanel(cover.Transform, "Sheet", new Engine.Color(0f, 0f, 0f, 0.01f));
        }
        // 600 frames are ten seconds of game time, during which the bot may click but must not get
        // through.
        mission.Scene.Step(10 * 60);
        Assert.Same(gm, mission.Scene.Manager);
        Assert.Single(mission.Reports);
        Assert.True(mission.Bot.Pointer.Clicks > 0, "the bot never tried the button");
    }

    [Fact]
    public void TheBotTakesHeadsNowAndThenAndChangesWeapons()
    {
        // The bot changes weapons in quiet moments 20 to 45 s apart: a planting mission of level 15
        // (about a minute) gives it time; a flag mission is over in about 20 s.
        using var mission = new BotMission(GameMode.BombPlant.Value, 15, seed: 5);
        var inventory = playercontroller.instance!.GetComponent<weaponselector>()!;
        // Collects the distinct weapon indices seen after each step; a second entry means that the
        // bot changed weapons.
        var held = new HashSet<int>();
        for (var f = 0; f < BotMission.FrameCap && mission.Bot.LastReport is null; f++)
        {
            mission.Scene.Step();
            held.Add(inventory.currentweapon);
        }
        // If the frame cap ran out first, LastReport is null and reading its Value throws, which
        // fails the test here.
        Assert.Equal(MissionOutcome.Victory, mission.Bot.LastReport!.Value.Outcome);
        Assert.True(mission.Store.GetFloat("HeadshotCountBombPlant") > 0f, "no head shot in a whole mission");
        Assert.True(mission.Store.GetInt(SaveKeys.DiamondCount) > 0, "no diamond picked up");
        Assert.True(held.Count > 1, "the bot kept one weapon all mission");
    }

    [Fact]
    public void TheSameSeedPlaysTheSameMission()
    {
        var first = Play();
        var second = Play();
        Assert.Equal(first, second);
    }

    /// <summary>
    /// The tuple is compared as a whole and without tolerance, so two runs must agree on the game
    /// seconds, shots and hits as well as on the outcome.
    /// </summary>
    private static (MissionReport Report, float Shots, float Hits) Play()
    {
        using var mission = new BotMission(GameMode.FlagCollect.Value, Level, seed: 11);
        var report = mission.PlayToEnd();
        return (report, mission.Store.GetFloat(GameMode.FlagCollect.StatKey(SaveKeys.ShotsFired)), mission.Store.GetFloat(GameMode.FlagCollect.StatKey(SaveKeys.EnemyHit)));
    }
}
