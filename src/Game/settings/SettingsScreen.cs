using MissionShooter.Engine;
using MissionShooter.Engine.UI;

namespace MissionShooter.Game.Settings;

/// <summary>
/// The settings screen's root: one page shown at a time under the tab row, every widget set from
/// the stored values whenever the screen opens (another screen may have changed them), and the way
/// back. The widgets write the settings themselves, so a change applies at once.
/// </summary>
public sealed class SettingsScreen : Behaviour
{
    /// <summary>The page objects, in tab order.</summary>
    public GameObject?[] pages = Array.Empty<GameObject?>();
    /// <summary>The tab buttons' faces; the open page's tab is coloured.</summary>
    public UiImage?[] tabs = Array.Empty<UiImage?>();
    /// <summary>Face colour of the open page's tab.</summary>
    public Color openTabColor = Color.White;
    /// <summary>Face colour of the other tabs.</summary>
    public Color tabColor = Color.White;
    /// <summary>The rebinding list's listener on the controls page.</summary>
    public RebindCapture? capture;

    /// <summary>Set every widget from the current values; run when the screen opens.</summary>
    public readonly List<Action> refreshers = new();

    /// <summary>What the back button and Esc do: hide this screen and show the one it came from.</summary>
    public Action? back;

    /// <summary>The page on show.</summary>
    public int Page { get; private set; }

    /// <summary>Escape belongs to the rebinding listener this frame.</summary>
    public bool HoldsEscape => Exists(capture) && capture.HoldsEscape;

    /// <summary>Refreshes every control from the settings and shows the first page.</summary>
    protected override void OnEnable()
    {
        foreach (var refresh in refreshers) refresh();
        ShowPage(0);
    }

    /// <summary>Shows page <paramref name="index"/> alone and colours its tab; an index out of range changes nothing.</summary>
    public void ShowPage(int index)
    {
        if (index < 0 || index >= pages.Length) return;
        Page = index;
        for (var i = 0; i < pages.Length; i++)
            if (Exists(pages[i])) pages[i]!.SetActive(i == index);
        for (var i = 0; i < tabs.Length; i++)
            if (Exists(tabs[i])) tabs[i]!.Color = i == index ? openTabColor : tabColor;
    }

    /// <summary>Leaves the screen, unless the rebinding listener holds Escape.</summary>
    public void Back()
    {
        if (HoldsEscape) return;
        back?.Invoke();
    }
}
