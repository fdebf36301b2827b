using System.Numerics;

namespace MissionShooter.Engine;

public enum TextAlign { Left, Center, Right }

public enum DrawCommandKind { Rect, RectOutline, Circle, Ring, Line, Text, Image }

/// <summary>One 2D drawing command in window pixels (origin top-left).</summary>
public struct DrawCommand
{
    public DrawCommandKind Kind;
    public int Layer;
    public Vector2 Position;
    public Vector2 Size;
    public Color Color;
    /// <summary>Corner radius of rects, thickness of outlines, rings and lines, font size of text.</summary>
    public float Param;
    /// <summary>Ring and circle: filled fraction 0..1 going clockwise from the top; image: source rectangle in 0..1 UVs.</summary>
    public float Fill;
    public Vector4 Source;
    public TextAlign Align;
    public string? Text;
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
    private DrawCommand[] commands = new DrawCommand[256];

    public int Count { get; private set; }

    public ref readonly DrawCommand this[int index] => ref commands[index];

    public void Clear() => Count = 0;

    public void Rect(int layer, Vector2 position, Vector2 size, Color color, float cornerRadius = 0f) =>
        Add(new DrawCommand { Kind = DrawCommandKind.Rect, Layer = layer, Position = position, Size = size, Color = color, Param = cornerRadius });

    public void RectOutline(int layer, Vector2 position, Vector2 size, Color color, float thickness = 1f) =>
        Add(new DrawCommand { Kind = DrawCommandKind.RectOutline, Layer = layer, Position = position, Size = size, Color = color, Param = thickness });

    /// <summary>A disc, or a pie of <paramref name="fill"/> (0..1, clockwise from the top).</summary>
    public void Circle(int layer, Vector2 centre, float radius, Color color, float fill = 1f) =>
        Add(new DrawCommand { Kind = DrawCommandKind.Circle, Layer = layer, Position = centre, Size = new Vector2(radius, radius), Color = color, Fill = fill });

    public void Ring(int layer, Vector2 centre, float radius, float thickness, Color color, float fill = 1f) =>
        Add(new DrawCommand { Kind = DrawCommandKind.Ring, Layer = layer, Position = centre, Size = new Vector2(radius, radius), Color = color, Param = thickness, Fill = fill });

    public void Line(int layer, Vector2 from, Vector2 to, Color color, float thickness = 1f) =>
        Add(new DrawCommand { Kind = DrawCommandKind.Line, Layer = layer, Position = from, Size = to, Color = color, Param = thickness });

    /// <summary>Text in a box: aligned horizontally by <paramref name="align"/>, vertically centred, wrapped when it does not fit the width.</summary>
    public void Text(int layer, string text, Vector2 position, Vector2 size, float fontSize, Color color, TextAlign align = TextAlign.Left) =>
        Add(new DrawCommand { Kind = DrawCommandKind.Text, Layer = layer, Position = position, Size = size, Color = color, Param = fontSize, Align = align, Text = text });

    /// <summary>A texture stretched over a rectangle, tinted; <paramref name="source"/> is (u0, v0, u1, v1), default the whole image.</summary>
    public void Image(int layer, Texture texture, Vector2 position, Vector2 size, Color tint, Vector4? source = null) =>
        Add(new DrawCommand { Kind = DrawCommandKind.Image, Layer = layer, Position = position, Size = size, Color = tint, Texture = texture, Source = source ?? new Vector4(0, 0, 1, 1) });

    public void Add(in DrawCommand command)
    {
        if (Count == commands.Length) Array.Resize(ref commands, commands.Length * 2);
        commands[Count++] = command;
    }
}
