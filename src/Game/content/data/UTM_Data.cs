namespace MissionShooter.Game.Content.Data;

/// <summary>
/// The links of the share, rate, more-games and promotion buttons, read from the checked data
/// file. Thirteen promoted titles in button order, each with its link, the package its store
/// page falls back to and its analytics tag; the current-game value (one of twelve names) is
/// the tracking suffix appended to promotion links.
/// </summary>
public sealed class UTM_Data
{
    /// <summary>Number of promoted titles, in button order.</summary>
    public const int TitleCount = 13;
    /// <summary>Number of current-game values a promotion link can carry.</summary>
    public const int CurrentGameCount = 12;

    /// <summary>The title (1-based) that opens its own short link instead of link + suffix.</summary>
    public const int ShortLinkTitle = 8;

    /// <summary>Hide all promotion buttons.</summary>
    public bool hideUTM;

    /// <summary>Open promotion links unchanged and record no event.</summary>
    public bool Ios;

    /// <summary>One link per promoted title, in button order.</summary>
    public string[] links = new string[TitleCount];

    /// <summary>Index of the current-game value into <see cref="CurrentGameNames"/>.</summary>
    public int _CurrentGame;

    /// <summary>The rating link.</summary>
    public string RateUS = "";

    /// <summary>The more-games link.</summary>
    public string More = "";

    /// <summary>The game's own application identifier; its store page is what sharing hands out.</summary>
    public string ApplicationId = "";

    /// <summary>The twelve current-game value names.</summary>
    public string[] CurrentGameNames = new string[CurrentGameCount];

    /// <summary>The button caption of each promoted title.</summary>
    public string[] Captions = new string[TitleCount];

    /// <summary>The package whose store page opens when a title's link cannot be opened.</summary>
    public string[] FallbackPackages = new string[TitleCount];

    /// <summary>The analytics tag of each title.</summary>
    public string[] Tags = new string[TitleCount];

    /// <summary>The built-in short link of title <see cref="ShortLinkTitle"/>.</summary>
    public string ShortLink = "";

    /// <summary>The name of the current-game value: the suffix of promotion links.</summary>
    public string CurrentGameName => CurrentGameNames[Math.Clamp(_CurrentGame, 0, CurrentGameCount - 1)];
}
