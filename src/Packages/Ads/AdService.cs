using MissionShooter.Engine;
using MissionShooter.Engine.UI;

namespace MissionShooter.Packages.Ads;

/// <summary>
/// A simulated ad network running in test mode, inside the world: it loads its own ads (each
/// format is ready a short real time after initialisation and again after each full-screen show,
/// subject to the fill rate), draws them over the game and reports earned rewards. A full-screen
/// ad is the topmost thing on screen and suspends the application while it is up, as a platform
/// does for an ad of its own: game time, sounds and the game's input stop, the pointer is free.
/// The press that closes it (its close button, Escape, the gamepad's back button) is consumed:
/// the game's input stays blocked until that press is let go, so the game never reads it. Everything is timed on the world's real-time clock, so it runs while
/// the game stands still. The persistent runner object calls <see cref="Tick"/> every frame and
/// <see cref="Draw"/> late every frame.
/// </summary>
public sealed class AdService : IAdService
{
    /// <summary>
    /// Over the 3D view and the canvases of sort order 0 (the menu's panels, the mission's HUD), under
    /// canvases of sort order 2 and up, where modal panels go. Sort order 1 shares this layer and is
    /// left unused.
    /// </summary>
    public const int BannerLayer = Canvas.LayerBase + Canvas.LayersPerSortOrder;

    /// <summary>Above everything any canvas or package draws.</summary>
    public const int OverlayLayer = int.MaxValue - 1;

    /// <summary>Gamepad buttons that close a full-screen ad, as the platform's back does.</summary>
    private static readonly GamepadButton[] backButtons = { GamepadButton.Back, GamepadButton.East };
    /// <summary>Name of the persistent object that drives the service.</summary>
    public const string RunnerObjectName = "AdService";
    /// <summary>The highest fill rate, percent: every load gets an ad.</summary>
    public const int MaxFillRate = 100;

    /// <summary>Accumulated sixtieths of a second fall a hair short of whole seconds.</summary>
    private const float TimeTolerance = 1e-4f;

    private readonly World world;
    private readonly Random random;
    private readonly AdLoader[] loaders = { new(), new(), new(), new() };
    private IInputDevice? device;
    private AdFormat? fullScreen;
    private float fullScreenShownAt;
    private bool videoFinished;
    private bool rewardPending;
    private bool touchWasDown;
    private bool backWasDown;
    private bool awaitingRelease;
    private int fillRate;
    private int smallCreative;
    private int largeCreative;
    private int fullScreenCreative;
    private float creativeChangedAt;
    // Read when the service is made: the creatives are built at their first use, which would otherwise be the
    // first banner refresh, half a minute into a mission.
    private readonly int creativeCount = AdCreative.All.Length;

    /// <summary>A service of <paramref name="world"/>, not yet initialised; <see cref="Install"/> also wires it into the world.</summary>
    public AdService(World world, AdServiceSettings? settings = null)
    {
        this.world = world;
        Settings = settings ?? new AdServiceSettings();
        random = new Random(Settings.Seed);
        FillRate = Settings.FillRate;
    }

    /// <summary>Makes the service, registers it as the world's ad service and adds its runner object, which survives scene loads.</summary>
    public static AdService Install(World world, AdServiceSettings? settings = null)
    {
        var service = new AdService(world, settings);
        world.SetService(service);
        world.SetService<IAdService>(service);
        var runner = new GameObject(world, RunnerObjectName);
        world.DontDestroyOnLoad(runner);
        runner.AddComponent<AdServiceRunner>().Service = service;
        return service;
    }

    /// <inheritdoc/>
    public event Action? RewardEarned;

    /// <summary>The configuration the service was made with.</summary>
    public AdServiceSettings Settings { get; }

    /// <inheritdoc/>
    public bool IsInitialized { get; private set; }

    /// <summary>Percent of load attempts that fill, clamped to 0..100; applies from the next attempt.</summary>
    public int FillRate
    {
        get => fillRate;
        set => fillRate = Math.Clamp(value, 0, MaxFillRate);
    }

    /// <summary>True while the small banner is on screen.</summary>
    public bool IsSmallBannerShown { get; private set; }

    /// <summary>True while the large banner is on screen.</summary>
    public bool IsLargeBannerShown { get; private set; }

