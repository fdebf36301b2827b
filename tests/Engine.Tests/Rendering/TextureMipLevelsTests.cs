/*
 * Checks which sets of ready-made mip levels a texture accepts, building each from a short text of
 * sizes and expecting an `ArgumentException` for a chain that is incomplete, mis-sized or too
 * long.
 */
namespace MissionShooter.Engine.Tests.Rendering;

public sealed class TextureMipLevelsTests
{
    /// <summary>
    /// Halving rounds down and stops at 1: 6x6 goes to 3x3, then 1x1.
    /// </summary>
    public static TheoryData<int, int, string, bool> Chains => new()
    {
        // width, height, the levels' sizes below the full image, whether the chain is accepted
        { 8, 4, "4x2 2x1 1x1", true },
        { 1, 1, "", true },
        { 8, 4, "4x2 2x1", false },
        { 8, 4, "4x2 2x2 1x1", false },
        { 8, 4, "4x2 2x1 1x1 1x1", false },
        { 6, 6, "3x3 1x1", true },
    };

    [Theory]
    [MemberData(nameof(Chains))]
    public void OwnMipLevelsMustHalveDownToOneTexel(int width, int height, string sizes, bool accepted)
    {
        // A size such as "4x2" becomes a buffer of 4 * 2 * 4 = 32 bytes, so the texture can judge
        // a level only by its length. An empty text gives no levels.
        var levels = sizes.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(s => s.Split('x').Select(int.Parse).ToArray())
            .Select(s => new byte[s[0] * s[1] * 4])
            .ToArray();
        Texture Make() => new("t", width, height) { MipLevels = levels };
        if (accepted) Assert.Same(levels, Make().MipLevels);
        else Assert.Throws<ArgumentException>(Make);
    }
}
