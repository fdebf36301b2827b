/*
 * Checks the sign and size of look input from the mouse and the right stick. Mouse motion is
 * scaled by the sensitivity in the bindings and counts only under a locked cursor, whereas the
 * stick needs no lock. Device Y grows downwards and look Y grows upwards, so vertical input
 * changes sign on the way.
 */
using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Packages.Tests.TouchInput;

public sealed class MouseLookTests
{
    /// <summary>
    /// The default sensitivity works out at 0.0125 per count: 80 counts give 1, and 240 counts
    /// upwards, passed as -240, give 3.
    /// </summary>
    [Theory]
    [InlineData(80f, 0f, 1f, 0f)]
    [InlineData(-200f, 0f, -2.5f, 0f)]
    [InlineData(0f, 32f, 0f, -0.4f)]
    [InlineData(0f, -240f, 0f, 3f)]
    public void Mouse_motion_turns_right_for_positive_x_and_looks_up_for_upward_motion(float dx, float dy, float mouseX, float mouseY)
    {
        using var rig = new InputRig();
        rig.LockCursor();
        rig.Device.AddMouseDelta(new Vector2(dx, dy));
        rig.Step();
        Assert.Equal(mouseX, rig.Input.GetAxisRaw("Mouse X"), 4);
        Assert.Equal(mouseY, rig.Input.GetAxisRaw("Mouse Y"), 4);
    }

    [Fact]
    public void A_free_cursor_does_not_look()
    {
        using var rig = new InputRig();
        rig.Device.AddMouseDelta(new Vector2(40f, 40f));
        rig.Step();
        Assert.Equal(0f, rig.Input.GetAxisRaw("Mouse X"));
        Assert.Equal(0f, rig.Input.GetAxisRaw("Mouse Y"));
    }

    /// <summary>
    /// A step lasts a sixtieth of a second, so full deflection reads as the rate itself, 0.6, and
    /// half deflection upwards as 0.3.
    /// </summary>
    [Fact]
    public void The_right_stick_looks_at_its_rate_per_sixtieth_of_a_second()
    {
        using var rig = new InputRig();
        rig.Device.SetGamepadAxis(GamepadAxis.RightX, 1f);
        rig.Device.SetGamepadAxis(GamepadAxis.RightY, -0.5f);
        rig.Step();
        Assert.Equal(0.6f, rig.Input.GetAxisRaw("Mouse X"), 4);
        Assert.Equal(0.3f, rig.Input.GetAxisRaw("Mouse Y"), 4);
    }

    [Fact]
    public void Sensitivity_is_data()
    {
        using var world = new World();
        var device = new VirtualInputDevice();
        var bindings = Packages.TouchInput.InputBindings.CreateDefault() with { MouseSensitivity = 0.25f };
        var input = new Packages.TouchInput.TouchInput(world, device, bindings);
        world.Display.CursorLock = CursorLockMode.Locked;
        device.AddMouseDelta(new Vector2(2f, 0f));
        device.Poll();
        world.RunFrame(InputRig.Frame);
        // Two counts at 0.25 each make 0.5, so the supplied value replaced the default.
        Assert.Equal(0.5f, input.GetAxisRaw("Mouse X"), 4);
    }
}