    /// <summary>The full-screen ad on display, if any.</summary>
    public AdFormat? FullScreenFormat => fullScreen;

    /// <summary>True while an interstitial or rewarded video covers the screen.</summary>
    public bool IsShowingFullScreen => fullScreen.HasValue;

    /// <summary>Interstitials offer the close button after their delay; rewarded videos offer it throughout.</summary>
    public bool IsCloseButtonShown => fullScreen switch
    {
        AdFormat.Interstitial => Now - fullScreenShownAt >= Settings.InterstitialCloseDelay - TimeTolerance,
        AdFormat.Rewarded => true,
        _ => false,
    };

    /// <summary>The rewarded video on display has played to the end.</summary>
    public bool IsRewardEarned => fullScreen == AdFormat.Rewarded && videoFinished;

    /// <summary>Seconds the rewarded video on display has still to play; 0 when none is up.</summary>
    public float VideoSecondsLeft => fullScreen == AdFormat.Rewarded
        ? MathF.Max(0f, Settings.RewardedVideoSeconds - (Now - fullScreenShownAt))
        : 0f;

    /// <inheritdoc/>
    public bool IsReady(AdFormat format) => IsInitialized && loaders[(int)format].IsReady;

    private float Now => world.Time.RealTime;

    private bool AdFree => world.Store.HasKey(Settings.AdFreeKey);

    /// <summary>Starts the network and the first load of every format; without an SDK key it stays uninitialised.</summary>
    public bool Initialize()
    {
        if (IsInitialized) return true;
        if (string.IsNullOrEmpty(Settings.SdkKey))
        {
            world.Log.Warning("ads: no SDK key, the ad service is not initialised");
            return false;
        }
        IsInitialized = true;
        for (var i = 0; i < loaders.Length; i++) loaders[i].BeginLoad(Now, Settings.LoadSeconds);
        world.Log.Info("ads: initialised in test mode");
        return true;
    }

    /// <inheritdoc/>
    public void ShowBanner()
    {
        if (IsSmallBannerShown || !IsReady(AdFormat.SmallBanner) || AdFree) return;
        IsSmallBannerShown = true;
    }

    /// <inheritdoc/>
    public void HideBanner() => IsSmallBannerShown = false;

    /// <inheritdoc/>
    public void ShowLargeBanner()
    {
        if (IsLargeBannerShown || !IsReady(AdFormat.LargeBanner) || AdFree) return;
        IsLargeBannerShown = true;
    }

    /// <inheritdoc/>
    public void HideLargeBanner() => IsLargeBannerShown = false;

    /// <inheritdoc/>
    public void ShowInterstitial()
    {
        if (!CanShow(AdFormat.Interstitial) || AdFree) return;
        OpenFullScreen(AdFormat.Interstitial);
    }

    /// <inheritdoc/>
    public void ShowRewardedVideo()
    {
        if (!CanShow(AdFormat.Rewarded)) return;
        OpenFullScreen(AdFormat.Rewarded);
    }

    /// <summary>Plays the video on display to its end and closes it, as a player who watches it all would.</summary>
    public void CompleteRewardedForTest()
    {
        if (fullScreen != AdFormat.Rewarded) return;
        videoFinished = true;
        CloseFullScreen();
    }

    /// <summary>Closes the full-screen ad on display as its close button would, at whatever point it has reached.</summary>
    public void CloseForTest() => CloseFullScreen();

    /// <summary>One frame: delivers a reward earned by an overlay closed earlier, advances loading and the overlay, reads its close button.</summary>
    public void Tick()
    {
        if (rewardPending)
        {
            rewardPending = false;
            RewardEarned?.Invoke();
        }
        if (awaitingRelease && !CloseInputHeld())
        {
            awaitingRelease = false;
            world.Input.ReleaseAtNextPoll(this);
        }
        if (!IsInitialized) return;

        var now = Now;
        for (var i = 0; i < loaders.Length; i++)
        {
            var loader = loaders[i];
            if (loader.IsDue(now)) loader.Complete(random.Next(MaxFillRate) < fillRate, now, Settings.RetrySeconds);
        }

        if (now - creativeChangedAt >= Settings.BannerRefreshSeconds)
        {
            creativeChangedAt = now;
            smallCreative = NextCreative();
            largeCreative = NextCreative();
        }

        if (fullScreen is not { } format) return;
        if (format == AdFormat.Rewarded && !videoFinished && now - fullScreenShownAt >= Settings.RewardedVideoSeconds - TimeTolerance)
            videoFinished = true;
        if (IsCloseButtonShown && ClosePressed()) CloseFullScreen();
    }

