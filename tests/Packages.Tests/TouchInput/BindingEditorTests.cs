/*
 * Covers editing control bindings and carrying the result through the store into live input. An
 * edit takes a bindings value and returns the edited one, with the target that lost the control
 * reported through an out parameter. A target is a name plus a sign: zero for a button, plus or
 * minus one for a direction of an axis. Sources are grouped in two columns, keyboard with mouse
 * and gamepad, and an assignment replaces the target's sources in the column of the new control.
 */
using MissionShooter.Engine;
using MissionShooter.Packages.TouchInput;

namespace MissionShooter.Packages.Tests.TouchInput;

public sealed class BindingEditorTests
{
    public static TheoryData<string, int, string, string> Assignments => new()
    {
        // action, axis sign, control token, the action's column afterwards
        { "Weapon1", 0, "Wheel.Up", "Wheel.Up" },
        { "Jump", 0, "Mouse.Middle", "Mouse.Middle" },
        { "Crouch", 0, "Pad.RightTrigger", "Pad.RightTrigger" },
        { "Reload", 0, "Pad.North", "Pad.North" },
        { "Vertical", 1, "I", "I" },
    };

    [Theory]
    [MemberData(nameof(Assignments))]
    public void AssigningMakesTheControlTheColumnsOnlyOneAndTakesItFromItsHolder(string name, int sign, string token, string expected)
    {
        Assert.True(InputSource.TryParse(token, out var source));
        var defaults = InputBindings.CreateDefault();
        // The holder is looked up in the defaults, because after the assignment the control
        // belongs to the target.
        var holder = BindingEditor.HolderOf(defaults, source);
        var target = new BindingTarget(name, sign);
        var after = BindingEditor.Assign(defaults, target, source, out var displaced);

        Assert.Equal(expected, string.Join(",", BindingEditor.SourcesOf(after, target, source.Column).Select(s => s.Token)));
        // A target that already held the control displaces nobody, so null is expected in that
        // case.
        Assert.Equal(holder == target ? null : holder, displaced);
        // A control may have one holder, so the other targets are searched for a leftover copy.
        foreach (var t in BindingEditor.Targets(after))
            if (t != target) Assert.DoesNotContain(source, BindingEditor.SourcesOf(after, t, source.Column));
    }

    /// <summary>
    /// Jump takes G from ThrowGrenade, whose keys would then be empty, so ThrowGrenade receives
    /// Space, the key Jump gave up.
    /// </summary>
    [Fact]
    public void AnActionLeftWithNothingTakesTheAssignedActionsFormerControls()
    {
        var after = BindingEditor.Assign(InputBindings.CreateDefault(), new BindingTarget("Jump"), InputSource.Of(Key.G), out var displaced);
        Assert.Equal(new BindingTarget("ThrowGrenade"), displaced);
        Assert.Equal([Key.Space], after.FindButton("ThrowGrenade")!.Keys);
        Assert.Equal([Key.G], after.FindButton("Jump")!.Keys);
    }

    [Theory]
    [InlineData("Escape", "Jump", 0)]
    [InlineData("F11", "Jump", 0)]
    [InlineData("Pad.Start", "Jump", 0)]
    [InlineData("Mouse.Left", "Horizontal", 1)]
    [InlineData("Pad.South", "Horizontal", -1)]
    public void ReservedControlsAndMouseOrPadOnAMoveDirectionAreRefused(string token, string name, int sign)
    {
        Assert.True(InputSource.TryParse(token, out var source));
        var defaults = InputBindings.CreateDefault();
        Assert.False(BindingEditor.Accepts(new BindingTarget(name, sign), source.Column, source));
        // A refused assignment hands back the very same instance, so a caller can detect it by
        // reference.
        Assert.Same(defaults, BindingEditor.Assign(defaults, new BindingTarget(name, sign), source, out _));
    }

    [Fact]
    public void SavedBindingsReadBackEquallyAndDriveTheNamedInput()
    {
        using var world = new World();
        var edited = BindingEditor.Assign(InputBindings.CreateDefault(), new BindingTarget("Weapon2"), InputSource.Of(WheelDirection.Down), out _);
        edited = BindingEditor.Assign(edited, new BindingTarget("Fire1"), InputSource.Of(Key.K), out _);
        // Emptying Melee's pad column makes the comparison below cover a column without sources as
        // well as changed ones.
        edited = BindingEditor.WithSources(edited, new BindingTarget("Melee"), BindingColumn.Gamepad, []);
        StoredBindings.Save(world.Store, edited);
        Assert.Equal("K", world.Store.GetString(StoredBindings.KeyPrefix + "Fire1"));
        Assert.Equal("", world.Store.GetString(StoredBindings.PadPrefix + "Melee"));

        var device = new VirtualInputDevice();
        // No bindings are passed in, so the input has to pick up the saved ones from the world's
        // store; saving must therefore come first.
        var input = new Packages.TouchInput.TouchInput(world, device);
        foreach (var t in BindingEditor.Targets(edited))
            foreach (var c in new[] { BindingColumn.KeyboardMouse, BindingColumn.Gamepad })
                Assert.Equal(BindingEditor.SourcesOf(edited, t, c), BindingEditor.SourcesOf(input.Bindings, t, c));

        // Mouse buttons act as Fire1 only under a locked cursor. With a free one, the check that
        // the left button no longer fires would pass whatever the bindings were.
        world.Display.CursorLock = CursorLockMode.Locked;
        device.AddWheel(-1f);
        device.SetMouseButton(MouseButton.Left, true);
        device.Poll();
        world.RunFrame(InputRig.Frame);
        Assert.True(input.GetButton("Weapon2"));
        Assert.False(input.GetButton("Fire1"));
        device.SetMouseButton(MouseButton.Left, false);
        device.SetKey(Key.K, true);
        device.Poll();
        world.RunFrame(InputRig.Frame);
        // A wheel notch lasts for the frame that receives it, so Weapon2 is released without any
        // further device change.
        Assert.False(input.GetButton("Weapon2"));
        Assert.True(input.GetButton("Fire1"));
    }

    [Fact]
    public void ALookScaleMultipliesMouseLook()
    {
        using var world = new World();
        world.Display.CursorLock = CursorLockMode.Locked;
        var device = new VirtualInputDevice();
        var input = new Packages.TouchInput.TouchInput(world, device) { MouseLookScale = 2.5f };
        device.AddMouseDelta(new System.Numerics.Vector2(10f, 0f));
        device.Poll();
        world.RunFrame(InputRig.Frame);
        // The look scale multiplies on top of sensitivity: at 0.0125 per count, 10 counts scaled
        // by 2.5 give 0.3125.
        Assert.Equal(10f * input.Bindings.MouseSensitivity * 2.5f, input.GetAxisRaw("Mouse X"), 4);
    }
}
