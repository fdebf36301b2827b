using System.Numerics;

namespace MissionShooter.Engine.UI;

/// <summary>
/// A single line of editable text. Pressing it focuses it; while focused, typed characters are
/// appended (up to <see cref="CharacterLimit"/>, 0 = no limit), Backspace deletes the last one, Enter
/// submits and unfocuses, Esc unfocuses, and selecting anything else ends the edit. The caret
/// blinks in real time. Text wider than the field shows its end.
/// </summary>
public sealed class UiInputField : UiSelectable
{
    /// <summary>Seconds of one on-and-off cycle of the caret; it shows for the first half.</summary>
    public const float CaretBlinkPeriod = 1f;

    /// <summary>Width of the caret in reference units.</summary>
    public const float CaretWidth = 2f;

    private string text = string.Empty;
    private int characterLimit;
    private float caretEpoch;
    private string shown = string.Empty;
    private string shownSource = string.Empty;
    private float shownWidth = -1f;
    private float shownFont = -1f;
    private float shownPixels;

    /// <summary>Handlers run with the new text on each change.</summary>
    public UiValueEvent<string> OnValueChanged { get; } = new();

    /// <summary>Handlers run with the text when Enter submits it.</summary>
    public UiValueEvent<string> OnSubmit { get; } = new();

    /// <summary>Runs whenever the field loses focus, submitted or not.</summary>
    public UiValueEvent<string> OnEndEdit { get; } = new();

    /// <summary>Grey hint shown while the field is empty.</summary>
    public string Placeholder { get; set; } = string.Empty;

    /// <summary>In reference units.</summary>
    public float FontSize { get; set; } = 20f;

    /// <summary>Inner margin on the left and right, in reference units.</summary>
    public float Padding { get; set; } = 8f;

    /// <summary>Colour of the typed text.</summary>
    public Color TextColor { get; set; } = Color.Black;

    /// <summary>Colour of the placeholder text shown while the field is empty.</summary>
    public Color PlaceholderColor { get; set; } = new(0.2f, 0.2f, 0.2f, 0.5f);

    /// <summary>True while the field has the keyboard and shows its caret.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>The typed text, cut to <see cref="CharacterLimit"/>; setting it notifies.</summary>
    public string Text
    {
        get => text;
        set => SetText(value ?? string.Empty, notify: true);
    }

