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
    public static readonly Color Plate = new(0.04f, 0.05f, 0.06f, 0.55f);
    public static readonly Color PlateSolid = new(0.07f, 0.08f, 0.1f, 0.94f);
    public static readonly Color Dim = new(0f, 0f, 0f, 0.6f);
    public static readonly Color Text = new(0.97f, 0.97f, 0.95f);

    /// <summary>The keyboard focus frame: white, so it never reads as the gold marker of the next level.</summary>
    public static readonly Color Focus = Color.White;
    public static readonly Color Muted = new(0.72f, 0.74f, 0.76f);
    public static readonly Color Accent = new(0.98f, 0.72f, 0.2f);
    public static readonly Color Good = new(0.35f, 0.85f, 0.35f);
    public static readonly Color Danger = new(0.9f, 0.2f, 0.16f);
    public static readonly Color ButtonBlue = new(0.16f, 0.4f, 0.72f);
    public static readonly Color ButtonGreen = new(0.2f, 0.6f, 0.28f);
    public static readonly Color ButtonGrey = new(0.3f, 0.32f, 0.36f);

    public const float Small = 16f;
    public const float Body = 20f;
    public const float Large = 28f;
    public const float Title = 46f;
    public const float Corner = 8f;

    public static GameObject Group(Transform parent, string name, bool active = true)
    {
        var rect = UiFactory.CreateRect(parent, name, UiAnchor.Center, Vector2.Zero, Vector2.Zero).Stretch();
        rect.GameObject.SetActive(active);
        return rect.GameObject;
    }

    public static UiImage PlateImage(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null)
    {
        var image = UiFactory.CreateImage(parent, name, anchor, position, size, color ?? Plate);
        image.CornerRadius = Corner;
        return image;
    }

    public static UiText Label(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize = Body, TextAlign align = TextAlign.Center, Color? color = null)
    {
        var label = UiFactory.CreateText(parent, name, text, anchor, position, size, fontSize, align);
        label.Color = color ?? Text;
        label.Wrap = false;
        return label;
    }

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
