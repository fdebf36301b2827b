/*
 * Steps small physics worlds and checks which trigger events each step leaves in the world's event
 * list. Each test builds its own world, marks a box collider as a trigger, moves or alters bodies,
 * then reads the events straight after `Step`, since they describe that step. The cases cover
 * falling through, removal, disabling, static scenery, a walking character and layer filtering.
 * The last test runs two triggers of different body kinds side by side and compares their event
 * streams.
 */
using System.Numerics;
using MissionShooter.Engine.Physics;

namespace MissionShooter.Engine.Tests.Physics;

public sealed class TriggerEventTests
{
    private const float Dt = 0.02f;

    [Fact]
    public void BodyFallingThroughTrigger_EntersOnceStaysThenExitsOnce()
    {
        // The trigger spans y 4.5 to 5.5 and the ball has radius 0.2, so they overlap while the
        // ball's centre is between 4.3 and 5.7. It starts at 7, clear of the box.
        using var world = new PhysicsWorld();
        ColliderProxy trigger = PhysicsScene.Box(world, BodyKind.Static, new Vector3(0f, 5f, 0f), new Vector3(2f, 1f, 2f));
        trigger.IsTrigger = true;
        PhysicsBody ball = world.CreateBody(BodyKind.Dynamic, new Vector3(0f, 7f, 0f));
        ColliderProxy ballCollider = ball.AddSphere(0.2f, Vector3.Zero);

        var kinds = new List<TriggerEventKind>();
        // The loop ends once the ball is well below the trigger. The cap of 100 steps (2 seconds)
        // keeps a ball that gets stuck from looping forever, and the height check after the loop
        // then reports it.
        for (int i = 0; i < 100 && ball.Position.Y > 2f; i++)
        {
            world.Step(Dt);
            foreach (TriggerEvent e in world.TriggerEvents)
            {
                Assert.Same(trigger, e.Trigger);
                Assert.Same(ballCollider, e.Other);
                // Overlap is worked out from the ball's position after the step, so an event must
                // match the new pose: an exit only once the ball is clear, any other kind only
                // while it still overlaps.
                bool inside = ball.Position.Y - 0.2f < 5.5f && ball.Position.Y + 0.2f > 4.5f;
                Assert.Equal(e.Kind != TriggerEventKind.Exit, inside);
                kinds.Add(e.Kind);
            }
        }

        Assert.True(ball.Position.Y <= 2f, "the ball was stopped by the trigger");
        Assert.Equal(TriggerEventKind.Enter, kinds[0]);
        Assert.Equal(TriggerEventKind.Exit, kinds[^1]);
        Assert.Single(kinds, k => k == TriggerEventKind.Enter);
        Assert.Single(kinds, k => k == TriggerEventKind.Exit);
        // One enter and one exit make two, so a third event proves that something was also
        // reported while the ball was inside.
        Assert.True(kinds.Count >= 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RemovingOrDisablingTheBodyInside_RaisesExit(bool disableInstead)
    {
        using var world = new PhysicsWorld();
        ColliderProxy trigger = PhysicsScene.Box(world, BodyKind.Static, Vector3.Zero, new Vector3(4f));
        trigger.IsTrigger = true;
        PhysicsBody crate = world.CreateBody(BodyKind.Dynamic, Vector3.Zero);
        // Without gravity the crate stays at the centre of the trigger, so only the removal or
        // disabling can cause the exit.
        crate.UseGravity = false;
        ColliderProxy crateCollider = crate.AddBox(Vector3.One);
        world.Step(Dt);
        Assert.Equal(new TriggerEvent(TriggerEventKind.Enter, trigger, crateCollider), Assert.Single(world.TriggerEvents.ToArray()));

        if (disableInstead)
        {
            crate.Enabled = false;
        }
        else
        {
            // The body is removed while the event list is being read, as a game's event handler
            // might do, so `Remove` must not disturb the loop.
            foreach (TriggerEvent e in world.TriggerEvents)
            {
                e.Other.Body.Remove();
            }
        }

        world.Step(Dt);
        // The exit comes with the next step, not at the moment of removal, and still names the
        // collider of the body that is gone. The step after it must be silent, so the pair is
        // forgotten once its exit is raised.
        Assert.Equal(new TriggerEvent(TriggerEventKind.Exit, trigger, crateCollider), Assert.Single(world.TriggerEvents.ToArray()));
        world.Step(Dt);
        Assert.Empty(world.TriggerEvents.ToArray());
    }

    [Fact]
    public void StaticSceneryInsideAStaticTrigger_RaisesNothing()
    {
        using var world = new PhysicsWorld();
        ColliderProxy trigger = PhysicsScene.Box(world, BodyKind.Static, Vector3.Zero, new Vector3(4f));
        trigger.IsTrigger = true;
        // The unit box lies wholly inside the trigger's -2 to 2 range. All bodies here are static,
        // and such pairs must raise nothing on the first step or later ones.
        PhysicsScene.Box(world, BodyKind.Static, Vector3.Zero, Vector3.One);
        PhysicsScene.Floor(world, -1f);

        for (int i = 0; i < 5; i++)
        {
            world.Step(Dt);
            Assert.Empty(world.TriggerEvents.ToArray());
        }
    }

    [Fact]
    public void MoverWalkingIntoTrigger_EntersAndIsNotBlocked()
    {
        using var world = new PhysicsWorld();
        PhysicsScene.Floor(world);
        ColliderProxy trigger = PhysicsScene.Box(world, BodyKind.Static, new Vector3(3f, 1f, 0f), new Vector3(2f, 2f, 4f));
        trigger.IsTrigger = true;
        CharacterMover mover = PhysicsScene.Mover(world, Vector3.Zero);
        // The mover is settled on the floor first, so the walk starts from rest at x 0, short of
        // the trigger's near face at x 2.
        PhysicsScene.Settle(mover);

        int enters = 0;
        for (int i = 0; i < 50; i++)
        {
            // Each move covers 5 * 0.02 = 0.1 m, so 50 moves ask for 5 m. The move comes before
            // `Step`, so that the step's events see the new position.
            mover.Move(new Vector3(5f * Dt, 0f, 0f), Dt);
            // A trigger must not appear among the mover's hits either, even though the mover
            // passes through it.
            Assert.DoesNotContain(mover.Hits.ToArray(), h => ReferenceEquals(h.Collider, trigger));
            world.Step(Dt);
            foreach (TriggerEvent e in world.TriggerEvents)
            {
                if (e.Kind == TriggerEventKind.Enter && ReferenceEquals(e.Other, mover.Collider))
                {
                    enters++;
                }
            }
        }

        Assert.Equal(1, enters);
        // Beyond the trigger's far face at x 4, which a mover blocked at x 2 could not reach.
        Assert.True(mover.Position.X > 4.5f);
    }

    [Fact]
    public void TriggerOnALayerThatDoesNotCollide_SeesNothing()
    {
        using var world = new PhysicsWorld();
        ColliderProxy trigger = PhysicsScene.Box(world, BodyKind.Static, Vector3.Zero, new Vector3(4f));
        trigger.IsTrigger = true;
        trigger.Layer = 9;
        // The crate's layer is left at its default, which this test relies on being 0. With the
        // pair 9 and 0 switched off, an overlap that would otherwise raise an enter stays silent.
        world.SetLayerCollision(9, 0, false);
        PhysicsBody crate = world.CreateBody(BodyKind.Dynamic, Vector3.Zero);
        crate.UseGravity = false;
        crate.AddBox(Vector3.One);

        world.Step(Dt);

        Assert.Empty(world.TriggerEvents.ToArray());
    }

    /// <summary>
    /// A static trigger and a kinematic one with the same box see the same bodies come and go, step by
    /// step and in the same order, while bodies fall asleep inside, are moved in place, change kind (a static
    /// body is never counted by a static trigger, so none turns static) and walk through, alone or among a
    /// crowd of other moving bodies. No scenery overlaps the box, which only the kinematic one would count.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(90)]
    public void StaticAndKinematicTriggersOfOneBox_SeeTheSameBodies(int crowd)
    {
        using var world = new PhysicsWorld();
        PhysicsScene.Floor(world, -2f);
        // A pedestal from y -2 to -1 whose top just meets the underside of the trigger box. The
        // sleeper drops onto it and can come to rest at about y -0.75, inside both triggers.
        PhysicsScene.Box(world, BodyKind.Static, new Vector3(0f, -1.5f, 0f), new Vector3(1f, 1f, 1f));
        ColliderProxy fixedTrigger = PhysicsScene.Box(world, BodyKind.Static, Vector3.Zero, new Vector3(4f, 2f, 4f));
        ColliderProxy movableTrigger = PhysicsScene.Box(world, BodyKind.Kinematic, Vector3.Zero, new Vector3(4f, 2f, 4f));
        fixedTrigger.IsTrigger = true;
        movableTrigger.IsTrigger = true;

        PhysicsBody sleeper = world.CreateBody(BodyKind.Dynamic, new Vector3(0f, 0.5f, 0f));
        sleeper.AddBox(new Vector3(0.5f, 0.5f, 0.5f));
        PhysicsBody shuttle = world.CreateBody(BodyKind.Kinematic, new Vector3(5f, 0f, 0f));
        shuttle.AddSphere(0.3f, Vector3.Zero);
        // Placed beside the pedestal, which reaches only 0.5 from the centre, so that once dynamic
        // it can fall past it and out of the box.
        PhysicsBody turned = world.CreateBody(BodyKind.Kinematic, new Vector3(-1f, 0f, 1f));
        turned.AddBox(new Vector3(0.4f, 0.4f, 0.4f));
        CharacterMover mover = PhysicsScene.Mover(world, new Vector3(-6f, -2f, -1f));
        for (int i = 0; i < crowd; i++)
        {
            // A ring of kinematic balls half in and half out of the box: many non-static shapes at once.
            float angle = i * 0.7f;
            world.CreateBody(BodyKind.Kinematic, new Vector3((1.5f + 0.01f * i) * MathF.Cos(angle), 0.5f, (1.5f + 0.01f * i) * MathF.Sin(angle)))
                .AddSphere(0.1f, Vector3.Zero);
        }

        int seen = 0;
        for (int step = 0; step < 240; step++)
        {
            // The x position swings between 5 and -5 about every 63 steps, so the shuttle enters
            // and leaves the box of half width 2 several times in the run.
            shuttle.SetPose(new Vector3(5f * MathF.Cos(step * 0.1f), 0f, 0f), Quaternion.Identity);
            // At 0.05 m a step the 240 steps ask for 12 m, from x -6 to 6, right through the box.
            // The downward part keeps the mover on the floor.
            mover.Move(new Vector3(0.05f, -0.1f, 0f), Dt);
            if (step == 80) turned.Kind = BodyKind.Dynamic;
            if (step == 160) turned.Kind = BodyKind.Kinematic;
            world.Step(Dt);

            var a = new List<(int, TriggerEventKind)>();
            var b = new List<(int, TriggerEventKind)>();
            foreach (TriggerEvent e in world.TriggerEvents)
            {
                // Hash codes stand in for collider identity, giving tuples that compare by value.
                // The kinematic trigger's events about the static trigger are dropped, because
                // they have no counterpart on the other side.
                if (ReferenceEquals(e.Trigger, fixedTrigger)) a.Add((e.Other.GetHashCode(), e.Kind));
                else if (ReferenceEquals(e.Trigger, movableTrigger) && !ReferenceEquals(e.Other, fixedTrigger)) b.Add((e.Other.GetHashCode(), e.Kind));
            }

            // Lists are compared element by element, so order within the step counts as well as
            // content.
            Assert.Equal(b, a);
            seen += a.Count;
        }

        // Guards against passing on empty lists: one event per step would give just 240, so more
        // than one body must have been seen.
        Assert.True(seen > 240, $"too few overlaps to compare: {seen}");
    }
}
