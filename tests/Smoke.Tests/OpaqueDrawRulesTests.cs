using MissionShooter.Engine;
using MissionShooter.Engine.Raylib;

namespace MissionShooter.Smoke.Tests;

/// <summary>
/// Which program an opaque surface draws with and in what order. A surface wrongly judged uncut would
/// lose its holes (bullet marks drawn as squares); the order decides how much the depth test saves.
/// </summary>
public sealed class OpaqueDrawRulesTests
{
    public static TheoryData<MaterialKind, float, float, float, bool> CutoutCases => new()
    {
        // kind, colour alpha, lowest texel alpha, lowest vertex alpha, needs the cutout program
        { MaterialKind.Lit, 1f, 1f, 1f, false },
        { MaterialKind.Unlit, 1f, 1f, 1f, false },
        // A decal texture with clear texels.
        { MaterialKind.Lit, 1f, 0f, 1f, true },
        { MaterialKind.Unlit, 1f, 0.2f, 1f, true },
        // Each factor alone is above half, their product is not: some fragment can still be cut.
        { MaterialKind.Lit, 0.7f, 0.7f, 1f, true },
        { MaterialKind.Lit, 1f, 0.8f, 0.6f, true },
        { MaterialKind.Lit, 0.5f, 1f, 1f, false },
        { MaterialKind.Lit, 1f, 1f, 0.4f, true },
        // Blended surfaces are never cut, whatever their alpha.
        { MaterialKind.Transparent, 0.1f, 0f, 0f, false },
    };

    [Theory]
    [MemberData(nameof(CutoutCases))]
    public void OnlySurfacesWithAFragmentBelowHalfAlphaNeedTheCutout(MaterialKind kind, float colour, float texel, float vertex, bool expected) =>
        Assert.Equal(expected, SurfaceCutout.Needed(kind, colour, texel, vertex));

    [Fact]
    public void TheLowestAlphaIsFoundAmongEveryTexel()
    {
        var rgba = new byte[] { 0, 0, 0, 255, 9, 9, 9, 200, 255, 255, 255, 128, 1, 2, 3, 255 };
        Assert.Equal(128 / 255f, SurfaceCutout.LowestAlpha(rgba));
        Assert.Equal(1f, SurfaceCutout.LowestAlpha(Array.Empty<byte>()));
    }

    [Fact]
    public void NearDrawsComeFirstThenBackdropsThenCutouts()
    {
        // distance, bounding radius, cutout; listed in the order they must draw
        var order = new[]
        {
            OpaqueOrder.Key(0f, 1f, false),
            OpaqueOrder.Key(2f, 5f, false),
            OpaqueOrder.Key(150f, 20f, false),
            // The ground: the eye stands inside its sphere, yet it goes after everything in front of it.
            OpaqueOrder.Key(1f, 99f, false),
            OpaqueOrder.Key(60f, 61f, false),
            OpaqueOrder.Key(0.5f, 0.2f, true),
            OpaqueOrder.Key(3f, 99f, true),
        };
        for (var i = 1; i < order.Length; i++) Assert.True(order[i - 1] < order[i], $"key {i - 1} should sort before key {i}");
    }

    public static TheoryData<int, int[]> FlushCases => new()
    {
        // groups in the pass, the groups after which it is flushed
        { 1, Array.Empty<int>() },
        { RasterFlush.MinGroups - 1, Array.Empty<int>() },
        { RasterFlush.MinGroups, new[] { RasterFlush.MinGroups / 4 - 1 } },
        { 9, new[] { 1 } },
        { 147, new[] { 35 } },
    };

    [Theory]
    [MemberData(nameof(FlushCases))]
    public void ALongOpaquePassIsFlushedOnceAfterItsFirstQuarter(int groups, int[] expected) =>
        Assert.Equal(expected, Enumerable.Range(0, groups).Where(g => RasterFlush.After(g, groups)).ToArray());

    public static TheoryData<string, string> LateTextureCases => new()
    {
        // one frame's binds ('|' is the flush), the textures bound first at the start of the next frame
        { "1 2 3", "" },
        { "1 | 2 3", "2 3" },
        // Bound before the flush: already known to the batch in flight when drawn again after it.
        { "1 2 | 1 3 2", "3" },
        { "| 5 5 6", "5 6" },
        { "4 | | 4", "" },
    };

    [Theory]
    [MemberData(nameof(LateTextureCases))]
    public void TexturesFirstBoundAfterAFlushAreBoundFirstNextFrame(string frame, string expected)
    {
        var late = new LateTextures();
        late.BeginFrame();
        Play(late, frame);
        late.BeginFrame();
        Assert.Equal(expected, string.Join(' ', late.Warm));
    }

    [Fact]
    public void ATextureOnlyEverDrawnLateStaysWarmedUntilItIsNoLongerDrawn()
    {
        var late = new LateTextures();
        var warmed = new List<string>();
        // The warming binds themselves are not the frame's: texture 7 keeps coming only after the flush.
        foreach (var frame in new[] { "1 | 7", "1 | 7", "1 | 7", "1 |", "1 | 7" })
        {
            late.BeginFrame();
            warmed.Add(string.Join(' ', late.Warm));
            Play(late, frame);
        }
        Assert.Equal(new[] { "", "7", "7", "7", "" }, warmed);
    }

    private static void Play(LateTextures late, string frame)
    {
        foreach (var step in frame.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (step == "|") late.Flushed();
            else late.Bound(uint.Parse(step, System.Globalization.CultureInfo.InvariantCulture));
        }
    }
}
