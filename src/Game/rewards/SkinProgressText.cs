using System.Globalization;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Core;

namespace MissionShooter.Game.Rewards;

/// <summary>
/// The skin panel's line of videos counted toward its skin and those still needed, redrawn when
/// the panel shows and when the stored count changes (a video can be counted while it is open).
/// Showing the panel also clears the notice of an earlier press.
/// </summary>
public sealed class SkinProgressText : Behaviour
{
    /// <summary>Shown once the skin is owned.</summary>
    public const string OwnedText = "Skin unlocked";

    /// <summary>The count line.</summary>
    public UiText? text;

    /// <summary>The line that says why a WATCH press showed no video; cleared when the panel shows.</summary>
    public UiText? notice;

    /// <summary>The skin counted.</summary>
    public WeaponSkin skin = WeaponSkin.Gun;

    private int shownCount = -1;

    /// <summary>"Videos watched: 1 of 3 - 2 left", or <see cref="OwnedText"/> once the skin is owned.</summary>
    public static string Describe(WeaponSkin skin, int count, bool owned)
    {
        if (owned || count >= skin.VideosNeeded) return OwnedText;
        var left = skin.VideosNeeded - count;
        return "Videos watched: " + count.ToString(CultureInfo.InvariantCulture) + " of " + skin.VideosNeeded.ToString(CultureInfo.InvariantCulture)
            + " - " + left.ToString(CultureInfo.InvariantCulture) + " left";
    }

    /// <summary>Clears the old notice and draws the count line afresh.</summary>
    protected override void OnEnable()
    {
        shownCount = -1;
        if (Exists(notice)) notice.Text = string.Empty;
        Refresh();
    }

    /// <summary>Redraws the line when the stored count has changed.</summary>
    protected override void Update() => Refresh();

    private void Refresh()
    {
        var count = Store.GetInt(skin.CounterKey);
        if (count == shownCount || !Exists(text)) return;
        shownCount = count;
        text.Text = Describe(skin, count, Store.GetString(skin.FlagKey) == SaveKeys.Done);
    }
}
