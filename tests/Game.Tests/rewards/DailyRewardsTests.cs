/*
 * Plays the seven-day reward calendar in the menu scene with a clock the tests set by hand.
 * PointerMenu starts the scene at a given time; tests click day buttons, then move time by Restart
 * or by changing the clock under the running menu. Claims, cash and the first day are kept in the
 * store and so outlive a Restart, while DailyRewardsSystem.Instance has to be read again after
 * each one. Claimable and Picture turn the buttons into values that can be compared directly.
 */
using MissionShooter.Engine.UI;
using MissionShooter.Game.Core;
using MissionShooter.Game.Menu;
using MissionShooter.Game.Rewards;
using MissionShooter.Packages.Tweening;

namespace MissionShooter.Game.Tests.rewards;

public class DailyRewardsTests
{
    /// <summary>
    /// Midnight is five and a half hours away, which is where the text "5 : 30 : 0 Remaining" comes
    /// from; the numbers are not padded with zeros.
    /// </summary>
    private static readonly DateTime FirstEvening = new(2026, 6, 10, 18, 30, 0);

    [Fact]
    public void FirstRunOpensDayOneClaimingPaysOnceAndTheCountdownRunsToMidnight()
    {
        using var m = new PointerMenu(FirstEvening);
        var r = DailyRewardsSystem.Instance!;
        Assert.True(r.panel!.ActiveSelf);
        Assert.Equal(DailyRewardsSystem.CollectText, r.timeRemainingText!.Text);
        Assert.Equal(new[] { true, false, false, false, false, false, false }, Claimable(r));
        Assert.Same(r.ClaimSprite, Picture(r, 0));
        Assert.True(r.dailyRewardsButtons[0]!.GetComponent<Tween>()!.IsPlaying);

        m.Click(r.dailyRewardsButtons[0]!);
        Assert.Equal(r.rewardCash[0], m.Store.GetInt(SaveKeys.Cash));
        // Stored days count from 0, so the first day's claim is under Day0.
        Assert.Equal(1, m.Store.GetInt("DailyRewardsDay0Claimed"));
        Assert.True(r.rewardClaimedSprites[0]!.ActiveSelf);
        Assert.Same(r.NormalSprite, Picture(r, 0));
        Assert.Equal(TweenState.Killed, r.dailyRewardsButtons[0]!.GetComponent<Tween>()!.State);
        Assert.Equal("5 : 30 : 0 Remaining", r.timeRemainingText.Text);

        // A second press on the claimed day, and the claim called again, pay nothing.
        m.Click(r.dailyRewardsButtons[0]!);
        // Calls the claim directly, past the button that no longer reacts, so the claim itself has
        // to refuse a day already paid.
        r.Claim(0);
        Assert.Equal(r.rewardCash[0], m.Store.GetInt(SaveKeys.Cash));
        Assert.Equal(r.rewardCash[0].ToString(), MenuManager.Instance!.cashText!.Text);
    }

    /// <summary>
    /// One second before midnight leaves 1 second, while midnight itself reads as a full 24 hours
    /// and not as 0. From 5:03:09 there are 18 hours, 56 minutes and 51 seconds left.
    /// </summary>
    [Theory]
    [InlineData(23, 59, 59, "0 : 0 : 1 Remaining")]
    [InlineData(0, 0, 0, "24 : 0 : 0 Remaining")]
    [InlineData(5, 3, 9, "18 : 56 : 51 Remaining")]
    public void TheCountdownAfterAClaimReadsTheTimeToTheNextLocalMidnight(int hour, int minute, int second, string expected)
    {
        using var m = new PointerMenu(new DateTime(2026, 6, 10, hour, minute, second));
        var r = DailyRewardsSystem.Instance!;
        m.Click(r.dailyRewardsButtons[0]!);
        Assert.Equal(expected, r.timeRemainingText!.Text);
    }

