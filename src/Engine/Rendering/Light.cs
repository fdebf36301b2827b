namespace MissionShooter.Engine;

/// <summary>Whether a light is the sun or a local lamp.</summary>
public enum LightKind
{
    /// <summary>Lights everything from one direction, along the object's forward (the sun).</summary>
    Directional,
    /// <summary>Lights around the object's position, fading out at its range.</summary>
    Point,
}

/// <summary>A light: the sun (directional, along the object's forward) or a point light with a range.</summary>
public sealed class Light : Component
{
    /// <summary>Whether the light is the sun or a point light.</summary>
    public LightKind Kind { get; set; } = LightKind.Point;

    /// <summary>Colour of the light, multiplied into the surfaces it reaches.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Brightness multiplier of the colour.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>Distance at which a point light has faded out.</summary>
    public float Range { get; set; } = 10f;
}
