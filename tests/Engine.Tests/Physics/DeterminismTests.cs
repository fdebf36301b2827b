using System.Numerics;
using MissionShooter.Engine.Physics;

namespace MissionShooter.Engine.Tests.Physics;

public sealed class DeterminismTests
{
    [Fact]
    public void TwoIdenticalWorlds_EndBitIdenticalAfter200Steps()
    {
        using var first = new PhysicsWorld();
        using var second = new PhysicsWorld();
        List<PhysicsBody> a = BuildPile(first);
        List<PhysicsBody> b = BuildPile(second);

        for (int i = 0; i < 200; i++)
        {
            first.Step(0.02f);
            second.Step(0.02f);
        }

        bool anyMoved = false;
        for (int i = 0; i < a.Count; i++)
        {
            Assert.Equal(a[i].Position, b[i].Position);
            Assert.Equal(a[i].Rotation, b[i].Rotation);
            Assert.Equal(a[i].Velocity, b[i].Velocity);
            anyMoved |= a[i].Rotation != Quaternion.Identity;
        }

        Assert.True(anyMoved, "the pile never tumbled, so the test proves little");
    }

    /// <summary>Boxes and spheres dropped with tilts so that they collide with each other and tumble.</summary>
    private static List<PhysicsBody> BuildPile(PhysicsWorld world)
    {
        PhysicsScene.Floor(world);
        var bodies = new List<PhysicsBody>();
        for (int i = 0; i < 24; i++)
        {
            var position = new Vector3((i % 4) * 0.55f - 0.8f, 1f + i * 0.6f, (i / 4 % 3) * 0.5f - 0.5f);
            Quaternion tilt = Quaternion.CreateFromYawPitchRoll(i * 0.37f, i * 0.21f, i * 0.13f);
            PhysicsBody body = world.CreateBody(BodyKind.Dynamic, position, tilt);
            if (i % 3 == 0)
            {
                body.AddSphere(0.3f, Vector3.Zero);
            }
            else
            {
                body.AddBox(new Vector3(0.5f, 0.4f, 0.6f), Vector3.Zero, Quaternion.Identity);
            }

            bodies.Add(body);
        }

        return bodies;
    }
}
