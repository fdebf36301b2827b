using MissionShooter.Engine;

namespace MissionShooter.Packages.TouchInput;

/// <summary>
/// The first gamepad as a source of the named input. Look axes are a rate: full deflection gives
/// the binding's pad scale per 1/60 s, so turning speed does not depend on the frame rate.
/// </summary>
public sealed class GamepadInput : IInputProvider
{
    private const float ReferenceFrameRate = 60f;

    private readonly IInputDevice device;
    private InputBindings bindings;

    /// <summary>Writes the pad's axes and buttons of <paramref name="bindings"/> from <paramref name="device"/>.</summary>
    public GamepadInput(IInputDevice device, InputBindings bindings)
    {
        this.device = device;
        this.bindings = bindings;
    }

    /// <summary>The player's multiplier on stick look (the relative axes).</summary>
    public float LookScale { get; set; } = 1f;

    /// <summary>Takes effect from the next poll.</summary>
    public void Rebind(InputBindings newBindings) => bindings = newBindings;

    /// <summary>Writes this frame's pad axes and buttons; nothing when no pad is connected.</summary>
    public void Poll(InputState state, World world)
    {
        if (!device.GamepadAvailable) return;

        var buttons = bindings.Buttons;
        for (var i = 0; i < buttons.Length; i++)
        {
            var b = buttons[i];
            var value = 0f;
            for (var t = 0; t < b.PadTriggers.Length; t++) value = MathF.Max(value, device.GetGamepadAxis(b.PadTriggers[t]));
            var pressed = false;
            for (var p = 0; p < b.PadButtons.Length && !pressed; p++) pressed = device.IsGamepadDown(b.PadButtons[p]);
            if (pressed) value = 1f;
            var held = pressed || value > bindings.TriggerThreshold;
            state.SetButton(b.Name, held);
            state.SetAxis(b.Name, value);
        }

        var frameScale = world.Time.UnscaledDeltaTime * ReferenceFrameRate;
        var axes = bindings.Axes;
        for (var i = 0; i < axes.Length; i++)
        {
            var a = axes[i];
            if (a.PadAxis is not { } axis) continue;
            var value = device.GetGamepadAxis(axis) * a.PadScale;
            if (a.Relative) state.SetRelativeAxis(a.Name, value * frameScale * LookScale);
            else state.SetAxis(a.Name, value);
        }

        if (bindings.PadEscapeButton is { } escape && device.IsGamepadDown(escape)) state.SetKey(KeyCodes.Escape, true);
    }
}
