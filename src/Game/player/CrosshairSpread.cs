using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;

namespace MissionShooter.Game.Player;

/// <summary>
/// Lets the crosshair's clips open and close it: the animated value "spread" is the distance of
/// each of the four lines (top, right, bottom, left) from the centre, in reference units.
/// </summary>
public sealed class CrosshairSpread : Component, IAnimatedFloatTarget
{
    /// <summary>Name of the animated value the crosshair clips drive.</summary>
    public const string Property = "spread";

    /// <summary>The four lines: top, right, bottom, left.</summary>
    public UiRect?[] lines = new UiRect?[4];

    private float spread;

    /// <summary>Distance of each line from the centre, reference units; setting it moves the lines.</summary>
    public float Spread
    {
        get => spread;
        set
        {
            spread = value;
            Place(0, new Vector2(0f, -value));
            Place(1, new Vector2(value, 0f));
            Place(2, new Vector2(0f, value));
            Place(3, new Vector2(-value, 0f));
        }
    }

    private void Place(int i, Vector2 offset)
    {
        if (i < lines.Length && lines[i] is { } r) r.AnchoredPosition = offset;
    }

    /// <summary>Only <see cref="Property"/> is animated here.</summary>
    public bool HasAnimatedFloat(string property) => property == Property;

    /// <summary>The current spread, whatever the property asked for.</summary>
    public float GetAnimatedFloat(string property) => spread;

    /// <summary>Sets the spread from a clip.</summary>
    public void SetAnimatedFloat(string property, float value) => Spread = value;
}
