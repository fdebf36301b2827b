using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Core;
using MissionShooter.Packages.Tweening;

namespace MissionShooter.Game.Rewards;

/// <summary>
/// The menu's seven daily rewards. The first day is the local date of the first refresh; each
/// further calendar day opens one more day button, up to the seventh. An open, unclaimed day is
/// claimed once and pays its cash; while the latest open day is claimed the status line counts
/// down to the moment the next day opens (the next local midnight). The calendar is read only
/// through the device clock.
/// </summary>
public sealed class DailyRewardsSystem : Behaviour
{
    /// <summary>Number of reward days, 0 to <see cref="DailyRewardCalendar.LastDay"/>.</summary>
    public const int DayCount = DailyRewardCalendar.LastDay + 1;
    /// <summary>The status line once every day is open.</summary>
    public const string AllUnlockedText = "ALL REWARDS UNLOCKED";
    /// <summary>The status line while the latest open day is not claimed.</summary>
    public const string CollectText = "COLLECT YOUR REWARD";

    /// <summary>The singleton of the menu scene, set at creation.</summary>
    public static DailyRewardsSystem? Instance;

    /// <summary>The daily-reward panel; shown by activating it.</summary>
    public GameObject? panel;

    /// <summary>Day buttons 0..6, each with its picture (the button's image) and its attention tween.</summary>
    public UiButton?[] dailyRewardsButtons = new UiButton?[DayCount];

    /// <summary>The claimed mark over each day button.</summary>
    public GameObject?[] rewardClaimedSprites = new GameObject?[DayCount];

    /// <summary>Picture of a claimable day (days 0..5).</summary>
    public Texture? ClaimSprite;

    /// <summary>Picture of a claimed day (days 0..5).</summary>
    public Texture? NormalSprite;

    /// <summary>Picture of the seventh day while claimable.</summary>
    public Texture? DAY7ClaimSprite;

    /// <summary>Picture of the seventh day once claimed.</summary>
    public Texture? DAY7NormalSprite;

    /// <summary>Status line: the countdown or a message.</summary>
    public UiText? timeRemainingText;

    /// <summary>Cash paid by each day's button (editor data).</summary>
    public int[] rewardCash = { 100, 200, 300, 400, 500, 750, 1500 };

    /// <summary>Day of the year of the first day.</summary>
    public int firstDay;

    /// <summary>Day of the year now.</summary>
    public int today;

    /// <summary>Index of the latest open day.</summary>
    public int rewardsToUnlock;

    /// <summary>The countdown runs each frame.</summary>
    public bool playTimer;

    /// <summary>Set once the seventh day is open; stops the countdown for good.</summary>
    public bool allRewardsClaimed;

    private DateTime firstDate;
    private DateTime nextOpening;
    private long shownSeconds = -1;

    /// <summary>Makes this the panel <see cref="Instance"/> returns.</summary>
    protected override void Awake() => Instance = this;

    /// <summary>Clears <see cref="Instance"/> when it still points here.</summary>
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Draws the days from the store and the device clock.</summary>
    protected override void Start() => RefreshDailyRewards();

    /// <summary>
    /// Counts down to the next day's opening once a second, and opens that day when the moment comes.
    /// </summary>
    protected override void Update()
    {
        if (allRewardsClaimed || !playTimer) return;
        var now = World.DeviceClock.Now;
        // The next day opens while the menu is up: open it as a fresh start would.
        if (now >= nextOpening)
        {
            RefreshDailyRewards();
            if (allRewardsClaimed || !playTimer) return;
        }
        // The text changes once a second; building it every frame would allocate for nothing.
        var remaining = nextOpening - now;
        var wholeSeconds = (long)remaining.TotalSeconds;
        if (wholeSeconds == shownSeconds) return;
        shownSeconds = wholeSeconds;
        if (timeRemainingText is not null) timeRemainingText.Text = DailyRewardCalendar.Countdown(remaining);
    }

    /// <summary>Recomputes the whole panel: which days are open, which claimed, the status line, and whether the panel opens.</summary>
    public void RefreshDailyRewards()
    {
        var now = World.DeviceClock.Now;
        AssignDays(now);

        for (var i = 0; i < DayCount; i++)
        {
            SetInteractable(i, false);
            SetClaimedMark(i, false);
        }

        var daysSince = DailyRewardCalendar.DaysSince(firstDate, now);
        rewardsToUnlock = DailyRewardCalendar.LatestOpen(daysSince, Store.GetInt(SaveKeys.DailyRewardsLatestOpen));
        if (rewardsToUnlock > Store.GetInt(SaveKeys.DailyRewardsLatestOpen)) Store.SetInt(SaveKeys.DailyRewardsLatestOpen, rewardsToUnlock);
        nextOpening = DailyRewardCalendar.NextOpening(firstDate, rewardsToUnlock);

        for (var i = 0; i <= rewardsToUnlock; i++)
        {
            SetInteractable(i, true);
            SetPicture(i, claimable: true);
            SetClaimedMark(i, false);
        }
        if (rewardsToUnlock == DailyRewardCalendar.LastDay)
        {
            playTimer = false;
            allRewardsClaimed = true;
            SetStatus(AllUnlockedText);
        }

        for (var i = 0; i <= rewardsToUnlock; i++)
        {
            var tween = TweenOf(i);
            if (CheckIfRewardClaimed(i) == 1)
            {
                SetClaimedMark(i, true);
                SetInteractable(i, false);
                tween?.Pause();
                playTimer = true;
            }
            else
            {
                SetClaimedMark(i, false);
                SetInteractable(i, true);
                tween?.Play();
                playTimer = false;
                SetStatus(CollectText);
            }
        }

        if (!playTimer) panel?.SetActive(true);
    }

