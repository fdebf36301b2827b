using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Packages.TouchInput;

namespace MissionShooter.Game.Settings;

/// <summary>
/// The rebinding list's listener: after a row's button is pressed it waits for the next key, mouse
/// button or wheel turn (keyboard column) or pad button or trigger (gamepad column), binds it, and
/// says in <see cref="status"/> which action it was taken from. Esc cancels. The press that chose
/// the row never counts: listening starts on the next frame. While it listens the named input and
/// the widgets are blocked, so the press reaches neither the game (a paused weapon key, Escape's
/// back or resume) nor the menu, and the block ends only after that press has been read.
/// </summary>
public sealed class RebindCapture : Behaviour
{
    private const float TriggerPull = 0.5f;
    private static readonly GamepadButton[] padButtons = Enum.GetValues<GamepadButton>();

    /// <summary>The line under the list that says what to press and what moved.</summary>
    public UiText? status;

    /// <summary>Caption texts of the rows, by action and column; refreshed after every change.</summary>
    public readonly List<(BindingTarget Target, BindingColumn Column, UiText Caption)> rows = new();

    private readonly bool[] padWasDown = new bool[padButtons.Length];
    private ControlBindings? bindings;
    private IInputDevice? device;
    private BindingTarget target;
    private BindingColumn column;
    private int startFrame = -1;
    private float leftWas;
    private float rightWas;
    private int escapeFrame = -1;
    private GameObject? chosenRow;

    /// <summary>Waiting for the new control.</summary>
    public bool IsCapturing { get; private set; }

    /// <summary>Escape belongs to the listener this frame (it is listening, or Escape just cancelled it).</summary>
    public bool HoldsEscape => IsCapturing || escapeFrame == Time.FrameCount;

    /// <summary>Finds the bindings and the input device.</summary>
    protected override void Awake()
    {
        bindings = World.GetService<ControlBindings>();
        device = World.GetService<IInputDevice>();
    }

    /// <summary>Writes the rows' captions.</summary>
    protected override void OnEnable() => Refresh();

    /// <summary>Stops listening and unblocks the input.</summary>
    protected override void OnDisable()
    {
        Cancel(null);
        World.Input.Release(this);
    }

    /// <summary>Starts listening for the control of one action's column.</summary>
    public void Begin(BindingTarget forTarget, BindingColumn forColumn)
    {
        device ??= World.GetService<IInputDevice>();
        target = forTarget;
        column = forColumn;
        IsCapturing = true;
        startFrame = Time.FrameCount;
        // While listening no widget takes keys: Space or Enter would press the row's button again.
        var events = EventSystem.Get(World);
        chosenRow = events?.CurrentSelectedGameObject;
        events?.SetSelectedGameObject(null);
        World.Input.Block(this);
        for (var i = 0; i < padButtons.Length; i++) padWasDown[i] = device?.IsGamepadDown(padButtons[i]) ?? false;
        leftWas = device?.GetGamepadAxis(GamepadAxis.LeftTrigger) ?? 0f;
        rightWas = device?.GetGamepadAxis(GamepadAxis.RightTrigger) ?? 0f;
        var what = column == BindingColumn.Gamepad ? "a pad button or trigger" : target.IsAxis ? "a key" : "a key, mouse button or wheel";
        Say($"Press {what} for {ControlNames.CaptionOf(target)}  -  Esc cancels");
        foreach (var row in rows)
            if (row.Target == target && row.Column == column) row.Caption.Text = "...";
    }

    /// <summary>Back to the stored defaults.</summary>
    public void ResetToDefaults()
    {
        Cancel(null);
        bindings?.ResetToDefaults();
        Refresh();
        Say("Every control is back on its default.");
    }

    /// <summary>Writes every row's caption from the current bindings.</summary>
    public void Refresh()
    {
        if (bindings is null) return;
        foreach (var (t, c, caption) in rows) caption.Text = ControlNames.Describe(bindings.Current, t, c);
    }

    /// <summary>
    /// While listening, takes the first new key, button, wheel turn or trigger pull and binds it; Esc cancels.
    /// </summary>
    protected override void Update()
    {
        if (!IsCapturing || device is null || Time.FrameCount == startFrame) return;
        if (device.IsKeyPressed(Key.Escape))
        {
            escapeFrame = Time.FrameCount;
            Cancel("Nothing changed.");
            return;
        }
        if (Next() is { } source) Take(source);
        TrackPad();
    }

    private InputSource? Next()
    {
        if (column == BindingColumn.KeyboardMouse)
        {
            for (var k = Key.A; k <= Key.F12; k++)
                if (device!.IsKeyPressed(k)) return InputSource.Of(k);
            if (target.IsAxis) return null;
            for (var b = MouseButton.Left; b <= MouseButton.Middle; b++)
                if (device!.IsMousePressed(b)) return InputSource.Of(b);
            if (device!.WheelDelta > 0f) return InputSource.Of(WheelDirection.Up);
            if (device.WheelDelta < 0f) return InputSource.Of(WheelDirection.Down);
            return null;
        }
        for (var i = 0; i < padButtons.Length; i++)
            if (!padWasDown[i] && device!.IsGamepadDown(padButtons[i])) return InputSource.Of(padButtons[i]);
        if (leftWas <= TriggerPull && device!.GetGamepadAxis(GamepadAxis.LeftTrigger) > TriggerPull) return InputSource.OfTrigger(GamepadAxis.LeftTrigger);
        if (rightWas <= TriggerPull && device!.GetGamepadAxis(GamepadAxis.RightTrigger) > TriggerPull) return InputSource.OfTrigger(GamepadAxis.RightTrigger);
        return null;
    }

    private void TrackPad()
    {
        if (device is null) return;
        for (var i = 0; i < padButtons.Length; i++) padWasDown[i] = device.IsGamepadDown(padButtons[i]);
        leftWas = device.GetGamepadAxis(GamepadAxis.LeftTrigger);
        rightWas = device.GetGamepadAxis(GamepadAxis.RightTrigger);
    }

    private void Take(InputSource source)
    {
        if (bindings is null) return;
        if (BindingEditor.IsReserved(source))
        {
            Say($"{source.Label} is kept for the game itself; press another, or Esc.");
            return;
        }
        if (!bindings.Assign(target, source, out var displaced)) return;
        Stop();
        var caption = ControlNames.CaptionOf(target);
        if (displaced is { } from)
        {
            var left = ControlNames.Describe(bindings.Current, from, source.Column);
            Say($"{caption}: {source.Label}. It was on {ControlNames.CaptionOf(from)}, which now has {(left == "-" ? "nothing" : left)}.");
        }
        else Say($"{caption}: {source.Label}.");
    }

    private void Cancel(string? message)
    {
        if (!IsCapturing) return;
        Stop();
        if (message is not null) Say(message);
    }

    /// <summary>Listening ends: the rows show the bindings and the chosen row has the keyboard again.</summary>
    private void Stop()
    {
        IsCapturing = false;
        World.Input.ReleaseAtNextPoll(this);
        Refresh();
        if (Exists(chosenRow) && chosenRow.ActiveInHierarchy) EventSystem.Get(World)?.SetSelectedGameObject(chosenRow);
        chosenRow = null;
    }

    private void Say(string text)
    {
        if (Exists(status)) status.Text = text;
    }
}
