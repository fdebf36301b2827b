using System.Numerics;

namespace MissionShooter.Engine;

/// <summary>How text sits across its box.</summary>
public enum TextAlign
{
    /// <summary>Lines start at the box's left edge.</summary>
    Left,
    /// <summary>Lines are centred in the box.</summary>
    Center,
    /// <summary>Lines end at the box's right edge.</summary>
    Right,
}

/// <summary>What a screen draw command draws.</summary>
public enum DrawCommandKind
{
    /// <summary>A filled rectangle, corners optionally rounded.</summary>
    Rect,
    /// <summary>A rectangle's border.</summary>
    RectOutline,
    /// <summary>A disc or pie.</summary>
    Circle,
    /// <summary>A ring or an arc of one.</summary>
    Ring,
    /// <summary>A straight line between two points.</summary>
    Line,
    /// <summary>Text in a box.</summary>
    Text,
    /// <summary>A texture stretched over a rectangle.</summary>
    Image,
}

/// <summary>One 2D drawing command in window pixels (origin top-left).</summary>
public struct DrawCommand
{
    /// <summary>What the command draws.</summary>
    public DrawCommandKind Kind;
    /// <summary>Commands draw by ascending layer, then in the order added.</summary>
    public int Layer;
    /// <summary>Top-left corner of rects, texts and images; centre of circles and rings; start of lines.</summary>
    public Vector2 Position;
    /// <summary>Size of rects, texts and images; radius of circles and rings (in X); end point of lines.</summary>
    public Vector2 Size;
    /// <summary>Fill, outline, text or tint colour.</summary>
    public Color Color;
    /// <summary>Corner radius of rects, thickness of outlines, rings and lines, font size of text.</summary>
    public float Param;
    /// <summary>Ring and circle: filled fraction 0..1 going clockwise from the top; image: source rectangle in 0..1 UVs.</summary>
    public float Fill;
    /// <summary>Image: source rectangle (u0, v0, u1, v1) in 0..1 UVs.</summary>
    public Vector4 Source;
    /// <summary>Text: alignment across the box.</summary>
    public TextAlign Align;
    private string? text;

    /// <summary>Text: the characters drawn, a string's or a widget's reused buffer; empty for other kinds.</summary>
    public ReadOnlyMemory<char> Chars;

    /// <summary>Text: the characters as a string, made from <see cref="Chars"/> when they came from a buffer; null for other kinds.</summary>
    public string? Text
    {
        readonly get => text ?? (Chars.IsEmpty ? null : Chars.ToString());
        set
        {
            text = value;
            Chars = value.AsMemory();
        }
    }
    /// <summary>Image: the texture; null for other kinds.</summary>
    public Texture? Texture;
}

/// <summary>
/// Screen-space drawing requested by the game and its packages during a frame (heads-up display,
/// interface, on-screen controls, advertisements, radar). The window backend draws the commands
/// after every camera, by ascending layer and then in the order they were added, and clears the
/// list for the next frame; headless runs simply clear it. Adding allocates nothing once the list
/// has grown to its working size.
/// </summary>
public sealed class ScreenDrawList
{
    // A crowd's fight on the heads-up display (radar blips, health bars, the HUD itself) takes a few hundred.
    private DrawCommand[] commands = new DrawCommand[512];

    /// <summary>Commands added this frame.</summary>
    public int Count { get; private set; }

    /// <summary>The command at <paramref name="index"/>, in the order added.</summary>
    public ref readonly DrawCommand this[int index] => ref commands[index];

    /// <summary>Empties the list for the next frame, keeping its storage.</summary>
    public void Clear() => Count = 0;

    /// <summary>A filled rectangle, corners rounded by <paramref name="cornerRadius"/> pixels.</summary>
    public void Rect(int layer, Vector2 position, Vector2 size, Color color, float cornerRadius = 0f) =>
        Add(new DrawCommand { Kind = DrawCommandKind.Rect, Layer = layer, Position = position, Size = size, Color = color, Param = cornerRadius });

    /// <summary>A rectangle's border, <paramref name="thickness"/> pixels wide.</summary>
    public void RectOutline(int layer, Vector2 position, Vector2 size, Color color, float thickness = 1f) =>
        Add(new DrawCommand { Kind = DrawCommandKind.RectOutline, Layer = layer, Position = position, Size = size, Color = color, Param = thickness });

    /// <summary>A disc, or a pie of <paramref name="fill"/> (0..1, clockwise from the top).</summary>
    public void Circle(int layer, Vector2 centre, float radius, Color color, float fill = 1f) =>
        Add(new DrawCommand { Kind = DrawCommandKind.Circle, Layer = layer, Position = centre, Size = new Vector2(radius, radius), Color = color, Fill = fill });

    /// <summary>A ring of <paramref name="thickness"/> pixels inside <paramref name="radius"/>, or an arc of <paramref name="fill"/> (0..1, clockwise from the top).</summary>
    public void Ring(int layer, Vector2 centre, float radius, float thickness, Color color, float fill = 1f) =>
        Add(new DrawCommand { Kind = DrawCommandKind.Ring, Layer = layer, Position = centre, Size = new Vector2(radius, radius), Color = color, Param = thickness, Fill = fill });

    /// <summary>A straight line between two window points.</summary>
    public void Line(int layer, Vector2 from, Vector2 to, Color color, float thickness = 1f) =>
        Add(new DrawCommand { Kind = DrawCommandKind.Line, Layer = layer, Position = from, Size = to, Color = color, Param = thickness });

    /// <summary>Text in a box: aligned horizontally by <paramref name="align"/>, vertically centred, wrapped when it does not fit the width.</summary>
    public void Text(int layer, string text, Vector2 position, Vector2 size, float fontSize, Color color, TextAlign align = TextAlign.Left) =>
        Add(new DrawCommand { Kind = DrawCommandKind.Text, Layer = layer, Position = position, Size = size, Color = color, Param = fontSize, Align = align, Text = text });

    /// <summary>Text from characters the caller keeps unchanged until the frame is drawn (a widget's reused buffer), laid out as <see cref="Text(int, string, Vector2, Vector2, float, Color, TextAlign)"/>.</summary>
    public void Text(int layer, ReadOnlyMemory<char> text, Vector2 position, Vector2 size, float fontSize, Color color, TextAlign align = TextAlign.Left) =>
        Add(new DrawCommand { Kind = DrawCommandKind.Text, Layer = layer, Position = position, Size = size, Color = color, Param = fontSize, Align = align, Chars = text });

    /// <summary>A texture stretched over a rectangle, tinted; <paramref name="source"/> is (u0, v0, u1, v1), default the whole image.</summary>
    public void Image(int layer, Texture texture, Vector2 position, Vector2 size, Color tint, Vector4? source = null) =>
        Add(new DrawCommand { Kind = DrawCommandKind.Image, Layer = layer, Position = position, Size = size, Color = tint, Texture = texture, Source = source ?? new Vector4(0, 0, 1, 1) });

    /// <summary>Appends a command; the storage doubles when full.</summary>
    public void Add(in DrawCommand command)
    {
        if (Count == commands.Length) Array.Resize(ref commands, commands.Length * 2);
        commands[Count++] = command;
    }
}
