/*
 * Measures the generated textures from their raw bytes, four to a pixel, instead of comparing them
 * with stored pictures. Two theories take their cases from data methods, one over the library's
 * own name list and one over the tiling set. Private helpers boil a texture, or a pair, down to a
 * single average that the tests hold against a threshold. The remaining tests cover mip levels,
 * seeds, weapon skins and the PNG encoder, whose output is unpacked here by hand.
 */
using System.IO.Compression;
using MissionShooter.Engine;
using MissionShooter.Game.Content;
using MissionShooter.Game.Content.Textures;

namespace MissionShooter.Game.Tests.content;

public class TextureTests
{
    /// <summary>
    /// A name in this set is held to two rules: its opposite edges must meet, and it must not blend
    /// mip levels.
    /// </summary>
    private static readonly HashSet<string> tiling = new()
    {
        TextureNames.Concrete, TextureNames.Brick, TextureNames.WoodPlanks, TextureNames.MetalBrushed, TextureNames.MetalCorrugated,
        TextureNames.Sand, TextureNames.CamoWoodland, TextureNames.CamoDesert, TextureNames.GunDefault, TextureNames.SmgDefault,
        TextureNames.HmgDefault, TextureNames.GunSkin, TextureNames.SmgSkin, TextureNames.HmgSkin,
    };

    public static TheoryData<string> AllTextures()
    {
        var data = new TheoryData<string>();
        // The cases come from the library's own list, so a texture added there is checked without
        // a change here.
        foreach (var name in ContentLibrary.Shared.TextureNames) data.Add(name);
        return data;
    }

