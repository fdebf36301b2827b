/*
 * Holds the fixed list of made-up products that AdPainter draws, chosen by index. From and To are
 * the two ends of the animated gradient, and From also colours the text on the white install
 * button, so it has to stay readable on white.
 */
using MissionShooter.Engine;

namespace MissionShooter.Packages.Ads;

/// <summary>One made-up advertised product: its name, a line of copy and two theme colours.</summary>
internal sealed record AdCreative(string Product, string Tagline, Color From, Color To)
{
    /// <summary>
    /// AdPainter indexes this array directly, so a creative index must stay below All.Length.
    /// </summary>
    public static readonly AdCreative[] All =
    {
        new("Fizzwick Cola", "Tastes like a holiday", new Color(0.85f, 0.15f, 0.2f), new Color(1f, 0.6f, 0.1f)),
        new("Orbit Sneakers", "Run lighter than air", new Color(0.1f, 0.35f, 0.9f), new Color(0.2f, 0.9f, 0.85f)),
        new("Puzzle Palace", "Free to play today", new Color(0.55f, 0.15f, 0.75f), new Color(0.95f, 0.35f, 0.7f)),
        new("Grillmaster 3000", "Summer starts here", new Color(0.2f, 0.2f, 0.2f), new Color(0.95f, 0.45f, 0.1f)),
        new("Cloudnest Pillows", "Sleep on a cloud", new Color(0.45f, 0.65f, 0.95f), new Color(0.95f, 0.95f, 1f)),
        new("Zoomcart Delivery", "Groceries in ten minutes", new Color(0.1f, 0.6f, 0.3f), new Color(0.75f, 0.95f, 0.2f)),
    };
}
