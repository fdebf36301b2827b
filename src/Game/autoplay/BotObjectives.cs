using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Mission;
using MissionShooter.Game.Objectives;

namespace MissionShooter.Game.Autoplay;

/// <summary>
/// Where the mission's objectives are, read from the scene: the armed bombs of the defusal mode and the
/// open plant sites of the planting phase (places to stand on until they are done), and the flags and
/// diamonds lying about (places to walk through). The scene is scanned a few times a second.
/// </summary>
public sealed class BotObjectives
{
    /// <summary>Seconds between two scans of the scene.</summary>
    public const float ScanSeconds = 0.5f;

    /// <summary>Pickups farther than this from the body are left for later, m.</summary>
    public const float PickupReach = 14f;

    private readonly List<flagcollect> flags = new(16);
    private readonly List<DiamondCollection> diamonds = new(32);
    private readonly Vector3[] given = new Vector3[MaxGivenUp];
    private int givenCount;
    private float nextScanAt;
    private float pickupSince;

    /// <summary>Pickups given up on that are remembered, at most.</summary>
    public const int MaxGivenUp = 32;

    /// <summary>A pickup not reached in this long is out of reach (on a roof, in a wall): given up.</summary>
    public const float PickupPatience = 10f;

    /// <summary>True while standing on the last chosen place is the job (a bomb or a plant site).</summary>
    public bool HasStation { get; private set; }

    /// <summary>The place to stand on while <see cref="HasStation"/>.</summary>
    public Vector3 Station { get; private set; }

    /// <summary>A flag or diamond within reach is worth walking through.</summary>
    public bool HasPickup { get; private set; }

    /// <summary>The pickup to walk through while <see cref="HasPickup"/>.</summary>
    public Vector3 Pickup { get; private set; }

    /// <summary>Forgets everything found, for a new mission.</summary>
    public void Reset()
    {
        nextScanAt = 0f;
        HasStation = HasPickup = false;
        givenCount = 0;
        flags.Clear();
        diamonds.Clear();
    }

    /// <summary>
    /// Picks the station and pickup for a body at <paramref name="position"/>, scanning the scene when a scan is due.
    /// </summary>
    public void Update(World world, Vector3 position, float now)
    {
        HasStation = FindStation(position, out var station);
        Station = station;
        if (now >= nextScanAt)
        {
            nextScanAt = now + ScanSeconds;
            flags.Clear();
            diamonds.Clear();
            world.FindObjectsOfType(flags);
            world.FindObjectsOfType(diamonds);
        }
        var had = HasPickup;
        var before = Pickup;
        HasPickup = FindPickup(position, out var pickup);
        if (HasPickup && (!had || Vector3.DistanceSquared(before, pickup) > 0.01f)) pickupSince = now;
        else if (HasPickup && now - pickupSince > PickupPatience)
        {
            GiveUp(pickup);
            HasPickup = FindPickup(position, out pickup);
            pickupSince = now;
        }
        Pickup = pickup;
    }

    private void GiveUp(Vector3 at)
    {
        if (givenCount < given.Length) given[givenCount++] = at;
        else given[givenCount - 1] = at;
    }

    private bool IsGivenUp(Vector3 at)
    {
        for (var i = 0; i < givenCount; i++)
            if (Vector3.DistanceSquared(given[i], at) < 0.25f) return true;
        return false;
    }

    /// <summary>The nearest bomb still armed, or in the planting phase the nearest open site.</summary>
    private static bool FindStation(Vector3 position, out Vector3 station)
    {
        station = default;
        var levels = LevelsController.Instance;
        if (levels is null) return false;
        var best = float.MaxValue;
        var bombs = levels.placedBombs;
        for (var i = 0; i < bombs.Count; i++)
        {
            var go = bombs[i];
            if (!EngineObject.Exists(go) || !go.ActiveInHierarchy) continue;
            var bomb = go.GetComponent<BombDiffuse>();
            if (bomb is null || bomb.IsDefused) continue;
            Consider(go.Transform.Position, position, ref best, ref station);
        }
        if (levels.currentLevel >= 0 && levels.currentLevel < levels.levelData.Length)
        {
            var sites = levels.Record.indicators;
            for (var i = 0; i < sites.Count; i++)
            {
                var go = sites[i];
                if (!EngineObject.Exists(go) || !go.ActiveInHierarchy) continue;
                var site = go.GetComponent<bombplantscript>();
                if (site is null || site.bombPlanted) continue;
                Consider(go.Transform.Position, position, ref best, ref station);
            }
        }
        return best < float.MaxValue;
    }

    private bool FindPickup(Vector3 position, out Vector3 pickup)
    {
        pickup = default;
        var best = PickupReach * PickupReach;
        var found = false;
        for (var i = 0; i < flags.Count; i++)
        {
            var f = flags[i];
            if (!EngineObject.Exists(f) || !f.IsActiveAndEnabled) continue;
            found |= ConsiderSquared(f.Transform.Position, position, ref best, ref pickup);
        }
        for (var i = 0; i < diamonds.Count; i++)
        {
            var d = diamonds[i];
            if (!EngineObject.Exists(d) || !d.IsActiveAndEnabled) continue;
            found |= ConsiderSquared(d.Transform.Position, position, ref best, ref pickup);
        }
        return found;
    }

    private static void Consider(Vector3 at, Vector3 position, ref float best, ref Vector3 chosen)
    {
        var d = Vector3.DistanceSquared(at, position);
        if (d >= best) return;
        best = d;
        chosen = at;
    }

    private bool ConsiderSquared(Vector3 at, Vector3 position, ref float best, ref Vector3 chosen)
    {
        if (IsGivenUp(at)) return false;
        var flat = at - position;
        flat.Y = 0f;
        var d = flat.LengthSquared();
        if (d >= best) return false;
        best = d;
        chosen = at;
        return true;
    }
}
