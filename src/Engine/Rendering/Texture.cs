namespace MissionShooter.Engine;

/// <summary>An RGBA8 image made by code; renderers upload it once and keep their handle here.</summary>
public sealed class Texture
{
    /// <summary>An image of <paramref name="width"/> by <paramref name="height"/>; transparent black when no pixels are given.</summary>
    public Texture(string name, int width, int height, byte[]? rgba = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width));
        Name = name;
        Width = width;
        Height = height;
        Pixels = rgba ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size", nameof(rgba));
    }

    /// <summary>The name logs and tests know the texture by.</summary>
    public string Name { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Row-major RGBA bytes, top row first.</summary>
    public byte[] Pixels { get; }

    /// <summary>
    /// Whether a surface shrunk between two mip levels blends both (smooth as it recedes) or samples the
    /// nearer level only, which costs half the texel reads per pixel; a fine-grained texture covering
    /// ground that stretches to the horizon keeps the blend, or the step between levels shows as a line,
    /// unless its own <see cref="MipLevels"/> make neighbouring levels alike.
    /// </summary>
    public bool BlendMipLevels { get; init; } = true;

    /// <summary>
    /// The mip levels below the full image that the texture brings itself (RGBA bytes of each level,
    /// half the size of the one before, rounded down and at least 1, down to 1x1), or null to have the
    /// renderer average each level from the one above. A maker that knows what its detail should look
    /// like further away sets them, e.g. so that neighbouring levels differ too little for the step
    /// between them to show where one level is sampled.
    /// </summary>
    public IReadOnlyList<byte[]>? MipLevels
    {
        get => mipLevels;
        init
        {
            if (value is not null)
            {
                var (w, h) = (Width, Height);
                for (var i = 0; i < value.Count; i++)
                {
                    if (w == 1 && h == 1) throw new ArgumentException("the mip levels go on past 1x1", nameof(MipLevels));
                    (w, h) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
                    if (value[i].Length != w * h * 4) throw new ArgumentException($"mip level {i + 1} should be {w}x{h}", nameof(MipLevels));
                }
                if (w != 1 || h != 1) throw new ArgumentException("the mip levels stop before 1x1", nameof(MipLevels));
            }
            mipLevels = value;
        }
    }

    private readonly IReadOnlyList<byte[]>? mipLevels;

    internal object? BackendHandle { get; set; }

    /// <summary>The texture's name, so logs and test failures say which one it was.</summary>
    public override string ToString() => Name;
}
