namespace MissionShooter.Game.Services;

/// <summary>
/// Which configured links the game hands to the browser. Only absolute http and https
/// addresses with a host pass; a store-scheme link (market://details?id=... or
/// market://search?q=...) passes as the store's web address. Everything else is refused with a
/// reason: other schemes (javascript:, file:, data:...), blanks and control characters, and the
/// characters a shell or an opener script could act on (quotes, backslash, backtick, $ ; | &lt; &gt;
/// ( ) * ! and braces). URL query separators (&amp; = ? #) and percent escapes stay allowed.
/// </summary>
public static class LinkRules
{
    /// <summary>The store's own scheme, whose links pass as the store's web address.</summary>
    public const string StoreScheme = "market";

    /// <summary>The store's web address for an application's page; its id follows.</summary>
    public const string StoreDetailsPage = "https://play.google.com/store/apps/details?id=";

    /// <summary>The store's web address for a search; the query follows.</summary>
    public const string StoreSearchPage = "https://play.google.com/store/search?q=";

    private const string StoreDetailsPrefix = "market://details?id=";
    private const string StoreSearchPrefix = "market://search?q=";
    private const string Unsafe = "\"'`\\$;|<>()*!{}^";

    /// <summary>The store-scheme details link of a package.</summary>
    public static string StoreDetailsLink(string package) => StoreDetailsPrefix + package;

    /// <summary>The store's web page of a package.</summary>
    public static string StoreWebPage(string package) => StoreDetailsPage + package;

    /// <summary>The address to open for <paramref name="link"/>, or null with the reason it is refused.</summary>
    public static string? ToOpenableUrl(string link, out string reason)
    {
        reason = "";
        if (string.IsNullOrEmpty(link))
        {
            reason = "the link is empty";
            return null;
        }
        foreach (var c in link)
        {
            if (c <= ' ' || c == '\u007f' || char.IsWhiteSpace(c) || char.IsControl(c))
            {
                reason = "the link holds a blank or a control character";
                return null;
            }
            if (Unsafe.IndexOf(c) >= 0)
            {
                reason = "the link holds the character '" + c + "'";
                return null;
            }
        }

        var url = link;
        if (link.StartsWith(StoreDetailsPrefix, StringComparison.OrdinalIgnoreCase)) url = StoreDetailsPage + link[StoreDetailsPrefix.Length..];
        else if (link.StartsWith(StoreSearchPrefix, StringComparison.OrdinalIgnoreCase)) url = StoreSearchPage + link[StoreSearchPrefix.Length..];
        else if (link.StartsWith(StoreScheme + ":", StringComparison.OrdinalIgnoreCase))
        {
            reason = "only store details and search links have a web address";
            return null;
        }

        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            reason = "the link is not an absolute address";
            return null;
        }
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        {
            reason = "only http and https links are opened, not " + uri.Scheme + ":";
            return null;
        }
        if (string.IsNullOrEmpty(uri.Host) || !string.IsNullOrEmpty(uri.UserInfo))
        {
            reason = "the link needs a host and no user name";
            return null;
        }
        return url;
    }
}
