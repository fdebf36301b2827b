using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Player;
using MissionShooter.Game.Player.Weapons;
using MissionShooter.Game.Settings;

namespace MissionShooter.Game.Autoplay;

/// <summary>
/// The player's rig as the bot reads it: where the body and the eye are, how far one unit of look
/// input turns the view, the weapon in hand and its magazine, the grenades left.
/// </summary>
public sealed class BotBody
{
    /// <summary>Reload in a quiet moment once the magazine is down to this share.</summary>
    public const float ReloadShare = 0.5f;

    private playercontroller? controller;
    private playerrotate? yaw;
    private camerarotate? pitch;
    private weaponselector? inventory;
    private Firearm? weapon;
    private int weaponSlot = -1;

    /// <summary>The player's eye (the camera), where sight rays start; set by <see cref="Bind"/>.</summary>
    public Transform Eye { get; private set; } = null!;

    /// <summary>Where the player's body stands; only while <see cref="IsBound"/>.</summary>
    public Vector3 Position => controller!.Transform.Position;

    /// <summary>Binds to a rig; false when it lacks what the bot drives (a stand-in without a body).</summary>
    public bool Bind(playercontroller? rig)
    {
        controller = null;
        weapon = null;
        weaponSlot = -1;
        if (!EngineObject.Exists(rig) || rig.mycamera is null) return false;
        controller = rig;
        Eye = rig.mycamera;
        yaw = rig.GetComponent<playerrotate>();
        pitch = rig.mycamera.GameObject.GetComponent<camerarotate>();
        inventory = rig.GetComponent<weaponselector>();
        return true;
    }

    /// <summary>A rig is bound and still exists.</summary>
    public bool IsBound => EngineObject.Exists(controller);

    /// <summary>The body takes input: it exists, is shown (not held back by an intro) and is alive.</summary>
    public bool IsPlayable => EngineObject.Exists(controller) && controller.GameObject.ActiveInHierarchy && !controller.playerDead;

    /// <summary>Degrees one unit of "Mouse X" turns the body, as the look component reckons it (the player's aim multiplier included).</summary>
    public float YawPerUnit(bool aiming) => yaw is null ? 0f : LookInput.Sensitivity(aiming, yaw.normalSens, yaw.aimSens, Settings);

    /// <summary>Degrees one unit of "Mouse Y" tilts the view, whichever way the player's inversion turns it.</summary>
    public float PitchPerUnit(bool aiming) => pitch is null ? 0f : LookInput.Sensitivity(aiming, pitch.normalSens, pitch.aimSens, Settings);

    /// <summary>-1 while the player's vertical look is inverted: "Mouse Y" then looks down.</summary>
    public float PitchSign => LookInput.PitchSign(Settings);

    private PlayerSettings? Settings => controller is null ? null : controller.World.GetService<PlayerSettings>();

    /// <summary>Grenades left to throw.</summary>
    public int Grenades => inventory?.grenade ?? 0;

    /// <summary>Weapon slots in the inventory.</summary>
    public int WeaponCount => inventory?.Weapons.Length ?? 0;

    /// <summary>The slot in hand.</summary>
    public int WeaponSlot => inventory?.currentweapon ?? 0;

    /// <summary>Magazine and reserve are both spent.</summary>
    public bool WeaponSpent => Weapon is { } w && w.ammo <= 0 && w.currentammo <= 0;

    /// <summary>The weapon in the slot in hand, cached until the slot changes; null without an inventory.</summary>
    public Firearm? Weapon
    {
        get
        {
            if (inventory is null) return null;
            var slot = inventory.currentweapon;
            if (slot != weaponSlot || !EngineObject.Exists(weapon))
            {
                weaponSlot = slot;
                weapon = slot >= 0 && slot < inventory.Weapons.Length ? inventory.Weapons[slot].GetComponent<Firearm>() : null;
            }
            return weapon;
        }
    }

    /// <summary>A shot can leave the weapon now: it is out, loaded and not reloading.</summary>
    public bool CanFire => Weapon is { } w && w.IsActiveAndEnabled && !w.isreloading && w.canfire && w.currentammo > 0;

    /// <summary>
    /// A quiet moment's reload is worth it: the magazine is below <see cref="ReloadShare"/> and the reserve has rounds.
    /// </summary>
    public bool WantsReload => Weapon is { } w && w.IsActiveAndEnabled && !w.isreloading && w.ammo > 0 && w.currentammo < w.clipSize * ReloadShare;
}
