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
    public void AFloatReadsAsItsG7Text(float value) =>
        Assert.Equal(value.ToString("G7", CultureInfo.InvariantCulture), NumberText.Of(value));

    [Fact]
    public void AWholeFigureInRangeIsTheSameStringEachTime()
    {
        Assert.Same(NumberText.Of(640), NumberText.Of(640));
        Assert.Same(NumberText.Of(640), NumberText.Of(640f));
        Assert.Equal("-0", NumberText.Of(-0f));
    }
}
