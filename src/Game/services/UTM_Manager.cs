using System.Collections;
using System.Text;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Content.Data;
using MissionShooter.Game.Core;

namespace MissionShooter.Game.Services;

/// <summary>
/// The menu's share, rate and more-games buttons and the row of thirteen promoted titles.
/// Sharing copies the game's store page to the clipboard and says so; every link goes through
/// <see cref="LinkRules"/> and then to the desktop's opener, never a shell. Offline, or with
/// <c>hideUTM</c>, the promotion row is hidden; share, rate and more games stay.
/// </summary>
public sealed class UTM_Manager : Behaviour
{
    /// <summary>The notice shown after a share.</summary>
    public const string SharedText = "Store link copied to the clipboard";

    /// <summary>Real seconds the share notice stays up.</summary>
    public const float NoticeSeconds = 3f;

    private const int LoggedLinkLength = 160;

    /// <summary>Subject of the share: the game's store page.</summary>
    public string subject = "";

    /// <summary>Text of the share: the game's store page.</summary>
    public string shareMessage = "";

    /// <summary>The links data.</summary>
    public UTM_Data? container;

    /// <summary>The promotion buttons, in title order.</summary>
    public GameObject?[] allUTM = Array.Empty<GameObject?>();

    /// <summary>Optional: its index selects the current-game value.</summary>
    public UiDropdown? dropdown;

    /// <summary>Where the share says what it did.</summary>
    public UiText? shareNotice;

    private Routine? noticeRoutine;

    /// <summary>Follows the optional dropdown that picks the current-game value.</summary>
    protected override void Awake()
    {
        var watched = dropdown;
        if (watched is not null) watched.OnValueChanged.AddListener(_ => DropdownValueChanged(watched));
    }

    /// <summary>Makes the share text and hides the promotion row offline or when the data asks.</summary>
    protected override void Start()
    {
        if (container is null) return;
        subject = LinkRules.StoreWebPage(container.ApplicationId);
        shareMessage = subject;
        if (!World.Device.InternetReachable) HideAll();
        if (container.hideUTM) HideAll();
    }

    /// <summary>Copies the share text to the clipboard and shows the notice.</summary>
    public void Share()
    {
        Clipboard.SetText(shareMessage);
        Log.Info("share: " + SharedText);
        if (shareNotice is null) return;
        shareNotice.Text = SharedText;
        SceneObjects.Show(shareNotice.GameObject, true);
        if (noticeRoutine is not null) StopCoroutine(noticeRoutine);
        noticeRoutine = StartCoroutine(HideNotice());
    }

    /// <summary>Opens the rating page; if that fails, the game's own store page.</summary>
    public void RateUs()
    {
        if (container is null) return;
        if (!Open(container.RateUS)) Open(LinkRules.StoreDetailsLink(container.ApplicationId));
    }

    /// <summary>Opens the more-games page.</summary>
    public void More()
    {
        if (container is not null) Open(container.More);
    }

    /// <summary>
    /// Promoted title <paramref name="title"/> (1..13) pressed on the panel named
    /// <paramref name="penalName"/>: opens its link with the current-game suffix (title 8: its
    /// own short link), falling back to the title's store page, and records the click.
    /// </summary>
    public void PromotedTitle(int title, string penalName)
    {
        if (container is null || title < 1 || title > UTM_Data.TitleCount) return;
        var k = title - 1;
        if (container.Ios)
        {
            Open(container.links[k]);
            return;
        }
        var link = title == UTM_Data.ShortLinkTitle ? container.ShortLink : container.links[k] + container.CurrentGameName;
        if (!Open(link)) Open(LinkRules.StoreDetailsLink(container.FallbackPackages[k]));
        if (Exists(Analyticsmanager.instance)) Analyticsmanager.instance.CustomEvent(PromotionEvent(penalName, container.Tags[k]));
    }

    /// <summary>The analytics event of a promoted title opened from a panel.</summary>
    public static string PromotionEvent(string penalName, string tag) => penalName + "_" + tag + "UTM";

    /// <summary>Sets the current-game value to the dropdown's index.</summary>
    public void DropdownValueChanged(UiDropdown change)
    {
        if (container is not null) container._CurrentGame = Math.Clamp(change.Value, 0, UTM_Data.CurrentGameCount - 1);
    }

    /// <summary>Opens a link the rules allow; false when it is refused or the opener cannot start.</summary>
    private bool Open(string link)
    {
        var url = LinkRules.ToOpenableUrl(link, out var reason);
        if (url is null)
        {
            Log.Info("links: refused to open \"" + Printable(link) + "\": " + reason);
            return false;
        }
        if (World.GetService<IUrlOpener>() is not { } opener)
        {
            Log.Info("links: no browser in this run; would open " + url);
            return true;
        }
        if (opener.Open(url)) return true;
        Log.Info("links: the desktop's opener could not be started for " + url);
        return false;
    }

    private IClipboard Clipboard
    {
        get
        {
            if (World.GetService<IClipboard>() is { } clipboard) return clipboard;
            var memory = new MemoryClipboard();
            World.SetService<IClipboard>(memory);
            return memory;
        }
    }

    private IEnumerator HideNotice()
    {
        yield return new WaitForSecondsRealtime(NoticeSeconds);
        SceneObjects.Show(shareNotice?.GameObject, false);
        noticeRoutine = null;
    }

    private void HideAll()
    {
        foreach (var button in allUTM) SceneObjects.Show(button, false);
    }

    /// <summary>A refused link as a log can show it: control characters escaped, cut to a sane length.</summary>
    private static string Printable(string link)
    {
        var b = new StringBuilder();
        foreach (var c in link)
        {
            if (b.Length >= LoggedLinkLength)
            {
                b.Append("...");
                break;
            }
            if (char.IsControl(c)) b.Append("\\x").Append(((int)c).ToString("x2", System.Globalization.CultureInfo.InvariantCulture));
            else b.Append(c);
        }
        return b.ToString();
    }
}
