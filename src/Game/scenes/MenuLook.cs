using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Menu;

namespace MissionShooter.Game.Scenes;

/// <summary>
/// The menu's look on top of the HUD's: the same plates, text and accent, a dark gradient
/// backdrop, section headings and the big buttons. Every button plays the interface click first.
/// </summary>
public static class MenuLook
{
    /// <summary>The interface clip a menu button plays.</summary>
    public const int ClickClip = 0;
    /// <summary>Height of the menu's top bar, reference units.</summary>
    public const float TopBarHeight = 64f;
    /// <summary>Distance of the menu's content from the screen edges, reference units.</summary>
    public const float Margin = 40f;
    /// <summary>Colour of the accent stripes.</summary>
    public static readonly Color Stripe = new(0.98f, 0.72f, 0.2f, 0.9f);
    /// <summary>Backing of the menu's cards.</summary>
    public static readonly Color Card = new(0.09f, 0.11f, 0.14f, 0.92f);
    /// <summary>The card colour without its see-through, for a card that lies over another panel's text and buttons.</summary>
    public static readonly Color CardOpaque = Card.WithAlpha(1f);
    /// <summary>Face of a card's picture area.</summary>
    public static readonly Color CardFace = new(0.16f, 0.22f, 0.3f, 1f);
    /// <summary>Face of a locked level button.</summary>
    public static readonly Color Locked = new(0.1f, 0.11f, 0.13f, 0.95f);

    private static readonly Lazy<Texture> backdrop = new(() => Gradient("MenuBackdrop",
        new Color(0.13f, 0.17f, 0.22f), new Color(0.05f, 0.06f, 0.08f), new Color(0.02f, 0.02f, 0.03f)));

    /// <summary>A full-screen gradient behind a panel's contents.</summary>
    public static UiImage Backdrop(Transform panel)
    {
        var image = UiFactory.CreatePanel(panel, "Backdrop", Color.White);
        image.Sprite = backdrop.Value;
        return image;
    }

    /// <summary>A panel of the menu: a full-screen group, hidden until the menu shows it.</summary>
    public static GameObject Panel(Transform canvas, string name, bool withBackdrop = true)
    {
        var panel = HudStyle.Group(canvas, name, active: false);
        if (withBackdrop) Backdrop(panel.Transform);
        return panel;
    }

    /// <summary>The panel's title under the top bar, with an accent stripe before it.</summary>
    public static void Heading(Transform panel, string title, string subtitle)
    {
        var y = TopBarHeight + 26f;
        UiFactory.CreateImage(panel, "Stripe", UiAnchor.TopLeft, new Vector2(Margin, y + 6f), new Vector2(8f, 48f), Stripe).RaycastTarget = false;
        HudStyle.Label(panel, "Title", title, UiAnchor.TopLeft, new Vector2(Margin + 22f, y), new Vector2(800f, 40f), 38f, TextAlign.Left);
        HudStyle.Label(panel, "Subtitle", subtitle, UiAnchor.TopLeft, new Vector2(Margin + 24f, y + 38f), new Vector2(800f, 24f), HudStyle.Body, TextAlign.Left, HudStyle.Muted);
    }

    /// <summary>A menu button that clicks and then runs <paramref name="onClick"/>.</summary>
    public static UiButton Button(Transform parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size, Color color, Action onClick)
    {
        var button = HudStyle.TextButton(parent, name, caption, anchor, position, size, color);
        Bind(button, onClick);
        return button;
    }

    /// <summary>The back button in the lower left of a panel; Escape and the pad's back press it.</summary>
    public static UiButton Back(Transform panel, Action onClick)
    {
        var back = Button(panel, "Back", "BACK", UiAnchor.BottomLeft, new Vector2(Margin, -Margin), new Vector2(180f, 60f), HudStyle.ButtonGrey, onClick);
        back.IsCancelButton = true;
        return back;
    }

    /// <summary>
    /// Makes <paramref name="button"/> play the click and then run <paramref name="onClick"/>.
    /// </summary>
    public static void Bind(UiButton button, Action onClick) => button.OnClick.AddListener(() =>
    {
        if (Setting.Instance is { } setting) setting.ClickAudio(ClickClip);
        onClick();
    });

    /// <summary>A card: a dark rounded plate with a coloured band along its top.</summary>
    public static UiImage CardPlate(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color band)
    {
        var card = HudStyle.PlateImage(parent, name, anchor, position, size, Card);
        UiFactory.CreateImage(card.Transform, "Band", UiAnchor.Top, Vector2.Zero, new Vector2(size.X, 6f), band).RaycastTarget = false;
        return card;
    }

    /// <summary>A centred text that wraps within its size.</summary>
    public static UiText Wrapped(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, Color color)
    {
        var label = HudStyle.Label(parent, name, text, anchor, position, size, fontSize, TextAlign.Center, color);
        label.Wrap = true;
        return label;
    }

    /// <summary>A padlock drawn from a ring (the shackle) and a plate (the body) that covers the ring's lower half.</summary>
    public static GameObject Padlock(Transform parent, Vector2 position, float size, Color color)
    {
        var root = UiFactory.CreateRect(parent, "Padlock", UiAnchor.Center, position, new Vector2(size, size)).GameObject;
        var shackle = UiFactory.CreateImage(root.Transform, "Shackle", UiAnchor.Center, new Vector2(0f, -size * 0.22f), new Vector2(size * 0.56f, size * 0.56f), color);
        shackle.FillMethod = FillMethod.Radial360;
        shackle.RingThickness = size * 0.1f;
        shackle.RaycastTarget = false;
        var body = UiFactory.CreateImage(root.Transform, "Body", UiAnchor.Center, new Vector2(0f, size * 0.14f), new Vector2(size * 0.8f, size * 0.56f), color);
        body.CornerRadius = size * 0.1f;
        body.RaycastTarget = false;
        var hole = UiFactory.CreateImage(body.Transform, "Keyhole", UiAnchor.Center, Vector2.Zero, new Vector2(size * 0.1f, size * 0.22f), Locked);
        hole.RaycastTarget = false;
        return root;
    }

    /// <summary>A vertical gradient from <paramref name="top"/> through <paramref name="middle"/> to <paramref name="bottom"/>.</summary>
    private static Texture Gradient(string name, Color top, Color middle, Color bottom)
    {
        const int height = 256;
        var pixels = new byte[4 * height * 4];
        for (var y = 0; y < height; y++)
        {
            var t = y / (height - 1f);
            var c = t < 0.5f ? Lerp(top, middle, t * 2f) : Lerp(middle, bottom, (t - 0.5f) * 2f);
            for (var x = 0; x < 4; x++)
            {
                var i = 4 * (y * 4 + x);
                pixels[i] = (byte)(c.R * 255f);
                pixels[i + 1] = (byte)(c.G * 255f);
                pixels[i + 2] = (byte)(c.B * 255f);
                pixels[i + 3] = 255;
            }
        }
        return new Texture(name, 4, height, pixels);
    }

    private static Color Lerp(Color a, Color b, float t) => new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t);
}
