using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Packages.EnemyAI;

namespace MissionShooter.Game.Autoplay;

/// <summary>
/// What the bot knows of the soldiers: every released living one (as the radar shows them), and which
/// of them the player's eye can see, by a ray on the player's own fire layers that must end on one of
/// that soldier's hit boxes. Picks the soldier to fight and notices groups worth a grenade. Limited
/// to a person's sight (<see cref="OnScreen"/> set), it sees only soldiers drawn in the view, and
/// fights one only after it has stayed in sight for <see cref="ReactionSeconds"/>.
/// </summary>
public sealed class BotSight
{
    /// <summary>A new target must be this much nearer than the one being fought to take its place.</summary>
    public const float SwitchShare = 0.6f;

    /// <summary>Visible soldiers this close to the target count as its group.</summary>
    public const float GroupRadius = 4.5f;

    private readonly int mask;
    private readonly Dictionary<SoldierBrain, float> seenSince = new();
    private readonly List<SoldierBrain> lost = new();
    private SoldierBrain[] byDistance = new SoldierBrain[16];
    private float[] distances = new float[16];

    /// <summary>Sight whose rays hit the layers of <paramref name="mask"/>.</summary>
    public BotSight(int mask) => this.mask = mask;

    /// <summary>When set, a soldier is seen only where this says a point is drawn in the view.</summary>
    public Func<Vector3, bool>? OnScreen { get; set; }

    /// <summary>Seconds a soldier must have been seen without a break before it is fought.</summary>
    public float ReactionSeconds { get; set; }

    /// <summary>The soldier being fought, or null when none is in sight long enough.</summary>
    public SoldierBrain? Target { get; private set; }

    /// <summary>Aim at the head first where it can be seen, else at the torso.</summary>
    public bool PreferHead { get; set; }

    /// <summary>The aim point is on the head.</summary>
    public bool AimsAtHead { get; private set; }

    /// <summary>Where to put the crosshair on the target: the middle of its torso, or its head.</summary>
    public Vector3 TargetPoint { get; private set; }

    /// <summary>Distance from the eye to the target, m.</summary>
    public float TargetDistance { get; private set; }

    /// <summary>Soldiers found in sight this update; with no reaction time only those looked at before the target was found.</summary>
    public int VisibleCount { get; private set; }

    /// <summary>Visible soldiers near the target, itself included.</summary>
    public int GroupSize { get; private set; }

    /// <summary>Middle of the target's group, where a grenade goes.</summary>
    public Vector3 GroupCentre { get; private set; }

    /// <summary>The nearest released living soldier, seen or not.</summary>
    public SoldierBrain? Nearest { get; private set; }

    /// <summary>Released living soldiers, seen or not.</summary>
    public int Alive { get; private set; }

    /// <summary>Drops the target and the counts; the reaction timers stay (see <see cref="Forget"/>).</summary>
    public void Clear()
    {
        Target = null;
        AimsAtHead = false;
        Nearest = null;
        VisibleCount = GroupSize = Alive = 0;
    }

    /// <summary>Forgets when each soldier came into sight, as at a mission start.</summary>
    public void Forget() => seenSince.Clear();

    /// <summary>
    /// Looks at every soldier from <paramref name="eye"/> and picks the target; <paramref name="now"/> is game time
    /// in seconds.
    /// </summary>
    public void Update(IReadOnlyList<SoldierBrain> soldiers, Vector3 eye, PhysicsSystem physics, float now = 0f)
    {
        var previous = Target;
        Clear();
        if (ReactionSeconds <= 0f) FindNearestSeen(soldiers, eye, physics, previous);
        else FindAfterReaction(soldiers, eye, physics, now, previous);
        if (Target is not null) CountGroup(soldiers, eye, physics);
        ForgetGone();
    }

    /// <summary>
    /// With no reaction time the target is simply the nearest soldier in sight (or the one kept, see
    /// <see cref="SwitchShare"/>), so the soldiers are looked at nearest first and the looking stops at
    /// the first one seen: the same choice as looking at every soldier, for a few rays instead of one or
    /// two per soldier. <see cref="VisibleCount"/> then counts the soldiers seen on the way, not all.
    /// </summary>
    private void FindNearestSeen(IReadOnlyList<SoldierBrain> soldiers, Vector3 eye, PhysicsSystem physics, SoldierBrain? previous)
    {
        seenSince.Clear();
        var count = 0;
        var nearest = float.MaxValue;
        for (var i = 0; i < soldiers.Count; i++)
        {
            var s = soldiers[i];
            if (!IsFightable(s)) continue;
            Alive++;
            var distance = Vector3.Distance(eye, s.Transform.Position);
            if (distance < nearest)
            {
                nearest = distance;
                Nearest = s;
            }
            count = Insert(s, distance, count);
        }
        var targetAt = -1;
        for (var k = 0; k < count; k++)
        {
            var s = byDistance[k];
            if (!CanSee(s, eye, physics, out var point, out var head)) continue;
            VisibleCount++;
            Target = s;
            TargetPoint = point;
            AimsAtHead = head;
            TargetDistance = distances[k];
            targetAt = k;
            break;
        }
        // Staying on one soldier beats flicking between two at similar range. A kept soldier nearer than
        // the target was already found out of sight.
        if (targetAt < 0 || previous is null || Target == previous) return;
        var previousAt = Array.IndexOf(byDistance, previous, targetAt + 1, count - targetAt - 1);
        if (previousAt < 0 || !(distances[targetAt] > SwitchShare * distances[previousAt])) return;
        if (!CanSee(previous, eye, physics, out var keptPoint, out var keptHead)) return;
        VisibleCount++;
        Target = previous;
        TargetPoint = keptPoint;
        AimsAtHead = keptHead;
        TargetDistance = distances[previousAt];
    }

