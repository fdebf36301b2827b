/*
 * Drives a CharacterMover through small scenes and checks where it ends up, whether it is grounded
 * and what it reports hitting. Each test builds its own world, usually lets the mover settle, then
 * calls Move in a loop and reads Position, IsGrounded, Hits or the returned flags. Move takes a
 * displacement, not a speed, so speeds are multiplied by the time step first. Boxes are placed by
 * their centre with full sizes, and the mover's Position is at its feet, so the expected limits
 * follow from half a box size and the mover's radius.
 */
using System.Numerics;
using MissionShooter.Engine.Physics;

namespace MissionShooter.Engine.Tests.Physics;

public sealed class CharacterMoverTests
{
    /// <summary>
    /// Loop counts and expected distances are tuned to this step. In the mesh test, 60 moves at 4
    /// m/s from x = -3 must end between 0.5 and 1.1, which fits a step near 1/60 s.
    /// </summary>
    private const float Dt = PhysicsScene.Dt;

    [Fact]
    public void PushedDiagonallyIntoWall_SlidesAlongItWithoutPenetrating()
    {
        using var world = new PhysicsWorld();
        PhysicsScene.Floor(world);
        // Centred at x = 2 and 1 wide, so the near face is at x = 1.5, the limit checked each
        // frame.
        PhysicsScene.Box(world, BodyKind.Static, new Vector3(2f, 1.5f, 0f), new Vector3(1f, 3f, 40f));
        CharacterMover mover = PhysicsScene.Mover(world, Vector3.Zero);
        PhysicsScene.Settle(mover);

        Vector3 step = Vector3.Normalize(new Vector3(1f, 0f, 1f)) * 5f * Dt;
        MoveResult last = MoveResult.None;
        for (int i = 0; i < 60; i++)
        {
            last = mover.Move(step, Dt);
            Assert.True(mover.Position.X + mover.Radius <= 1.5f + 1e-3f, $"penetrated at frame {i}: {mover.Position}");
        }

        // Each axis gets 5 / √2, about 3.54 m/s, so a second of sliding without friction covers
        // about 3.54 m along Z. The bound of 3.2 tolerates a small loss but fails a mover that
        // sticks to the wall.
        Assert.True(mover.Position.Z > 3.2f, $"lost tangential progress: {mover.Position}");
        Assert.True(last.HasFlag(MoveResult.Sides));
        Assert.True(mover.IsGrounded);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void WalkingAlongA20DegreeRamp_StaysGroundedEveryFrame(float direction)
    {
        using var world = new PhysicsWorld();
        float angle = 20f * MathF.PI / 180f;
        Quaternion tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        Vector3 up = Vector3.Transform(Vector3.UnitY, tilt);
        // Lowering the centre by half the thickness along the tilted up axis makes the top face
        // pass through the origin, so the surface height at any x is simply tan(angle) * x.
        world.CreateBody(BodyKind.Static, -up * 0.5f, tilt).AddBox(new Vector3(30f, 1f, 6f), Vector3.Zero, Quaternion.Identity);
        float startX = -3f * direction;
        CharacterMover mover = PhysicsScene.Mover(world, new Vector3(startX, MathF.Tan(angle) * startX + 0.1f, 0f));
        PhysicsScene.Settle(mover);
        Assert.True(mover.IsGrounded);

        for (int i = 0; i < 72; i++)
        {
            // The move has no downward part, so when walking downhill the mover must keep contact
            // with the ramp by itself.
            mover.Move(new Vector3(direction * 5f * Dt, 0f, 0f), Dt);
            Assert.True(mover.IsGrounded, $"airborne at frame {i}: {mover.Position}");
            float surface = MathF.Tan(angle) * mover.Position.X;
            // A round capsule bottom touches a slope beside its lowest point, so the feet hover
            // even in contact: with a 0.4 radius at 20 degrees by 0.4 * (1 / cos 20° - 1), about
            // 0.026. The upper limit leaves room for that and the skin.
            Assert.InRange(mover.Position.Y - surface, -0.01f, 0.1f);
        }

        Assert.InRange(mover.Position.X * direction, 2.5f, 3.1f);
    }

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.6f, false)]
    public void StepsUpToStepOffsetAreClimbed_TallerOnesBlock(float stepHeight, bool climbs)
    {
        using var world = new PhysicsWorld();
        PhysicsScene.Floor(world);
        // Half the height as the centre puts the base on the floor and the top at stepHeight. The
        // front face is at x = 2 and the top runs on to x = 6, so a climber is still on it after
        // about 3 m.
        PhysicsScene.Box(world, BodyKind.Static, new Vector3(4f, stepHeight * 0.5f, 0f), new Vector3(4f, stepHeight, 6f));
        CharacterMover mover = PhysicsScene.Mover(world, Vector3.Zero);
        PhysicsScene.Settle(mover);

        for (int i = 0; i < 60; i++)
        {
            mover.Move(new Vector3(3f * Dt, 0f, 0f), Dt);
        }

        if (climbs)
        {
            Assert.True(mover.Position.X > 2.5f, $"did not climb: {mover.Position}");
            Assert.InRange(mover.Position.Y, stepHeight, stepHeight + 0.05f);
        }
        else
        {
            Assert.True(mover.Position.X + mover.Radius <= 2f + 1e-3f, $"passed the step: {mover.Position}");
            Assert.InRange(mover.Position.Y, 0f, 0.05f);
        }

        Assert.True(mover.IsGrounded);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void CrouchedMover_CanStandUpOnlyWithHeadRoom(bool lowCeiling, bool expected)
    {
        using var world = new PhysicsWorld();
        PhysicsScene.Floor(world);
        if (lowCeiling)
        {
            // The underside is at 2 - 0.5 = 1.5, so a height of 1.8 is refused while 1.2 below
            // still fits.
            PhysicsScene.Box(world, BodyKind.Static, new Vector3(0f, 2f, 0f), new Vector3(6f, 1f, 6f));
        }

        CharacterMover mover = world.CreateMover(Vector3.Zero, 0.4f, 1.0f, new Vector3(0f, 0.5f, 0f));
        PhysicsScene.Settle(mover);

        Assert.Equal(expected, mover.CanStandUp(1.8f));
        Assert.True(mover.CanStandUp(1.2f));
    }

    [Fact]
    public void FallingMover_IsNotGroundedInTheAirAndIsAfterLanding()
    {
        using var world = new PhysicsWorld();
        PhysicsScene.Floor(world);
        CharacterMover mover = PhysicsScene.Mover(world, new Vector3(0f, 3f, 0f));

        float vy = 0f;
        int frames = 0;
        MoveResult result = MoveResult.None;
        // The cap ends the loop if the mover hangs in the air without ever being grounded; the
        // assertion after the loop then fails instead of the test running forever.
        while (frames < 300)
        {
            vy -= 9.81f * Dt;
            result = mover.Move(new Vector3(0f, vy * Dt, 0f), Dt);
            frames++;
            if (mover.IsGrounded)
            {
                break;
            }

            Assert.True(mover.Position.Y > 0.01f, $"below the floor yet not grounded: {mover.Position}");
        }

        Assert.True(mover.IsGrounded);
        // Guards against a mover that claims to be grounded at once: a 3 m fall takes about 0.78
        // s, far more than ten frames.
        Assert.True(frames > 10);
        Assert.True(result.HasFlag(MoveResult.Below));
        Assert.InRange(mover.Position.Y, 0f, 0.05f);
    }

    [Fact]
    public void RunningAt8MetresPerSecond_DoesNotPassThroughAThinWall()
    {
        using var world = new PhysicsWorld();
        PhysicsScene.Floor(world);
        ColliderProxy wall = PhysicsScene.Box(world, BodyKind.Static, new Vector3(3f, 1.5f, 0f), new Vector3(0.05f, 3f, 10f));
        CharacterMover mover = PhysicsScene.Mover(world, Vector3.Zero);
        PhysicsScene.Settle(mover);

        bool reported = false;
        for (int i = 0; i < 60; i++)
        {
            // One move covers about 0.13 m, more than twice the wall's 0.05 m thickness, so
            // testing only the end position of a move could miss the wall.
            mover.Move(new Vector3(8f * Dt, 0f, 0f), Dt);
            foreach (MoverHit hit in mover.Hits)
            {
                // Hits is read after each move and the results are combined, since the contact may
                // come in any frame.
                reported |= ReferenceEquals(hit.Collider, wall);
            }
        }

        Assert.True(mover.Position.X + mover.Radius <= 3f - 0.025f + 1e-3f, $"tunnelled: {mover.Position}");
        Assert.True(reported);
    }

    [Fact]
    public void WalkingIntoADynamicBox_TreatsItAsAnObstacleAndReportsTheHit()
    {
        using var world = new PhysicsWorld();
        PhysicsScene.Floor(world);
        ColliderProxy crate = PhysicsScene.Box(world, BodyKind.Dynamic, new Vector3(2f, 0.5f, 0f), Vector3.One);
        CharacterMover mover = PhysicsScene.Mover(world, Vector3.Zero);
        PhysicsScene.Settle(mover);

        MoverHit? seen = null;
        for (int i = 0; i < 40 && seen is null; i++)
        {
            // The loop never steps the world, so the simulation does not carry the crate away and
            // its near face stays at x = 1.5.
            mover.Move(new Vector3(4f * Dt, 0f, 0f), Dt);
            foreach (MoverHit hit in mover.Hits)
            {
                if (ReferenceEquals(hit.Collider, crate))
                {
                    seen = hit;
                }
            }
        }

        Assert.NotNull(seen);
        Assert.True(seen.Value.Normal.X < -0.9f);
        // MoveDirection is a unit vector: a move of only 4 * Dt along X is still reported as 1.
        Assert.Equal(1f, seen.Value.MoveDirection.X, 3);
        Assert.True(mover.Position.X + mover.Radius <= 1.5f + 1e-3f);
    }

    [Fact]
    public void OnAStaticTriangleMeshFloor_LandsWalksAndStaysGrounded()
    {
        using var world = new PhysicsWorld();
        Vector3[] vertices = [new(-10f, 0f, -10f), new(-10f, 0f, 10f), new(10f, 0f, 10f), new(10f, 0f, -10f)];
        // Both triangles are wound to face up, and they share the edge from vertex 0 to vertex 2.
        // The mover starts on that diagonal and walks along it, so every frame tests contact right
        // at the seam.
        int[] indices = [0, 1, 2, 0, 2, 3];
        world.CreateBody(BodyKind.Static, Vector3.Zero).AddMesh(vertices, indices);
        CharacterMover mover = PhysicsScene.Mover(world, new Vector3(-3f, 0.5f, -3f));
        PhysicsScene.Settle(mover);

        for (int i = 0; i < 60; i++)
        {
            mover.Move(new Vector3(4f * Dt, -0.05f, 4f * Dt), Dt);
            Assert.True(mover.IsGrounded, $"airborne at frame {i}: {mover.Position}");
        }

        Assert.InRange(mover.Position.Y, 0f, 0.05f);
        Assert.InRange(mover.Position.X, 0.5f, 1.1f);
        Assert.Equal(4f, mover.Velocity.X, 1);
    }

    [Fact]
    public void Crouching_ShrinksTheCapsuleThatRaysSeeAndStandingRestoresIt()
    {
        using var world = new PhysicsWorld();
        PhysicsScene.Floor(world);
        CharacterMover mover = PhysicsScene.Mover(world, Vector3.Zero);
        PhysicsScene.Settle(mover);
        var headHeight = new Vector3(-3f, 1.5f, 0f);

        Assert.True(world.RayCast(headHeight, Vector3.UnitX, 10f, ~0, out RayHit standing));
        Assert.Same(mover.Collider, standing.Collider);

        mover.Height = 1f;
        // The centre goes to half the new height so that the feet stay in place. The ray at 1.5
        // must miss the 1 m capsule straight away, before any move or world step.
        mover.Centre = new Vector3(0f, 0.5f, 0f);
        Assert.False(world.RayCast(headHeight, Vector3.UnitX, 10f, ~0, out _));
        mover.Move(new Vector3(0.1f, -0.05f, 0f), Dt);
        Assert.True(mover.IsGrounded);
        Assert.InRange(mover.Position.Y, 0f, 0.05f);

        mover.Height = 1.8f;
        mover.Centre = new Vector3(0f, 0.9f, 0f);
        Assert.True(world.RayCast(headHeight, Vector3.UnitX, 10f, ~0, out _));
    }

    [Theory]
    // gap between capsule and wall before the move (negative: overlapping), wall body kind, gap after
    [InlineData(-0.05f, BodyKind.Static, 0.02f)]
    [InlineData(0.005f, BodyKind.Static, 0.02f)]
    [InlineData(0.015f, BodyKind.Static, 0.015f)]
    [InlineData(0.3f, BodyKind.Static, 0.3f)]
    [InlineData(-0.05f, BodyKind.Kinematic, 0.02f)]
    [InlineData(0.005f, BodyKind.Kinematic, 0.02f)]
    [InlineData(0.015f, BodyKind.Kinematic, 0.015f)]
    public void StandingStill_ItIsPushedOutOfAnythingWithinHalfASkinAndLeftAloneBeyond(float gap, BodyKind kind, float expected)
    {
        using var world = new PhysicsWorld();
        PhysicsScene.Floor(world);
        ColliderProxy wall = PhysicsScene.Box(world, kind, new Vector3(2f, 1f, 0f), new Vector3(1f, 2f, 4f));
        if (kind == BodyKind.Kinematic) wall.Body.SetPose(new Vector3(2f, 1f, 0f), Quaternion.Identity);
        CharacterMover mover = PhysicsScene.Mover(world, new Vector3(0f, 0.1f, 0f));
        PhysicsScene.Settle(mover);
        // Teleports only after settling and keeps the settled height, so the floor plays no part
        // in the sideways result. For a gap of 0.005 the surface starts at x = 1.495, and the
        // still move must bring it back to 1.48, a gap of 0.02.
        mover.Position = new Vector3(1.5f - mover.Radius - gap, mover.Position.Y, 0f);
        mover.Move(Vector3.Zero, PhysicsScene.Dt);
        Assert.Equal(expected, 1.5f - mover.Radius - mover.Position.X, 3);
    }
}
