/*
 * Drives an animator frame by frame and checks what it does to the height of a child object. Each
 * clip holds the body at a height of its own (0, 2, 5 or 9), so the Y read back tells which pose,
 * or which mix of two, was applied. Locomotion builds the controller, Rig puts it on a fresh
 * object in a test world, and a test then sets parameters, steps the world and reads the state,
 * its time and the pose. The expected numbers count frames of 1/60 s.
 */
using System.Numerics;

namespace MissionShooter.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    /// <summary>A clip that holds the child "body" at height <paramref name="y"/>.</summary>
    private static AnimationClip Pose(string name, float y, float length = 1f) =>
        AnimationClip.Build(name, length).Loop().Position("body", (0f, new Vector3(0f, y, 0f)));

    /// <summary>
    /// The build scope lets the child and the controller be in place before the animator wakes.
    /// Tests rely on the one step at the end: they begin with a frame already run and the animator
    /// in Move.
    /// </summary>
    private static (Animator Animator, Transform Body) Rig(TestWorld world, AnimatorController controller)
    {
        Animator animator;
        Transform body;
        using (world.World.Build())
        {
            var root = new GameObject(world.World, "player");
            body = new GameObject(world.World, "body").Transform;
            body.SetParent(root.Transform, false);
            animator = root.AddComponent<Animator>();
            animator.Controller = controller;
        }
        world.Step();
        return (animator, body);
    }

    /// <summary>
    /// Move is added first and is the state the tests start in. Transitions given no duration
    /// switch within one frame, whereas Aim to Move fades over 0.5 s, or 30 frames. Shoot can be
    /// entered from any state and does not loop, so it leaves once its 0.25 s have passed. A
    /// changed height, length or duration here shifts the numbers the tests expect.
    /// </summary>
    private static AnimatorController Locomotion()
    {
        var c = new AnimatorController("player").AddBool("aiming").AddFloat("speed").AddTrigger("fire");
        c.AddBlendState("Move", "speed", (0f, Pose("idle", 0f)), (1f, Pose("run", 2f)));
        c.AddState("Aim", Pose("aim", 5f));
        c.AddState("Shoot", AnimationClip.Build("shoot", 0.25f).Position("body", (0f, new Vector3(0f, 9f, 0f))));
        c.GetState("Move")!.AddTransition("Aim").If("aiming");
        c.GetState("Aim")!.AddTransition("Move", 0.5f).IfNot("aiming");
        c.AddAnyStateTransition("Shoot").If("fire");
        c.GetState("Shoot")!.AddTransition("Move").AfterExitTime(1f);
        return c;
    }

    [Theory]
    [InlineData(0f, 10f, 0.1f)]
    [InlineData(0f, 10f, 0.25f)]
    [InlineData(5f, -3f, 1f)]
    public void DampedFloat_ApproachesItsTargetWithoutOvershoot(float start, float target, float dampTime)
    {
        using var world = new TestWorld();
        var (animator, _) = Rig(world, Locomotion());
        animator.SetFloat("speed", start);
        // Four damp times: 24, 60 and 240 frames for the three rows. The world is not stepped in
        // the loop, as the damped SetFloat moves the value by itself using the frame time passed
        // in.
        var frames = (int)MathF.Ceiling(dampTime * 4f * 60f);
        var previousGap = MathF.Abs(target - start);
        for (var i = 1; i <= frames; i++)
        {
            animator.SetFloat("speed", target, dampTime, TestWorld.Frame);
            var gap = MathF.Abs(target - animator.GetFloat("speed"));
            Assert.True(gap <= previousGap, $"moved away from the target at frame {i}");
            // A sign of zero passes, so landing exactly on the target is allowed; only the
            // opposite sign counts as having gone past it.
            Assert.True(MathF.Sign(target - animator.GetFloat("speed")) != -MathF.Sign(target - start), "overshot");
            // After one damp time (frame 6 for 0.1 s) 30 to 50 percent of the gap must be left.
            // The final check wants under 1 percent after four, which a plain exponential with
            // that time constant would miss, since e^-4 is about 1.8 percent.
            if (i == (int)MathF.Round(dampTime * 60f)) Assert.InRange(gap / MathF.Abs(target - start), 0.3f, 0.5f);
            previousGap = gap;
        }
        Assert.True(previousGap < 0.01f * MathF.Abs(target - start));
    }

    [Fact]
    public void Play_SwitchesStateAndPoseAtOnce()
    {
        using var world = new TestWorld();
        var (animator, body) = Rig(world, Locomotion());
        Assert.Equal("Move", animator.CurrentStateName);
        animator.Play("Aim");
        Assert.Equal("Aim", animator.CurrentStateName);
        Assert.True(animator.GetCurrentStateInfo().IsName("Aim"));
        // No step lies between Play and this read, so Play itself has to write the new pose to the
        // transform.
        Assert.Equal(5f, body.LocalPosition.Y, 4);
        Assert.False(animator.IsInTransition);
    }

    [Fact]
    public void BoolCondition_TakesTheTransitionInTheFrameItHolds_AndCrossFadesBack()
    {
        using var world = new TestWorld();
        var (animator, body) = Rig(world, Locomotion());
        world.Step(5);
        Assert.Equal("Move", animator.CurrentStateName);
        animator.SetBool("aiming", true);
        world.Step();
        Assert.Equal(("Aim", 5f), (animator.CurrentStateName, body.LocalPosition.Y));
        animator.SetBool("aiming", false);
        // The fade takes 30 frames and its first step already counts, so 15 steps are half of it:
        // midway between 5 (Aim) and 0 (Move at speed 0) is 2.5. The current state name is that of
        // the target from the start of the fade.
        world.Step(15);
        Assert.True(animator.IsInTransition);
        Assert.Equal("Move", animator.CurrentStateName);
        Assert.Equal(2.5f, body.LocalPosition.Y, 2);
        world.Step(15);
        Assert.False(animator.IsInTransition);
        Assert.Equal(0f, body.LocalPosition.Y, 4);
    }

    [Fact]
    public void Trigger_FiresOneTransitionAndTheExitTimeLeadsBack()
    {
        using var world = new TestWorld();
        var (animator, body) = Rig(world, Locomotion());
        animator.SetTrigger("fire");
        world.Step();
        Assert.Equal(("Shoot", 9f), (animator.CurrentStateName, body.LocalPosition.Y));
        // Shoot lasts 15 frames and the step that entered it counted as the first, so 14 more
        // bring the normalized time to 1. The state is still Shoot then; the exit is taken in the
        // following step.
        world.Step(14);
        Assert.Equal("Shoot", animator.CurrentStateName);
        Assert.Equal(1f, animator.GetCurrentStateInfo().NormalizedTime, 3);
        world.Step();
        Assert.Equal("Move", animator.CurrentStateName);
        // Had the trigger stayed set, the any-state transition would have led back to Shoot in
        // these frames.
        world.Step(30);
        Assert.Equal("Move", animator.CurrentStateName);
    }

    /// <summary>
    /// Between the thresholds 0 and 1 the height runs linearly from 0 to 2, so 0.25 gives 0.5.
    /// Values outside are held at the nearer pose: -1 gives 0 and 3 gives 2.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 2f)]
    [InlineData(3f, 2f)]
    public void BlendState_MixesTwoPosesByTheFloat(float speed, float expectedY)
    {
        using var world = new TestWorld();
        var (animator, body) = Rig(world, Locomotion());
        animator.SetFloat("speed", speed);
        world.Step();
        Assert.Equal(expectedY, body.LocalPosition.Y, 4);
    }

    [Fact]
    public void NormalizedTime_CountsPassesOfALoopingState()
    {
        using var world = new TestWorld();
        var (animator, _) = Rig(world, Locomotion());
        // Without this the IfNot condition would take the animator out of Aim while the 90 frames
        // run. They make 1.5 s of a 1 s clip, hence 1.5 passes.
        animator.SetBool("aiming", true);
        animator.Play("Aim");
        world.Step(90);
        var info = animator.GetCurrentStateInfo();
        Assert.Equal((1.5f, 1f, true), (MathF.Round(info.NormalizedTime, 3), info.Length, info.Loops));
    }

    [Fact]
    public void UnknownNames_AreIgnoredWithOneWarningEach()
    {
        using var world = new TestWorld();
        var (animator, _) = Rig(world, Locomotion());
        for (var i = 0; i < 10; i++)
        {
            // Three different mistakes, repeated ten times: a parameter that does not exist, a
            // bool written as a float, and a missing state. Each may warn once, which makes three
            // in all, and none may change the state.
            animator.SetBool("crouch", true);
            animator.SetFloat("aiming", 1f);
            animator.Play("Dance");
            world.Step();
        }
        Assert.Equal("Move", animator.CurrentStateName);
        Assert.False(animator.GetBool("crouch"));
        Assert.Equal(3, world.Log.Count(LogLevel.Warning));
    }

    [Fact]
    public void Running_AllocatesNothingOnceWarm()
    {
        using var world = new TestWorld();
        var (animator, _) = Rig(world, Locomotion());
        void Run()
        {
            // One run covers blending, fading and firing together. The trigger at i = 50 comes ten
            // frames after aiming was cleared, while the 30-frame fade out of Aim is under way.
            for (var i = 0; i < 120; i++)
            {
                animator.SetFloat("speed", i % 60 < 30 ? 1f : 0f, 0.2f, TestWorld.Frame);
                animator.SetBool("aiming", i % 40 >= 20);
                if (i % 50 == 0) animator.SetTrigger("fire");
                world.Step();
            }
        }
        Run();
        Assert.Equal(0, MissionShooter.Tests.Shared.Allocations.Settled(Run));
    }
}
