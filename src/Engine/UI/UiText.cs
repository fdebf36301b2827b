namespace MissionShooter.Engine.UI;

/// <summary>
/// A line or paragraph of text in its rectangle, vertically centred. With wrapping off, text wider
/// than the rectangle overflows past the side it is aligned to instead of breaking.
/// </summary>
public sealed class UiText : UiGraphic
{
    /// <summary>Text lets the pointer through to what is below unless told otherwise.</summary>
    public UiText() => RaycastTarget = false;

    private string text = string.Empty;
    private char[] buffer = Array.Empty<char>();
    private int bufferLength;
    private bool buffered;
    private int version;

    /// <summary>The characters shown; characters given to <see cref="SetText(ReadOnlySpan{char})"/> become a string when read here.</summary>
    public string Text
    {
        get
        {
            if (buffered)
            {
                text = new string(buffer, 0, bufferLength);
                buffered = false;
            }
            return text;
        }
        set
        {
            if (buffered || !ReferenceEquals(text, value)) version++;
            text = value;
            buffered = false;
        }
    }

    /// <summary>
    /// Shows these characters, copied into a buffer this widget keeps, so a figure that changes often
    /// makes no string; the same characters as shown change nothing.
    /// </summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (Shown.SequenceEqual(value)) return;
        // A longer text takes a new buffer: a command drawn from the old one keeps its characters.
        if (buffer.Length < value.Length) buffer = new char[Math.Max(value.Length, 16)];
        value.CopyTo(buffer);
        bufferLength = value.Length;
        buffered = true;
        version++;
    }

    /// <summary>The characters shown, wherever they are kept.</summary>
    private ReadOnlySpan<char> Shown => buffered ? buffer.AsSpan(0, bufferLength) : text.AsSpan();

    /// <summary>In reference units; scaled with the canvas.</summary>
    public float FontSize { get; set; } = 20f;

    /// <summary>The side of the rectangle the lines are aligned to.</summary>
    public TextAlign Alignment { get; set; } = TextAlign.Left;

    /// <summary>Breaks lines at spaces to stay inside the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>With wrapping off, text wider than the rectangle is cut and ends in "…" instead of overflowing.</summary>
    public bool Ellipsis { get; set; }

    private int measuredVersion = -1;
    private float measuredSize = -1f;
    private float measuredWidth;
    private int cutVersion = -1;
    private float cutSize = -1f;
    private float cutWidth = -1f;
    private string cut = string.Empty;

    /// <summary>Width of the text on one line at the current scale, measured again only when text or size changes.</summary>
    public float PreferredWidth(ITextMeasurer measurer, float scale)
    {
        var size = FontSize * scale;
        if (measuredVersion != version || measuredSize != size)
        {
            measuredVersion = version;
            measuredSize = size;
            measuredWidth = measurer.Measure(Shown, size).X;
        }
        return measuredWidth;
    }

    /// <summary>Draws the lines in the rectangle, wrapped, cut or overflowing as set.</summary>
    protected internal override void Draw(in UiDrawContext context)
    {
        if (Shown.Length == 0) return;
        var size = FontSize * context.Scale;
        var rect = Rect;
        var cutText = (string?)null;
        if (!Wrap)
        {
            var width = PreferredWidth(context.Measurer, context.Scale);
            if (width > rect.Width)
            {
                if (Ellipsis) cutText = Cut(context.Measurer, size, rect.Width);
                else rect = Widen(rect, width, Alignment);
            }
        }
        if (cutText is { Length: 0 }) return;
        var color = DrawColor(context.RealTime);
        if (cutText is null && buffered)
            context.Screen.Text(context.Layer, buffer.AsMemory(0, bufferLength), rect.Position, rect.Size, size, color, Alignment);
        else
            context.Screen.Text(context.Layer, cutText ?? text, rect.Position, rect.Size, size, color, Alignment);
    }

    /// <summary>The longest start of the text that fits <paramref name="width"/> with "…" after it; kept until text, size or width change.</summary>
    private string Cut(ITextMeasurer measurer, float size, float width)
    {
        if (cutVersion == version && cutSize == size && cutWidth == width) return cut;
        cutVersion = version;
        cutSize = size;
        cutWidth = width;
        const string mark = "\u2026";
        var room = width - measurer.MeasureWidth(mark, size);
        var lo = 0;
        var hi = Text.Length;
        // Binary search on the length: widths only grow as characters are added.
        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            if (measurer.MeasureWidth(Text.AsSpan(0, mid), size) <= room) lo = mid;
            else hi = mid - 1;
        }
        if (lo > 0 && char.IsHighSurrogate(Text[lo - 1])) lo--;
        cut = lo <= 0 ? (room >= 0f ? mark : string.Empty) : Text[..lo].TrimEnd() + mark;
        return cut;
    }

    /// <summary>Grows a box to <paramref name="width"/> away from the side the text is anchored to.</summary>
    internal static ScreenRect Widen(in ScreenRect rect, float width, TextAlign align) => align switch
    {
        TextAlign.Right => rect with { X = rect.Right - width, Width = width },
        TextAlign.Center => rect with { X = rect.Center.X - width * 0.5f, Width = width },
        _ => rect with { Width = width },
    };
}
