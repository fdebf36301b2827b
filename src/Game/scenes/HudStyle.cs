using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;

namespace MissionShooter.Game.Scenes;

/// <summary>
/// The mission HUD's look in one place: dark translucent plates, white text, an amber accent,
/// and the small widget recipes the HUD and the panels are made of. Sizes are reference units
/// of the 1280x720 canvas.
/// </summary>
public static class HudStyle
{
    /// <summary>Backing of HUD plates, see-through.</summary>
    public static readonly Color Plate = new(0.04f, 0.05f, 0.06f, 0.55f);
    /// <summary>Backing of cards that must hide what is behind.</summary>
    public static readonly Color PlateSolid = new(0.07f, 0.08f, 0.1f, 0.94f);
    /// <summary>Dimming laid over the game behind a panel.</summary>
    public static readonly Color Dim = new(0f, 0f, 0f, 0.6f);
    /// <summary>Main text colour.</summary>
    public static readonly Color Text = new(0.97f, 0.97f, 0.95f);

    /// <summary>The keyboard focus frame: white, so it never reads as the gold marker of the next level.</summary>
    public static readonly Color Focus = Color.White;
    /// <summary>Secondary text colour.</summary>
    public static readonly Color Muted = new(0.72f, 0.74f, 0.76f);
    /// <summary>Highlight colour: titles, counters, the selection.</summary>
    public static readonly Color Accent = new(0.98f, 0.72f, 0.2f);
    /// <summary>Colour of good news and health.</summary>
    public static readonly Color Good = new(0.35f, 0.85f, 0.35f);
    /// <summary>Colour of danger, damage and failure.</summary>
    public static readonly Color Danger = new(0.9f, 0.2f, 0.16f);
    /// <summary>Face of an ordinary button.</summary>
    public static readonly Color ButtonBlue = new(0.16f, 0.4f, 0.72f);
    /// <summary>Face of a go-ahead button.</summary>
    public static readonly Color ButtonGreen = new(0.2f, 0.6f, 0.28f);
    /// <summary>Face of a back or cancel button.</summary>
    public static readonly Color ButtonGrey = new(0.3f, 0.32f, 0.36f);

    /// <summary>Font size of small print, reference units.</summary>
    public const float Small = 16f;
    /// <summary>Font size of body text, reference units.</summary>
    public const float Body = 20f;
    /// <summary>Font size of headings, reference units.</summary>
    public const float Large = 28f;
    /// <summary>Font size of panel titles, reference units.</summary>
    public const float Title = 46f;
    /// <summary>Corner radius of plates and buttons, reference units.</summary>
    public const float Corner = 8f;

    /// <summary>An empty interface group under <paramref name="parent"/>.</summary>
    public static GameObject Group(Transform parent, string name, bool active = true)
    {
        var rect = UiFactory.CreateRect(parent, name, UiAnchor.Center, Vector2.Zero, Vector2.Zero).Stretch();
        rect.GameObject.SetActive(active);
        return rect.GameObject;
    }

    /// <summary>A rounded plate, <see cref="Plate"/> unless a colour is given.</summary>
    public static UiImage PlateImage(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null)
    {
        var image = UiFactory.CreateImage(parent, name, anchor, position, size, color ?? Plate);
        image.CornerRadius = Corner;
        return image;
    }

    /// <summary>A text label in the house font and colours.</summary>
    public static UiText Label(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize = Body, TextAlign align = TextAlign.Center, Color? color = null)
    {
        var label = UiFactory.CreateText(parent, name, text, anchor, position, size, fontSize, align);
        label.Color = color ?? Text;
        label.Wrap = false;
        return label;
    }

    /// <summary>An image of <paramref name="texture"/>, tinted white unless a tint is given.</summary>
    public static UiImage Icon(Transform parent, string name, Texture texture, Vector2 anchor, Vector2 position, Vector2 size, Color? tint = null)
    {
        var image = UiFactory.CreateImage(parent, name, anchor, position, size, tint ?? Color.White, texture);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A round-cornered square button showing an icon, drawn in <paramref name="iconTint"/> (white unless given).</summary>
    public static UiButton IconButton(Transform parent, string name, Texture icon, Vector2 anchor, Vector2 position, float size, Color? iconTint = null)
    {
        var go = UiFactory.CreateRect(parent, name, anchor, position, new Vector2(size, size)).GameObject;
        var back = go.AddComponent<UiImage>();
        back.Color = Plate;
        back.CornerRadius = Corner;
        var button = go.AddComponent<UiButton>();
        button.TargetGraphic = back;
        var inset = size * 0.18f;
        Icon(go.Transform, "Icon", icon, UiAnchor.Center, Vector2.Zero, new Vector2(size - 2f * inset, size - 2f * inset), iconTint);
        return button;
    }

    /// <summary>A wide button with a centred caption.</summary>
    public static UiButton TextButton(Transform parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        var button = UiFactory.CreateButton(parent, name, caption, anchor, position, size);
        if (button.TargetGraphic is UiImage image)
        {
            image.Color = color;
            image.CornerRadius = Corner;
        }
        if (button.GetComponentInChildren<UiText>() is { } text)
        {
            text.FontSize = Large - 4f;
            text.Color = Text;
        }
        return button;
    }

    /// <summary>A horizontal bar: a dark track and a fill image that grows from the left.</summary>
    public static UiImage Bar(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color fill)
    {
        var track = PlateImage(parent, name, anchor, position, size, new Color(0.1f, 0.1f, 0.1f, 0.7f));
        var bar = UiFactory.CreateImage(track.Transform, "Fill", UiAnchor.Center, Vector2.Zero, Vector2.Zero, fill);
        bar.GetComponent<UiRect>()!.Stretch(3f, 3f, 3f, 3f);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = FillOrigin.Left;
        bar.FillAmount = 1f;
        bar.RaycastTarget = false;
        return bar;
    }
}