    public static TheoryData<string> TilingTextures()
    {
        var data = new TheoryData<string>();
        foreach (var name in tiling) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllTextures))]
    public void HasAPowerOfTwoSizeAndVisibleDetail(string name)
    {
        var texture = ContentLibrary.Shared.Texture(name);
        Assert.Equal(name, texture.Name);
        // A power of two has a single bit set, so 64 & 63 is 0 while 96 & 95 is 64. Zero would
        // pass the mask too, but the minimum of 16 rules it out.
        Assert.True(texture.Width >= 16 && (texture.Width & (texture.Width - 1)) == 0, $"{name} is {texture.Width} wide");
        Assert.Equal(texture.Width * texture.Height * 4, texture.Pixels.Length);
        // Icons carry their picture in alpha, surfaces in colour; both must vary well beyond noise.
        var channel = name.StartsWith("Icon") || name.StartsWith("Crosshair") || name == TextureNames.HitArrow ? 3 : -1;
        // Channel 3 is the alpha byte; -1 makes the helper weigh red, green and blue into one
        // brightness.
        var deviation = StandardDeviation(texture, channel);
        Assert.True(deviation > 5f, $"{name} looks flat ({deviation:F1})");
    }

    [Theory]
    [MemberData(nameof(TilingTextures))]
    public void OppositeEdgesMeetLikeNeighbouringPixels(string name)
    {
        var t = ContentLibrary.Shared.Texture(name);
        var seamAcross = ColumnDifference(t, t.Width - 1, 0);
        var seamDown = RowDifference(t, t.Height - 1, 0);
        // The mean of four neighbouring pairs, two of columns and two of rows, is this texture's
        // own normal step, so a coarse pattern is allowed a larger seam than a smooth one.
        var inside = (ColumnDifference(t, t.Width / 2 - 1, t.Width / 2) + ColumnDifference(t, t.Width / 3, t.Width / 3 + 1)
            + RowDifference(t, t.Height / 2 - 1, t.Height / 2) + RowDifference(t, t.Height / 3, t.Height / 3 + 1)) / 4f;
        // With an inside step of 10 the seam may reach 27. The added 2 leaves a nearly flat
        // texture some room when its inside step is close to 0.
        Assert.True(seamAcross <= inside * 2.5f + 2f, $"{name}: left-right seam {seamAcross:F1} against {inside:F1} inside");
        Assert.True(seamDown <= inside * 2.5f + 2f, $"{name}: top-bottom seam {seamDown:F1} against {inside:F1} inside");
    }

    [Fact]
    public void SurfacesSampleOneMipLevel()
    {
        // One level per fetch reads half the texels of blending two; the sand, which stretches to the
        // horizon, brings its own levels so that no step between them shows.
        foreach (var name in tiling)
            Assert.False(ContentLibrary.Shared.Texture(name).BlendMipLevels, name);
        Assert.NotNull(ContentLibrary.Shared.Texture(TextureNames.Sand).MipLevels);
    }

    [Fact]
    public void SandKeepsItsFineContrastFromMipLevelToLevel()
    {
        // Where the sampled level changes, a level with much less texel-to-texel contrast than the one
        // before shows as a line across the ground; plain averaging of the grain would halve it per level.
        var sand = ContentLibrary.Shared.Texture(TextureNames.Sand);
        // The full-size image is not in this list: entry 0 is level 1, at half the width, hence
        // the index level - 1 below.
        var levels = sand.MipLevels!;
        var previous = FineContrast(sand.Pixels, sand.Width);
        for (var level = 1; level <= 5; level++)
        {
            var contrast = FineContrast(levels[level - 1], sand.Width >> level);
            // Each level is compared with the one before it, not with the full image, because the
            // jump between neighbours is what shows.
            Assert.True(contrast / previous is >= 0.7f and <= 1.5f, $"level {level}: {contrast:F2} after {previous:F2}");
            previous = contrast;
        }
    }

    /// <summary>
    /// Averages, over a square image, how far each texel's mean of red, green and blue lies from
    /// that of the texel to its right. Alpha is left out.
    /// </summary>
    private static float FineContrast(byte[] rgba, int width)
    {
        var sum = 0f;
        for (var y = 0; y < width; y++)
        for (var x = 0; x < width; x++)
        {
            var i = (y * width + x) * 4;
            // The modulo pairs the last column with column 0, so a row of the tile is measured as
            // a closed ring.
            var j = (y * width + (x + 1) % width) * 4;
            sum += MathF.Abs(rgba[i] + rgba[i + 1] + rgba[i + 2] - rgba[j] - rgba[j + 1] - rgba[j + 2]) / 3f;
        }
        return sum / (width * width);
    }

    [Fact]
    public void GenerationIsRepeatableAndSeedsMatter()
    {
        // Two separate calls are compared byte by byte: the same size and seed must give equal
        // pixels, and changing the seed from 5 to 6 must change them.
        Assert.Equal(MasonryTextures.Brick(128, 5).Pixels, MasonryTextures.Brick(128, 5).Pixels);
        Assert.NotEqual(MasonryTextures.Brick(128, 5).Pixels, MasonryTextures.Brick(128, 6).Pixels);
    }

    [Fact]
    public void UpgradedSkinsDifferFromTheIssueFinish()
    {
        var library = ContentLibrary.Shared;
        for (var weapon = 0; weapon < 3; weapon++)
        {
            var plain = library.WeaponSkin(weapon, upgraded: false);
            var skin = library.WeaponSkin(weapon, upgraded: true);
            Assert.NotSame(plain, skin);
            var change = MeanPixelDistance(plain, skin);
            // The distance adds up four channels, so 60 means an average change of 15 per channel
            // out of 255.
            Assert.True(change > 60f, $"weapon {weapon} skin hardly differs ({change:F1})");
        }
        Assert.NotSame(library.WeaponSkin(0, true), library.WeaponSkin(0, true, secondPistol: true));
    }

    [Fact]
    public void PngHoldsTheImageExactly()
    {
        var texture = HudIcons.Pause(16);
        var png = PngEncoder.Encode(texture);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
        // In a PNG chunk the four bytes before the type hold the data length, and the data starts
        // right after the type's four letters.
        var idat = IndexOf(png, "IDAT"u8.ToArray());
        // The length is big-endian: the bytes 0, 0, 1, 2 give 258.
        var length = (png[idat - 4] << 24) | (png[idat - 3] << 16) | (png[idat - 2] << 8) | png[idat - 1];
        using var z = new ZLibStream(new MemoryStream(png, idat + 4, length), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var rows = raw.ToArray();
        var stride = 16 * 4;
        for (var y = 0; y < 16; y++)
        {
            // Each unpacked row is one filter byte and then 64 pixel bytes, so row y starts at y *
            // 65. Filter 0 leaves the bytes as they are, which allows the direct comparison below.
            Assert.Equal(0, rows[y * (stride + 1)]);
            Assert.Equal(texture.Pixels.AsSpan(y * stride, stride).ToArray(), rows.AsSpan(y * (stride + 1) + 1, stride).ToArray());
        }
    }

    /// <summary>
    /// Takes the mean of the squares less the square of the mean in one pass. For the values 0 and
    /// 10 that is 50 - 25, so the result is 5.
    /// </summary>
    private static float StandardDeviation(Texture t, int channel)
    {
        double sum = 0, sq = 0;
        var n = t.Width * t.Height;
        for (var i = 0; i < n; i++)
        {
            var p = t.Pixels;
            double v = channel >= 0 ? p[i * 4 + channel] : 0.3 * p[i * 4] + 0.59 * p[i * 4 + 1] + 0.11 * p[i * 4 + 2];
            sum += v;
            sq += v * v;
        }
        var mean = sum / n;
        // Rounding can push the variance of a flat image slightly below zero, and the square root
        // would then be NaN.
        return (float)Math.Sqrt(Math.Max(0, sq / n - mean * mean));
    }

    private static float ColumnDifference(Texture t, int a, int b)
    {
        var total = 0f;
        for (var y = 0; y < t.Height; y++) total += PixelDistance(t, a, y, b, y);
        return total / t.Height;
    }

    private static float RowDifference(Texture t, int a, int b)
    {
        var total = 0f;
        for (var x = 0; x < t.Width; x++) total += PixelDistance(t, x, a, x, b);
        return total / t.Width;
    }

    private static float MeanPixelDistance(Texture a, Texture b)
    {
        // The loop below indexes both arrays by the first one's length, so they have to match.
        Assert.Equal(a.Pixels.Length, b.Pixels.Length);
        double sum = 0;
        for (var i = 0; i < a.Pixels.Length; i++) sum += Math.Abs(a.Pixels[i] - b.Pixels[i]);
        return (float)(sum / (a.Width * a.Height));
    }

    /// <summary>
    /// Adds the absolute differences of all four channels, giving 0 for equal pixels and at most
    /// 1020.
    /// </summary>
    private static float PixelDistance(Texture t, int x0, int y0, int x1, int y1)
    {
        var i = (y0 * t.Width + x0) * 4;
        var j = (y1 * t.Width + x1) * 4;
        var d = 0f;
        for (var c = 0; c < 4; c++) d += Math.Abs(t.Pixels[i + c] - t.Pixels[j + c]);
        return d;
    }

    /// <summary>
    /// Gives the first position where the pattern matches, or -1; a pattern longer than the data
    /// never enters the loop.
    /// </summary>
    private static int IndexOf(byte[] data, byte[] pattern)
    {
        for (var i = 0; i + pattern.Length <= data.Length; i++)
            if (data.AsSpan(i, pattern.Length).SequenceEqual(pattern)) return i;
        return -1;
    }
}
