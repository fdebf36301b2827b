using MissionShooter.Engine;
using MissionShooter.Game.Player;

namespace MissionShooter.Game.Autoplay;

/// <summary>What the bot holds on the player's named axes and buttons in one frame.</summary>
public struct BotCommand
{
    /// <summary>The "Horizontal" axis: -1 strafe left to 1 right.</summary>
    public float Horizontal;
    /// <summary>The "Vertical" axis: -1 back to 1 forward.</summary>
    public float Vertical;
    /// <summary>The "Mouse X" look input this frame, in the look's input units.</summary>
    public float MouseX;
    /// <summary>The "Mouse Y" look input this frame, in the look's input units.</summary>
    public float MouseY;
    /// <summary>The fire button is held.</summary>
    public bool Fire;
    /// <summary>The aim button is held.</summary>
    public bool Aim;
    /// <summary>The reload button is pressed.</summary>
    public bool Reload;
    /// <summary>The grenade button is pressed.</summary>
    public bool ThrowGrenade;
    /// <summary>The jump button is pressed.</summary>
    public bool Jump;
    /// <summary>The crouch button is held.</summary>
    public bool Crouch;
    /// <summary>Weapon key pressed this frame: 1 to 3, or 0 for none.</summary>
    public int WeaponKey;

    /// <summary>Writes every name each frame, released ones included, so nothing the bot let go of stays held.</summary>
    public readonly void WriteTo(InputState state)
    {
        state.SetAxis("Horizontal", Horizontal);
        state.SetAxis("Vertical", Vertical);
        // Look motion is relative: a quick turn is worth more than one unit.
        state.SetRelativeAxis("Mouse X", MouseX);
        state.SetRelativeAxis("Mouse Y", MouseY);
        Trigger(state, "Fire1", Fire);
        Trigger(state, "Aim", Aim);
        state.SetButton("Reload", Reload);
        state.SetButton("ThrowGrenade", ThrowGrenade);
        state.SetButton("Jump", Jump);
        state.SetButton("Crouch", Crouch);
        for (var i = 0; i < WeaponSwitchInput.SlotButtons.Length; i++) state.SetButton(WeaponSwitchInput.SlotButtons[i], WeaponKey == i + 1);
    }

    /// <summary>The firearms read these both as buttons and as axes.</summary>
    private static void Trigger(InputState state, string name, bool held)
    {
        state.SetAxis(name, held ? 1f : 0f);
        state.SetButton(name, held);
    }
}
