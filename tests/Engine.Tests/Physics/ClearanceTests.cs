/*
 * Compares the distance bounds in Clearance with brute-force sampling on random shapes and with
 * gaps known by construction, then checks what a CharacterMover does at such small gaps. The
 * sampling helpers at the end serve as the reference: they can only overestimate the true
 * distance, which decides how each comparison and tolerance must be read.
 */
using System.Numerics;
using MissionShooter.Engine.Physics;

namespace MissionShooter.Engine.Tests.Physics;

/// <summary>
/// The cheap distance bounds that let depenetration skip an exact contact test must never claim more room
/// than there is, and the mover must still be pushed out of everything it nearly touches.
/// </summary>
public sealed class ClearanceTests
{
    [Fact]
    public void Bounds_never_exceed_the_true_distance_and_are_exact_facing_a_box_face()
    {
        // The fixed seed repeats the same 400 cases on a given runtime, so the case number in a
        // failure message identifies its input.
        var random = new Random(11);
        for (int i = 0; i < 400; i++)
        {
            Quaternion q = Quaternion.Normalize(new Quaternion(Spread(random), Spread(random), Spread(random), Spread(random)));
            Vector3 centre = new(Spread(random) * 2f, Spread(random) * 2f, Spread(random) * 2f);
            Vector3 half = new(0.1f + (float)random.NextDouble(), 0.1f + (float)random.NextDouble(), 0.1f + (float)random.NextDouble());
            Vector3 p0 = new(Spread(random) * 4f, Spread(random) * 4f, Spread(random) * 4f);
            Vector3 p1 = p0 + new Vector3(Spread(random), Spread(random), Spread(random));
            Vector3 q0 = new(Spread(random) * 4f, Spread(random) * 4f, Spread(random) * 4f);
            Vector3 q1 = q0 + new Vector3(Spread(random), Spread(random), Spread(random));

            float gap = Clearance.SegmentBoxGap(p0, p1, centre, Vector3.Transform(Vector3.UnitX, q),
                Vector3.Transform(Vector3.UnitY, q), Vector3.Transform(Vector3.UnitZ, q), half);
            // Only the upper side is checked, because a box bound may be lower than the true
            // distance; a higher one would let a real contact be skipped.
            Assert.True(gap <= SampledBoxDistance(p0, p1, centre, q, half) + 1e-4f, $"box case {i}: bound {gap}");
            float between = Clearance.SegmentDistance(p0, p1, q0, q1);
            Assert.True(between <= SampledSegmentDistance(p0, p1, q0, q1) + 1e-4f, $"segment case {i}: {between}");
            // The segment distance must also not be too low. Each segment is at most √3, about
            // 1.73 long, so with 200 intervals the nearest sample lies within 0.0043 on each one.
            // Sampling thus overestimates by at most 0.0087, inside the 0.01 allowed.
            Assert.True(between >= SampledSegmentDistance(p0, p1, q0, q1) - 0.01f, $"segment case {i} too low: {between}");
        }

        // A capsule's axis over a floor and beside a wall turned 30 degrees: the bound is the real gap.
        Quaternion turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 6f);
        Vector3 wallNormal = Vector3.Transform(Vector3.UnitX, turned);
        (Vector3 P0, Vector3 P1, Vector3 Centre, Quaternion Rotation, Vector3 Half, float Expected)[] faces =
        {
            (new(0.3f, 0.42f, 0.1f), new(0.3f, 1.42f, 0.1f), new(0f, -0.5f, 0f), Quaternion.Identity, new(20f, 0.5f, 20f), 0.42f),
            (wallNormal * 0.53f, wallNormal * 0.53f + Vector3.UnitY, Vector3.Zero, turned, new(0.5f, 2f, 3f), 0.03f),
        };
        // The floor's top is at y = 0 and the axis starts at y = 0.42, giving 0.42. The wall's
        // face is 0.5 from its centre and the axis 0.53 along the normal, giving 0.03.
        foreach (var f in faces)
        {
            float gap = Clearance.SegmentBoxGap(f.P0, f.P1, f.Centre, Vector3.Transform(Vector3.UnitX, f.Rotation),
                Vector3.Transform(Vector3.UnitY, f.Rotation), Vector3.Transform(Vector3.UnitZ, f.Rotation), f.Half);
            Assert.Equal(f.Expected, gap, 1e-5f);
        }
    }

    /// <summary>Gap between the mover's surface and a box face or another mover, before and after a still move.</summary>
    [Theory]
    [InlineData(false, 0.005f, 0.02f)]
    [InlineData(false, -0.01f, 0.02f)]
    [InlineData(false, 0.009f, 0.02f)]
    [InlineData(false, 0.012f, 0.012f)]
    [InlineData(true, 0.005f, 0.02f)]
    [InlineData(true, -0.01f, 0.02f)]
    [InlineData(true, 0.009f, 0.02f)]
    [InlineData(true, 0.012f, 0.012f)]
    public void A_mover_within_half_a_skin_is_pushed_out_to_a_skin_and_one_beyond_is_left(bool capsule, float gap,
        float expected)
    {
        using var world = new PhysicsWorld();
        Quaternion turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 6f);
        Vector3 normal = Vector3.Transform(Vector3.UnitX, turned);
        Vector3 obstacle = new(0f, 1.5f, 0f);
        // Distance from the obstacle's centre to its surface along the normal: the radius of
        // another mover, or half the box's width.
        float reach;
        if (capsule)
        {
            PhysicsScene.Mover(world, obstacle - new Vector3(0f, 0.9f, 0f));
            reach = 0.4f;
        }
        else
        {
            world.CreateBody(BodyKind.Static, obstacle, turned).AddBox(new Vector3(1f, 3f, 4f), Vector3.Zero, Quaternion.Identity);
            reach = 0.5f;
        }

        // Adding the mover's own 0.4 radius leaves exactly the gap between the surfaces. With the
        // box and a gap of 0.005 the centres start 0.905 apart and must end 0.92 apart. There is
        // no floor, so only the obstacle can push.
        Vector3 centre = obstacle + normal * (reach + 0.4f + gap);
        CharacterMover mover = PhysicsScene.Mover(world, centre - new Vector3(0f, 0.9f, 0f));
        mover.Move(Vector3.Zero, PhysicsScene.Dt);

        Vector3 now = mover.Position + new Vector3(0f, 0.9f, 0f);
        Vector3 offset = now - obstacle;
        // Against an upright capsule the distance is measured in the horizontal plane, against the
        // box along its face normal.
        float after = (capsule ? new Vector3(offset.X, 0f, offset.Z).Length() : Vector3.Dot(offset, normal)) - reach - 0.4f;
        Assert.Equal(expected, after, 2e-3f);
        // Rows with equal values expect no push, so the position must match exactly and not just
        // within the tolerance above.
        if (expected == gap)
        {
            Assert.Equal(centre, now);
        }
    }

    private static float Spread(Random random) => (float)random.NextDouble() * 2f - 1f;

    /// <summary>
    /// Turns each of 2001 points on the segment into the box's own axes, where the distance is the
    /// length of the overshoot past the half sizes. With half sizes of 1, a local point (3, 2, 0)
    /// overshoots by (2, 1, 0), about 2.24 away; a point inside gives 0.
    /// </summary>
    private static float SampledBoxDistance(Vector3 p0, Vector3 p1, Vector3 centre, Quaternion rotation, Vector3 half)
    {
        Quaternion inverse = Quaternion.Inverse(rotation);
        float best = float.MaxValue;
        for (int s = 0; s <= 2000; s++)
        {
            Vector3 local = Vector3.Transform(Vector3.Lerp(p0, p1, s / 2000f) - centre, inverse);
            Vector3 outside = Vector3.Max(Vector3.Abs(local) - half, Vector3.Zero);
            best = MathF.Min(best, outside.Length());
        }

        return best;
    }

    /// <summary>
    /// Takes the smallest distance over 201 by 201 point pairs, so its cost grows with the square
    /// of the sample count.
    /// </summary>
    private static float SampledSegmentDistance(Vector3 p0, Vector3 p1, Vector3 q0, Vector3 q1)
    {
        float best = float.MaxValue;
        for (int s = 0; s <= 200; s++)
        {
            Vector3 a = Vector3.Lerp(p0, p1, s / 200f);
            for (int t = 0; t <= 200; t++)
            {
                best = MathF.Min(best, Vector3.Distance(a, Vector3.Lerp(q0, q1, t / 200f)));
            }
        }

        return best;
    }
}
