using MissionShooter.Engine;

namespace MissionShooter.Game.Player;

/// <summary>Shows the mark under the on-screen weapon button of the slot in hand, and hides the others.</summary>
public sealed class WeaponButtonMarks : Behaviour
{
    /// <summary>One mark per weapon slot, in slot order.</summary>
    public GameObject[] marks = Array.Empty<GameObject>();

    /// <summary>The inventory whose slot in hand is marked.</summary>
    public weaponselector? inventory;

    private int shown = -2;

    /// <summary>Moves the mark when the slot in hand changed.</summary>
    protected override void LateUpdate()
    {
        if (inventory is null) return;
        var slot = inventory.currentweapon;
        if (slot == shown) return;
        shown = slot;
        for (var i = 0; i < marks.Length; i++)
            if (Exists(marks[i])) marks[i].SetActive(i == slot);
    }
}
