using MissionShooter.Engine;
using MissionShooter.Game.Content;

namespace MissionShooter.Game.Scenes;

/// <summary>
/// One shared material per look name of the compound data. Surfaces tile their texture in world
/// units (the meshes carry world-sized texture coordinates), so every wall keeps one texel density.
/// An unknown look falls back to plain concrete, so a new look in the data still draws.
/// </summary>
public sealed class CompoundMaterials
{
    private readonly Dictionary<string, Material> byLook = new(StringComparer.Ordinal);
    private readonly ContentLibrary content;

    /// <summary>Materials whose textures come from <paramref name="content"/>.</summary>
    public CompoundMaterials(ContentLibrary content) => this.content = content;

    /// <summary>The shared material of a look name, made on first use.</summary>
    public Material For(string look)
    {
        if (byLook.TryGetValue(look, out var m)) return m;
        m = Make(look);
        byLook.Add(look, m);
        return m;
    }

    /// <summary>Looks whose texture is drawn once per face instead of tiled (crates).</summary>
    public static bool StretchesTexture(string look) => look == "crate";

    /// <summary>Looks drawn as boxes with rounded edges.</summary>
    public static float BevelOf(string look) => look switch
    {
        "crate" => 0.04f,
        "sandbag" => 0.12f,
        "container_red" or "container_green" or "container_blue" => 0.06f,
        "concrete" => 0.02f,
        _ => 0f,
    };

    private Material Make(string look) => look switch
    {
        "sand" => Lit(look, TextureNames.Sand, new Color(0.93f, 0.84f, 0.68f)),
        "concrete" => Lit(look, TextureNames.Concrete, new Color(0.82f, 0.8f, 0.76f)),
        "brick" => Lit(look, TextureNames.Brick, new Color(0.95f, 0.82f, 0.74f)),
        "crate" => Lit(look, TextureNames.Crate, Color.White),
        "wood" => Lit(look, TextureNames.WoodPlanks, new Color(0.9f, 0.78f, 0.62f)),
        "metal" => Lit(look, TextureNames.MetalBrushed, new Color(0.72f, 0.75f, 0.78f)),
        "barrel" => Lit(look, TextureNames.MetalBrushed, Color.White),
        "container_red" => Lit(look, TextureNames.MetalCorrugated, new Color(0.78f, 0.2f, 0.14f)),
        "container_green" => Lit(look, TextureNames.MetalCorrugated, new Color(0.22f, 0.52f, 0.28f)),
        "container_blue" => Lit(look, TextureNames.MetalCorrugated, new Color(0.16f, 0.36f, 0.72f)),
        "sandbag" => Lit(look, TextureNames.Sand, new Color(0.72f, 0.62f, 0.44f)),
        "fence" => Lit(look, TextureNames.MetalCorrugated, new Color(0.55f, 0.58f, 0.6f)),
        "glass" => new Material(look, new Color(0.6f, 0.8f, 0.9f, 0.35f), null, MaterialKind.Transparent),
        "water" => new Material(look, new Color(0.12f, 0.5f, 0.52f, 0.7f), null, MaterialKind.Transparent) { Emission = 0.1f },
        _ => Lit(look, TextureNames.Concrete, new Color(0.8f, 0.8f, 0.8f)),
    };

    private Material Lit(string look, string texture, Color tint) => new(look, tint, content.Texture(texture));
}
