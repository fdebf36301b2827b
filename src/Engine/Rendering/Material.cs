using System.Numerics;

namespace MissionShooter.Engine;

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
    public Material(string name, Color color, Texture? texture = null, MaterialKind kind = MaterialKind.Lit)
    {
        Name = name;
        Color = color;
        Texture = texture;
        Kind = kind;
    }

    public string Name { get; set; }

    public Color Color { get; set; }

    /// <summary>Main texture; null draws the colour alone.</summary>
    public Texture? Texture { get; set; }

    public Vector2 TextureOffset { get; set; }

    public Vector2 TextureScale { get; set; } = Vector2.One;

    public MaterialKind Kind { get; set; }

    /// <summary>Light the surface gives off itself (0 = none), added to the lit colour.</summary>
    public float Emission { get; set; }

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

    public override string ToString() => Name;
}
