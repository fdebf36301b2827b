/*
 * Verifies the rotation conventions, the parent and child arithmetic and the local matrix that the
 * engine builds on System.Numerics. The angle tests call MathUtil directly with known values,
 * while the hierarchy test moves real objects in a world. Most comparisons allow for rounding, but
 * the matrix test demands exact equality.
 */
using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Engine.Tests.Core;

public class TransformTests
{
    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]
    [InlineData(0f, -90f, 0f, -1f, 0f, 0f)]
    [InlineData(30f, 0f, 0f, 0f, -0.5f, 0.8660254f)]
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    public void EulerAnglesTurnForwardAsTheEngineConventionSays(float x, float y, float z, float fx, float fy, float fz)
    {
        // Forward is +Z. A positive Y angle turns it towards +X, and a positive X angle tips it
        // down, so 30 degrees gives Y = -0.5.
        var f = Vector3.Transform(Vector3.UnitZ, MathUtil.FromEuler(x, y, z));
        Assert.Equal(fx, f.X, 4);
        Assert.Equal(fy, f.Y, 4);
        Assert.Equal(fz, f.Z, 4);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 45f, 0f)]
    [InlineData(0f, 270f, 15f)]
    public void EulerRoundTrips(float x, float y, float z)
    {
        // Angles come back from 0 up to 360, so 350 must not return as -10 nor 270 as -90.
        var e = MathUtil.ToEuler(MathUtil.FromEuler(x, y, z));
        Assert.Equal(x, e.X, 3);
        Assert.Equal(y, e.Y, 3);
        Assert.Equal(z, e.Z, 3);
    }

    [Fact]
    public void ChildFollowsParentAndKeepsWorldPoseWhenReparented()
    {
        using var t = new TestWorld();
        var parent = new GameObject(t.World, "p");
        var child = new GameObject(t.World, "c");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.Rotation = MathUtil.FromEuler(0, 90, 0);
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = new Vector3(0, 0, 2);
        // The parent's 90 degree turn carries local (0, 0, 2) to (2, 0, 0), and adding its
        // position gives 12.
        Assert.Equal(new Vector3(12, 0, 0), Round(child.Transform.Position));

        // Without the false argument the world pose is kept, so position and heading must survive
        // the loss of the parent.
        child.Transform.SetParent(null);
        Assert.Equal(new Vector3(12, 0, 0), Round(child.Transform.Position));
        Assert.Equal(90f, child.Transform.EulerAngles.Y, 3);
        // The point lies (0, 0, -2) from the parent; undoing the 90 degree turn makes that (2, 0,
        // 0).
        Assert.Equal(new Vector3(2, 0, 0), Round(parent.Transform.InverseTransformPoint(new Vector3(10, 0, -2))));
    }

    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    public void DeltaAngleIsShortestSignedDifference(float a, float b, float expected) =>
        Assert.Equal(expected, MathUtil.DeltaAngle(a, b), 4);

    [Fact]
    public void TheLocalMatrixIsExactlyScaleThenRotationThenTranslation()
    {
        // A fixed seed repeats the same poses on each run, so a failure can be reproduced.
        var random = new Random(7);
        float Next(float range) => (float)(random.NextDouble() * 2.0 - 1.0) * range;
        // These come first so that unscaled, uneven, mirrored and flattened shapes are covered
        // whatever the random values are.
        var scales = new[] { Vector3.One, new Vector3(2f, 0.5f, 3f), new Vector3(-1f, 1f, 0.25f), new Vector3(0f, 1f, 1f) };
        for (var i = 0; i < 200; i++)
        {
            var position = new Vector3(Next(100f), Next(100f), Next(100f));
            var rotation = Quaternion.Normalize(new Quaternion(Next(1f), Next(1f), Next(1f), Next(1f)));
            var scale = i < scales.Length ? scales[i] : new Vector3(Next(4f), Next(4f), Next(4f));
            // System.Numerics multiplies row vectors from the left, so the leftmost factor, the
            // scale, applies first.
            var expected = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
            // No tolerance is given, so a LocalMatrix that is mathematically equal but rounds
            // differently in one element fails.
            Assert.Equal(expected, Transform.LocalMatrix(position, rotation, scale));
        }
    }

    /// <summary>
    /// Removes the tiny remainders a 90 degree turn leaves in floats, so that whole vectors can be
    /// compared exactly.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
