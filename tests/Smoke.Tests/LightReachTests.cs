using System.Numerics;
using MissionShooter.Engine.Raylib;

namespace MissionShooter.Smoke.Tests;

/// <summary>Each draw is lit only by the lights that can reach it; a wrong answer drops light from pixels that should have it.</summary>
public sealed class LightReachTests
{
    private static readonly Vector4[] Lamps =
    {
        new(0f, 2f, 0f, 8f),   // slot 0: range 8 near the origin
        new(30f, 2f, 0f, 4f),  // slot 1: range 4, 30 m away along x
    };

    public static TheoryData<Vector3, float, int> Cases => new()
    {
        // centre, radius, expected light bits
        { new Vector3(0f, 0f, 0f), 0.5f, 0b01 },
        // 9.9 m from lamp 0: out of its 8 m with a 1 m radius, in once the radius is 2 m.
        { new Vector3(9.9f, 2f, 0f), 1f, 0b00 },
        { new Vector3(9.9f, 2f, 0f), 2f, 0b01 },
        { new Vector3(30f, 2f, 5f), 1.5f, 0b10 },
        // A big object spanning both lamps gets both.
        { new Vector3(15f, 2f, 0f), 12f, 0b11 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ALightIsInExactlyWhenItsRangeMeetsTheObjectsBounds(Vector3 centre, float radius, int expected) =>
        Assert.Equal(expected, LightReach.Mask(Lamps, centre, radius));
}
