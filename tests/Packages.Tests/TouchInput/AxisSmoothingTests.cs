/*
 * Compares the raw and the smoothed reading of the same axis over successive frames. Movement
 * ramps towards its raw value, while look is raw by default and can be given exponential smoothing
 * through the bindings. Each test sets device state, steps the rig and then reads, because a
 * device change reaches the axes only through a step.
 */
using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Packages.Tests.TouchInput;

public sealed class AxisSmoothingTests
{
    [Fact]
    public void Movement_is_raw_at_once_while_the_smoothed_reading_ramps_in_and_out()
    {
        using var rig = new InputRig();
        rig.Device.SetKey(Key.D, true);
        rig.Step();
        Assert.Equal(1f, rig.Input.GetAxisRaw("Horizontal"));
        var first = rig.Input.GetAxis("Horizontal");
        Assert.InRange(first, 0.01f, 0.2f);

        rig.Step(30);
        Assert.Equal(1f, rig.Input.GetAxis("Horizontal"), 3);

        rig.Device.SetKey(Key.D, false);
        rig.Step();
        Assert.Equal(0f, rig.Input.GetAxisRaw("Horizontal"));
        // One frame after release the smoothed value must have begun to fall yet still be above
        // half; 30 more frames bring it to exactly zero.
        Assert.InRange(rig.Input.GetAxis("Horizontal"), 0.5f, 0.99f);
        rig.Step(30);
        Assert.Equal(0f, rig.Input.GetAxis("Horizontal"));
    }

    [Fact]
    public void Reversing_snaps_through_zero_instead_of_ramping_across_it()
    {
        using var rig = new InputRig();
        rig.Device.SetKey(Key.D, true);
        rig.Step(30);
        rig.Input.GetAxis("Horizontal");
        rig.Device.SetKey(Key.D, false);
        rig.Device.SetKey(Key.A, true);
        rig.Step();
        // The reading stood near 1 before the reversal. A plain ramp would still be positive after
        // one frame, so a small negative value shows that it restarted from zero.
        Assert.InRange(rig.Input.GetAxis("Horizontal"), -0.2f, -0.01f);
    }

    [Fact]
    public void Smoothed_look_spreads_a_flick_over_frames_and_keeps_its_total()
    {
        var defaults = Packages.TouchInput.InputBindings.CreateDefault();
        var axes = defaults.Axes.Select(a => a.Name == "Mouse X" ? a with { Smoothing = Packages.TouchInput.AxisSmoothing.Exponential } : a).ToArray();
        using var rig = new InputRig(defaults with { Axes = axes, MouseSensitivity = 0.1f });
        rig.LockCursor();
        // Ten counts at a sensitivity of 0.1 make a raw total of 1, which the smoothed readings
        // must add up to.
        rig.Device.AddMouseDelta(new Vector2(10f, 0f));
        rig.Step();
        Assert.Equal(1f, rig.Input.GetAxisRaw("Mouse X"), 4);
        var total = rig.Input.GetAxis("Mouse X");
        Assert.InRange(total, 0.1f, 0.9f);
        for (var i = 0; i < 30; i++)
        {
            rig.Step();
            // Mouse motion is relative, so raw look is zero once its frame has passed, while the
            // smoothed reading goes on paying out the remainder.
            Assert.Equal(0f, rig.Input.GetAxisRaw("Mouse X"));
            total += rig.Input.GetAxis("Mouse X");
        }
        Assert.Equal(1f, total, 2);
    }

    [Fact]
    public void Default_look_is_raw_in_the_frame_the_motion_arrives()
    {
        using var rig = new InputRig();
        rig.LockCursor();
        rig.Device.AddMouseDelta(new Vector2(40f, 0f));
        rig.Step();
        Assert.Equal(rig.Input.GetAxisRaw("Mouse X"), rig.Input.GetAxis("Mouse X"));
        Assert.Equal(40f * Packages.TouchInput.InputBindings.DefaultMouseSensitivity, rig.Input.GetAxis("Mouse X"), 5);
    }
}
