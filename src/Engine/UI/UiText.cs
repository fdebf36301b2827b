namespace MissionShooter.Engine.UI;

/// <summary>
/// A line or paragraph of text in its rectangle, vertically centred. With wrapping off, text wider
/// than the rectangle overflows past the side it is aligned to instead of breaking.
/// </summary>
public sealed class UiText : UiGraphic
{
    public UiText() => RaycastTarget = false;

    public string Text { get; set; } = string.Empty;

    /// <summary>In reference units; scaled with the canvas.</summary>
    public float FontSize { get; set; } = 20f;

    public TextAlign Alignment { get; set; } = TextAlign.Left;

    public bool Wrap { get; set; } = true;

    private string measuredText = string.Empty;
    private float measuredSize = -1f;
    private float measuredWidth;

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

    protected internal override void Draw(in UiDrawContext context)
    {
        if (Text.Length == 0) return;
        var size = FontSize * context.Scale;
        var rect = Rect;
        if (!Wrap)
        {
            var width = PreferredWidth(context.Measurer, context.Scale);
            if (width > rect.Width) rect = Widen(rect, width, Alignment);
        }
        context.Screen.Text(context.Layer, Text, rect.Position, rect.Size, size, DrawColor(context.RealTime), Alignment);
    }

    /// <summary>Grows a box to <paramref name="width"/> away from the side the text is anchored to.</summary>
    internal static ScreenRect Widen(in ScreenRect rect, float width, TextAlign align) => align switch
    {
        TextAlign.Right => rect with { X = rect.Right - width, Width = width },
        TextAlign.Center => rect with { X = rect.Center.X - width * 0.5f, Width = width },
        _ => rect with { Width = width },
    };
}
