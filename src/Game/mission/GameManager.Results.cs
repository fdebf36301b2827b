using System.Collections;
using System.Globalization;
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Core;
using MissionShooter.Game.Menu;
using MissionShooter.Game.Objectives;
using MissionShooter.Game.Services;

using static MissionShooter.Game.Core.SceneObjects;

namespace MissionShooter.Game.Mission;

/// <summary>The end of a mission: victory with unlocks, pay, statistics and rank, or defeat; and the head-shot rewards.</summary>
public sealed partial class GameManager
{
    /// <summary>A flag-mode victory ranks up when the lifetime flag-mode kills are a multiple of this.</summary>
    public const int RankUpEvery = 5;

    /// <summary>Colour of an accuracy above 60 percent.</summary>
    public static readonly Color AccuracyGood = new(0f, 1f, 0f, 1f);
    /// <summary>Colour of an accuracy below 30 percent.</summary>
    public static readonly Color AccuracyBad = new(1f, 0f, 0f, 1f);

    /// <summary>Name shown for a rank number.</summary>
    public static string RankName(int rank) => rank switch
    {
        1 => "BRONZE",
        2 => "SILVER RANK",
        3 => "GOLD RANK",
        4 => "PLATINUM RANK",
        _ => "DIAMOND RANK",
    };

