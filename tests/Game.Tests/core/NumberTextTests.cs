/*
 * Holds NumberText to the text .NET itself gives with the invariant culture, for integers and for
 * floats, both as a returned string and as characters written into a caller's span. It also pins
 * that figures in range come back as one shared string.
 */
using System.Globalization;
using MissionShooter.Game.Core;
using Xunit;

namespace MissionShooter.Game.Tests.core;

public sealed class NumberTextTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(999)]
    [InlineData(NumberText.Largest)]
    [InlineData(NumberText.Largest + 1)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    public void AWholeNumberReadsAsItsInvariantText(int value) =>
        Assert.Equal(value.ToString(CultureInfo.InvariantCulture), NumberText.Of(value));

    [Theory]
    [InlineData(0f)]
    [InlineData(1000f)]
    [InlineData(992f)]
    [InlineData(977.037f)]
    [InlineData(0.5f)]
    [InlineData(1000.5f)]
    [InlineData(1001f)]
    [InlineData(-8f)]
    [InlineData(12345678f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(-1.234567E+38f)]
    [InlineData(float.Epsilon)]
    public void AFloatReadsAsItsG7Text(float value)
    {
        // G7 keeps seven significant digits: 977.037 stays as it is, while 12345678 becomes
        // 1.234568E+07.
        var expected = value.ToString("G7", CultureInfo.InvariantCulture);
        Assert.Equal(expected, NumberText.Of(value));
        Span<char> into = stackalloc char[NumberText.MaxFloatLength];
        Assert.Equal(expected, new string(into[..NumberText.Write(value, into)]));
    }

    [Fact]
    public void AWholeFigureInRangeIsTheSameStringEachTime()
    {
        Assert.Same(NumberText.Of(640), NumberText.Of(640));
        Assert.Same(NumberText.Of(640), NumberText.Of(640f));
        // Negative zero compares equal to zero, so telling them apart takes more than a test by
        // value.
        Assert.Equal("-0", NumberText.Of(-0f));
        Span<char> into = stackalloc char[NumberText.MaxFloatLength];
        Assert.Equal("-0", new string(into[..NumberText.Write(-0f, into)]));
    }
}
