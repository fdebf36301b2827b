using System.Globalization;
using System.Numerics;

namespace MissionShooter.Game.Content.Data;

/// <summary>
/// Every place of the level data lies inside the compound: x and z within its half size, the height
/// from just below the ground up to the half size. A place outside would spawn a soldier, a bomb or
/// the player beyond the walls or under the floor, where the mission cannot be finished.
/// </summary>
internal static class GameDataPlacement
{
    /// <summary>The lowest height a place may have; the ground's top is at 0.</summary>
    public const float Floor = -1f;

    public static void CheckInside(LevelData d, float half, string file)
    {
        Poses(file, "top", "patrolRoute", d.PatrolRoute, half);
        Poses(file, "top", "explosionCameras", d.ExplosionCameras, half);
        Poses(file, "top", "levelSpawnPos", d.LevelSpawnPos, half);
        foreach (var (level, flags) in d.FlagPoints)
            Poses(file, "top", "flagPoints." + level.ToString(CultureInfo.InvariantCulture), flags, half);
        Barriers(file, "flagBarriers", d.FlagBarriers, half);
        Barriers(file, "bombBarriers", d.BombBarriers, half);
        for (var i = 0; i < d.Records.Count; i++)
        {
            var r = d.Records[i];
            var where = "record " + i.ToString(CultureInfo.InvariantCulture);
            Place(file, where, "playerSpwanPosition", r.playerSpwanPosition.Position, half);
            Poses(file, where, "enemiesPositionFlag", r.enemiesPositionFlag, half);
            Poses(file, where, "enemiesPositionBomb", r.enemiesPositionBomb, half);
            Poses(file, where, "bombposition", r.bombposition, half);
            Poses(file, where, "enemiesPositionBombPlant", r.enemiesPositionBombPlant, half);
            Poses(file, where, "BombPlantPosition", r.BombPlantPosition, half);
            Poses(file, where, "enemiesPositionHostageRescue", r.enemiesPositionHostageRescue, half);
        }
    }

    /// <summary>A position as the messages show it: (x, y, z) in invariant digits.</summary>
    public static string Describe(Vector3 p) =>
        string.Create(CultureInfo.InvariantCulture, $"({p.X}, {p.Y}, {p.Z})");

    private static void Poses(string file, string where, string field, List<Pose> poses, float half)
    {
        for (var i = 0; i < poses.Count; i++)
            Place(file, where, $"{field}[{i}]", poses[i].Position, half);
    }

    private static void Place(string file, string where, string field, Vector3 p, float half)
    {
        if (MathF.Abs(p.X) <= half && MathF.Abs(p.Z) <= half && p.Y >= Floor && p.Y <= half) return;
        throw new DataFileException(file, where, string.Create(CultureInfo.InvariantCulture,
            $"field '{field}' position {Describe(p)} is outside the compound (x and z within ±{half}, height {Floor} to {half})"));
    }

    private static void Barriers(string file, string field, List<BarrierData> barriers, float half)
    {
        for (var i = 0; i < barriers.Count; i++)
        {
            var b = barriers[i];
            if (b.MinX >= -half && b.MinZ >= -half && b.MaxX <= half && b.MaxZ <= half) continue;
            throw new DataFileException(file, $"{field}[{i}]", string.Create(CultureInfo.InvariantCulture,
                $"field 'area' [{b.MinX}, {b.MinZ}, {b.MaxX}, {b.MaxZ}] reaches outside the compound (within ±{half})"));
        }
    }
}
