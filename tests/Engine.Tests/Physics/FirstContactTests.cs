/*
 * Measures the heap bytes the current thread allocates while a crate falls onto a floor for the
 * first time, once for each prior history. Drop builds the crate and plays out its history before
 * the measurement starts, StepTimes advances the world, and the theory compares counter readings
 * taken around 30 steps. Another crate lands beforehand in the same world, since one-time
 * allocations would otherwise be counted.
 */
using System.Numerics;
using MissionShooter.Engine.Physics;

namespace MissionShooter.Engine.Tests.Physics;

public sealed class FirstContactTests
{
    /// <summary>What happens to a fresh crate before it first touches the floor.</summary>
    public static TheoryData<string> Histories => new() { "none", "static", "kinematic", "disabled", "asleep", "beside a removed body" };

    [Theory]
    [MemberData(nameof(Histories))]
    public void ABodysFirstContactAllocatesNothing_WhateverHappenedToItBefore(string history)
    {
        using var world = new PhysicsWorld();
        PhysicsScene.Floor(world);
        // One crate lands first so that every path of a first touch has run once.
        Drop(world, -10f, "none");
        StepTimes(world, 40);

        long least = long.MaxValue;
        PhysicsBody? crate = null;
        // The smallest of up to four readings counts, so a stray allocation in one attempt does
        // not fail the test, and the loop stops at the first zero. Crates land at x = 0, 3, 6 and
        // 9, clear of each other.
        for (int attempt = 0; attempt < 4 && least > 0; attempt++)
        {
            crate = Drop(world, attempt * 3f, history);
            long before = GC.GetAllocatedBytesForCurrentThread();
            StepTimes(world, 30);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            // Building the message string allocates, so this check must stay after the counter has
            // been read.
            Assert.True(crate.Rigid.Contacts.Count > 0, $"the crate ({history}) never touched the floor");
        }

        Assert.Equal(0, least);
        // A 0.5 m crate lying flat has its centre at y = 0.25.
        Assert.InRange(crate!.Position.Y, 0.2f, 0.35f);
    }

    /// <summary>A crate 0.3 m above the floor, after <paramref name="history"/>; the steps it needed already ran.</summary>
    private static PhysicsBody Drop(PhysicsWorld world, float x, string history)
    {
        PhysicsBody crate = world.CreateBody(BodyKind.Dynamic, new Vector3(x, 0.55f, 0f));
        crate.AddBox(new Vector3(0.5f));
        switch (history)
        {
            case "static":
            case "kinematic":
                crate.Kind = history == "static" ? BodyKind.Static : BodyKind.Kinematic;
                StepTimes(world, 2);
                crate.Kind = BodyKind.Dynamic;
                break;
            case "disabled":
                crate.Enabled = false;
                StepTimes(world, 2);
                crate.Enabled = true;
                break;
            case "asleep":
                crate.Rigid.SetActivationState(false);
                StepTimes(world, 2);
                Assert.False(crate.Rigid.IsActive);
                crate.Rigid.SetActivationState(true);
                break;
            case "beside a removed body":
                PhysicsBody gone = world.CreateBody(BodyKind.Dynamic, new Vector3(x + 1f, 0.55f, 0f));
                gone.AddBox(new Vector3(0.5f));
                gone.Remove();
                StepTimes(world, 2);
                break;
        }

        return crate;
    }

    private static void StepTimes(PhysicsWorld world, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            world.Step(PhysicsScene.Dt);
        }
    }
}
