using System.Numerics;
using MissionShooter.Engine.Raylib;

namespace MissionShooter.Smoke.Tests;

/// <summary>
/// Screen images drawn smaller than their texture come from copies made at the drawn size: when a copy
/// is made, used and dropped, and that a copy shows what trilinear minification of the texture shows.
/// </summary>
public sealed class MinifiedImageTests
{
    public static TheoryData<int, string, string, int> CacheCases => new()
    {
        // capacity; frames split by '|', each a list of draws "<key><width>"; per draw Plain / Make / Use; copies released by the end
        { 32, "a10|a10|a10|a10", "P|P|M|U", 0 },
        // A frame without the draw starts the count again.
        { 32, "a10|a10||a10|a10|a10", "P|P||P|P|M", 0 },
        // A size that keeps changing never gets a copy.
        { 32, "a10|a11|a12|a13|a14|a15", "P|P|P|P|P|P", 0 },
        // At most two copies a frame; the third waits a frame.
        { 32, "a1 b1 c1|a1 b1 c1|a1 b1 c1|a1 b1 c1", "P P P|P P P|M M P|U U M", 0 },
        // Drawn twice in one frame counts as one frame and the copy serves both.
        { 32, "a1 a1|a1 a1|a1 a1", "P P|P P|M U", 0 },
        // A full cache keeps the sizes drawn this frame and the last; an older one gives way.
        { 2, "a1 b1|c1|c1|c1|c1", "P P|P|P|P|M", 0 },
        // A size giving way releases its copy.
        { 1, "a1|a1|a1|||b1", "P|P|M|||P", 1 },
    };

    [Theory]
    [MemberData(nameof(CacheCases))]
    public void ACopyIsMadeForASizeDrawnInThreeFramesInARow(int capacity, string script, string expected, int released)
    {
        var gone = new List<int>();
        var cache = new SizedCopyCache<int>(gone.Add, capacity);
        var made = 0;
        var answers = new List<string>();
        foreach (var frame in script.Split('|'))
        {
            cache.BeginFrame();
            var row = new List<string>();
            foreach (var draw in frame.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var use = cache.Request(string.Intern(draw.Substring(0, 1)), new Vector4(int.Parse(draw.Substring(1)), 1, 0, 0), new Vector4(0, 0, 1, 1), out var slot, out _);
                if (use == CopyUse.Make) cache.Store(slot, ++made);
                row.Add(use.ToString().Substring(0, 1));
            }
            answers.Add(string.Join(' ', row));
        }
        Assert.Equal(expected, string.Join('|', answers));
        Assert.Equal(released, gone.Count);
    }

    [Fact]
    public void ACopyGoesWhenUndrawnAndAllGoOnClear()
    {
        var gone = new List<string>();
        var cache = new SizedCopyCache<string>(gone.Add);
        var whole = new Vector4(0, 0, 1, 1);
        for (var f = 0; f < SizedCopyCache<string>.SteadyFrames; f++)
        {
            cache.BeginFrame();
            if (cache.Request("icon", new Vector4(9, 9, 0, 0), whole, out var a, out _) == CopyUse.Make) cache.Store(a, "icon9");
            if (cache.Request("flag", new Vector4(9, 9, 0, 0), whole, out var b, out _) == CopyUse.Make) cache.Store(b, "flag9");
        }
        Assert.Equal(2, cache.Held);
        for (var f = 0; f < SizedCopyCache<string>.IdleFrames; f++)
        {
            cache.BeginFrame();
            Assert.Equal(CopyUse.Use, cache.Request("flag", new Vector4(9, 9, 0, 0), whole, out _, out var copy));
            Assert.Equal("flag9", copy);
        }
        Assert.Empty(gone);
        cache.BeginFrame();
        Assert.Equal(new[] { "icon9" }, gone);
        cache.Clear();
        Assert.Equal(new[] { "icon9", "flag9" }, gone);
        Assert.Equal(0, cache.Held);
    }

    public static TheoryData<float, float, float, float, int, int, float, bool, string> ResampleCases => new()
    {
        // source (u0, v0, u1, v1), copy size, sub-pixel phase across, levels blended, red of each copy pixel row by row. The 4x4 image: left half 0, right half 200.
        // Half size: level 1 exactly, its texel centres hit.
        { 0, 0, 1, 1, 2, 2, 0, true, "0 200 0 200" },
        // Quarter size: level 2, the average.
        { 0, 0, 1, 1, 1, 1, 0, true, "100" },
        // Squeezed in one direction only: the level follows the stronger squeeze, as the GPU's does.
        { 0, 0, 1, 1, 2, 1, 0, true, "100 100" },
        // The right half, halved: level 1's right column.
        { 0.5f, 0, 1, 1, 1, 2, 0, true, "200 200" },
        // Three quarters: between level 0 (bilinear, wrapping at the edge) and level 1, blended by the fraction.
        { 0, 0, 1, 1, 3, 3, 0, true, "14 100 186 14 100 186 14 100 186" },
        // The same from a texture that samples the nearer level only: level 0.
        { 0, 0, 1, 1, 3, 3, 0, false, "0 100 200 0 100 200 0 100 200" },
        // Drawn from half a pixel across: the pixels sample half a pixel further on, as the draw itself would.
        { 0, 0, 1, 1, 2, 2, -0.5f, true, "100 100 100 100" },
    };

    [Theory]
    [MemberData(nameof(ResampleCases))]
    public void TheCopyShowsTheTrilinearMinification(float u0, float v0, float u1, float v1, int width, int height, float phase, bool blend, string expectedRed)
    {
        var rgba = new byte[4 * 4 * 4];
        for (var y = 0; y < 4; y++)
            for (var x = 0; x < 4; x++)
            {
                var o = (y * 4 + x) * 4;
                rgba[o] = (byte)(x < 2 ? 0 : 200);
                rgba[o + 1] = 7;
                rgba[o + 3] = 255;
            }
        var copy = MipResampler.Minify(rgba, 4, 4, new Vector4(u0, v0, u1, v1), width, height, new Vector2(width, height), new Vector2(phase, 0), blend);
        Assert.Equal(width * height * 4, copy.Length);
        var red = new List<int>();
        for (var i = 0; i < copy.Length; i += 4)
        {
            red.Add(copy[i]);
            Assert.Equal((7, 0, 255), (copy[i + 1], copy[i + 2], copy[i + 3]));
        }
        Assert.Equal(expectedRed, string.Join(' ', red));
    }
}