    /// <summary>Adds a soldier to the nearest-first order, after any at the same distance; returns the new count.</summary>
    private int Insert(SoldierBrain s, float distance, int count)
    {
        if (count == byDistance.Length)
        {
            Array.Resize(ref byDistance, Math.Max(16, count * 2));
            Array.Resize(ref distances, byDistance.Length);
        }
        var at = count;
        while (at > 0 && distances[at - 1] > distance)
        {
            byDistance[at] = byDistance[at - 1];
            distances[at] = distances[at - 1];
            at--;
        }
        byDistance[at] = s;
        distances[at] = distance;
        return count + 1;
    }

    /// <summary>Every soldier is looked at, so each one's time in sight is known.</summary>
    private void FindAfterReaction(IReadOnlyList<SoldierBrain> soldiers, Vector3 eye, PhysicsSystem physics, float now, SoldierBrain? previous)
    {
        var bestScore = float.MaxValue;
        var nearest = float.MaxValue;
        var keptVisible = false;
        for (var i = 0; i < soldiers.Count; i++)
        {
            var s = soldiers[i];
            if (!IsFightable(s)) continue;
            Alive++;
            var distance = Vector3.Distance(eye, s.Transform.Position);
            if (distance < nearest)
            {
                nearest = distance;
                Nearest = s;
            }
            if (!CanSee(s, eye, physics, out var point, out var head))
            {
                seenSince.Remove(s);
                continue;
            }
            VisibleCount++;
            if (!seenSince.TryGetValue(s, out var since)) seenSince[s] = since = now;
            if (now - since < ReactionSeconds) continue;
            if (s == previous) keptVisible = true;
            if (distance < bestScore)
            {
                bestScore = distance;
                Target = s;
                TargetPoint = point;
                AimsAtHead = head;
                TargetDistance = distance;
            }
        }
        // Staying on one soldier beats flicking between two at similar range.
        if (keptVisible && previous is not null && Target != previous && bestScore > SwitchShare * Vector3.Distance(eye, previous.Transform.Position))
        {
            CanSee(previous, eye, physics, out var point, out var head);
            Target = previous;
            TargetPoint = point;
            AimsAtHead = head;
            TargetDistance = Vector3.Distance(eye, previous.Transform.Position);
        }
    }

    /// <summary>Drops soldiers that died or went away from the sighting times.</summary>
    private void ForgetGone()
    {
        lost.Clear();
        foreach (var s in seenSince.Keys)
            if (!IsFightable(s)) lost.Add(s);
        for (var i = 0; i < lost.Count; i++) seenSince.Remove(lost[i]);
    }

    private void CountGroup(IReadOnlyList<SoldierBrain> soldiers, Vector3 eye, PhysicsSystem physics)
    {
        var centre = Vector3.Zero;
        var n = 0;
        var at = Target!.Transform.Position;
        for (var i = 0; i < soldiers.Count; i++)
        {
            var s = soldiers[i];
            if (!IsFightable(s) || Vector3.Distance(at, s.Transform.Position) > GroupRadius) continue;
            if (s != Target && !CanSee(s, eye, physics, out _, out _)) continue;
            centre += s.Transform.Position;
            n++;
        }
        GroupSize = n;
        GroupCentre = n > 0 ? centre / n : at;
    }

    /// <summary>The soldier is released, alive and can be hit.</summary>
    public static bool IsFightable(SoldierBrain s) =>
        EngineObject.Exists(s) && s.IsActiveAndEnabled && s.State != SoldierState.Dead && s.Health is { IsDead: false };

    /// <summary>Torso first, then head (head first with <see cref="PreferHead"/>): the first of the two a ray reaches.</summary>
    private bool CanSee(SoldierBrain s, Vector3 eye, PhysicsSystem physics, out Vector3 point, out bool head)
    {
        head = PreferHead;
        point = PreferHead ? HeadPoint(s) : TorsoPoint(s);
        if (Reaches(s, eye, point, physics)) return true;
        head = !PreferHead;
        point = PreferHead ? TorsoPoint(s) : HeadPoint(s);
        return Reaches(s, eye, point, physics);
    }

    private static Vector3 TorsoPoint(SoldierBrain s) => AimPoint(s, SoldierBone.Spine, 0.25f);

    private static Vector3 HeadPoint(SoldierBrain s) => AimPoint(s, SoldierBone.Head, 0.12f);

    private static Vector3 AimPoint(SoldierBrain s, SoldierBone bone, float along)
    {
        var node = s.Rig?[bone];
        return node is null ? s.Transform.Position + new Vector3(0f, 1.2f, 0f) : node.TransformPoint(new Vector3(0f, along, 0f));
    }

    private bool Reaches(SoldierBrain s, Vector3 eye, Vector3 point, PhysicsSystem physics)
    {
        if (OnScreen is not null && !OnScreen(point)) return false;
        var to = point - eye;
        var length = to.Length();
        if (length < 1e-3f) return true;
        if (!physics.Raycast(eye, to / length, out var hit, length + 0.5f, mask)) return false;
        var part = hit.GameObject.GetComponent<HitBox>();
        return part is not null && part.Health == s.Health;
    }
}