    /// <summary>Adds the visible banners and the full-screen ad to the screen list for a window of this size.</summary>
    public void Draw(ScreenDrawList screen, int width, int height)
    {
        var now = Now;
        if (IsSmallBannerShown)
            AdPainter.Banner(screen, AdLayout.SmallBanner(width, height, Settings.BannerPosition), smallCreative, now, false);
        if (IsLargeBannerShown)
            AdPainter.Banner(screen, AdLayout.LargeBanner(width, height, Settings.LargeBannerPosition), largeCreative, now, true);
        if (fullScreen is not { } format) return;
        var elapsed = now - fullScreenShownAt;
        if (format == AdFormat.Interstitial)
            AdPainter.Interstitial(screen, width, height, fullScreenCreative, elapsed, IsCloseButtonShown, Settings.InterstitialCloseDelay);
        else
            AdPainter.RewardedVideo(screen, width, height, fullScreenCreative, elapsed, VideoSecondsLeft, videoFinished, Settings.RewardedVideoSeconds);
    }

    /// <summary>One full-screen ad at a time; a request during another is dropped, not queued.</summary>
    private bool CanShow(AdFormat format) => !fullScreen.HasValue && IsReady(format);

    private void OpenFullScreen(AdFormat format)
    {
        loaders[(int)format].Consume();
        fullScreen = format;
        fullScreenShownAt = Now;
        fullScreenCreative = NextCreative();
        videoFinished = false;
        touchWasDown = true;
        backWasDown = true;
        awaitingRelease = false;
        world.Input.Block(this);
        world.Suspend(this);
        world.Log.Info(format == AdFormat.Interstitial ? "ads: interstitial shown" : "ads: rewarded video shown");
    }

    private void CloseFullScreen()
    {
        if (fullScreen is not { } format) return;
        if (format == AdFormat.Rewarded && videoFinished) rewardPending = true;
        fullScreen = null;
        videoFinished = false;
        world.Unsuspend(this);
        // The game gets its input back only once the closing press is let go: a mouse button still
        // held over a locked cursor would otherwise fire, a held key would act.
        awaitingRelease = true;
        world.Log.Info(format == AdFormat.Interstitial ? "ads: interstitial closed" : "ads: rewarded video closed");
        loaders[(int)format].BeginLoad(Now, Settings.LoadSeconds);
    }

    private bool CloseInputHeld()
    {
        device ??= world.GetService<IInputDevice>();
        if (device is null) return false;
        if (device.IsMouseDown(MouseButton.Left) || device.IsKeyDown(Key.Escape) || device.TouchCount > 0) return true;
        if (!device.GamepadAvailable) return false;
        foreach (var b in backButtons)
            if (device.IsGamepadDown(b)) return true;
        return false;
    }

    /// <summary>Where the close button of a full-screen ad is drawn, and hit-tested, in a window of this size.</summary>
    public static AdRect CloseButtonRect(int width, int height) => AdLayout.CloseButton(width, height);

    /// <summary>A click or a new touch on the close button, the back key, or a new press of a gamepad back button.</summary>
    private bool ClosePressed()
    {
        device ??= world.GetService<IInputDevice>();
        if (device is null) return false;
        var back = false;
        if (device.GamepadAvailable)
            foreach (var b in backButtons) back |= device.IsGamepadDown(b);
        var newBack = back && !backWasDown;
        backWasDown = back;
        if (newBack || device.IsKeyPressed(Key.Escape)) return true;
        var button = AdLayout.CloseButton(world.Display.Width, world.Display.Height);
        if (device.IsMousePressed(MouseButton.Left) && button.Contains(device.MousePosition)) return true;
        var touching = device.TouchCount > 0;
        var newTouch = touching && !touchWasDown;
        touchWasDown = touching;
        return newTouch && button.Contains(device.GetTouchPosition(0));
    }

    private int NextCreative() => random.Next(creativeCount);
}