    /// <summary>Statistic numbers as the panels show them: at most seven significant figures, no trailing zeros.</summary>
    public static string FormatStat(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>Wins the mission: unlocks the next level, pays the level's cash and runs the victory sequence.</summary>
    public void GameComplete()
    {
        isComplete = true;
        phase.Value = MissionPhase.Won;
        Show(Controls, false);
        Show(pauseButton, false);
        var mode = Mode;
        if (mode is not null)
        {
            UnlockProgress(mode);
            Show(FlagsCollectedMainText, false);
            if (mode == GameMode.FlagCollect) Show(TotalDiamondsCollected, true);
            else if (mode == GameMode.BombDefuse) Show(BombsDefusedGO, true);
            else if (mode == GameMode.BombPlant) Show(bombPlantedStats, true);
        }
        StartCoroutine(VictoryPanel());
        var levels = LevelsController.Instance;
        if (levels is not null && currentLevel >= 1 && currentLevel - 1 < levels.levelCash.Length)
            Store.AddInt(SaveKeys.Cash, levels.levelCash[currentLevel - 1]);
    }

    /// <summary>Records a flag-collection win in the level unlocks and the menu's selection.</summary>
    public void FlagStats() => UnlockProgress(GameMode.FlagCollect);

    /// <summary>Records a bomb-defusal win in the level unlocks and the menu's selection.</summary>
    public void BombDiffuseStats() => UnlockProgress(GameMode.BombDefuse);

    /// <summary>Records a bomb-planting win in the level unlocks and the menu's selection.</summary>
    public void BombPlantStats() => UnlockProgress(GameMode.BombPlant);

    /// <summary>Records a hostage-rescue win in the level unlocks and the menu's selection.</summary>
    public void HostageRescueStats() => UnlockProgress(GameMode.HostageRescue);

    /// <summary>Levels cleared in order rise by one per new level won; the menu's selection follows.</summary>
    private void UnlockProgress(GameMode mode)
    {
        if (Store.HasKey(mode.AllLevelsKey))
        {
            Store.SetInt(mode.SelectedLevelKey, 14);
            return;
        }
        var cleared = Store.GetInt(mode.UnlockKey);
        if (currentLevel > cleared && currentLevel <= GameMode.LevelsPerMode) Store.SetInt(mode.UnlockKey, cleared + 1);
        cleared = Store.GetInt(mode.UnlockKey);
        if (currentLevel < GameMode.LevelsPerMode) Store.SetInt(mode.SelectedLevelKey, cleared);
    }

    /// <summary>
    /// The victory sequence: effect, statistics, banners, rank-up check and the level-complete event.
    /// </summary>
    public IEnumerator VictoryPanel()
    {
        Gate();
        Show(Controls, false);
        yield return new WaitForSecondsRealtime(0.3f);

        Show(victoryEffect, true);
        var levels = LevelsController.Instance;
        if (levels is not null) Show(levels.LastEnemyRemaining, false);
        var sound = SoundController.instance;
        sound?.playFromPool(AudioType.LevelComplete);
        ModeStats();
        if (sound is not null && Exists(sound.audioMusic)) sound.audioMusic.Enabled = false;
        yield return new WaitForSeconds(2f);

        Show(victoryEffect, false);
        var gate = Gate();
        gate?.ShowSmallBanner();
        gate?.ShowLargeBanner();
        Show(loadingPanel, true);
        sound?.playFromPool(AudioType.LevelComplete);
        RankUpSystem();
        var mode = Mode;
        var analytics = Analyticsmanager.instance;
        if (mode is not null && Exists(analytics)) analytics.LevelCompleteEvent(mode.AnalyticsCode, currentLevel);
        Gate()?.ShowMixedInterstitialGamePlay();
        yield return new WaitForSecondsRealtime(1f);

        Show(loadingPanel, false);
    }

    /// <summary>Stores the mode's accuracy and fills the victory statistics and rows for the mode.</summary>
    public void ModeStats()
    {
        var mode = Mode;
        if (mode is null) return;
        var shots = Store.GetFloat(mode.StatKey(SaveKeys.ShotsFired));
        var hits = Store.GetFloat(mode.StatKey(SaveKeys.EnemyHit));
        // With no shot on record the ratio is undefined; the panel shows 0 rather than NaN.
        var accuracy = shots > 0f ? hits * 100f / shots : 0f;
        Store.SetFloat(mode.StatKey(SaveKeys.Accuracy), accuracy);
        SetText(HeadshotsValue, FormatStat(Store.GetFloat(mode.StatKey(SaveKeys.HeadshotCount))));
        SetText(TotalKills, FormatStat(Store.GetFloat(mode.StatKey(SaveKeys.EnemiesKilled))));
        SetText(AccuracyValue, FormatStat(Store.GetFloat(mode.StatKey(SaveKeys.Accuracy))));
        AccuracyCheck();

        if (mode == GameMode.FlagCollect)
        {
            SetText(totalDiamondsCollectedVal, Text(Store.GetInt(SaveKeys.DiamondCount)));
            Show(BombsDefusedGO, false);
        }
        else if (mode == GameMode.BombDefuse)
        {
            SetText(TotalBombsDefusedVal, Text(Store.GetInt(SaveKeys.TotalBombs)));
            Show(FlagsCollectedtoDisableInbombDefuse, false);
            Show(bombPlantedStats, false);
            Show(TotalDiamondsCollected, false);
        }
        else if (mode == GameMode.BombPlant)
        {
            SetText(TotalBombsPlantedVal, Text(Store.GetInt(SaveKeys.TotalBombsPlantedVal)));
            Show(FlagsCollectedtoDisableInbombDefuse, false);
            Show(BombsDefusedGO, false);
            Show(TotalDiamondsCollected, false);
        }
        else
        {
            Show(FlagsCollectedtoDisableInbombDefuse, false);
            Show(BombsDefusedGO, false);
        }
    }

    /// <summary>Green above 60 %, red below 30 %; anything between (60 and 30 included) keeps its colour.</summary>
    public void AccuracyCheck()
    {
        var mode = Mode;
        if (mode is null || !Exists(AccuracyValue)) return;
        var accuracy = Store.GetFloat(mode.StatKey(SaveKeys.Accuracy));
        if (accuracy > 60f) AccuracyValue.Color = AccuracyGood;
        else if (accuracy < 30f) AccuracyValue.Color = AccuracyBad;
    }

    /// <summary>Ranks up and shows the rank-up panel when due, else shows the victory panel and stops time.</summary>
    public void RankUpSystem()
    {
        if (Store.GetInt(SaveKeys.TotalBodyShoot) % RankUpEvery == 0 && Mode == GameMode.FlagCollect)
        {
            rankUpValue = Store.AddInt(SaveKeys.RankUp, 1);
            SoundController.instance?.playFromPool(AudioType.Realod);
            Show(rankUpPanel, true);
            SetText(rankUp, Text(rankUpValue));
            RankUpdTags();
            StartCoroutine(RankUpDeactivate());
            return;
        }
        EnableReference(2);
        Time.TimeScale = 0f;
    }

    /// <summary>Writes the rank's name into both rank-up name texts.</summary>
    public void RankUpdTags()
    {
        var name = RankName(rankUpValue);
        foreach (var t in rankUpdTexts) SetText(t, name);
    }

    /// <summary>Hides the rank-up panel after 2 game seconds, then shows the victory panel and stops time.</summary>
    public IEnumerator RankUpDeactivate()
    {
        yield return new WaitForSeconds(2f);
        Show(rankUpPanel, false);
        EnableReference(2);
        Time.TimeScale = 0f;
    }

    /// <summary>Loses the mission, unless it is already won: the defeat sequence and its panel.</summary>
    public void GameFail()
    {
        if (isComplete) return;
        lost = true;
        phase.Value = MissionPhase.Lost;
        Show(pauseButton, false);
        StartCoroutine(DefeatPanel());
    }

    private bool lost;

    /// <summary>From the moment the mission is won or lost; pausing does nothing from then on.</summary>
    public bool MissionOver => isComplete || lost;

    /// <summary>
    /// The defeat sequence: the player dies, the effect plays, then the defeat panel with time stopped.
    /// </summary>
    public IEnumerator DefeatPanel()
    {
        if (Exists(playerController)) playerController.playerDead = true;
        yield return new WaitForSeconds(0.55f);
        SoundController.instance?.playFromPool(AudioType.LevelFail);
        Show(defeatEffect, true);
        yield return new WaitForSeconds(3f);

        Show(defeatEffect, false);
        EnableReference(3);
        Time.TimeScale = 0f;
        var levels = LevelsController.Instance;
        if (levels is not null)
        {
            Show(levels.LastEnemyRemaining, false);
            levels.lastEnemy = false;
        }
        var mode = Mode;
        var analytics = Analyticsmanager.instance;
        if (mode is not null && Exists(analytics)) analytics.LevelFailedEvent(mode.AnalyticsCode, currentLevel);
        var gate = Gate();
        gate?.ShowSmallBanner();
        gate?.ShowLargeBanner();
        gate?.ShowMixedInterstitialGamePlay();
    }

    /// <summary>Shows the "+1" at once and hides it 1.5 s of real time later (polled by <see cref="Update"/>).</summary>
    public void PlusOneAnimation() => plusOneShow.Show(Time, PlusOneAnim);

    /// <summary>Makes room for the head-shot text and "+1" shows of <paramref name="headHitsPerSecond"/> head hits a second, each on show 1.5 s.</summary>
    public void ReserveHeadshotShows(float headHitsPerSecond)
    {
        // One more for the frame in which the oldest show ends while a new one starts.
        var calls = headHitsPerSecond > 0f ? (int)MathF.Ceiling(headHitsPerSecond * HeadShotSeconds) + 1 : 1;
        headShotShow.Reserve(calls);
        plusOneShow.Reserve(calls);
    }

    /// <summary>Shows the head-shot text at once and hides it 1.5 s of real time later (polled by <see cref="Update"/>).</summary>
    public void HeadshotEffectText() => headShotShow.Show(Time, HeadShotText);

    /// <summary>Hides the head-shot text and the "+1" when their time is up.</summary>
    protected override void Update()
    {
        if (headShotShow.Pending > 0) headShotShow.Tick(Time, HeadShotText);
        if (plusOneShow.Pending > 0) plusOneShow.Tick(Time, PlusOneAnim);
    }

    /// <summary>A diamond falls from a head hit: a little below and behind the hit box, turned half round.</summary>
    public void DropDiamond(Transform location)
    {
        if (DiamondPickupTemplate is null) return;
        var at = location.Position + new Vector3(0f, -0.65f, 0.4f);
        var turn = Quaternion.Normalize(new Quaternion(0f, -90f, 0f, 0f));
        // Pooled: a diamond collected earlier comes back as this one. The pickup is the copy's only objective.
        var copy = World.Spawn(DiamondPickupTemplate, at, turn);
        var diamond = copy.GetComponent<DiamondCollection>();
        if (diamond is null) return;
        if (LevelsController.Instance is { } levels) diamond.Join(Objectives, levels);
        if (Exists(diamond.Glow)) diamond.Glow.SetActive(true);
    }
}
