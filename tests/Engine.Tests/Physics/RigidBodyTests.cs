/*
 * Checks how bodies respond to forces, explosions and changes of kind or enabled state. Step
 * advances the world in fixed 0.02 s steps, and Ball makes a small dynamic sphere without gravity
 * so that velocities come only from what a test applies. Impulses and velocity changes are read
 * back at once, while continuous forces need a step first.
 */
using System.Numerics;
using MissionShooter.Engine.Physics;

namespace MissionShooter.Engine.Tests.Physics;

public sealed class RigidBodyTests
{
    private const float Dt = 0.02f;

    [Fact]
    public void KinematicSwitchedToDynamic_FallsAndKeepsItsMass()
    {
        using var world = new PhysicsWorld();
        PhysicsBody body = world.CreateBody(BodyKind.Kinematic, new Vector3(0f, 5f, 0f));
        body.AddBox(Vector3.One);
        // Set while the body is still kinematic, to be proved later by the impulse.
        body.Mass = 5f;
        Step(world, 10);
        Assert.Equal(5f, body.Position.Y);

        body.Kind = BodyKind.Dynamic;
        Step(world, 10);
        // At 9.81 m/s², 0.2 s of falling covers about 0.2 m, so 4.9 leaves a margin.
        Assert.True(body.Position.Y < 4.9f, $"did not fall: {body.Position}");

        body.UseGravity = false;
        // Clears the falling speed, so the impulse alone decides the velocity: 10 / 5 kg = 2.
        body.Velocity = Vector3.Zero;
        body.AddForce(new Vector3(10f, 0f, 0f), ForceMode.Impulse);
        Assert.Equal(2f, body.Velocity.X, 3);

        body.Kind = BodyKind.Kinematic;
        body.Velocity = Vector3.Zero;
        float y = body.Position.Y;
        Step(world, 10);
        // Exact equality, because a kinematic body with zero velocity must not drift at all.
        Assert.Equal(y, body.Position.Y);
    }

    [Theory]
    [InlineData(ForceMode.Force, 0.2f)]
    [InlineData(ForceMode.Acceleration, 0.4f)]
    [InlineData(ForceMode.Impulse, 10f)]
    [InlineData(ForceMode.VelocityChange, 20f)]
    public void AddForce_ChangesVelocityAccordingToMode(ForceMode mode, float expectedSpeed)
    {
        using var world = new PhysicsWorld { Gravity = Vector3.Zero };
        PhysicsBody body = world.CreateBody(BodyKind.Dynamic, Vector3.Zero);
        body.AddSphere(0.5f, Vector3.Zero);
        body.Mass = 2f;
        // Damping would take a little off each speed, and the expected values are exact.
        body.LinearDamping = 0f;

        body.AddForce(new Vector3(0f, 0f, 20f), mode);
        // Force and Acceleration act over the step: 20 / 2 * 0.02 = 0.2 and 20 * 0.02 = 0.4.
        // Impulse gives 20 / 2 = 10 and VelocityChange gives 20, both regardless of step length.
        world.Step(Dt);

        Assert.Equal(expectedSpeed, body.Velocity.Z, 3);
    }

    [Fact]
    public void AddRelativeForce_UsesTheBodyAxes()
    {
        using var world = new PhysicsWorld { Gravity = Vector3.Zero };
        Quaternion yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        PhysicsBody body = world.CreateBody(BodyKind.Dynamic, Vector3.Zero, yaw);
        body.AddBox(Vector3.One);

        body.AddRelativeForce(Vector3.UnitZ, ForceMode.VelocityChange);

        // A quarter turn about Y carries the body's +Z axis onto world +X.
        Assert.True(Vector3.Distance(Vector3.UnitX, body.Velocity) < 1e-4f, $"{body.Velocity}");
    }

    [Fact]
    public void Explosion_PushesNearBodiesAwayAndUpward_NotBeyondRadius()
    {
        using var world = new PhysicsWorld { Gravity = Vector3.Zero };
        PhysicsBody near = Ball(world, new Vector3(2f, 0f, 0f));
        PhysicsBody closer = Ball(world, new Vector3(0f, 0f, -1f));
        PhysicsBody far = Ball(world, new Vector3(6f, 0f, 0f));

        foreach (PhysicsBody body in new[] { near, closer, far })
        {
            // The arguments are strength 10, centre, radius 5 and an upward shift of 1, which
            // lifts bodies level with the blast.
            body.AddExplosionForce(10f, Vector3.Zero, 5f, 1f, ForceMode.Impulse);
        }

        Assert.True(near.Velocity.X > 0f && near.Velocity.Y > 0f, $"{near.Velocity}");
        Assert.True(closer.Velocity.Z < 0f && closer.Velocity.Y > 0f, $"{closer.Velocity}");
        Assert.True(closer.Velocity.Length() > near.Velocity.Length());
        // Strength falls off linearly with the distance to the body's centre: 10 * (1 - 2 / 5) =
        // 6. The upward shift turns the push but does not change its size.
        Assert.Equal(10f * (1f - 2f / 5f), near.Velocity.Length(), 3);
        // At 6 m the body is beyond the radius of 5 and must receive nothing, not merely a small
        // push.
        Assert.Equal(Vector3.Zero, far.Velocity);
    }

    [Fact]
    public void DisabledBody_IsFrozenAndInvisible_ThenResumes()
    {
        using var world = new PhysicsWorld();
        PhysicsBody body = Ball(world, new Vector3(0f, 5f, 0f));
        // Ball switches gravity off; it is needed here so that a body that was not frozen would
        // visibly fall.
        body.UseGravity = true;
        body.Velocity = new Vector3(1f, 0f, 0f);
        body.Enabled = false;
        Step(world, 10);

        Assert.Equal(new Vector3(0f, 5f, 0f), body.Position);
        Assert.False(world.RayCast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, 20f, ~0, out _));
        body.Enabled = true;
        // Checked before stepping: the velocity set before disabling must come back on its own.
        Assert.Equal(1f, body.Velocity.X, 4);
        Step(world, 10);
        Assert.True(body.Position.Y < 5f && body.Position.X > 0f);
    }

    private static PhysicsBody Ball(PhysicsWorld world, Vector3 position)
    {
        PhysicsBody body = world.CreateBody(BodyKind.Dynamic, position);
        body.AddSphere(0.25f, Vector3.Zero);
        body.UseGravity = false;
        return body;
    }

    private static void Step(PhysicsWorld world, int count)
    {
        for (int i = 0; i < count; i++)
        {
            world.Step(Dt);
        }
    }
}
