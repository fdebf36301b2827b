using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Game.Player;

/// <summary>A weapon lying in the level (tagged "PickUpWeapon", with a trigger volume) that spins and expires.</summary>
public sealed class TriggerWeapon : Behaviour
{
    /// <summary>Name of the player's object, looked up when none is set.</summary>
    public const string PlayerObjectName = "PlayerController";

    /// <summary>The weapon slot the pickup gives.</summary>
    public int weaponNumber;
    /// <summary>The player's weapon selector.</summary>
    public weaponselector? inventory;
    /// <summary>The player's object; looked up by name when not set.</summary>
    public GameObject? player;
    /// <summary>Game seconds the pickup lies before it goes.</summary>
    public float DestoryTime = 10f;
    /// <summary>Axis the pickup spins about.</summary>
    public Vector3 WeaponRotate = Vector3.UnitY;
    /// <summary>Degrees the pickup turns per frame.</summary>
    public float RotationSpeed = 2f;

    /// <summary>Finds the player and schedules the pickup's end.</summary>
    protected override void Start()
    {
        if (!Exists(player)) player = World.Find(PlayerObjectName);
        if (Exists(player)) inventory = player.GetComponent<weaponselector>();
        World.Destroy(GameObject, DestoryTime);
    }

    /// <summary>Spins the pickup.</summary>
    protected override void LateUpdate() => Transform.Rotate(WeaponRotate, RotationSpeed);
}
