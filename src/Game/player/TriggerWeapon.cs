using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Game.Player;

/// <summary>A weapon lying in the level (tagged "PickUpWeapon", with a trigger volume) that spins and expires.</summary>
public sealed class TriggerWeapon : Behaviour
{
    public const string PlayerObjectName = "PlayerController";

    public int weaponNumber;
    public weaponselector? inventory;
    public GameObject? player;
    public float DestoryTime = 10f;
    public Vector3 WeaponRotate = Vector3.UnitY;
    public float RotationSpeed = 2f;

    protected override void Start()
    {
        if (!Exists(player)) player = World.Find(PlayerObjectName);
        if (Exists(player)) inventory = player.GetComponent<weaponselector>();
        World.Destroy(GameObject, DestoryTime);
    }

    protected override void LateUpdate() => Transform.Rotate(WeaponRotate, RotationSpeed);
}
