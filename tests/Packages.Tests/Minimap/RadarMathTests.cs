/*
 * Checks the radar's pure arithmetic without a world: projecting a world point to a pixel offset,
 * clamping it to the edge, and turning a forward vector into a heading and a heading into an
 * arrow. Offsets have X to the right and Y down, so ahead is negative Y.
 */
using System.Numerics;
using MissionShooter.Packages.Minimap;

namespace MissionShooter.Packages.Tests.Minimap;

public class RadarMathTests
{
    private const float Range = 50f;
    private const float Radius = 100f;

    [Theory]
    // heading, world point, orientation, expected offset in pixels (x right, y down)
    [InlineData(0f, 0f, 25f, MinimapOrientation.HeadingUp, 0f, -50f)]
    [InlineData(0f, 25f, 0f, MinimapOrientation.HeadingUp, 50f, 0f)]
    [InlineData(90f, 25f, 0f, MinimapOrientation.HeadingUp, 0f, -50f)]
    [InlineData(90f, 0f, 25f, MinimapOrientation.HeadingUp, -50f, 0f)]
    [InlineData(180f, 0f, 25f, MinimapOrientation.HeadingUp, 0f, 50f)]
    [InlineData(90f, 0f, 25f, MinimapOrientation.NorthUp, 0f, -50f)]
    [InlineData(-90f, -10f, -10f, MinimapOrientation.NorthUp, -20f, 20f)]
    public void PointsInRangeLandScaledAndTurnedByTheHeading(float heading, float x, float z, MinimapOrientation orientation, float ex, float ey)
    {
        // The player stands away from the origin and 7 m higher than the point, so only the
        // horizontal difference may count. At heading 90, a point 25 m east is straight ahead: 25
        // * 2 pixels gives (0, -50).
        var p = RadarMath.Project(new Vector3(3f, 7f, -2f), heading, new Vector3(3f + x, 0f, -2f + z), Range, Radius, orientation);
        Assert.False(p.Clamped);
        Assert.Equal(ex, p.Offset.X, 3);
        Assert.Equal(ey, p.Offset.Y, 3);
    }

    [Fact]
    public void AMarkerStraightAheadOfANorthFacingPlayerIsAboveTheCentre()
    {
        var p = RadarMath.Project(Vector3.Zero, RadarMath.HeadingDegrees(Vector3.UnitZ), new Vector3(0f, 0f, 10f), Range, Radius);
        Assert.True(p.Offset.Y < 0f);
        Assert.Equal(0f, p.Offset.X, 4);
    }

    [Theory]
    [InlineData(0f, 200f, 0f, 76f)]
    [InlineData(120f, -300f, 80f, 96f)]
    public void OutOfRangeIsPulledToTheEdgeAlongItsBearing(float heading, float x, float z, float edge)
    {
        var world = new Vector3(x, 0f, z);
        // A range of 1,000 m keeps the point unclamped, which gives the true bearing to compare
        // the clamped offset with.
        var free = RadarMath.Project(Vector3.Zero, heading, world, 1_000f, Radius);
        var p = RadarMath.Project(Vector3.Zero, heading, world, Range, Radius, MinimapOrientation.HeadingUp, edge);
        Assert.True(p.Clamped);
        Assert.Equal(edge, p.Offset.Length(), 3);
        Assert.Equal(Vector2.Normalize(free.Offset).X, Vector2.Normalize(p.Offset).X, 4);
        Assert.Equal(Vector2.Normalize(free.Offset).Y, Vector2.Normalize(p.Offset).Y, 4);
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 0f)]
    [InlineData(1f, 0f, 0f, 90f)]
    [InlineData(0f, 0f, -1f, 180f)]
    [InlineData(-1f, 0f, 0f, -90f)]
    [InlineData(0f, 1f, 0f, 0f)]
    public void HeadingIsTheYawOfTheForwardVector(float x, float y, float z, float expected)
    {
        // 180 and -180 degrees are the same direction, so the sign is ignored there. The straight
        // up vector has no yaw and must give 0.
        Assert.Equal(expected, MathF.Abs(expected) == 180f ? MathF.Abs(RadarMath.HeadingDegrees(new Vector3(x, y, z))) : RadarMath.HeadingDegrees(new Vector3(x, y, z)), 3);
    }

    [Fact]
    public void TheArrowPointsUpWhenHeadingUpAndTurnsWhenNorthUp()
    {
        // With heading up the map turns instead of the arrow, so the 73 degrees have no effect.
        Assert.Equal(new Vector2(0f, -1f), RadarMath.ArrowDirection(73f, MinimapOrientation.HeadingUp));
        var east = RadarMath.ArrowDirection(90f, MinimapOrientation.NorthUp);
        Assert.Equal(1f, east.X, 4);
        Assert.Equal(0f, east.Y, 4);
    }
}
