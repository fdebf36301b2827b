/*
 * Checks how named buttons follow keys, mouse buttons, triggers and on-screen touches. Device
 * state persists between steps, while the down and up readings compare one frame with the one
 * before, so the number of steps between a change and its assertion matters. Sources are combined
 * before those edges are worked out: a button counts as released only when none of its sources
 * holds it.
 */
using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Packages.Tests.TouchInput;

public sealed class ButtonTests
{
    [Fact]
    public void A_key_held_for_many_frames_is_pressed_on_exactly_one()
    {
        using var rig = new InputRig();
        rig.Device.SetKey(Key.C, true);
        var pressedFrames = 0;
        for (var i = 0; i < 10; i++)
        {
            rig.Step();
            Assert.True(rig.Input.GetButton("Crouch"));
            if (rig.Input.GetButtonDown("Crouch")) pressedFrames++;
        }
        Assert.Equal(1, pressedFrames);

        rig.Device.SetKey(Key.C, false);
        rig.Step();
        Assert.True(rig.Input.GetButtonUp("Crouch"));
        Assert.False(rig.Input.GetButton("Crouch"));
    }

    /// <summary>
    /// The axis reports the pull even below the hold threshold, which lies somewhere from 0.05 up
    /// to 0.2: a pull of 0.05 reads as 0.05 with the button up, and 0.2 also holds the button.
    /// </summary>
    [Theory]
    [InlineData("Fire1", GamepadAxis.RightTrigger, 0.05f, false)]
    [InlineData("Fire1", GamepadAxis.RightTrigger, 0.2f, true)]
    [InlineData("Aim", GamepadAxis.LeftTrigger, 0.05f, false)]
    [InlineData("Aim", GamepadAxis.LeftTrigger, 0.2f, true)]
    public void A_trigger_reports_its_pull_as_the_axis_and_holds_past_the_threshold(string name, GamepadAxis trigger, float pull, bool held)
    {
        using var rig = new InputRig();
        rig.Device.SetGamepadAxis(trigger, pull);
        rig.Step();
        Assert.Equal(pull, rig.Input.GetAxis(name), 4);
        Assert.Equal(held, rig.Input.GetButton(name));
    }

    [Theory]
    [InlineData(MouseButton.Left, "Fire1")]
    [InlineData(MouseButton.Right, "Aim")]
    public void Mouse_buttons_act_with_a_locked_cursor_only(MouseButton button, string name)
    {
        using var rig = new InputRig();
        // A free cursor can work the on-screen controls, so the pointer is kept away from them; a
        // press on a control could hold the button by that route.
        rig.Device.MoveMouseTo(new Vector2(640f, 100f));
        rig.Device.SetMouseButton(button, true);
        rig.Step();
        Assert.False(rig.Input.GetButton(name));

        // The mouse button stays down while the cursor locks, so the same press starts to act
        // without being repeated.
        rig.LockCursor();
        rig.Step();
        Assert.True(rig.Input.GetButton(name));
        Assert.Equal(1f, rig.Input.GetAxis(name));
    }

    [Theory]
    [InlineData(Key.R, "Reload")]
    [InlineData(Key.G, "ThrowGrenade")]
    [InlineData(Key.V, "Melee")]
    [InlineData(Key.Space, "Jump")]
    [InlineData(Key.F, "Fire2")]
    [InlineData(Key.D1, "Weapon1")]
    [InlineData(Key.D3, "Weapon3")]
    public void Desktop_keys_hold_their_buttons(Key key, string name)
    {
        using var rig = new InputRig();
        rig.Device.SetKey(key, true);
        rig.Step();
        Assert.True(rig.Input.GetButton(name));
    }

    [Fact]
    public void Escape_is_key_code_27_from_the_keyboard_and_the_pad_start_button()
    {
        using var rig = new InputRig();
        rig.Device.SetKey(Key.Escape, true);
        rig.Step();
        Assert.True(rig.Input.GetKey(27));
        Assert.True(rig.Input.GetKeyDown(27));

        rig.Device.SetKey(Key.Escape, false);
        rig.Device.SetGamepadButton(GamepadButton.Start, true);
        // The second frame gets past the one in which Start took over from the key, leaving a
        // plain hold: the key reads as held but not as newly pressed.
        rig.Step(2);
        Assert.True(rig.Input.GetKey(27));
        Assert.False(rig.Input.GetKeyDown(27));
    }

    [Fact]
    public void A_button_held_on_screen_and_by_a_key_releases_only_when_both_let_go()
    {
        using var rig = new InputRig();
        rig.Step();
        var jump = IndexOf(rig, "Jump");
        rig.Touch(rig.OnScreen.ButtonCentre(jump));
        rig.Device.SetKey(Key.Space, true);
        rig.Step();
        Assert.True(rig.Input.GetButtonDown("Jump"));

        // Lifting the finger leaves Space holding Jump, so neither a release nor a second press
        // may be reported.
        rig.Lift();
        rig.Step();
        Assert.True(rig.Input.GetButton("Jump"));
        Assert.False(rig.Input.GetButtonDown("Jump"));

        rig.Device.SetKey(Key.Space, false);
        rig.Step();
        Assert.True(rig.Input.GetButtonUp("Jump"));
        // The release was reported in the previous frame; this one confirms that the button stays
        // up.
        rig.Step();
        Assert.False(rig.Input.GetButton("Jump"));
    }

    /// <summary>
    /// Finds the index that ButtonCentre expects. A name missing from the layout throws, so a
    /// renamed button fails here instead of touching the wrong place.
    /// </summary>
    private static int IndexOf(InputRig rig, string name)
    {
        var buttons = rig.OnScreen.Layout.Buttons;
        for (var i = 0; i < buttons.Length; i++)
            if (buttons[i].Name == name) return i;
        throw new InvalidOperationException(name);
    }
}
