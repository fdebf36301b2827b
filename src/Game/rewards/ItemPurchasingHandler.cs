using System.Collections;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Core;

namespace MissionShooter.Game.Rewards;

/// <summary>
/// The menu's message panel: offer and progress texts typed out one character at a time with a
/// click, a watch button that asks for a video for the offer on display, and a close button. It
/// also owns the menu's loading overlay and the short wait-for-next routine the menu runs between
/// panels, and holds the offer records of the rewarded offers.
/// </summary>
public sealed class ItemPurchasingHandler : Behaviour
{
    /// <summary>Title of the remove-ads offer; WATCH under it counts toward removing ads.</summary>
    public const string RemoveAdsTitle = "Remove Ads";

    /// <summary>Title of the all-weapons offer.</summary>
    public const string UnlockWeaponsTitle = "Unlock Weapons";

    /// <summary>Title of the everything offer.</summary>
    public const string UnlockAllItemsTitle = "Unlock All Items";

    /// <summary>Typed when WATCH is pressed before the next video has loaded; the offer's flag stays set.</summary>
    public const string NoVideoYetText = "The next video is still loading. Press WATCH again in a moment.";

    /// <summary>The name of the delayed typing step.</summary>
    public const string WriterMethod = MessageNames.Writer;

    /// <summary>The wait-for-next routine's two halves, game time.</summary>
    public const float WaitForNextStep = 0.5f;

    /// <summary>Delay of the typing step <see cref="Wait"/> schedules.</summary>
    public const float WaitDelay = 0.02f;

    /// <summary>The menu's message panel.</summary>
    public static ItemPurchasingHandler? Instance;

    /// <summary>The message panel's canvas; its object is active while the panel shows.</summary>
    public Canvas? canvas;
    /// <summary>The typed message.</summary>
    public UiText? messageText;

    /// <summary>WATCH: asks for a video for the offer on display.</summary>
    public UiButton? watchAds;

    /// <summary>The click of one typed character.</summary>
    public AudioClip? typingClip;

    /// <summary>Plays the typing clicks.</summary>
    public AudioSource? audioSource;

    /// <summary>Seconds of game time between two typed characters.</summary>
    public float typingspeed = 0.05f;

    /// <summary>Seconds before a finished message is typed again when <see cref="repeat"/> is set.</summary>
    public float waitRepeat = 1f;

    /// <summary>The message being typed.</summary>
    public string message = "";

    /// <summary>Position of the next character to type.</summary>
    public int index;

    /// <summary>Stops the typing.</summary>
    public bool stopWriting;

    /// <summary>Types the message again after it finishes.</summary>
    public bool repeat;

    /// <summary>The menu's loading overlay, also shown while a scene loads.</summary>
    public GameObject? loadingPanel;

    /// <summary>Title of the message on display; it selects the offer WATCH serves.</summary>
    public string titleText = "";

    /// <summary>Shows <see cref="titleText"/> over the message; a view of the title, not part of the contract.</summary>
    public UiText? titleView;

    /// <summary>The remove-ads offer.</summary>
    public ItemData removeAds = new(RemoveAdsTitle, 5);

    /// <summary>The everything offer.</summary>
    public ItemData unlockGame = new(UnlockAllItemsTitle, 10);

    /// <summary>The all-weapons offer.</summary>
    public ItemData unlockWeapons = new(UnlockWeaponsTitle, 5);

    /// <summary>The four cash packs; each one's name is also the store key of its count.</summary>
    public ItemData[] goldPack =
    {
        new("Cash Pack 1", 1), new("Cash Pack 2", 2), new("Cash Pack 3", 3), new("Cash Pack 4", 4),
    };

    /// <summary>The rewarded offers, refreshed from their instance when missing.</summary>
    public RewardedMenu? rewardedMenu;

    /// <summary>The message panel is on screen.</summary>
    public bool IsOpen => Exists(canvas) && canvas.GameObject.ActiveSelf;

    /// <summary>Makes this the panel <see cref="Instance"/> returns.</summary>
    protected override void Awake() => Instance = this;

    /// <summary>Finds the offers and hides the panel.</summary>
    protected override void Start()
    {
        rewardedMenu = RewardedMenu.Instance;
        ShowCanvas(false);
        Instance = this;
    }

    /// <summary>Opens the panel under <paramref name="title"/> and types <paramref name="msg"/>; offline, the no-internet notice instead.</summary>
    public void DisplayMessagePanel(string msg, string title)
    {
        if (!World.Device.InternetReachable)
        {
            if (Offers() is { } offers) offers.ShowNoInternetPanel();
            return;
        }
        titleText = title;
        if (Exists(titleView)) titleView.Text = title;
        ShowCanvas(true);
        StartWriting(msg);
        if (!Exists(AdsCall.Instance)) return;
        AdsCall.Instance.ShowSmallBanner();
        AdsCall.Instance.ShowLargeBanner();
    }

