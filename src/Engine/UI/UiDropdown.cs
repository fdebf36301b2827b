using System.Numerics;

namespace MissionShooter.Engine.UI;

/// <summary>
/// Shows the chosen option; a click opens a list of every option just below it (above it when the
/// window has no room below), drawn over the rest of its canvas. Clicking an option chooses it and
/// closes the list; a press anywhere outside the list and the dropdown closes it without choosing.
/// </summary>
public sealed class UiDropdown : UiSelectable
{
    private const float ArrowSize = 6f;

    private int value;
    private int pressedItem = -1;

    /// <summary>The texts the user chooses among, in list order.</summary>
    public List<string> Options { get; } = new();

    /// <summary>Handlers run with the new index when the choice changes.</summary>
    public UiValueEvent<int> OnValueChanged { get; } = new();

    /// <summary>True while the list of options is open.</summary>
    public bool IsExpanded { get; private set; }

    /// <summary>Text size of the caption and the rows, in reference units.</summary>
    public float FontSize { get; set; } = 20f;

    /// <summary>Inner margin on the left and right of the caption and the rows, in reference units.</summary>
    public float Padding { get; set; } = 10f;

    /// <summary>Height of a row of the list in reference units; 0 uses the dropdown's own height.</summary>
    public float ItemHeight { get; set; }

    /// <summary>Colour of the caption and the rows' texts.</summary>
    public Color TextColor { get; set; } = Color.Black;

    /// <summary>Background of the open list.</summary>
    public Color ListColor { get; set; } = new(0.95f, 0.95f, 0.95f);

    /// <summary>Background of the row under the pointer; the chosen row gets it at half opacity.</summary>
    public Color HighlightColor { get; set; } = new(0.75f, 0.85f, 1f);

    /// <summary>Index into <see cref="Options"/>, clamped to it; a change notifies.</summary>
    public int Value
    {
        get => value;
        set
        {
            var v = Constrain(value);
            if (v == this.value) return;
            this.value = v;
            OnValueChanged.Invoke(v);
        }
    }

    /// <summary>The text of the chosen option; empty when there are no options.</summary>
    public string CaptionText => value >= 0 && value < Options.Count ? Options[value] : string.Empty;

    /// <summary>Chooses an index (clamped) without calling the handlers, for restoring a saved choice.</summary>
    public void SetValueWithoutNotify(int v) => value = Constrain(v);

    private int Constrain(int v) => Options.Count == 0 ? 0 : Math.Clamp(v, 0, Options.Count - 1);

    /// <summary>Opens the list of options.</summary>
    public void Show()
    {
        if (IsExpanded || Options.Count == 0) return;
        var ui = Registry;
        if (ui.Popup is { } other && !ReferenceEquals(other, this)) other.ClosePopup();
        IsExpanded = true;
        ui.Popup = this;
    }

    /// <summary>Closes the list without choosing.</summary>
    public void Hide()
    {
        pressedItem = -1;
        if (!IsExpanded) return;
        IsExpanded = false;
        if (ReferenceEquals(Registry.Popup, this)) Registry.Popup = null;
    }

    /// <summary>The open list in window pixels (meaningful while expanded).</summary>
    public ScreenRect ListRect
    {
        get
        {
            var row = RowHeight;
            var total = row * Options.Count;
            var r = Rect;
            var y = r.Bottom;
            var windowHeight = Canvas?.PixelRect.Height ?? float.MaxValue;
            if (y + total > windowHeight && r.Y - total >= 0f) y = r.Y - total;
            return new ScreenRect(r.X, y, r.Width, total);
        }
    }

    private float RowHeight => ItemHeight > 0f ? ItemHeight * Scale : Rect.Height;

    /// <summary>The option under <paramref name="position"/> in the open list, or -1.</summary>
    public int ItemAt(Vector2 position)
    {
        if (!IsExpanded) return -1;
        var list = ListRect;
        if (!list.Contains(position)) return -1;
        var i = (int)((position.Y - list.Y) / RowHeight);
        return i >= 0 && i < Options.Count ? i : -1;
    }

    internal override bool PopupContains(Vector2 position) => IsExpanded && ListRect.Contains(position);

    internal override void ClosePopup() => Hide();

    /// <summary>A hidden dropdown closes its list.</summary>
    protected internal override void OnDisable() => Hide();

    /// <summary>Remembers which row of the open list the press began on.</summary>
    protected internal override void OnPointerDown(Vector2 position) => pressedItem = ItemAt(position);

    /// <summary>Opens or closes the list; a click that began and ended on a row chooses it.</summary>
    protected internal override void OnPointerClick(Vector2 position)
    {
        var item = ItemAt(position);
        if (item >= 0)
        {
            if (item != pressedItem) return;
            Value = item;
            Hide();
            return;
        }
        if (!Rect.Contains(position)) return;
        if (IsExpanded) Hide();
        else Show();
    }

    /// <summary>Opens the list, or closes it keeping the option chosen with the arrows.</summary>
    protected internal override void OnSubmitKey()
    {
        if (IsExpanded) Hide();
        else Show();
    }

    /// <summary>While the list is open, up and down choose the option; closed, every step moves the focus.</summary>
    protected internal override bool OnMove(MoveDirection direction)
    {
        if (!IsExpanded) return false;
        if (direction == MoveDirection.Down) Value = value + 1;
        else if (direction == MoveDirection.Up) Value = value - 1;
        return true;
    }

    /// <summary>Escape closes an open list without choosing; a closed one lets the screen go back.</summary>
    protected internal override bool OnCancel()
    {
        if (!IsExpanded) return false;
        Hide();
        return true;
    }

    /// <summary>Draws the caption box with its arrow and, while open, the list over the canvas.</summary>
    protected internal override void Draw(in UiDrawContext context)
    {
        var screen = context.Screen;
        var size = FontSize * context.Scale;
        var pad = Padding * context.Scale;
        var r = Rect;
        var arrow = ArrowSize * context.Scale;
        var caption = CaptionText;
        if (caption.Length > 0)
            screen.Text(context.Layer, caption, new Vector2(r.X + pad, r.Y), new Vector2(MathF.Max(0f, r.Width - 3f * pad - arrow), r.Height), size, TextColor);
        var tip = new Vector2(r.Right - pad - arrow, r.Center.Y + arrow * 0.5f);
        screen.Line(context.Layer, tip + new Vector2(-arrow, -arrow), tip, TextColor, context.Scale * 2f);
        screen.Line(context.Layer, tip, tip + new Vector2(arrow, -arrow), TextColor, context.Scale * 2f);
        if (!IsExpanded) return;

        var list = ListRect;
        var row = RowHeight;
        var layer = context.OverlayLayer;
        screen.Rect(layer, list.Position, list.Size, ListColor);
        screen.RectOutline(layer, list.Position, list.Size, TextColor, context.Scale);
        var hover = Registry.EventSystem is { } events ? ItemAt(events.PointerPosition) : -1;
        for (var i = 0; i < Options.Count; i++)
        {
            var rowAt = new Vector2(list.X, list.Y + row * i);
            if (i == hover || i == value)
                screen.Rect(layer, rowAt, new Vector2(list.Width, row), i == hover ? HighlightColor : HighlightColor.WithAlpha(0.5f));
            screen.Text(layer, Options[i], rowAt + new Vector2(pad, 0f), new Vector2(MathF.Max(0f, list.Width - 2f * pad), row), size, TextColor);
        }
    }
}
