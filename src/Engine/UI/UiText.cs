namespace MissionShooter.Engine.UI;

/// <summary>
/// A line or paragraph of text in its rectangle, vertically centred. With wrapping off, text wider
/// than the rectangle overflows past the side it is aligned to instead of breaking.
/// </summary>
public sealed class UiText : UiGraphic
{
    /// <summary>Text lets the pointer through to what is below unless told otherwise.</summary>
    public UiText() => RaycastTarget = false;

    /// <summary>The characters shown.</summary>
    public string Text { get; set; } = string.Empty;

    /// <summary>In reference units; scaled with the canvas.</summary>
    public float FontSize { get; set; } = 20f;

    /// <summary>The side of the rectangle the lines are aligned to.</summary>
    public TextAlign Alignment { get; set; } = TextAlign.Left;

    /// <summary>Breaks lines at spaces to stay inside the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>With wrapping off, text wider than the rectangle is cut and ends in "…" instead of overflowing.</summary>
    public bool Ellipsis { get; set; }

    private string measuredText = string.Empty;
    private float measuredSize = -1f;
    private float measuredWidth;
    private string cutSource = string.Empty;
    private float cutSize = -1f;
    private float cutWidth = -1f;
    private string cut = string.Empty;

    /// <summary>Width of the text on one line at the current scale, measured again only when text or size changes.</summary>
    public float PreferredWidth(ITextMeasurer measurer, float scale)
    {
        var size = FontSize * scale;
        if (!ReferenceEquals(measuredText, Text) || measuredSize != size)
        {
            measuredText = Text;
            measuredSize = size;
            measuredWidth = measurer.Measure(Text, size).X;
        }
        return measuredWidth;
    }

    /// <summary>Draws the lines in the rectangle, wrapped, cut or overflowing as set.</summary>
    protected internal override void Draw(in UiDrawContext context)
    {
        if (Text.Length == 0) return;
        var size = FontSize * context.Scale;
        var rect = Rect;
        var text = Text;
        if (!Wrap)
        {
            var width = PreferredWidth(context.Measurer, context.Scale);
            if (width > rect.Width)
            {
                if (Ellipsis) text = Cut(context.Measurer, size, rect.Width);
                else rect = Widen(rect, width, Alignment);
            }
        }
        if (text.Length == 0) return;
        context.Screen.Text(context.Layer, text, rect.Position, rect.Size, size, DrawColor(context.RealTime), Alignment);
    }

    /// <summary>The longest start of the text that fits <paramref name="width"/> with "…" after it; kept until text, size or width change.</summary>
    private string Cut(ITextMeasurer measurer, float size, float width)
    {
        if (ReferenceEquals(cutSource, Text) && cutSize == size && cutWidth == width) return cut;
        cutSource = Text;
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
