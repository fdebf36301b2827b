using System.Numerics;

namespace MissionShooter.Engine.Tests.Rendering;

public sealed class CameraMatricesTests
{
    private const float Aspect = 16f / 9f;

    // Camera at the origin; yaw in degrees (positive turns +Z toward +X); where a world point lands (0..1 from left, from top).
    [Theory]
    [InlineData(0f, 3f, 0f, 10f, true, false)]    // +X: right
    [InlineData(0f, -3f, 0f, 10f, false, false)]  // -X: left
    [InlineData(0f, 0f, 3f, 10f, null, true)]     // +Y: upper half
    [InlineData(90f, 10f, 0f, -3f, true, null)]   // facing +X, -Z is on the right
    [InlineData(90f, 10f, 0f, 3f, false, null)]    // facing +X, +Z is on the left
    public void PointsLandOnTheExpectedSide(float yaw, float x, float y, float z, bool? right, bool? top)
    {
        var rotation = MathUtil.FromEuler(0f, yaw, 0f);
        var vp = CameraMatrices.View(Vector3.Zero, rotation) * CameraMatrices.Perspective(60f, Aspect, 0.1f, 100f);
        Assert.True(CameraMatrices.WorldToViewport(new Vector3(x, y, z), vp, out var at));
        if (right is { } r) Assert.Equal(r, at.X > 0.5f);
        if (top is { } up) Assert.Equal(up, at.Y < 0.5f);
    }

    [Fact]
    public void ForwardIsTheCentreAndBehindIsRejected()
    {
        var vp = CameraMatrices.View(new Vector3(1f, 2f, 3f), Quaternion.Identity) * CameraMatrices.Perspective(60f, Aspect, 0.1f, 100f);
        Assert.True(CameraMatrices.WorldToViewport(new Vector3(1f, 2f, 20f), vp, out var centre));
        Assert.Equal(0.5f, centre.X, 4);
        Assert.Equal(0.5f, centre.Y, 4);
        Assert.False(CameraMatrices.WorldToViewport(new Vector3(1f, 2f, -5f), vp, out _));
    }

    [Theory]
    [InlineData(0.1f, -1f)]
    [InlineData(100f, 1f)]
    public void ClipPlanesMapToOpenGlDepth(float distance, float ndcDepth)
    {
        var clip = Vector4.Transform(new Vector4(0f, 0f, distance, 1f), CameraMatrices.Perspective(60f, Aspect, 0.1f, 100f));
        Assert.Equal(ndcDepth, clip.Z / clip.W, 4);
    }

    [Fact]
    public void VerticalFieldOfViewSpansTheHeight()
    {
        var vp = CameraMatrices.Perspective(90f, Aspect, 0.1f, 100f);
        Assert.True(CameraMatrices.WorldToViewport(new Vector3(0f, 10f, 10f), vp, out var edge)); // 45 degrees up
        Assert.Equal(0f, edge.Y, 4);
    }
}
