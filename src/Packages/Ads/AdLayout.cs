using System.Numerics;

namespace MissionShooter.Packages.Ads;

/// <summary>
/// Where the ads sit in a window of a given size. Sizes are the standard banner (320 x 50) and
/// medium rectangle (300 x 250) units, scaled with the window's shorter side.
/// </summary>
public static class AdLayout
{
    /// <summary>Size of the small banner at nominal scale, pixels.</summary>
    public static readonly Vector2 BannerUnit = new(320f, 50f);
    /// <summary>Size of the large banner at nominal scale, pixels.</summary>
    public static readonly Vector2 LargeBannerUnit = new(300f, 250f);
    /// <summary>Edge of the full-screen ad's square close button at nominal scale, pixels.</summary>
    public const float CloseButtonUnit = 44f;
    /// <summary>Gap kept between an ad and the window edge at nominal scale, pixels.</summary>
    public const float MarginUnit = 12f;

    /// <summary>The shorter side this many pixels long draws the units at their nominal size (a 720p window).</summary>
    public const float ReferenceShortSide = 720f;
    /// <summary>The smallest scale the units are drawn at, so ads stay readable in a small window.</summary>
    public const float MinimumScale = 0.5f;

    /// <summary>Share of the free height above an <see cref="AdPosition.UpperLeft"/> banner.</summary>
    public const float UpperLeftShare = 0.35f;

    /// <summary>How much the units are scaled in a window of this size: the shorter side over 720, at least <see cref="MinimumScale"/>.</summary>
    public static float Scale(int width, int height) =>
        MathF.Max(MinimumScale, Math.Min(width, height) / ReferenceShortSide);

    /// <summary>Where the small banner sits at <paramref name="position"/> in a window of this size.</summary>
    public static AdRect SmallBanner(int width, int height, AdPosition position) =>
        Place(BannerUnit * Scale(width, height), width, height, position, 0f);

    /// <summary>The large banner keeps clear of a small banner at the same edge.</summary>
    public static AdRect LargeBanner(int width, int height, AdPosition position)
    {
        var scale = Scale(width, height);
        return Place(LargeBannerUnit * scale, width, height, position, (BannerUnit.Y + MarginUnit) * scale);
    }

    /// <summary>The whole window, which full-screen ads cover.</summary>
    public static AdRect FullScreen(int width, int height) => new(Vector2.Zero, new Vector2(width, height));

    /// <summary>The close button of a full-screen ad: a square at the top-right corner, in from the edges by the margin.</summary>
    public static AdRect CloseButton(int width, int height)
    {
        var scale = Scale(width, height);
        var size = CloseButtonUnit * scale;
        var margin = MarginUnit * scale;
        return new AdRect(new Vector2(width - size - margin, margin), new Vector2(size, size));
    }

    private static AdRect Place(Vector2 size, int width, int height, AdPosition position, float edgeClearance)
    {
        if (position is AdPosition.LeftMiddle or AdPosition.UpperLeft)
        {
            var share = position == AdPosition.LeftMiddle ? 0.5f : UpperLeftShare;
            return new AdRect(new Vector2(MarginUnit * Scale(width, height), MathF.Max(0f, (height - size.Y) * share)), size);
        }
        var x = (width - size.X) * 0.5f;
        var y = position switch
        {
            AdPosition.Top => edgeClearance,
            AdPosition.Centre => (height - size.Y) * 0.5f,
            // Halfway between the centre and the bottom edge, never past the bottom clearance.
            AdPosition.LowerMiddle => MathF.Min((height - size.Y) * 0.75f, height - size.Y - edgeClearance),
            _ => height - size.Y - edgeClearance,
        };
        return new AdRect(new Vector2(x, MathF.Max(0f, y)), size);
    }
}
