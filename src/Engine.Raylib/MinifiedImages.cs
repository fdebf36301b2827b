using System.Numerics;
using Raylib_cs;

namespace MissionShooter.Engine.Raylib;

/// <summary>
/// Screen images drawn smaller than their texture, from copies made at the drawn pixel size
/// (<see cref="MipResampler"/>) and uploaded without mipmaps. The software GL makes the first draw of a
/// mipmapped texture after the 3D passes wait until its rasterisers have finished the 3D work, so the
/// HUD's driver work and rasterisation would run after it instead of alongside; a copy without mipmaps
/// drawn 1:1 does not start that wait and shows what the trilinear draw showed.
/// </summary>
internal sealed unsafe class MinifiedImages : IDisposable
{
    private readonly SizedCopyCache<Texture2D> cache = new(static t => RL.UnloadTexture(t));

    /// <summary>Starts a frame's screen list: unloads copies that have gone undrawn.</summary>
    public void BeginFrame() => cache.BeginFrame();

    /// <summary>
    /// The copy to draw for <paramref name="texture"/>'s <paramref name="source"/> over
    /// <paramref name="destination"/> and the whole-pixel rectangle to draw it 1:1 at, or false when the
    /// draw should use the texture itself (not minified, or a placement not yet drawn in enough
    /// consecutive frames).
    /// </summary>
    public bool TryGet(Texture texture, Vector4 source, Rectangle destination, out Texture2D copy, out Rectangle at)
    {
        copy = default;
        at = default;
        if (destination.Width <= 0f || destination.Height <= 0f || source.Z <= source.X || source.W <= source.Y) return false;
        var sourceWidth = (source.Z - source.X) * texture.Width;
        var sourceHeight = (source.W - source.Y) * texture.Height;
        if (sourceWidth <= destination.Width && sourceHeight <= destination.Height) return false;
        // The pixels the draw covers are those whose centres fall inside it.
        var left = MathF.Ceiling(destination.X - 0.5f);
        var top = MathF.Ceiling(destination.Y - 0.5f);
        var width = (int)(MathF.Ceiling(destination.X + destination.Width - 0.5f) - left);
        var height = (int)(MathF.Ceiling(destination.Y + destination.Height - 0.5f) - top);
        if (width < 1 || height < 1) return false;
        var offset = new Vector2(left - destination.X, top - destination.Y);
        var placement = new Vector4(destination.Width, destination.Height, offset.X, offset.Y);
        at = new Rectangle(left, top, width, height);
        switch (cache.Request(texture, placement, source, out var slot, out copy))
        {
            case CopyUse.Use:
                return true;
            case CopyUse.Make:
                var pixels = MipResampler.Minify(texture.Pixels, texture.Width, texture.Height, source, width, height, new Vector2(destination.Width, destination.Height), offset, texture.BlendMipLevels);
                copy = Upload(pixels, width, height);
                cache.Store(slot, copy);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Unloads every copy.</summary>
    public void Dispose() => cache.Clear();

    private static Texture2D Upload(byte[] rgba, int width, int height)
    {
        Texture2D gpu;
        fixed (byte* pixels = rgba)
        {
            var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = RL.LoadTextureFromImage(image);
        }
        RL.SetTextureFilter(gpu, TextureFilter.Bilinear);
        RL.SetTextureWrap(gpu, TextureWrap.Clamp);
        return gpu;
    }
}
