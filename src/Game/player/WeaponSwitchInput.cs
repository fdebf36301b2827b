using MissionShooter.Engine;
using MissionShooter.Packages.TouchInput;

namespace MissionShooter.Game.Player;

/// <summary>
/// The weapon keys of a mission: "Weapon1" to "Weapon3" (keys 1-3, the d-pad) pick a slot, the scroll
/// wheel steps to the next or previous slot, wrapping. Every switch goes through the inventory's
/// <see cref="weaponselector.WeaponSwitch"/>, as the on-screen weapon buttons do. Pressing the slot
/// already in hand does nothing; nothing switches while the game stands still or the player is dead.
/// </summary>
public sealed class WeaponSwitchInput : Behaviour
{
    /// <summary>Button names of the slots, in slot order.</summary>
    public static readonly string[] SlotButtons = ["Weapon1", "Weapon2", "Weapon3"];

    private TouchInput? input;
    private weaponselector? inventory;
    private playercontroller? player;

    /// <summary>Finds the input and the inventory.</summary>
    protected override void Awake()
    {
        input = World.GetService<TouchInput>();
        inventory = GetComponent<weaponselector>();
        player = GetComponent<playercontroller>();
    }

    /// <summary>Switches on a slot key or a wheel step.</summary>
    protected override void Update()
    {
        if (input is null || inventory is null || Time.TimeScale <= 0f || (player is not null && player.playerDead)) return;
        var count = inventory.Weapons.Length;
        if (count == 0) return;
        var wanted = inventory.PendingWeapon >= 0 ? inventory.PendingWeapon : inventory.currentweapon;
        var slot = wanted;
        for (var i = 0; i < SlotButtons.Length && i < count; i++)
            if (input.GetButtonDown(SlotButtons[i])) slot = i;
        var wheel = input.GetAxisRaw(InputBindings.ScrollWheel);
        if (wheel > 0f) slot = (wanted + 1) % count;
        else if (wheel < 0f) slot = (wanted + count - 1) % count;
        if (slot != wanted) inventory.WeaponSwitch(slot);
    }
}
