using Raylib_cs;

namespace MissionShooter.Engine.Raylib;

/// <summary>
/// Uploads engine textures once (mipmapped, filtered within a level, across the two nearest levels where
/// <see cref="Texture.BlendMipLevels"/> asks for it, repeating) and keeps them on <see cref="Texture.BackendHandle"/>.
/// </summary>
internal sealed unsafe class TextureUploader : IDisposable
{
    private readonly List<Texture2D> uploaded = new();
    private readonly Dictionary<Texture, float> minAlpha = new(ReferenceEqualityComparer.Instance);

    public Texture2D Get(Texture texture)
    {
        if (texture.BackendHandle is Texture2D ready) return ready;
        Texture2D gpu;
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib_cs.Raylib.LoadTextureFromImage(image);
        }
        Raylib_cs.Raylib.GenTextureMipmaps(ref gpu);
        Raylib_cs.Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
        if (!texture.BlendMipLevels) Rlgl.TextureParameters(gpu.Id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST);
        Raylib_cs.Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
        texture.BackendHandle = gpu;
        uploaded.Add(gpu);
        return gpu;
    }

    /// <summary>The lowest alpha of any texel of <paramref name="texture"/> (0 to 1), found once per texture.</summary>
    public float MinAlpha(Texture texture)
    {
        if (minAlpha.TryGetValue(texture, out var known)) return known;
        var value = SurfaceCutout.LowestAlpha(texture.Pixels);
        minAlpha.Add(texture, value);
        return value;
    }

    public void Dispose()
    {
        foreach (var t in uploaded) Raylib_cs.Raylib.UnloadTexture(t);
        uploaded.Clear();
        minAlpha.Clear();
    }
}
