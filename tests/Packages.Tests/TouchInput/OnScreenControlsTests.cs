/*
 * Exercises the touch stick, buttons and look area through simulated fingers and a free mouse
 * pointer. Tests run a frame before asking for control positions, then place a touch and step,
 * since the control under the first contact owns that touch until it lifts. A drag therefore needs
 * at least two steps, one to land and one to move.
 */
using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Packages.Tests.TouchInput;

public sealed class OnScreenControlsTests
{
    /// <summary>
    /// Offsets are in stick radii with Y pointing down, so a drag of -1 downwards reads as +1
    /// vertical. Drags past the rim clamp to 1, and short ones read as zero: (0.05, -0.1) is about
    /// 0.11 radii long and still falls in the dead zone.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(1.5f, 0f, 1f, 0f)]
    [InlineData(-1f, 0f, -1f, 0f)]
    [InlineData(0f, -1f, 0f, 1f)]
    [InlineData(0f, 1f, 0f, -1f)]
    [InlineData(0.1f, 0f, 0f, 0f)]
    [InlineData(0.05f, -0.1f, 0f, 0f)]
    public void The_stick_reads_its_drag_from_the_centre(float rightInRadii, float downInRadii, float horizontal, float vertical)
    {
        using var rig = new InputRig();
        rig.Step();
        var centre = rig.OnScreen.StickCentre;
        // The finger lands on the centre first, so the stick owns the touch even when the drag
        // then ends 1.5 radii out.
        rig.Touch(centre);
        rig.Step();
        rig.Touch(centre + new Vector2(rightInRadii, downInRadii) * rig.OnScreen.StickRadius);
        rig.Step();
        Assert.Equal(horizontal, rig.Input.GetAxisRaw("Horizontal"), 3);
        Assert.Equal(vertical, rig.Input.GetAxisRaw("Vertical"), 3);

        rig.Lift();
        rig.Step();
        Assert.Equal(0f, rig.Input.GetAxisRaw("Horizontal"));
    }

    [Fact]
    public void The_mouse_drives_the_stick_while_the_cursor_is_free_and_not_while_locked()
    {
        using var rig = new InputRig();
        rig.Step();
        var edge = rig.OnScreen.StickCentre + new Vector2(rig.OnScreen.StickRadius, 0f);
        rig.Device.MoveMouseTo(edge);
        rig.Device.SetMouseButton(MouseButton.Left, true);
        rig.Step();
        Assert.Equal(1f, rig.Input.GetAxisRaw("Horizontal"), 3);
        Assert.False(rig.Input.GetButton("Fire1"));

        // The button is released before locking so that the next press begins under the lock;
        // there it must fire instead of moving the stick.
        rig.Device.SetMouseButton(MouseButton.Left, false);
        rig.LockCursor();
        rig.Step();
        rig.Device.SetMouseButton(MouseButton.Left, true);
        rig.Step();
        Assert.Equal(0f, rig.Input.GetAxisRaw("Horizontal"));
        Assert.True(rig.Input.GetButton("Fire1"));
    }

    [Fact]
    public void Dragging_on_the_look_area_looks_and_a_touch_that_started_on_the_stick_does_not()
    {
        using var rig = new InputRig();
        rig.Step();
        var start = new Vector2(900f, 150f);
        rig.Touch(start);
        rig.Step();
        // Look is measured from the previous position, so a first contact has no motion to report.
        Assert.Equal(0f, rig.Input.GetAxisRaw("Mouse X"));
        rig.Touch(start + new Vector2(20f, -10f));
        rig.Step();
        // Twenty pixels right and ten up on the screen make both look axes positive.
        Assert.True(rig.Input.GetAxisRaw("Mouse X") > 0f);
        Assert.True(rig.Input.GetAxisRaw("Mouse Y") > 0f);

        rig.Lift();
        rig.Step();
        var stick = rig.OnScreen.StickCentre;
        rig.Touch(stick);
        rig.Step();
        rig.Touch(stick + new Vector2(60f, 0f));
        rig.Step();
        Assert.Equal(0f, rig.Input.GetAxisRaw("Mouse X"));
        Assert.True(rig.Input.GetAxisRaw("Horizontal") > 0f);
    }

    [Fact]
    public void A_button_slid_off_stays_held_until_the_touch_lifts()
    {
        using var rig = new InputRig();
        rig.Step();
        rig.Touch(rig.OnScreen.ButtonCentre(0));
        rig.Step();
        Assert.True(rig.Input.GetButton("Fire1"));
        Assert.Equal(1f, rig.Input.GetAxis("Fire1"));
        // This point is off the button, yet the touch still belongs to it: fire stays held and the
        // slide must not turn the view.
        rig.Touch(new Vector2(700f, 100f));
        rig.Step();
        Assert.True(rig.Input.GetButton("Fire1"));
        Assert.Equal(0f, rig.Input.GetAxisRaw("Mouse X"));
        rig.Lift();
        rig.Step();
        Assert.False(rig.Input.GetButton("Fire1"));
    }

    [Fact]
    public void Hidden_controls_neither_draw_nor_act()
    {
        using var rig = new InputRig();
        rig.Step();
        Assert.True(rig.LastScreenCommands > 0);

        rig.Input.OnScreenControlsVisible = false;
        // The finger goes exactly where the button would be, so only its being hidden can keep
        // Fire1 up.
        rig.Touch(rig.OnScreen.ButtonCentre(0));
        rig.Step();
        Assert.Equal(0, rig.LastScreenCommands);
        Assert.False(rig.Input.GetButton("Fire1"));
    }

    [Fact]
    public void Controls_scale_with_the_screen_density()
    {
        using var small = new InputRig(640, 360);
        using var large = new InputRig(1280, 720);
        small.Step();
        large.Step();
        Assert.Equal(large.OnScreen.StickRadius / 2f, small.OnScreen.StickRadius, 3);
        // Half the screen size gives half the density, so positions halve along with sizes.
        Assert.Equal(large.OnScreen.ButtonCentre(0) / 2f, small.OnScreen.ButtonCentre(0));
    }
}