    /// <summary>The close button: the panel goes, then the loading overlay covers the menu for the wait-for-next routine.</summary>
    public void CloseMessagePanel()
    {
        ShowCanvas(false);
        if (Exists(AdsCall.Instance))
        {
            AdsCall.Instance.HideLargeBanner();
            AdsCall.Instance.ShowSmallBanner();
            AdsCall.Instance.HideLargeBanner();
        }
        if (Exists(loadingPanel)) loadingPanel.SetActive(true);
        StartCoroutine(WaitForNext());
    }

    /// <summary>
    /// A completed offer closes the panel without the loading pause. The large banner the panel
    /// brought goes with it, as on close: the store under the panel keeps its cards where it sits.
    /// </summary>
    public void HideMessagePanel()
    {
        ShowCanvas(false);
        if (Exists(AdsCall.Instance)) AdsCall.Instance.HideLargeBanner();
    }

    /// <summary>The watch button: flags the offer on display by its title, then asks for a video. A cash pack's flag was set when it was opened.</summary>
    public void PurchaseByRewardedVideo()
    {
        if (Offers() is { } offers)
        {
            if (titleText == RemoveAdsTitle) offers.removeAdsrewarded = true;
            else if (titleText == UnlockWeaponsTitle) offers.weaponRewarded = true;
            else if (titleText == UnlockAllItemsTitle) offers.allGameRewarded = true;
        }
        if (!Exists(AdsCall.Instance)) return;
        if (!AdsCall.Instance.IsRewardedVideoReady) StartWriting(NoVideoYetText);
        AdsCall.Instance.ShowRewardedVideo();
    }

    /// <summary>Half a second under the overlay, the interstitial's chance, another half second, then the overlay goes.</summary>
    public IEnumerator WaitForNext()
    {
        yield return new WaitForSeconds(WaitForNextStep);
        if (Exists(AdsCall.Instance)) AdsCall.Instance.ShowShuffleInterstitial();
        yield return new WaitForSeconds(WaitForNextStep);
        if (Exists(loadingPanel)) loadingPanel.SetActive(false);
        yield return null;
    }

    /// <summary>
    /// Starts typing <paramref name="msg"/> from its first character. A step still scheduled for an
    /// earlier message is cancelled, so one chain types at a time.
    /// </summary>
    public void StartWriting(string msg)
    {
        CancelInvoke(WriterMethod);
        CancelInvoke(MessageNames.TypeAgain);
        message = msg;
        stopWriting = false;
        Clear();
        index = 0;
        // Our one-shots keep the volume they start with, so the first click is silenced before it plays.
        SetVolume(0f);
        Writer();
        SetVolume(0f);
    }

    /// <summary>Empties the typed text.</summary>
    public void Clear()
    {
        if (Exists(messageText)) messageText.Text = string.Empty;
    }

    /// <summary>Silences and stops the typing and forgets the message.</summary>
    public void StopTypingSound()
    {
        SetVolume(0f);
        stopWriting = true;
        Clear();
        index = 0;
        message = string.Empty;
        CancelInvoke(WriterMethod);
        CancelInvoke(MessageNames.TypeAgain);
    }

    /// <summary>Turns the typing click up.</summary>
    public void PlayTypingSound() => SetVolume(1f);

    /// <summary>Types the next character after a short delay.</summary>
    public void Wait() => Invoke(WriterMethod, WaitDelay);

    /// <summary>One typing step: the next character, its click at the effects volume, and the next step after <see cref="typingspeed"/>.</summary>
    internal void Writer()
    {
        if (stopWriting) return;
        if (index < message.Length)
        {
            // A one-shot keeps the volume it starts with: every click after the first is set to the effects switch before it plays.
            var first = index == 0;
            if (Exists(messageText)) messageText.Text += message[index];
            index++;
            Invoke(WriterMethod, typingspeed);
            if (!first) SetVolume(Store.GetInt(SaveKeys.SfxVolume));
            if (Exists(audioSource)) audioSource.PlayOneShot(typingClip);
            SetVolume(Store.GetInt(SaveKeys.SfxVolume));
        }
        else if (repeat)
        {
            Invoke(MessageNames.TypeAgain, waitRepeat);
        }
    }

    internal void TypeAgain()
    {
        if (stopWriting) return;
        index = 0;
        Clear();
        Writer();
    }

    private void SetVolume(float volume)
    {
        if (Exists(audioSource)) audioSource.Volume = volume;
    }

    private void ShowCanvas(bool shown)
    {
        if (Exists(canvas)) canvas.GameObject.SetActive(shown);
    }

    private RewardedMenu? Offers()
    {
        if (!Exists(rewardedMenu)) rewardedMenu = RewardedMenu.Instance;
        return Exists(rewardedMenu) ? rewardedMenu : null;
    }
}
