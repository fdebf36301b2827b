using System.Collections;
using System.Globalization;
using MissionShooter.Engine;
using MissionShooter.Game.Content;

namespace MissionShooter.Game.Core;

/// <summary>
/// The boot controller: reads the device, writes the device-dependent ad switch, and opens the
/// main menu after 3 s of game time and once the content the menu and missions draw from is made.
/// </summary>
public sealed class MobileSpec : Behaviour
{
    /// <summary>Build index of the main menu, opened after the boot card.</summary>
    public const int MenuSceneIndex = 1;
    /// <summary>Game seconds the boot card shows at least.</summary>
    public const float BootDelay = 3f;
    /// <summary>Devices with at most this much memory, MB, are made ad-free.</summary>
    public const int LowMemoryMB = 512;

    /// <summary>The API level read from the system description; 0 when it has none.</summary>
    public int apiLevel;

    /// <summary>The content made in the background while the card shows; null to make nothing ahead.</summary>
    public ContentLibrary? content;

    /// <summary>Reads the device, writes the ad switch, and starts the menu load and the content making.</summary>
    protected override void Start()
    {
        var parsed = ParseApiLevel(World.Device.OperatingSystem);
        if (parsed is { } level)
        {
            apiLevel = level;
            Log.Info(apiLevel.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            Log.Info("boot: no API level in the system description; none assumed");
        }

        if (World.Device.SystemMemoryMB <= LowMemoryMB) Store.SetString(SaveKeys.DoNotShowAds, "1");
        if (apiLevel is 27 or 21) Store.SetInt(SaveKeys.DoNotShowAds, 1);
        StartCoroutine(LoadScene());
        if (content is not null) StartCoroutine(MakeContent(content));
    }

    /// <summary>
    /// The API level is the number in the three characters after the first hyphen of the system
    /// description (blanks around it allowed), as mobile systems describe themselves; null when
    /// there is no such number.
    /// </summary>
    public static int? ParseApiLevel(string description)
    {
        var dash = description.IndexOf('-');
        if (dash < 0) return null;
        var start = dash + 1;
        var length = Math.Min(3, description.Length - start);
        if (length <= 0) return null;
        var digits = description.AsSpan(start, length).Trim();
        return int.TryParse(digits, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) ? v : null;
    }

    /// <summary>Starts after the card's first frame is up, so the card does not wait for the cores the content takes.</summary>
    private static IEnumerator MakeContent(ContentLibrary content)
    {
        yield return null;
        content.BuildAllInBackground();
    }

    private IEnumerator LoadScene()
    {
        yield return new WaitForSeconds(BootDelay);
        // Made in the background since the card came up, so this rarely waits; it blocks the frame instead
        // of counting frames, so the menu opens at the same frame on every run and machine. A content
        // recipe that failed throws here, as it would have in the menu's build.
        content?.BuildAllInBackground().GetAwaiter().GetResult();
        World.Scenes.LoadScene(MenuSceneIndex);
    }
}
