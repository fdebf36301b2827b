using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.Physics;

namespace MissionShooter.Packages.EnemyAI;

/// <summary>
/// The blast of an enemy grenade. For each object with a collider in the radius that the blast can
/// see (the level does not shield it), once per object: dynamic bodies are pushed; the player gets
/// the direct damage call, and every struck object then the "Damage" message (no receiver required),
/// both with the damage scaled by distance, full at the centre and none at the edge. Soldiers' own
/// parts (the friendly tag) are spared.
/// </summary>
public static class EnemyExplosion
{
    private const float UpwardsModifier = 1f;

    /// <summary>Blows a grenade up at <paramref name="centre"/>: pushes bodies, damages the player and sends the damage message to what it reaches, sparing parts tagged <paramref name="friendlyTag"/>.</summary>
    public static void Explode(World world, Vector3 centre, GrenadeTuning tuning, EnemyLayers layers,
        string friendlyTag = HitBox.HitBoxTag)
    {
        var director = EnemyDirector.For(world);
        var hooks = director.Hooks;
        var colliders = director.BlastColliders;
        var struck = director.BlastObjects;
        struck.Clear();
        world.Physics.OverlapSphere(centre, tuning.Radius, colliders, layers.BulletMask);
        var eye = centre + Vector3.UnitY * 0.15f;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            var go = c.GameObject;
            if (struck.Contains(go)) continue;
            var point = PointOf(c);
            var distance = Vector3.Distance(eye, point);
            if (!Visible(world, eye, point, distance, c, layers)) continue;
            struck.Add(go);
            var rb = c.AttachedRigidbody;
            if (rb is not null && !rb.IsKinematic) rb.AddExplosionForce(tuning.Force, centre, tuning.Radius, UpwardsModifier, ForceMode.Impulse);
            if (go.Tag == friendlyTag) continue;
            var damage = tuning.Damage * MathUtil.Clamp01(1f - distance / tuning.Radius);
            if (damage <= 0f) continue;
            if (hooks.IsPlayer(go)) hooks.DamagePlayer(go, damage);
            go.SendMessage(SoldierMessages.Damage, damage, SendMessageOptions.DontRequireReceiver);
        }

        struck.Clear();
        director.ReportNoise(centre, tuning.NoiseRadius);
    }

    private static Vector3 PointOf(Collider c) =>
        c is CharacterController cc ? c.Transform.Position + cc.Center : c.Transform.Position;

    private static bool Visible(World world, Vector3 eye, Vector3 point, float distance, Collider target, EnemyLayers layers)
    {
        if (distance < 1e-3f) return true;
        var dir = (point - eye) / distance;
        if (!world.Physics.Raycast(eye, dir, out var hit, distance, layers.LevelMask)) return true;
        return hit.Collider == target || hit.Distance >= distance - 0.25f;
    }
}
