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

    /// <summary>Radius of the move stick, reference pixels.</summary>
    public float StickRadius { get; init; } = 110f;

    /// <summary>A touch that starts within this many stick radii of its centre takes the stick.</summary>
    public float StickReach { get; init; } = 1.6f;

    /// <summary>Stick deflection (0..1) below which it reads zero; above, it is rescaled to reach 1 at the rim.</summary>
    public float StickDeadZone { get; init; } = 0.15f;

    /// <summary>Left edge of the look area as a fraction of the screen width; it runs to the right edge.</summary>
    public float LookAreaStart { get; init; } = 0.5f;

    /// <summary>Look axis per reference pixel of drag.</summary>
    public float LookSensitivity { get; init; } = 0.15f;

    /// <summary>The axis the stick writes across.</summary>
    public string HorizontalAxis { get; init; } = InputBindings.Horizontal;
    /// <summary>The axis the stick writes forward and back.</summary>
    public string VerticalAxis { get; init; } = InputBindings.Vertical;
    /// <summary>The axis a drag on the look area writes across.</summary>
    public string LookXAxis { get; init; } = InputBindings.MouseX;
    /// <summary>The axis a drag on the look area writes up and down.</summary>
    public string LookYAxis { get; init; } = InputBindings.MouseY;

    /// <summary>Screen draw layer: above a heads-up display, below pause panels.</summary>
    public int DrawLayer { get; init; } = 900;

    /// <summary>Text size of the button labels, reference pixels.</summary>
    public float LabelSize { get; init; } = 18f;

    /// <summary>Fill of an idle button and of the stick.</summary>
    public Color Fill { get; init; } = new(1f, 1f, 1f, 0.18f);
    /// <summary>Fill of a held button and of the stick's knob while it is pushed.</summary>
    public Color HeldFill { get; init; } = new(1f, 1f, 1f, 0.45f);
    /// <summary>Outline of the buttons and the stick.</summary>
    public Color Outline { get; init; } = new(1f, 1f, 1f, 0.6f);
    /// <summary>Colour of the button labels.</summary>
    public Color LabelColor { get; init; } = new(1f, 1f, 1f, 0.9f);

    /// <summary>The round buttons, each bound to a named button.</summary>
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
