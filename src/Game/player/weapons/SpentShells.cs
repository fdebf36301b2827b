using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Game.Player.Weapons;

/// <summary>Casings thrown from a gun: spawned after a short delay (see <see cref="ShotEffects"/>), flung out and tumbling a frame later.</summary>
public static class SpentShells
{
    /// <summary>Force that throws a casing out of the port, in the port's axes.</summary>
    public static readonly Vector3 EjectForce = new(60f, 70f, 0f);
    /// <summary>Spin given to a casing.</summary>
    public static readonly Vector3 EjectTorque = new(500f, 20f, 800f);
    /// <summary>The throw's direction varies by up to this either way, degrees.</summary>
    public const float MaxYawJitter = 90f;

    /// <summary>Casings are left out while the mission has put the weapons of <paramref name="inventory"/> away.</summary>
    public static bool Allowed(weaponselector? inventory) => inventory is null || !inventory.WeaponsPutAway;

    /// <summary>Pushes a casing spawned a frame ago out of the gun and turns it by a random yaw about the gun's own turn.</summary>
    public static void Fling(Component gun, GameObject copy)
    {
        var body = copy.GetComponent<Rigidbody>();
        body?.AddRelativeForce(EjectForce);
        body?.AddRelativeTorque(EjectTorque);
        var jitter = gun.World.Random.Range(-MaxYawJitter, MaxYawJitter);
        copy.Transform.LocalRotation = gun.Transform.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, jitter * MathUtil.Deg2Rad);
    }
}
