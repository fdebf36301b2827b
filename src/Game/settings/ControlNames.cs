using MissionShooter.Packages.TouchInput;

namespace MissionShooter.Game.Settings;

/// <summary>The actions a player can bind, in the order the settings and the controls overlay list them, with their captions.</summary>
public static class ControlNames
{
    /// <summary>Every bindable action with its caption, in listing order.</summary>
    public static readonly (BindingTarget Target, string Caption)[] Actions =
    [
        (new BindingTarget(InputBindings.Vertical, 1), "MOVE FORWARD"),
        (new BindingTarget(InputBindings.Vertical, -1), "MOVE BACK"),
        (new BindingTarget(InputBindings.Horizontal, -1), "STRAFE LEFT"),
        (new BindingTarget(InputBindings.Horizontal, 1), "STRAFE RIGHT"),
        (new BindingTarget("Fire1"), "FIRE"),
        (new BindingTarget("Aim"), "AIM"),
        (new BindingTarget("Fire2"), "FIRE AND AIM"),
        (new BindingTarget("Reload"), "RELOAD"),
        (new BindingTarget("ThrowGrenade"), "GRENADE"),
        (new BindingTarget("Melee"), "MELEE"),
        (new BindingTarget("Jump"), "JUMP"),
        (new BindingTarget("Crouch"), "CROUCH"),
        (new BindingTarget("Weapon1"), "WEAPON 1"),
        (new BindingTarget("Weapon2"), "WEAPON 2"),
        (new BindingTarget("Weapon3"), "WEAPON 3"),
    ];

    /// <summary>Controls that are not rebound, listed by the overlay after the actions.</summary>
    public static readonly (string Caption, string KeyboardMouse, string Gamepad)[] Fixed =
    [
        ("LOOK", "MOUSE", "RIGHT STICK"),
        ("PAUSE", "ESC", "START"),
        ("FULL SCREEN", "F11 / ALT+ENTER", "-"),
    ];

    /// <summary>The caption of an action, or its name when it is not listed.</summary>
    public static string CaptionOf(BindingTarget target)
    {
        foreach (var (t, caption) in Actions)
            if (t == target) return caption;
        return target.Name.ToUpperInvariant();
    }

    /// <summary>What one column of an action shows: its controls joined by " / ", a dash when it has none; the sticks for the move directions on the pad.</summary>
    public static string Describe(InputBindings bindings, BindingTarget target, BindingColumn column)
    {
        if (target.IsAxis && column == BindingColumn.Gamepad) return "LEFT STICK";
        var sources = BindingEditor.SourcesOf(bindings, target, column);
        if (sources.Count == 0) return "-";
        var text = sources[0].Label;
        for (var i = 1; i < sources.Count; i++) text += " / " + sources[i].Label;
        return text;
    }
}
