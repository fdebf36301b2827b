using System.Numerics;
using MissionShooter.Engine.Raylib;

namespace MissionShooter.Smoke.Tests;

/// <summary>The lit program is told which lights reach an object and whether fog can; a wrong answer drops light or fog from pixels that should have it.</summary>
public sealed class DrawFlagRuleTests
{
    private static readonly Vector4[] Lamps =
    {
        new(0f, 2f, 0f, 8f),   // slot 0: range 8 at the origin
        new(30f, 2f, 0f, 4f),  // slot 1: range 4, 30 m away along x
    };

    public static TheoryData<Vector3, float, int> Cases => new()
    {
        // centre, radius, expected point-light bits (fog off)
        { new Vector3(0f, 0f, 0f), 0.5f, 0b01 },
        // 9.9 m from lamp 0: out of its 8 m alone, in once the object's 2 m radius is counted.
        { new Vector3(9.9f, 2f, 0f), 1f, 0b00 },
        { new Vector3(9.9f, 2f, 0f), 2f, 0b01 },
        { new Vector3(30f, 2f, 5f), 1.5f, 0b10 },
        // A big object spanning both lamps gets both.
        { new Vector3(15f, 2f, 0f), 12f, 0b11 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ALightIsOnExactlyWhenItsRangeMeetsTheObjectsBounds(Vector3 centre, float radius, int expected) =>
        Assert.Equal(expected, DrawFlagRule.Of(Lamps, centre, radius, Vector3.Zero, fogOn: false, fogStart: 40f));

    [Theory]
    [InlineData(30f, 5f, false)]   // its far side at 35 m, before the fog starts at 40 m
    [InlineData(36f, 5f, true)]    // its far side reaches 41 m
    [InlineData(100f, 1f, true)]
    public void FogIsOnWhenTheObjectReachesPastTheFogsStart(float distance, float radius, bool fogged)
    {
        var flags = DrawFlagRule.Of(ReadOnlySpan<Vector4>.Empty, new Vector3(0f, 0f, distance), radius, Vector3.Zero, fogOn: true, fogStart: 40f);
        Assert.Equal(fogged, (flags & ShaderSources.FogFlag) != 0);
        Assert.Equal(0, DrawFlagRule.Of(ReadOnlySpan<Vector4>.Empty, new Vector3(0f, 0f, distance), radius, Vector3.Zero, fogOn: false, fogStart: 40f));
    }
}
