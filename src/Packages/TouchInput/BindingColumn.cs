namespace MissionShooter.Packages.TouchInput;

/// <summary>The two sets of sources a player binds per action: keyboard and mouse, and the gamepad.</summary>
public enum BindingColumn
{
    /// <summary>Keys, mouse buttons and the wheel.</summary>
    KeyboardMouse,
    /// <summary>Pad buttons and triggers.</summary>
    Gamepad,
}
