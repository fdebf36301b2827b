using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Packages.EnemyAI;

/// <summary>
/// Picks a cover spot for a soldier: a walkable cell near it, hidden from the threat's eye by level
/// geometry at crouched chest height, not too close to the threat and within engagement range, and
/// not taken by another soldier. Cheap tests first; a ray only for a candidate that would win.
/// </summary>
public static class CoverFinder
{
    private const int SamplesPerSide = 13;
    private const float CrouchedChest = 0.9f;
    private const float MinThreatDistance = 4f;
    private const float ClaimRadius = 1.2f;

    /// <summary>Looks for a cover spot for <paramref name="self"/> against a threat whose eye is at <paramref name="threatEye"/>; false when none qualifies.</summary>
    public static bool TryFind(NavGrid grid, PhysicsSystem physics, EnemyDirector director, SoldierBrain self,
        Vector3 threatEye, out Vector3 cover)
    {
        cover = default;
        var from = self.Transform.Position;
        var radius = self.Tuning.Weapon.CoverSearchRadius;
        var engage = self.Tuning.Weapon.EngageRange;
        var reach = (int)MathF.Ceiling(radius / grid.CellSize);
        var stride = Math.Max(1, reach * 2 / SamplesPerSide);
        grid.TryCellAt(from, out var cx, out var cz);
        var best = float.MaxValue;
        var found = false;
        var mask = director.Layers.LevelMask;
        for (var dz = -reach; dz <= reach; dz += stride)
        {
            for (var dx = -reach; dx <= reach; dx += stride)
            {
                var x = cx + dx;
                var z = cz + dz;
                if (!grid.IsWalkable(x, z)) continue;
                var p = grid.CellPoint(grid.Index(x, z));
                var selfDistance = Vector3.Distance(from, p);
                if (selfDistance > radius) continue;
                var threatDistance = Vector3.Distance(threatEye, p);
                if (threatDistance < MinThreatDistance || threatDistance > engage * 1.1f) continue;
                var score = selfDistance + MathF.Abs(threatDistance - engage * 0.6f) * 0.5f;
                if (score >= best || IsClaimed(director, self, p)) continue;
                if (!IsHidden(physics, threatEye, p + Vector3.UnitY * CrouchedChest, mask)) continue;
                best = score;
                cover = p;
                found = true;
            }
        }

        return found;
    }

    /// <summary>True when level geometry stands between the eye and the point.</summary>
    public static bool IsHidden(PhysicsSystem physics, Vector3 eye, Vector3 point, int levelMask)
    {
        var to = point - eye;
        var distance = to.Length();
        if (distance < 1e-3f) return false;
        return physics.Raycast(eye, to / distance, out var hit, distance, levelMask) && hit.Distance < distance - 0.3f;
    }

    private static bool IsClaimed(EnemyDirector director, SoldierBrain self, Vector3 p)
    {
        var soldiers = director.Soldiers;
        for (var i = 0; i < soldiers.Count; i++)
        {
            var other = soldiers[i];
            if (other == self || other.CoverPoint is not { } c) continue;
            if (Vector3.DistanceSquared(c, p) < ClaimRadius * ClaimRadius) return true;
        }

        return false;
    }
}
