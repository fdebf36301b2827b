using Raylib_cs;

namespace MissionShooter.Engine.Raylib;

/// <summary>
/// Uploads engine textures once (mipmapped with the texture's own <see cref="Texture.MipLevels"/> or
/// averaged ones, filtered within a level, across the two nearest levels where
/// <see cref="Texture.BlendMipLevels"/> asks for it, repeating) and keeps them on <see cref="Texture.BackendHandle"/>.
/// </summary>
internal sealed unsafe class TextureUploader : IDisposable
{
    private readonly List<Texture2D> uploaded = new();
    private readonly Dictionary<Texture, float> minAlpha = new(ReferenceEqualityComparer.Instance);

    public Texture2D Get(Texture texture)
    {
        if (texture.BackendHandle is Texture2D ready) return ready;
        var levels = texture.MipLevels;
        var rgba = levels is null ? texture.Pixels : Chain(texture.Pixels, levels);
        Texture2D gpu;
        fixed (byte* pixels = rgba)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1 + (levels?.Count ?? 0),
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib_cs.Raylib.LoadTextureFromImage(image);
        }
        if (levels is null) Raylib_cs.Raylib.GenTextureMipmaps(ref gpu);
        Raylib_cs.Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
        if (!texture.BlendMipLevels) Rlgl.TextureParameters(gpu.Id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST);
        Raylib_cs.Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
        texture.BackendHandle = gpu;
        uploaded.Add(gpu);
        return gpu;
    }

    /// <summary>The full image followed by its smaller levels, one buffer as the upload reads them.</summary>
    private static byte[] Chain(byte[] full, IReadOnlyList<byte[]> levels)
    {
        var chain = new byte[full.Length + levels.Sum(l => l.Length)];
        full.CopyTo(chain, 0);
        var at = full.Length;
        foreach (var level in levels)
        {
            level.CopyTo(chain, at);
            at += level.Length;
        }
        return chain;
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
