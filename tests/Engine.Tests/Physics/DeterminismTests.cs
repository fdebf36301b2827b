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

    /// <summary>
    /// The broad phase stores new contacts in an order set by its own hash table, which follows the
    /// tree's node numbering here and the process's hash seed between runs. The same pile built after
    /// a few bodies came and went must still end bit-identical.
    /// </summary>
    [Fact]
    public void APileWhoseContactsAreStoredInAnotherOrder_EndsBitIdentical()
    {
        using var first = new PhysicsWorld();
        using var second = new PhysicsWorld();
        var passing = new List<PhysicsBody>();
        for (int i = 0; i < 7; i++)
        {
            PhysicsBody body = second.CreateBody(BodyKind.Dynamic, new Vector3(30f + i * 3f, 5f, 30f), Quaternion.Identity);
            body.AddBox(Vector3.One, Vector3.Zero, Quaternion.Identity);
            passing.Add(body);
        }

        second.Step(0.02f);
        foreach (PhysicsBody body in passing)
        {
            body.Remove();
        }

        second.Step(0.02f);
        first.Step(0.02f);
        first.Step(0.02f);
        List<PhysicsBody> a = BuildPile(first);
        List<PhysicsBody> b = BuildPile(second);

        for (int i = 0; i < 200; i++)
        {
            first.Step(0.02f);
            second.Step(0.02f);
        }

        for (int i = 0; i < a.Count; i++)
        {
            Assert.Equal(a[i].Position, b[i].Position);
            Assert.Equal(a[i].Rotation, b[i].Rotation);
        }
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
