using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Packages.TouchInput;

namespace MissionShooter.Game.Settings;

/// <summary>The controls overlay: every action with its current keyboard-and-mouse and gamepad controls, written each time it opens.</summary>
public sealed class ControlsOverlay : Behaviour
{
    /// <summary>The two column texts of each listed action, in <see cref="ControlNames.Actions"/> order.</summary>
    public (UiText KeyboardMouse, UiText Gamepad)[] rows = Array.Empty<(UiText, UiText)>();

    private ControlBindings? bindings;

    /// <summary>Finds the player's bindings.</summary>
    protected override void Awake() => bindings = World.GetService<ControlBindings>();

    /// <summary>Writes every row from the current bindings.</summary>
    protected override void OnEnable()
    {
        if (bindings is null) return;
        for (var i = 0; i < rows.Length && i < ControlNames.Actions.Length; i++)
        {
            var target = ControlNames.Actions[i].Target;
            rows[i].KeyboardMouse.Text = ControlNames.Describe(bindings.Current, target, BindingColumn.KeyboardMouse);
            rows[i].Gamepad.Text = ControlNames.Describe(bindings.Current, target, BindingColumn.Gamepad);
        }
    }
}
