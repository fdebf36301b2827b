namespace MissionShooter.Engine.Raylib;

/// <summary>
/// Whether a surface needs the lit program that discards texels below half alpha. A discard makes the
/// software rasteriser shade before it tests depth, so only surfaces where some fragment can fall
/// below half alpha pay for it; for the rest the cut never happens and the program without it draws the same.
/// </summary>
internal static class SurfaceCutout
{
    /// <summary>Fragments of an opaque surface whose alpha is below this are discarded.</summary>
    public const float Threshold = 0.5f;

    /// <param name="kind">Alpha-blended surfaces are never cut.</param>
    /// <param name="colourAlpha">The material colour's alpha as the shader sees it.</param>
    /// <param name="textureMinAlpha">The lowest texel alpha of the material's texture (1 without one).</param>
    /// <param name="vertexMinAlpha">The lowest alpha of the mesh's vertex colours (1 without them).</param>
    /// <remarks>A fragment's alpha is the product of the three, each at least its lowest, so when the
    /// product of the lowest values reaches the threshold no fragment is ever discarded.</remarks>
    public static bool Needed(MaterialKind kind, float colourAlpha, float textureMinAlpha, float vertexMinAlpha) =>
        kind != MaterialKind.Transparent && colourAlpha * textureMinAlpha * vertexMinAlpha < Threshold;

    /// <summary>The lowest alpha (0 to 1) of RGBA8 texels.</summary>
    public static float LowestAlpha(ReadOnlySpan<byte> rgba)
    {
        byte lowest = 255;
        for (var i = 3; i < rgba.Length; i += 4) lowest = Math.Min(lowest, rgba[i]);
        return lowest / 255f;
    }
}
