using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Packages.Tests.TouchInput;

/// <summary>A source that delivers NaN or an infinity must not reach anything that reads the named input.</summary>
public sealed class NonFiniteInputTests
{
    private static readonly string[] Axes = { "Horizontal", "Vertical", "Mouse X", "Mouse Y", "Fire1" };

    /// <summary>A provider that writes one bad value, as a faulty plug-in source or device driver could.</summary>
    private sealed class RawSource : IInputProvider
    {
        public float Value;
        public bool Relative;

        public void Poll(InputState state, World world)
        {
            foreach (var name in Axes)
            {
                if (Relative) state.SetRelativeAxis(name, Value);
                else state.SetAxis(name, Value);
            }
        }
    }

    public static TheoryData<string, float> Sources => new()
    {
        { "raw", float.NaN },
        { "raw", float.PositiveInfinity },
        { "raw relative", float.NaN },
        { "raw relative", float.NegativeInfinity },
        { "gamepad", float.NaN },
        { "gamepad", float.PositiveInfinity },
        { "mouse", float.NaN },
        { "mouse", float.NegativeInfinity },
        { "touch", float.NaN },
        { "touch", float.PositiveInfinity },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void A_non_finite_value_from_any_source_reads_as_a_finite_axis(string source, float bad)
    {
        using var rig = new InputRig();
        switch (source)
        {
            case "raw" or "raw relative":
                // Alone in a world without a device, as a headless run with a script is: its value is the
                // first one every axis gets.
                using (var world = new World(new WorldOptions { Display = new HeadlessDisplay(1280, 720) }))
                {
                    world.Input.AddProvider(new RawSource { Value = bad, Relative = source == "raw relative" });
                    var input = new Packages.TouchInput.TouchInput(world);
                    for (var f = 0; f < 5; f++)
                    {
                        world.RunFrame(InputRig.Frame);
                        AssertFinite(input);
                    }
                }
                return;
            case "gamepad":
                foreach (var axis in new[] { GamepadAxis.LeftX, GamepadAxis.LeftY, GamepadAxis.RightX, GamepadAxis.RightY, GamepadAxis.RightTrigger })
                    rig.Device.SetGamepadAxis(axis, bad);
                break;
            case "mouse":
                rig.LockCursor();
                rig.Device.AddMouseDelta(new Vector2(bad, bad));
                break;
            case "touch":
                // A finger on the look area, then on the stick, then a position the device cannot have.
                rig.Touch(new Vector2(1000f, 300f));
                rig.Step();
                rig.Touch(new Vector2(bad, 300f));
                break;
        }
        for (var f = 0; f < 5; f++)
        {
            rig.Step();
            AssertFinite(rig.Input);
        }
        Assert.Equal(Vector2.Zero, rig.OnScreen.StickValue);
    }

    private static void AssertFinite(Packages.TouchInput.TouchInput input)
    {
        foreach (var name in Axes)
        {
            Assert.True(float.IsFinite(input.GetAxisRaw(name)), $"raw {name} = {input.GetAxisRaw(name)}");
            Assert.True(float.IsFinite(input.GetAxis(name)), $"smoothed {name} = {input.GetAxis(name)}");
        }
    }

    [Fact]
    public void A_script_cannot_hold_a_non_finite_value()
    {
        var script = new ScriptedInput();
        Assert.Throws<ArgumentOutOfRangeException>(() => script.Hold("Mouse X", float.NaN, 1, 10));
        Assert.Throws<ArgumentOutOfRangeException>(() => script.Hold("Vertical", float.PositiveInfinity, 1, 10));
        Assert.Empty(script.Entries);
    }
}
