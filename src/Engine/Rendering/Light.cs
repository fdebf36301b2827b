namespace MissionShooter.Engine;

public enum LightKind { Directional, Point }

/// <summary>A light: the sun (directional, along the object's forward) or a point light with a range.</summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; } = LightKind.Point;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>Distance at which a point light has faded out.</summary>
    public float Range { get; set; } = 10f;
}
