using System.Globalization;
using MissionShooter.Engine;
using MissionShooter.Game.Mission;
using MissionShooter.Game.Player;
using MissionShooter.Game.Rewards;
using MissionShooter.Packages.Ads;

namespace MissionShooter.Game.Diagnostics;

/// <summary>
/// A testing aid for the full-screen ad over a running mission: when the store holds "DebugAd"
/// ("interstitial"), the mission asks the gate for an interstitial once one is loaded and
/// <see cref="delaySeconds"/> of game time have passed, and writes a log line when the ad shows, in
/// the first frame after it closes, and a few frames later, each with the game time, the player's
/// hit points, the cursor's lock and whether the pause panel is up. Nothing else in the game writes the key.
/// </summary>
public sealed class DebugAdProbe : Behaviour
{
    /// <summary>The store key that turns the probe on.</summary>
    public const string Key = "DebugAd";

    /// <summary>The key's value asking for an interstitial.</summary>
    public const string Interstitial = "interstitial";

    /// <summary>Frames after the close before the second line, so the look components have taken the cursor back.</summary>
    public const int SettleFrames = 5;

    /// <summary>Game time after the scene load before the ad is asked for.</summary>
    public float delaySeconds = 1f;

    private IAdService? service;
    private bool asked;
    private bool seen;
    private int closedFrames = -1;

    protected override void Awake() => service = World.GetService<IAdService>();

    protected override void Update()
    {
        if (service is not AdService ads || Store.GetString(Key) != Interstitial) return;
        if (!asked)
        {
            if (Time.TimeSinceLevelLoad < delaySeconds || !ads.IsReady(AdFormat.Interstitial) || !Exists(AdsCall.Instance)) return;
            asked = true;
            AdsCall.Instance.ShowInterstitialGamePlay();
            return;
        }
        if (ads.IsShowingFullScreen && !seen)
        {
            seen = true;
            Report("shown");
        }
        else if (seen && !ads.IsShowingFullScreen && closedFrames < SettleFrames)
        {
            // The first frame after the close still starts from the clock that stood still: its game time is the ad's.
            if (closedFrames < 0) Report("closed");
            if (++closedFrames == SettleFrames) Report("settled");
        }
    }

    private void Report(string what)
    {
        var player = FindObjectOfType<playercontroller>();
        var health = player is null ? -1f : player.hitpoints;
        var gm = GameManager.Instance;
        var paused = gm is not null && gm.reference.Length > 1 && gm.reference[1] is { } panel && Exists(panel) && panel.ActiveInHierarchy;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "debug-ad: {0} gametime={1:0.000} health={2:0.0} cursor={3} paused={4}",
            what, Time.Time, health, World.Display.CursorLock, paused));
    }
}
