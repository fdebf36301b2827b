using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Packages.TouchInput;

/// <summary>
/// Where the on-screen controls sit and how they respond. Sizes are reference pixels of a
/// 720-pixel-high screen, multiplied by the package's screen density.
/// </summary>
public sealed record OnScreenLayout
{
    /// <summary>Centre of the move stick, from the bottom-left corner.</summary>
    public Vector2 StickOffsetFromBottomLeft { get; init; } = new(190f, 190f);

    public float StickRadius { get; init; } = 110f;

    /// <summary>A touch that starts within this many stick radii of its centre takes the stick.</summary>
    public float StickReach { get; init; } = 1.6f;

    /// <summary>Stick deflection (0..1) below which it reads zero; above, it is rescaled to reach 1 at the rim.</summary>
    public float StickDeadZone { get; init; } = 0.15f;

    /// <summary>Left edge of the look area as a fraction of the screen width; it runs to the right edge.</summary>
    public float LookAreaStart { get; init; } = 0.5f;

    /// <summary>Look axis per reference pixel of drag.</summary>
    public float LookSensitivity { get; init; } = 0.15f;

    public string HorizontalAxis { get; init; } = InputBindings.Horizontal;
    public string VerticalAxis { get; init; } = InputBindings.Vertical;
    public string LookXAxis { get; init; } = InputBindings.MouseX;
    public string LookYAxis { get; init; } = InputBindings.MouseY;

    /// <summary>Screen draw layer: above a heads-up display, below pause panels.</summary>
    public int DrawLayer { get; init; } = 900;

    public float LabelSize { get; init; } = 18f;

    public Color Fill { get; init; } = new(1f, 1f, 1f, 0.18f);
    public Color HeldFill { get; init; } = new(1f, 1f, 1f, 0.45f);
    public Color Outline { get; init; } = new(1f, 1f, 1f, 0.6f);
    public Color LabelColor { get; init; } = new(1f, 1f, 1f, 0.9f);

    public OnScreenButton[] Buttons { get; init; } =
    [
        new("Fire1", "FIRE", new Vector2(170f, 180f), 72f),
        new("Aim", "AIM", new Vector2(320f, 110f), 48f),
        new("Jump", "JUMP", new Vector2(320f, 250f), 46f),
        new("Crouch", "CROUCH", new Vector2(430f, 90f), 42f),
        new("Fire2", "FIRE+AIM", new Vector2(170f, 340f), 46f),
        new("Reload", "RELOAD", new Vector2(60f, 340f), 40f),
        new("ThrowGrenade", "GRENADE", new Vector2(60f, 450f), 40f),
        new("Melee", "MELEE", new Vector2(170f, 470f), 40f),
    ];
}