    /// <summary>Most characters the field takes; 0 means no limit. Lowering it cuts the text.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            characterLimit = Math.Max(0, value);
            SetText(text, notify: true);
        }
    }

    /// <summary>Sets the text (cut to the limit) without calling the handlers, for restoring a saved value.</summary>
    public void SetTextWithoutNotify(string value) => SetText(value ?? string.Empty, notify: false);

    /// <summary>Whether the caret is drawn this frame.</summary>
    public bool CaretVisible => IsFocused && IsOnScreen && (Time.RealTime - caretEpoch) % CaretBlinkPeriod < CaretBlinkPeriod * 0.5f;

    /// <summary>Gives the field the keyboard and starts the caret blink.</summary>
    public void Focus()
    {
        if (IsFocused) return;
        IsFocused = true;
        caretEpoch = Time.RealTime;
    }

    /// <summary>Takes the keyboard from the field and reports the end of the edit.</summary>
    public void Unfocus()
    {
        if (!IsFocused) return;
        IsFocused = false;
        OnEndEdit.Invoke(text);
    }

    /// <summary>Selecting the field starts the edit.</summary>
    protected internal override void OnSelect() => Focus();

    /// <summary>Leaving the field ends the edit.</summary>
    protected internal override void OnDeselect() => Unfocus();

    /// <summary>A press on the field starts the edit.</summary>
    protected internal override void OnPointerDown(Vector2 position) => Focus();

    /// <summary>A hidden field ends its edit.</summary>
    protected internal override void OnDisable() => Unfocus();

    internal override bool CapturesTyping => IsFocused;

    /// <summary>Enter focuses an idle field; on a focused one it submits and ends the edit.</summary>
    protected internal override void OnSubmitKey()
    {
        if (!IsFocused)
        {
            Focus();
            return;
        }
        OnSubmit.Invoke(text);
        Unfocus();
    }

    /// <summary>Escape ends the edit without submitting; on an idle field it lets the screen go back.</summary>
    protected internal override bool OnCancel()
    {
        if (!IsFocused) return false;
        Unfocus();
        return true;
    }

    /// <summary>The caret stays at the end: steps while editing do nothing rather than leave the field.</summary>
    protected internal override bool OnMove(MoveDirection direction) => IsFocused;

    /// <summary>Types the frame's characters and handles Backspace while focused.</summary>
    protected internal override void OnKeyboard(IInputDevice device)
    {
        if (!IsFocused) return;
        var edited = text;
        if (device.IsKeyPressed(Key.Backspace) && edited.Length > 0)
            edited = edited[..^(edited.Length > 1 && char.IsLowSurrogate(edited[^1]) && char.IsHighSurrogate(edited[^2]) ? 2 : 1)];
        var typed = device.TypedText;
        for (var i = 0; i < typed.Length; i++)
        {
            var c = typed[i];
            if (char.IsControl(c) || char.IsLowSurrogate(c)) continue;
            // A character outside the basic plane is a pair: both halves go in, or neither.
            var pair = char.IsHighSurrogate(c);
            if (pair && (i + 1 >= typed.Length || !char.IsLowSurrogate(typed[i + 1]))) continue;
            var length = pair ? 2 : 1;
            if (characterLimit > 0 && edited.Length + length > characterLimit) break;
            edited += pair ? typed.Slice(i++, 2).ToString() : c.ToString();
        }
        if (!ReferenceEquals(edited, text))
        {
            caretEpoch = Time.RealTime;
            SetText(edited, notify: true);
        }
    }

    private void SetText(string value, bool notify)
    {
        if (characterLimit > 0 && value.Length > characterLimit)
            value = value[..(char.IsLowSurrogate(value[characterLimit]) ? characterLimit - 1 : characterLimit)];
        if (value == text) return;
        text = value;
        if (notify) OnValueChanged.Invoke(value);
    }

    /// <summary>Draws the box, the visible tail of the text or the placeholder, and the caret.</summary>
    protected internal override void Draw(in UiDrawContext context)
    {
        var size = FontSize * context.Scale;
        var pad = Padding * context.Scale;
        var inner = new ScreenRect(Rect.X + pad, Rect.Y, MathF.Max(0f, Rect.Width - 2f * pad), Rect.Height);
        var screen = context.Screen;
        if (text.Length == 0)
        {
            if (Placeholder.Length > 0)
                screen.Text(context.Layer, Placeholder, inner.Position, inner.Size, size, PlaceholderColor, TextAlign.Left);
        }
        else
        {
            var visible = Visible(context.Measurer, inner.Width, size);
            var box = UiText.Widen(inner, shownPixels, TextAlign.Left);
            screen.Text(context.Layer, visible, box.Position, box.Size, size, TextColor, TextAlign.Left);
        }
        if (!CaretVisible) return;
        var caretX = text.Length == 0 ? inner.X : MathF.Min(inner.Right, inner.X + shownPixels);
        screen.Rect(context.Layer, new Vector2(caretX, inner.Center.Y - size * 0.5f), new Vector2(CaretWidth * context.Scale, size), TextColor);
    }

    /// <summary>The longest tail of the text that fits; recomputed only when the text or the box changes.</summary>
    private string Visible(ITextMeasurer measurer, float width, float fontSize)
    {
        if (ReferenceEquals(shownSource, text) && shownWidth == width && shownFont == fontSize) return shown;
        shownSource = text;
        shownWidth = width;
        shownFont = fontSize;
        var start = 0;
        while (start < text.Length - 1 && measurer.Measure(text[start..], fontSize).X > width) start++;
        shown = start == 0 ? text : text[start..];
        shownPixels = measurer.Measure(shown, fontSize).X;
        return shown;
    }
}
