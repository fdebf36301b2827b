namespace MissionShooter.Engine;

/// <summary>An RGBA8 image made by code; renderers upload it once and keep their handle here.</summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, byte[]? rgba = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width));
        Name = name;
        Width = width;
        Height = height;
        Pixels = rgba ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size", nameof(rgba));
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Row-major RGBA bytes, top row first.</summary>
    public byte[] Pixels { get; }

    internal object? BackendHandle { get; set; }

    public override string ToString() => Name;
}
