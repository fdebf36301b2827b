using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Mission;
using MissionShooter.Game.Objectives;
using MissionShooter.Game.Player;
using MissionShooter.Game.Scenes;

namespace MissionShooter.Game.Diagnostics;

/// <summary>
/// A testing aid for screenshots of the objectives: when the store holds "DebugObjective" ("flag",
/// "bomb", "plant" or "soldier"), the mission puts the player before the nearest flag, at the first
/// bomb, starts the planting phase and faces the nearest plant site, or stands the player a few
/// metres before the nearest active soldier, after <see cref="delaySeconds"/> of
/// game time. Nothing else in the game writes the key.
/// </summary>
public sealed class DebugObjectiveStager : Behaviour
{
    /// <summary>The store key that names what to stage.</summary>
    public const string Key = "DebugObjective";

    /// <summary>Game time after the scene load before the player is staged.</summary>
    public float delaySeconds = 0.5f;
    /// <summary>Metres the player stands short of the flag.</summary>
    public float flagDistance = 5f;
    /// <summary>Metres the player stands short of the plant site.</summary>
    public float siteDistance = 6f;
    /// <summary>Metres the player stands in front of the soldier.</summary>
    public float soldierDistance = 3.2f;
    private const float SoldierPitch = -6f;

    private float elapsed;
    private bool done;

    private camerarotate? heldLook;
    private float holdUntil;

    protected override void Update()
    {
        // The soldier close-up holds the view level for a moment, whatever the soldiers' hits kick.
        if (heldLook is not null && elapsed < holdUntil)
        {
            elapsed += Time.DeltaTime;
            heldLook.rotationY = SoldierPitch;
        }

        if (done) return;
        elapsed += Time.DeltaTime;
        if (elapsed < delaySeconds) return;
        done = true;
        var gm = GameManager.Instance;
        var body = gm?.playerController?.Transform;
        if (gm is null || body is null) return;
        switch (Store.GetString(Key))
        {
            case "flag":
                if (Nearest<flagcollect>(body.Position) is { } flag) StandBefore(body, flag.Position, flagDistance, -8f);
                break;
            case "bomb":
                if (Nearest<BombDiffuse>(body.Position) is { } bomb) StandBefore(body, bomb.Position, 1.1f, -52f);
                break;
            case "soldier":
                // In front of the soldier, so the shot shows its face and rifle, with nothing drawn over it.
                gm.Controls?.SetActive(false);
                if (World.Find(BriefingCardBuilder.Name) is { } briefing) briefing.SetActive(false);
                if (Nearest<MissionShooter.Packages.EnemyAI.SoldierBrain>(body.Position) is { } soldier)
                {
                    StandBefore(body, soldier.Position, soldierDistance, SoldierPitch, soldier.Forward);
                    heldLook = body.GameObject.GetComponentInChildren<camerarotate>();
                    holdUntil = elapsed + 1.5f;
                }
                break;
            case "plant":
                LevelsController.Instance?.BombPlantInstantiate();
                gm.activateBombPlantHands();
                if (Nearest<bombplantscript>(body.Position) is { } site) StandBefore(body, site.Position, siteDistance, -12f);
                break;
        }
    }

    private Transform? Nearest<T>(Vector3 from) where T : Component
    {
        var found = new List<T>();
        World.FindObjectsOfType(found);
        Transform? best = null;
        foreach (var c in found)
            if (best is null || Vector3.DistanceSquared(c.Transform.Position, from) < Vector3.DistanceSquared(best.Position, from))
                best = c.Transform;
        return best;
    }

    /// <summary>Stands the player <paramref name="distance"/> short of <paramref name="target"/> on the way from where they are, facing it.</summary>
    private static void StandBefore(Transform body, Vector3 target, float distance, float pitch, Vector3? side = null)
    {
        var away = side ?? body.Position - target;
        away.Y = 0f;
        away = away.LengthSquared() > 0.01f ? Vector3.Normalize(away) : new Vector3(0f, 0f, -1f);
        body.Position = new Vector3(target.X, body.Position.Y, target.Z) + away * distance;
        var yaw = MathF.Atan2(-away.X, -away.Z) * MathUtil.Rad2Deg;
        if (playerrotate.Instance is { } turn) turn.rotationX = yaw;
        if (body.GameObject.GetComponentInChildren<camerarotate>() is { } look) look.rotationY = pitch;
    }
}
