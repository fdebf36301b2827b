using System.Numerics;

namespace MissionShooter.Engine;

/// <summary>How a surface is shaded and blended.</summary>
public enum MaterialKind
{
    /// <summary>Lit by the sun, ambient and point lights, fogged.</summary>
    Lit,
    /// <summary>Colour and texture only (sky, muzzle flash, markers).</summary>
    Unlit,
    /// <summary>Unlit and alpha-blended, drawn after the opaque meshes.</summary>
    Transparent,
}

/// <summary>
/// How a mesh looks. Each renderer that changes its material gets its own copy (<see cref="Clone"/>),
/// so objects sharing a material keep their look.
/// </summary>
public sealed class Material
{
    /// <summary>A material of one colour, optionally textured, shaded as <paramref name="kind"/>.</summary>
    public Material(string name, Color color, Texture? texture = null, MaterialKind kind = MaterialKind.Lit)
    {
        Name = name;
        Color = color;
        Texture = texture;
        Kind = kind;
    }

    /// <summary>The name logs and tests know the material by.</summary>
    public string Name { get; set; }

    /// <summary>Base colour, multiplied with the texture.</summary>
    public Color Color { get; set; }

    /// <summary>Main texture; null draws the colour alone.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Shift of the texture coordinates, in texture widths (scrolls the texture).</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>Repeats of the texture across the surface.</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>How the surface is shaded and blended.</summary>
    public MaterialKind Kind { get; set; }

    /// <summary>Light the surface gives off itself (0 = none), added to the lit colour.</summary>
    public float Emission { get; set; }

    /// <summary>An independent copy that a single renderer can change.</summary>
    public Material Clone() => new(Name, Color, Texture, Kind)
    {
        TextureOffset = TextureOffset,
        TextureScale = TextureScale,
        Emission = Emission,
    };

    /// <summary>Sets a named texture offset; "_MainTex" is the main texture, the only one there is.</summary>
    public void SetTextureOffset(string name, Vector2 offset)
    {
        if (name == "_MainTex") TextureOffset = offset;
    }

    /// <summary>The material's name, so logs and test failures say which one it was.</summary>
    public override string ToString() => Name;
}
