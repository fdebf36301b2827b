using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Game.Content.Textures;

/// <summary>
/// A float RGBA image being painted. Per-pixel passes run rows in parallel; every pixel depends only
/// on its own coordinates, so the result is the same on any number of cores.
/// </summary>
public sealed class TextureCanvas
{
    private readonly Vector4[] pixels;

    /// <summary>A transparent black canvas of the given size in pixels.</summary>
    public TextureCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new Vector4[width * height];
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The RGBA colour (0 to 1 each) at a pixel; coordinates wrap around the edges.</summary>
    public Vector4 this[int x, int y]
    {
        get => pixels[Wrap(y, Height) * Width + Wrap(x, Width)];
        set => pixels[Wrap(y, Height) * Width + Wrap(x, Width)] = value;
    }

    /// <summary>Paints every pixel from texture coordinates of its centre, u right and v down, both in [0, 1).</summary>
    public TextureCanvas Fill(Func<float, float, Vector4> shader)
    {
        var w = Width;
        var h = Height;
        Parallel.For(0, h, y =>
        {
            var v = (y + 0.5f) / h;
            var row = y * w;
            for (var x = 0; x < w; x++) pixels[row + x] = shader((x + 0.5f) / w, v);
        });
        return this;
    }

    /// <summary>Changes every pixel from its coordinates and current value.</summary>
    public TextureCanvas Apply(Func<float, float, Vector4, Vector4> shader)
    {
        var w = Width;
        var h = Height;
        Parallel.For(0, h, y =>
        {
            var v = (y + 0.5f) / h;
            var row = y * w;
            for (var x = 0; x < w; x++) pixels[row + x] = shader((x + 0.5f) / w, v, pixels[row + x]);
        });
        return this;
    }

    /// <summary>Blends <paramref name="color"/> over a pixel by <paramref name="amount"/>; coordinates wrap.</summary>
    public void Blend(int x, int y, Vector4 color, float amount)
    {
        ref var p = ref pixels[Wrap(y, Height) * Width + Wrap(x, Width)];
        p = Vector4.Lerp(p, color, Math.Clamp(amount, 0f, 1f));
    }

    /// <summary>Multiplies the colour channels of a pixel, leaving alpha; coordinates wrap.</summary>
    public void Shade(int x, int y, float factor)
    {
        ref var p = ref pixels[Wrap(y, Height) * Width + Wrap(x, Width)];
        p = new Vector4(p.X * factor, p.Y * factor, p.Z * factor, p.W);
    }

    /// <summary>
    /// The painted pixels as an engine texture named <paramref name="name"/>, sampled from the nearer mip
    /// level only (see <see cref="Texture.BlendMipLevels"/>).
    /// </summary>
    public Texture ToTexture(string name) =>
        new(name, Width, Height, ToRgba(pixels)) { BlendMipLevels = false };

    /// <summary>Float RGBA pixels (clamped to 0 to 1) as RGBA bytes, rounded to nearest.</summary>
    internal static byte[] ToRgba(Vector4[] pixels)
    {
        var bytes = new byte[pixels.Length * 4];
        for (var i = 0; i < pixels.Length; i++) ToRgba(pixels[i], bytes, i * 4);
        return bytes;
    }

    /// <summary>Writes one float RGBA pixel (clamped to 0 to 1) as four bytes at <paramref name="at"/>, rounded to nearest.</summary>
    internal static void ToRgba(Vector4 pixel, byte[] bytes, int at)
    {
        var p = Vector4.Clamp(pixel, Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
        bytes[at] = (byte)p.X;
        bytes[at + 1] = (byte)p.Y;
        bytes[at + 2] = (byte)p.Z;
        bytes[at + 3] = (byte)p.W;
    }

    private static int Wrap(int i, int n)
    {
        var r = i % n;
        return r < 0 ? r + n : r;
    }
}