    [Fact]
    public void AtMidnightTheNextDayOpensWhileTheMenuIsUp()
    {
        using var m = new PointerMenu(new DateTime(2026, 6, 10, 23, 59, 59));
        var r = DailyRewardsSystem.Instance!;
        m.Click(r.dailyRewardsButtons[0]!);
        // Closed by hand first, so that the panel being open after midnight can only mean it was
        // opened again.
        m.Click(r.panel!.Transform.Find("Plate/Close")!.GameObject.GetComponent<UiButton>()!);
        Assert.False(r.panel!.ActiveSelf);

        // Only the clock moves and the scene is not loaded again, so the running menu has to
        // notice the new day within one frame.
        m.Clock.Now = new DateTime(2026, 6, 11, 0, 0, 0);
        m.Step();
        Assert.True(r.panel.ActiveSelf);
        Assert.Equal(DailyRewardsSystem.CollectText, r.timeRemainingText!.Text);
        Assert.Equal(new[] { false, true, false, false, false, false, false }, Claimable(r));
    }

    [Fact]
    public void TheSevenDaysRunAcrossTheEndOfTheYear()
    {
        var first = new DateTime(2026, 12, 28, 9, 0, 0);
        using var m = new PointerMenu(first);
        var paid = 0;
        for (var day = 0; day < DailyRewardsSystem.DayCount; day++)
        {
            // Day 0 was already loaded by the constructor; each later day is a new start of the
            // menu on the same store.
            if (day > 0) m.Restart(first.AddDays(day));
            var r = DailyRewardsSystem.Instance!;
            Assert.True(r.panel!.ActiveSelf, "day " + day);
            // Earlier days are claimed and later ones not yet due, so exactly one button is open
            // each day. 1 January is index 4, the first day after the year changes.
            Assert.Equal(Enumerable.Range(0, 7).Select(i => i == day).ToArray(), Claimable(r));
            m.Click(r.dailyRewardsButtons[day]!);
            paid += r.rewardCash[day];
            Assert.Equal(paid, m.Store.GetInt(SaveKeys.Cash));
        }
        Assert.Equal(new DateTime(2027, 1, 3), first.AddDays(6).Date);
        // The seventh day has a normal picture of its own, unlike the first day, which goes back
        // to NormalSprite.
        Assert.Same(DailyRewardsSystem.Instance!.DAY7NormalSprite, Picture(DailyRewardsSystem.Instance, 6));

        // Nine days after the first, all seven are claimed: the panel stays shut and the countdown
        // gives way to the final text.
        m.Restart(first.AddDays(9));
        var after = DailyRewardsSystem.Instance!;
        Assert.False(after.panel!.ActiveSelf);
        Assert.Equal(DailyRewardsSystem.AllUnlockedText, after.timeRemainingText!.Text);
        Assert.All(Claimable(after), Assert.False);
    }

    [Fact]
    public void AStoreWithOnlyTheDayOfTheYearCountsOnAcrossNewYear()
    {
        // 30 December 2026 is day 364; the game is opened again on 2 January.
        using var m = new PointerMenu(new DateTime(2027, 1, 2, 12, 0, 0), s =>
        {
            s.SetInt(SaveKeys.DailyRewardsFirstDayAssigned, 1);
            s.SetInt(SaveKeys.DailyRewardsFirstDay, 364);
            s.SetInt("DailyRewardsDay0Claimed", 1);
        });
        var r = DailyRewardsSystem.Instance!;
        // 2 January is three days after 30 December, so indexes 1 to 3 are open and index 0 is
        // already claimed. A plain subtraction of days of the year, 2 minus 364, would give a
        // negative day.
        Assert.Equal(new[] { false, true, true, true, false, false, false }, Claimable(r));
        // The full date is worked out and stored from the old value, which itself stays at 364.
        Assert.Equal("2026-12-30", m.Store.GetString(SaveKeys.DailyRewardsFirstDate));
        Assert.Equal(364, m.Store.GetInt(SaveKeys.DailyRewardsFirstDay));
    }

    [Fact]
    public void SkippedDaysStayClaimableAndTheLatestUnclaimedKeepsThePanelOpen()
    {
        using var m = new PointerMenu(FirstEvening);
        m.Click(DailyRewardsSystem.Instance!.dailyRewardsButtons[0]!);
        // Three days on, index 3 is due. Indexes 1 and 2 were skipped but not lost.
        m.Restart(FirstEvening.AddDays(3));
        var r = DailyRewardsSystem.Instance!;
        Assert.True(r.panel!.ActiveSelf);
        Assert.Equal(new[] { false, true, true, true, false, false, false }, Claimable(r));
        Assert.True(r.rewardClaimedSprites[0]!.ActiveSelf);

        // Claiming the latest day starts the countdown even with older days still waiting.
        m.Click(r.dailyRewardsButtons[3]!);
        Assert.Equal("5 : 30 : 0 Remaining", r.timeRemainingText!.Text);
        m.Click(r.dailyRewardsButtons[1]!);
        m.Click(r.dailyRewardsButtons[2]!);
        // The days were claimed in the order 0, 3, 1, 2, and the sum must still be that of the
        // first four rewards.
        Assert.Equal(r.rewardCash.Take(4).Sum(), m.Store.GetInt(SaveKeys.Cash));
    }

