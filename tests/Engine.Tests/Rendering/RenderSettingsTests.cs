/*
 * Checks that each world has one settings object of its own, reachable both through
 * `RenderSettings.Of` and as a world service, and that the fog factor rises linearly and is
 * clamped.
 */
namespace MissionShooter.Engine.Tests.Rendering;

public sealed class RenderSettingsTests
{
    [Fact]
    public void OneInstancePerWorld()
    {
        using var a = new TestWorld();
        using var b = new TestWorld();
        var settings = RenderSettings.Of(a.World);
        Assert.Same(settings, RenderSettings.Of(a.World));
        Assert.Same(settings, a.World.GetService<RenderSettings>());
        Assert.NotSame(settings, RenderSettings.Of(b.World));
    }

    [Theory]
    [InlineData(true, 5f, 0f)]
    [InlineData(true, 10f, 0f)]
    [InlineData(true, 20f, 0.5f)]
    [InlineData(true, 40f, 1f)]
    [InlineData(false, 40f, 0f)]
    public void FogIsLinearBetweenStartAndEnd(bool enabled, float distance, float expected)
    {
        // At distance 20 the factor is (20 - 10) / (30 - 10) = 0.5. Distances of 5 and 40 are held
        // at 0 and 1.
        var s = new RenderSettings { FogEnabled = enabled, FogStart = 10f, FogEnd = 30f };
        Assert.Equal(expected, s.FogFactor(distance), 4);
    }
}
