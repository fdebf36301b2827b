/*
 * Decides what the soldier sees and what a sighting sets off. Update calls Look once per sight
 * interval; it picks the nearest visible target through CanSee, which tests range, then view cone,
 * then a ray. A sighting refreshes the last known position, and one that follows a failed look
 * also sets the reaction delay and alerts the squad.
 */
using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Packages.EnemyAI;

public sealed partial class SoldierBrain
{
    private float nextSightAt;
    /// <summary>
    /// Far in the past, so a first sighting at time 5 counts as unseen for 1005 seconds.
    /// </summary>
    private float lastSeenAt = -1000f;
    private float reactionReadyAt;
    /// <summary>
    /// Heading in degrees when a search begins; UpdateSearch sweeps around it.
    /// </summary>
    private float searchYaw;

    /// <summary>The soldier's eye in the world.</summary>
    public Vector3 EyePosition =>
        Transform.Position + Vector3.UnitY * (SoldierSkeleton.EyeHeight * Tuning.BodyScale * (Crouched ? 0.7f : 1f));

    private void Look(float now)
    {
        var targets = director.Targets;
        var wasSeeing = SeesTarget;
        SeesTarget = false;
        var aware = State is SoldierState.Engage or SoldierState.TakeCover or SoldierState.InCover or SoldierState.Flank;
        EnemyTarget? seen = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < targets.Count; i++)
        {
            var t = targets[i];
            if (!t.IsActiveAndEnabled) continue;
            var d = Vector3.Distance(t.AimPoint, EyePosition);
            // Distance is tested first, so farther targets cost no ray.
            if (d < bestDistance && CanSee(t, aware))
            {
                bestDistance = d;
                seen = t;
            }
        }

        // Losing sight keeps the target and its last known position.
        if (seen is null) return;
        SeesTarget = true;
        Targeting?.Set(seen);
        LastKnownPosition = seen.Transform.Position;
        if (!wasSeeing)
        {
            // Must be read before lastSeenAt is overwritten below.
            var unseenFor = now - lastSeenAt;
            reactionReadyAt = now + SoldierReaction.Delay(Tuning.Senses, aware, unseenFor);
            steadiness = SoldierAccuracy.OnSighting(steadiness, unseenFor);
            if (!aware) CallOut(now);
            Squad?.ShareSighting(this, LastKnownPosition);
        }

        lastSeenAt = now;
        if (!aware) EnterEngage(now, false);
    }

    /// <summary>In range, inside the view cone (or close, or already fighting), and not behind level geometry.</summary>
    public bool CanSee(EnemyTarget target, bool aware)
    {
        var eye = EyePosition;
        var aim = target.AimPoint;
        var to = aim - eye;
        var distance = to.Length();
        var senses = Tuning.Senses;
        var range = aware ? senses.ViewDistance * 1.25f : senses.ViewDistance;
        if (distance > range) return false;
        // Avoids dividing by a near-zero distance.
        if (distance < 1e-3f) return true;
        var dir = to / distance;
        if (!aware && distance > senses.CloseRange)
        {
            var forward = Transform.Forward;
            var flat = new Vector2(dir.X, dir.Z);
            var flatForward = new Vector2(forward.X, forward.Z);
            // A target almost straight above or below has no usable heading, so the cone is
            // skipped.
            if (flat.LengthSquared() > 1e-6f && flatForward.LengthSquared() > 1e-6f)
            {
                var cos = Vector2.Dot(Vector2.Normalize(flat), Vector2.Normalize(flatForward));
                // ViewAngle is the full cone: 120 degrees allows 60 to either side, a cosine of
                // 0.5.
                if (cos < MathF.Cos(senses.ViewAngle * 0.5f * MathUtil.Deg2Rad)) return false;
            }
        }

        if (!Physics.Raycast(eye, dir, out var hit, distance, director.Layers.SightMask)) return true;
        // A hit just short of the aim point still counts as seen: at 10 m, from 9.7 m on.
        if (hit.Distance >= distance - 0.3f) return true;
        var struck = hit.Collider.Transform;
        return struck == target.Transform || struck.IsChildOf(target.Transform);
    }
}