    [Fact]
    public void AClockSetBackNeitherOpensADayTwiceNorPaysTwice()
    {
        // The first day is 7 June and the menu is started again on 10 June, so indexes 0 to 3 are
        // all open and none is claimed yet.
        using var m = new PointerMenu(FirstEvening.AddDays(-3));
        m.Restart(FirstEvening);
        var r = DailyRewardsSystem.Instance!;
        for (var day = 0; day <= 3; day++) m.Click(r.dailyRewardsButtons[day]!);
        var cash = m.Store.GetInt(SaveKeys.Cash);
        Assert.Equal(r.rewardCash.Take(4).Sum(), cash);

        // Goes back to 8 June, then to 5 June, which lies before the first day, and then returns
        // to 10 June. None of them may reopen a day or change the cash.
        foreach (var back in new[] { -2, -5, 0 })
        {
            m.Restart(FirstEvening.AddDays(back));
            r = DailyRewardsSystem.Instance!;
            Assert.All(Claimable(r), Assert.False);
            Assert.False(r.panel!.ActiveSelf, "set back " + back);
            for (var day = 0; day <= 3; day++)
            {
                Assert.True(r.rewardClaimedSprites[day]!.ActiveSelf);
                m.Click(r.dailyRewardsButtons[day]!);
            }
            Assert.Equal(cash, m.Store.GetInt(SaveKeys.Cash));
        }

        // One day past the latest claim, index 4 opens as usual, so the clock changes have not
        // shifted the first day.
        m.Restart(FirstEvening.AddDays(1));
        r = DailyRewardsSystem.Instance!;
        Assert.Equal(new[] { false, false, false, false, true, false, false }, Claimable(r));
    }

    [Fact]
    public void WhenThePanelOpensOverTheSettingsItTakesTheLargeBannerAway()
    {
        // Starts one second before midnight with day 0 already claimed, so that the next reward
        // becomes due while the settings are open. The device is online because the large banner
        // has to show.
        using var m = new PointerMenu(new DateTime(2026, 6, 10, 23, 59, 59), s =>
        {
            s.SetInt(SaveKeys.DailyRewardsFirstDayAssigned, 1);
            s.SetString(SaveKeys.DailyRewardsFirstDate, "2026-06-10");
            s.SetInt("DailyRewardsDay0Claimed", 1);
        }, new Engine.FixedDeviceInfo { InternetReachable = true });
        var ads = m.World.GetService<Packages.Ads.AdService>()!;
        // Time for the ad service to load its banner before the settings panel asks for it.
        for (var i = 0; i < 120; i++) m.Step();
        MenuManager.Instance!.EnablePanel(MenuManager.ScenePanel);
        m.Step(3);
        Assert.True(ads.IsLargeBannerShown);

        m.Clock.Now = new DateTime(2026, 6, 11, 0, 0, 0);
        m.Step(3);
        Assert.True(DailyRewardsSystem.Instance!.panel!.ActiveSelf);
        Assert.False(ads.IsLargeBannerShown);
    }

    /// <summary>
    /// A day counts as claimable when its button reacts to presses; index 0 is the first day.
    /// </summary>
    private static bool[] Claimable(DailyRewardsSystem r) => r.dailyRewardsButtons.Select(b => b!.Interactable).ToArray();

    /// <summary>
    /// The cast needs the button's target graphic to be a UiImage, and the result is the sprite
    /// object itself, so the tests can compare it by reference.
    /// </summary>
    private static Engine.Texture? Picture(DailyRewardsSystem r, int day) => ((UiImage)r.dailyRewardsButtons[day]!.TargetGraphic!).Sprite;
}
