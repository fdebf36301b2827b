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
    public const string Property = "spread";

    public UiRect?[] lines = new UiRect?[4];

    private float spread;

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

    public bool HasAnimatedFloat(string property) => property == Property;

    public float GetAnimatedFloat(string property) => spread;

    public void SetAnimatedFloat(string property, float value) => Spread = value;
}
