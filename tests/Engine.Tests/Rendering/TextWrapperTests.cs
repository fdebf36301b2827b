/*
 * Checks how text is broken into lines, using a measurer with a fixed character width so the
 * expected breaks can be counted by hand. A width of 0 means no limit.
 */
namespace MissionShooter.Engine.Tests.Rendering;

public sealed class TextWrapperTests
{
    // With the approximate measurer at size 10 every character is 5.5 px wide: 20 px holds 3 characters.
    [Theory]
    [InlineData("ab cd", 0f, new[] { "ab cd" })]
    [InlineData("ab cd", 20f, new[] { "ab", "cd" })]
    [InlineData("ab cd ef", 50f, new[] { "ab cd ef" })]
    [InlineData("abcdefg", 20f, new[] { "abc", "def", "g" })]
    [InlineData("ab\n\ncd", 100f, new[] { "ab", "", "cd" })]
    [InlineData("a   b", 12f, new[] { "a", "b" })]
    [InlineData("", 100f, new[] { "" })]
    public void BreaksAtFeedsThenWordsThenCharacters(string text, float width, string[] expected)
    {
        var lines = new List<TextLine>();
        // The wrapper fills the list with start and length ranges into the source text, so the
        // strings are cut out here for comparison.
        TextWrapper.Wrap(text, 10f, width, new ApproximateTextMeasurer(), lines);
        var got = new string[lines.Count];
        for (var i = 0; i < lines.Count; i++) got[i] = text.Substring(lines[i].Start, lines[i].Length);
        Assert.Equal(expected, got);
        // Spaces dropped at a break must not count towards the width: "a" from "a   b" measures
        // 5.5, not 22.
        foreach (var line in lines) Assert.Equal(line.Length * 5.5f, line.Width, 3);
    }
}
