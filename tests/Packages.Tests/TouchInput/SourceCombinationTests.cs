/*
 * Checks that sources feeding one axis are merged by keeping the value of larger magnitude, sign
 * included, and not by adding them.
 */
using MissionShooter.Engine;

namespace MissionShooter.Packages.Tests.TouchInput;

public sealed class SourceCombinationTests
{
    /// <summary>
    /// Stick Y grows downwards, so -0.5 means half forward. With W held the result is 1, not 1.5,
    /// and W also beats an opposing 0.8.
    /// </summary>
    [Theory]
    [InlineData(Key.W, -0.5f, 1f)]
    [InlineData(Key.W, 0.8f, 1f)]
    [InlineData(Key.S, -0.3f, -1f)]
    [InlineData(Key.None, -0.5f, 0.5f)]
    [InlineData(Key.None, 0.7f, -0.7f)]
    public void Keyboard_and_stick_together_give_the_larger_magnitude(Key key, float stickY, float expected)
    {
        using var rig = new InputRig();
        if (key != Key.None) rig.Device.SetKey(key, true);
        rig.Device.SetGamepadAxis(GamepadAxis.LeftY, stickY);
        rig.Step();
        Assert.Equal(expected, rig.Input.GetAxisRaw("Vertical"), 4);
    }

    [Fact]
    public void A_script_added_by_the_host_combines_with_the_devices()
    {
        using var rig = new InputRig();
        rig.World.Input.AddProvider(new ScriptedInput().Hold("Horizontal", -0.4f, 1, 5).Hold("Jump", 1f, 1, 5));
        rig.Device.SetGamepadAxis(GamepadAxis.LeftX, 0.2f);
        rig.Step();
        // The script's -0.4 outweighs the stick's 0.2; a sum would have read -0.2.
        Assert.Equal(-0.4f, rig.Input.GetAxisRaw("Horizontal"), 4);
        Assert.True(rig.Input.GetButton("Jump"));
    }
}