    /// <summary>Claims an open, unclaimed day and pays its cash; a day not open or already claimed is refused.</summary>
    public void Claim(int dayIndex)
    {
        if (!IsClaimable(dayIndex)) return;
        ClaimDay(dayIndex);
        ClaimReward(rewardCash[dayIndex]);
    }

    /// <summary>True while the day is open and not yet claimed.</summary>
    public bool IsClaimable(int dayIndex) =>
        dayIndex >= 0 && dayIndex <= rewardsToUnlock && dayIndex < DayCount && CheckIfRewardClaimed(dayIndex) != 1;

    /// <summary>Marks the day claimed: its mark shows, its button locks, its tween ends for good, the countdown runs.</summary>
    public void ClaimDay(int dayIndex)
    {
        SetClaimedMark(dayIndex, true);
        SetInteractable(dayIndex, false);
        SetPicture(dayIndex, claimable: false);
        SetRewardClaimed(dayIndex);
        TweenOf(dayIndex)?.Kill();
        playTimer = true;
        shownSeconds = -1;
    }

    /// <summary>Pays <paramref name="cash"/> through the rewarded offers, which redraw the menu's counters.</summary>
    public void ClaimReward(int cash)
    {
        if (RewardedMenu.Instance is { } offers) offers.AddFreeCashReward(cash);
        else Store.SetInt(SaveKeys.Cash, Store.GetInt(SaveKeys.Cash) + cash);
    }

    /// <summary>"DailyRewardsFirstDayAssigned": non-zero once the first day is recorded.</summary>
    public int CheckIfFirstDayAssigned() => Store.GetInt(SaveKeys.DailyRewardsFirstDayAssigned);

    /// <summary>Records that the first day is fixed.</summary>
    public void SetIfFirstDayAssigned() => Store.SetInt(SaveKeys.DailyRewardsFirstDayAssigned, 1);

    /// <summary>The stored day of the year of the first day.</summary>
    public int GetDailyRewardFirstDay() => Store.GetInt(SaveKeys.DailyRewardsFirstDay);

    /// <summary>Stores the day of the year of the first day.</summary>
    public void SetDailyRewardFirstDay(int dayIndex) => Store.SetInt(SaveKeys.DailyRewardsFirstDay, dayIndex);

    /// <summary>1 once day <paramref name="dayIndex"/> is claimed.</summary>
    public int CheckIfRewardClaimed(int dayIndex) => Store.GetInt(SaveKeys.DailyRewardClaimed(dayIndex));

    /// <summary>Stores day <paramref name="dayIndex"/> as claimed.</summary>
    public void SetRewardClaimed(int dayIndex) => Store.SetInt(SaveKeys.DailyRewardClaimed(dayIndex), 1);

    /// <summary>
    /// The first day is fixed on the first refresh. Its full date is kept beside the day of the
    /// year; a store with only the day of the year gets the full date from it once.
    /// </summary>
    private void AssignDays(DateTime now)
    {
        today = now.DayOfYear;
        if (CheckIfFirstDayAssigned() != 0)
        {
            firstDay = GetDailyRewardFirstDay();
            if (!DailyRewardCalendar.TryParseDate(Store.GetString(SaveKeys.DailyRewardsFirstDate), out firstDate))
            {
                firstDate = DailyRewardCalendar.FromDayOfYear(firstDay, now);
                Store.SetString(SaveKeys.DailyRewardsFirstDate, DailyRewardCalendar.FormatDate(firstDate));
            }
            return;
        }
        firstDay = today;
        firstDate = now.Date;
        SetDailyRewardFirstDay(firstDay);
        Store.SetString(SaveKeys.DailyRewardsFirstDate, DailyRewardCalendar.FormatDate(firstDate));
        SetIfFirstDayAssigned();
    }

    private UiButton? ButtonOf(int day) => day >= 0 && day < dailyRewardsButtons.Length && Exists(dailyRewardsButtons[day]) ? dailyRewardsButtons[day] : null;

    private Tween? TweenOf(int day) => ButtonOf(day)?.GetComponent<Tween>();

    private void SetInteractable(int day, bool on)
    {
        if (ButtonOf(day) is { } button) button.Interactable = on;
    }

    private void SetClaimedMark(int day, bool shown)
    {
        if (day >= 0 && day < rewardClaimedSprites.Length) SceneObjects.Show(rewardClaimedSprites[day], shown);
    }

    private void SetPicture(int day, bool claimable)
    {
        if (ButtonOf(day)?.TargetGraphic is not UiImage image) return;
        var last = day == DailyRewardCalendar.LastDay;
        var picture = claimable ? (last ? DAY7ClaimSprite : ClaimSprite) : (last ? DAY7NormalSprite : NormalSprite);
        if (picture is not null) image.Sprite = picture;
    }

    private void SetStatus(string text)
    {
        shownSeconds = -1;
        SceneObjects.SetText(timeRemainingText, text);
    }
}
