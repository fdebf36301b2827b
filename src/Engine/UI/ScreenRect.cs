using System.Numerics;

namespace MissionShooter.Engine.UI;

/// <summary>An axis-aligned rectangle in window pixels, origin at the top-left corner, Y down.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    /// <summary>Top-left corner.</summary>
    public Vector2 Position => new(X, Y);

    /// <summary>Width and height.</summary>
    public Vector2 Size => new(Width, Height);

    /// <summary>The middle point.</summary>
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>X of the right edge (just outside the rectangle).</summary>
    public float Right => X + Width;

    /// <summary>Y of the bottom edge (just outside the rectangle).</summary>
    public float Bottom => Y + Height;

    /// <summary>Left and top edges belong to the rectangle, right and bottom edges to its neighbour.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;

    /// <summary>A rectangle from its top-left corner and size.</summary>
    public static ScreenRect FromPositionSize(Vector2 position, Vector2 size) => new(position.X, position.Y, size.X, size.Y);
}
