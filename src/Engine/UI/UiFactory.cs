using System.Numerics;

namespace MissionShooter.Engine.UI;

/// <summary>
/// Builds interface objects with sensible defaults for scene builders. Positions and sizes are in
/// reference units; <c>anchor</c> pins both the anchor and the pivot (see <see cref="UiRect.Place"/>).
/// Use inside <see cref="World.Build"/> so the wiring is done before the components wake.
/// </summary>
public static class UiFactory
{
    /// <summary>Fill of buttons.</summary>
    public static readonly Color ButtonColor = new(0.18f, 0.42f, 0.78f);
    /// <summary>Background of input fields, dropdowns and toggle boxes.</summary>
    public static readonly Color FieldColor = new(0.96f, 0.96f, 0.96f);
    /// <summary>Background of slider tracks.</summary>
    public static readonly Color TrackColor = new(0.25f, 0.25f, 0.28f);
    /// <summary>Fill of slider bars and check marks.</summary>
    public static readonly Color AccentColor = new(0.95f, 0.65f, 0.15f);

    /// <summary>Text size of labels and captions made here, in reference units.</summary>
    public const float DefaultFontSize = 22f;
    private const float SliderHandleWidth = 20f;
    private const float SliderHandleOverhang = 10f;
    private const float CheckInset = 6f;

    /// <summary>An object with a canvas at the root of the scene.</summary>
    public static Canvas CreateCanvas(World world, string name, int sortOrder = 0)
    {
        var canvas = new GameObject(world, name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>The world's event system, made on its own object when there is none yet.</summary>
    public static EventSystem CreateEventSystem(World world) =>
        EventSystem.Get(world) ?? new GameObject(world, "EventSystem").AddComponent<EventSystem>();

    /// <summary>An empty object with a rectangle pinned at <paramref name="anchor"/>, to group widgets.</summary>
    public static UiRect CreateRect(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(parent.GameObject.World, name);
        go.Transform.SetParent(parent, false);
        return go.AddComponent<UiRect>().Place(anchor, position, size);
    }

    /// <summary>A plain rectangle that fills its parent.</summary>
    public static UiImage CreatePanel(Transform parent, string name, Color color)
    {
        var rect = CreateRect(parent, name, UiAnchor.Center, Vector2.Zero, Vector2.Zero).Stretch();
        var image = rect.GameObject.AddComponent<UiImage>();
        image.Color = color;
        return image;
    }

    /// <summary>An image, or a plain coloured rectangle when <paramref name="sprite"/> is null.</summary>
    public static UiImage CreateImage(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, Texture? sprite = null)
    {
        var image = CreateRect(parent, name, anchor, position, size).GameObject.AddComponent<UiImage>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }

    /// <summary>A text label; it lets the pointer through.</summary>
    public static UiText CreateText(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize = DefaultFontSize, TextAlign align = TextAlign.Center)
    {
        var label = CreateRect(parent, name, anchor, position, size).GameObject.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = align;
        return label;
    }

    /// <summary>A coloured button with a centred white label on a child object named "Text".</summary>
    public static UiButton CreateButton(Transform parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = CreateRect(parent, name, anchor, position, size).GameObject;
        var image = go.AddComponent<UiImage>();
        image.Color = ButtonColor;
        image.CornerRadius = 6f;
        var button = go.AddComponent<UiButton>();
        button.TargetGraphic = image;
        StretchedText(go.Transform, label, TextAlign.Center, Color.White);
        return button;
    }

    /// <summary>A track with a fill ("Fill") and a handle ("Handle") that the slider moves.</summary>
    public static UiSlider CreateSlider(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        float min = 0f, float max = 1f, float value = 0f)
    {
        var go = CreateRect(parent, name, anchor, position, size).GameObject;
        go.AddComponent<UiImage>().Color = TrackColor;
        var slider = go.AddComponent<UiSlider>();
        var fill = CreateRect(go.Transform, "Fill", UiAnchor.TopLeft, Vector2.Zero, Vector2.Zero);
        fill.Pivot = UiAnchor.TopLeft;
        fill.GameObject.AddComponent<UiImage>().Color = AccentColor;
        var handle = CreateRect(go.Transform, "Handle", UiAnchor.Left, Vector2.Zero, new Vector2(SliderHandleWidth, SliderHandleOverhang));
        handle.Pivot = UiAnchor.Center;
        var knob = handle.GameObject.AddComponent<UiImage>();
        knob.CornerRadius = 4f;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.TargetGraphic = knob;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A box ("Background") with a check mark ("Checkmark") at the left and a label to its right.</summary>
    public static UiToggle CreateToggle(Transform parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size, bool isOn = false)
    {
        var go = CreateRect(parent, name, anchor, position, size).GameObject;
        var toggle = go.AddComponent<UiToggle>();
        var box = CreateImage(go.Transform, "Background", UiAnchor.Left, Vector2.Zero, new Vector2(size.Y, size.Y), FieldColor);
        var check = CreatePanel(box.Transform, "Checkmark", AccentColor);
        check.GetComponent<UiRect>()!.Stretch(CheckInset, CheckInset, CheckInset, CheckInset);
        var text = CreateText(go.Transform, "Label", label, UiAnchor.Left, new Vector2(size.Y + 10f, 0f), new Vector2(size.X - size.Y - 10f, size.Y),
            DefaultFontSize, TextAlign.Left);
        text.Color = Color.White;
        toggle.TargetGraphic = box;
        toggle.SetIsOnWithoutNotify(isOn);
        toggle.Graphic = check;
        return toggle;
    }

    /// <summary>A text field with a placeholder shown while it is empty.</summary>
    public static UiInputField CreateInputField(Transform parent, string name, string placeholder, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = CreateRect(parent, name, anchor, position, size).GameObject;
        var background = go.AddComponent<UiImage>();
        background.Color = FieldColor;
        background.CornerRadius = 4f;
        var field = go.AddComponent<UiInputField>();
        field.TargetGraphic = background;
        field.Placeholder = placeholder;
        field.FontSize = DefaultFontSize;
        return field;
    }

    /// <summary>A dropdown offering <paramref name="options"/>, the first one chosen.</summary>
    public static UiDropdown CreateDropdown(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, params string[] options)
    {
        var go = CreateRect(parent, name, anchor, position, size).GameObject;
        var background = go.AddComponent<UiImage>();
        background.Color = FieldColor;
        var dropdown = go.AddComponent<UiDropdown>();
        dropdown.TargetGraphic = background;
        dropdown.FontSize = DefaultFontSize;
        dropdown.Options.AddRange(options);
        return dropdown;
    }

    private static UiText StretchedText(Transform parent, string text, TextAlign align, Color color)
    {
        var go = new GameObject(parent.GameObject.World, "Text");
        go.Transform.SetParent(parent, false);
        go.AddComponent<UiRect>().Stretch();
        var label = go.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = DefaultFontSize;
        label.Alignment = align;
        label.Color = color;
        return label;
    }
}
