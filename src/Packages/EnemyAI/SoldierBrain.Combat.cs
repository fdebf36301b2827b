/*
 * Runs a soldier's fight as a small state machine. UpdateEngage faces, aims and shoots, then may
 * dodge, throw a grenade, run for cover or flank. TryFlank and TryTakeCover leave Engage only once
 * a path has been found; UpdateFlank, UpdateTakeCover and UpdateInCover later lead back through
 * EnterEngage. A throw runs beside these states on its own clock, which UpdateThrow advances.
 * Nearly all timing is held as absolute game times compared with now, so a field such as
 * nextShotAt means "not before".
 */
using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Packages.EnemyAI;

public sealed partial class SoldierBrain
{
    /// <summary>
    /// Degrees the body may be turned away from the target and still fire.
    /// </summary>
    private const float FireYawTolerance = 12f;
    private const float CoverRetryDelay = 3f;
    private const float ChaseRepathInterval = 0.75f;
    /// <summary>
    /// Metres the target must have drifted from the current goal before a chase asks for a new
    /// path.
    /// </summary>
    private const float RepathDistance = 1.5f;

    private float steadiness;
    private int shotsLeft;
    private float nextShotAt;
    private float nextMeleeAt;
    /// <summary>
    /// Start of the current spell in the open. TryTakeCover moves it to schedule its next attempt,
    /// so it is not always a real moment.
    /// </summary>
    private float openSince;
    private float lastHitAt = -1000f;
    private int hitsSinceCover;
    private float hideUntil;
    private int grenadesLeft;
    private float nextGrenadeAt;
    /// <summary>
    /// Negative means no throw is under way; IsThrowing and ThrowProgress both rely on that.
    /// </summary>
    private float throwStartedAt = -1f;
    private Vector3 throwAt;
    private bool thrown;
    private float dodgeUntil;
    private float nextDodgeAt;
    private Vector3 dodgeDirection;
    /// <summary>
    /// Last result of the aimed-at test, kept so that TryDodge reacts to the moment a weapon comes
    /// to bear and not to each frame it stays there.
    /// </summary>
    private bool wasAimedAt;
    private float staggerUntil;
    private Vector3 staggerFrom;
    private float nextChaseRepathAt;

    /// <summary>0 when the aim has just been taken, 1 after a long steady aim.</summary>
    public float Steadiness => steadiness;

    /// <summary>True while the soldier crouches in cover.</summary>
    public bool Crouched { get; private set; }

    /// <summary>True while the soldier reels from the player's touch.</summary>
    public bool IsStaggered => Time.Time < staggerUntil;

    /// <summary>True while the soldier sidesteps an aimed weapon.</summary>
    public bool IsDodging => Time.Time < dodgeUntil;

    /// <summary>0 to 1 through a grenade throw, or -1.</summary>
    public float ThrowProgress =>
        throwStartedAt < 0f ? -1f : MathUtil.Clamp01((Time.Time - throwStartedAt) / (Tuning.Grenade.WindUp * 2f));

    /// <summary>True while the soldier fights a target and is not throwing.</summary>
    public bool IsAiming => State is SoldierState.Engage && Target is not null && !IsThrowing;

    /// <summary>Grenades the soldier still carries.</summary>
    public int GrenadesLeft => grenadesLeft;

    /// <summary>Game time of the last hit taken.</summary>
    public float LastHitAt => lastHitAt;

    private bool IsThrowing => throwStartedAt >= 0f;

    /// <summary>Spread half-angle of the next shot in degrees: steadiness, own movement, range and the target's movement and posture.</summary>
    public float CurrentSpread
    {
        get
        {
            var moving = IsDodging ? 1f : MathUtil.Clamp01(Speed / MathF.Max(0.1f, Tuning.Movement.RunSpeed));
            // With no target the distance and target speed go in as zero, leaving only steadiness
            // and the soldier's own movement to widen the spread.
            var target = Target;
            if (target is null) return SoldierAccuracy.Spread(Tuning.Weapon, steadiness, moving, 0f, 0f, false);
            var distance = Vector3.Distance(EyePosition, target.AimPoint);
            return SoldierAccuracy.Spread(Tuning.Weapon, steadiness, moving, distance, target.Speed, target.IsCrouched);
        }
    }

    private void EnterEngage(float now, bool fromHit)
    {
        // A fight starts with shooting; the first flank decision comes a while into it.
        if (State is not (SoldierState.Engage or SoldierState.Flank or SoldierState.TakeCover or SoldierState.InCover))
            nextFlankAt = now + Tuning.Tactics.FlankInterval * World.Random.Range(0.5f, 1f);
        if (State != SoldierState.Engage) SetState(SoldierState.Engage);
        Crouched = false;
        openSince = now;
        // A hit from an unseen shooter starts the reaction delay anew. Otherwise the earlier
        // reactionReadyAt stands, so callers wanting another delay set it after this call.
        if (fromHit && !SeesTarget) reactionReadyAt = now + Tuning.Senses.ReactionTime;
        StopMoving();
    }

    /// <summary>
    /// The checks run in order of precedence: no target, out of sight, staggered or throwing,
    /// melee, then movement, fire and tactics. An early return therefore also blocks everything
    /// below it.
    /// </summary>
    private void UpdateEngage(float now, float dt)
    {
        var target = Target;
        if (target is null)
        {
            EnterPatrol();
            return;
        }

        var w = Tuning.Weapon;
        var targetPos = target.Transform.Position;
        FacePoint(SeesTarget ? targetPos : LastKnownPosition);
        Aim?.AimAt(SeesTarget ? target.AimPoint : LastKnownPosition + target.AimOffset);

        var moving = IsDodging ? 1f : Speed / MathF.Max(0.1f, Tuning.Movement.RunSpeed);
        // This comes before the early returns so that the aim also settles or decays while the
        // target is hidden or the soldier reels.
        steadiness = SoldierAccuracy.Settle(w, steadiness, dt, SeesTarget, moving);

        if (!SeesTarget)
        {
            // Until LoseSightTime has passed the soldier keeps its weapon on the last known
            // position without firing; after that it runs there to look.
            if (now - lastSeenAt > Tuning.Senses.LoseSightTime)
            {
                SetState(SoldierState.Investigate);
                ClearFacing();
                GoTo(LastKnownPosition, Tuning.Movement.RunSpeed);
            }

            return;
        }

        var distance = Vector3.Distance(Transform.Position, targetPos);
        if (IsStaggered || IsThrowing) return;

        // Within melee range the return rules out shots, dodges, grenades and cover, even while
        // the next blow is still waiting on its interval or the turn.
        if (distance <= w.MeleeRange)
        {
            StopMoving();
            if (now >= nextMeleeAt && YawErrorTo(targetPos) < 30f)
            {
                nextMeleeAt = now + w.MeleeInterval;
                Targeting?.ApplyAimedDamage(target.GameObject, w.MeleeDamage);
                Gun?.Kick(1f);
            }

            return;
        }

        if (distance > w.EngageRange)
        {
            // Both sides are squared to spare a root: a goal is stale beyond 1.5 m, or 2.25
            // squared. The timer also limits how often a running target costs a path search.
            var goalMoved = !HasMoveGoal || Vector3.DistanceSquared(moveGoal, targetPos) > RepathDistance * RepathDistance;
            if (now >= nextChaseRepathAt && goalMoved)
            {
                nextChaseRepathAt = now + ChaseRepathInterval;
                GoTo(targetPos, Tuning.Movement.RunSpeed);
            }
        }
        else if (!IsDodging && HasMoveGoal)
        {
            StopMoving();
        }

        // Firing does not depend on range, so a chasing soldier shoots on the run, with the wider
        // spread its speed brings.
        if (now >= reactionReadyAt && YawErrorTo(targetPos) < FireYawTolerance) UpdateBurst(now, target);
        TryDodge(now, target);
        TryGrenade(now, dt, target, distance);
        var tactics = Tuning.Tactics;
        // Time in the open, hits taken or a fresh wound each suffice. The return below keeps a
        // flank from starting in the same frame as a cover attempt.
        if ((now - openSince > w.CoverInterval || hitsSinceCover >= tactics.HitsBeforeCover || hurt) && !IsDodging)
        {
            TryTakeCover(now, target);
            return;
        }

        if (now >= nextFlankAt && !IsDodging)
        {
            // Set before the roll, so a lost roll or a failed flank also waits a full new
            // interval.
            nextFlankAt = now + tactics.FlankInterval * World.Random.Range(0.8f, 1.3f);
            if (World.Random.Value < tactics.FlankChance) TryFlank(now, target);
        }
    }

    private float nextFlankAt = -1f;
    private Vector3 flankPoint;

    /// <summary>Runs round to one side of the player, to a walkable spot about the flank distance off the line between them.</summary>
    private void TryFlank(float now, EnemyTarget target)
    {
        var targetPos = target.Transform.Position;
        var across = targetPos - Transform.Position;
        across.Y = 0f;
        // Standing almost on the target leaves no direction to normalise.
        if (across.LengthSquared() < 1e-4f) return;
        across = Vector3.Normalize(across);
        var side = new Vector3(across.Z, 0f, -across.X) * (World.Random.Value < 0.5f ? -1f : 1f);
        var grid = director.Grid;
        for (var attempt = 0; attempt < 2; attempt++, side = -side)
        {
            // The spot lies beside the player and 3 m to the soldier's side. From (0, 0, 0) with
            // the player at (0, 0, 10) and a FlankDistance of 8, it is (8, 0, 7) or (-8, 0, 7).
            var spot = targetPos + side * Tuning.Tactics.FlankDistance - across * 3f;
            if (grid is not null && !grid.IsWalkableAt(spot)) continue;
            // Only an unwalkable spot leads to trying the other side. A failed or deferred search
            // gives up, which holds an attempt to one path search.
            if (director.FindPath(Transform.Position, spot, path) != NavResult.Found) return;
            flankPoint = spot;
            SetState(SoldierState.Flank);
            // FindPath has already filled path, so the movement fields are set by hand as a goal
            // whose path is ready, with no second request.
            moveGoal = spot;
            hasMoveGoal = true;
            pathPending = false;
            pathFailed = false;
            desiredSpeed = Tuning.Movement.RunSpeed;
            ClearFacing();
            return;
        }
    }

    private void UpdateFlank(float now)
    {
        if (Target is { } t) Aim?.AimAt(t.AimPoint);
        // The 7 second limit frees a soldier that is stuck on the way.
        if (ReachedGoal || pathFailed || InState > 7f)
        {
            EnterEngage(now, false);
            // Half the usual reaction time, set after EnterEngage, which leaves this field alone
            // when not called for a hit.
            reactionReadyAt = now + Tuning.Senses.ReactionTime * 0.5f;
        }
    }

    /// <summary>The spot a flanking run heads for, while the soldier flanks.</summary>
    public Vector3? FlankPoint => State == SoldierState.Flank ? flankPoint : null;

    /// <summary>
    /// Fires at most one shot per call. In a burst of three, ShotInterval follows the first two
    /// shots and the longer, randomised BurstInterval follows the third.
    /// </summary>
    private void UpdateBurst(float now, EnemyTarget target)
    {
        if (Gun is null || !Gun.IsActiveAndEnabled || now < nextShotAt) return;
        var w = Tuning.Weapon;
        if (shotsLeft <= 0) shotsLeft = w.BurstSize + World.Random.Range(0, 2);
        Gun.Fire(target.AimPoint, CurrentSpread);
        shotsLeft--;
        nextShotAt = shotsLeft > 0 ? now + w.ShotInterval : now + w.BurstInterval * World.Random.Range(1f, 1.5f);
    }

    private void TryDodge(float now, EnemyTarget target)
    {
        var m = Tuning.Movement;
        var aimed = target.IsAimingAt(Transform.Position + Vector3.UnitY * 1.2f, m.AimedAtAngle);
        var started = aimed && !wasAimedAt;
        // Stored before any return, so an aim that begins during the cooldown is used up; the
        // weapon must leave and come back to prompt a dodge.
        wasAimedAt = aimed;
        if (!started || now < nextDodgeAt || IsDodging) return;
        // The cooldown starts before the chance roll, so declining to dodge costs as much as
        // dodging.
        nextDodgeAt = now + m.DodgeCooldown;
        if (World.Random.Value > m.DodgeChance) return;
        var side = Transform.Right * (World.Random.Value < 0.5f ? -1f : 1f);
        if (!SideIsFree(side)) side = -side;
        if (!SideIsFree(side)) return;
        dodgeDirection = side;
        dodgeUntil = now + m.DodgeTime;
    }

    private bool SideIsFree(Vector3 side)
    {
        // Length of the whole sidestep plus a 0.4 m margin: 5 m/s for 0.4 s gives 2.4 m. The ray
        // looks for level geometry along the way, the grid tests the end spot.
        var reach = Tuning.Movement.DodgeSpeed * Tuning.Movement.DodgeTime + 0.4f;
        var from = Transform.Position + Vector3.UnitY * 0.9f;
        if (Physics.Raycast(from, side, out _, reach, director.Layers.LevelMask)) return false;
        var grid = director.Grid;
        return grid is null || grid.IsWalkableAt(Transform.Position + side * reach);
    }

    private void TryGrenade(float now, float dt, EnemyTarget target, float distance)
    {
        var g = Tuning.Grenade;
        if (grenadesLeft <= 0 || now < nextGrenadeAt || IsThrowing || IsDodging) return;
        if (distance < g.MinRange || distance > g.MaxRange) return;
        // Scaling by dt keeps the odds independent of frame rate: 0.2 per second at a 0.02 s frame
        // is a chance of 0.004.
        if (World.Random.Value > g.ChancePerSecond * dt) return;
        StartThrow(target.Transform.Position);
    }

    /// <summary>Starts a grenade throw at a point now (the soldier decides when on its own).</summary>
    public void StartThrow(Vector3 at)
    {
        if (grenadesLeft <= 0 || IsThrowing || State == SoldierState.Dead) return;
        // The grenade is spent and the cooldown begins at the start of the throw, not at release.
        grenadesLeft--;
        throwStartedAt = Time.Time;
        throwAt = at;
        thrown = false;
        nextGrenadeAt = Time.Time + Tuning.Grenade.Cooldown;
        StopMoving();
    }

    private void UpdateThrow(float now)
    {
        if (!IsThrowing) return;
        var g = Tuning.Grenade;
        // Release comes at WindUp, halfway through the throw, where ThrowProgress reads 0.5 and
        // the animated arm begins its forward swing. The thrown flag limits it to one grenade.
        if (!thrown && now - throwStartedAt >= g.WindUp)
        {
            thrown = true;
            // The left hand, because that is the arm the animator takes off the rifle to throw.
            var hand = Rig is not null ? Rig.HandPosition(SoldierBone.LowerArmL) : EyePosition;
            EnemyGrenade.Throw(World, hand, throwAt, g, director.Layers, Rig?.Look);
        }

        if (now - throwStartedAt >= g.WindUp * 2f) throwStartedAt = -1f;
    }

    private void TryTakeCover(float now, EnemyTarget target)
    {
        // A hurt soldier asks once; the next hit below the mark asks again. The hits count starts over
        // too, else a soldier hit often enough with no cover in reach would search every frame.
        hurt = false;
        hitsSinceCover = 0;
        // Backdated so the time trigger fires again in 3 seconds. With a CoverInterval of 10 at
        // time 50, openSince becomes 43 and passes the limit just after 53. Success makes this
        // irrelevant, since EnterEngage resets it.
        openSince = now - Tuning.Weapon.CoverInterval + CoverRetryDelay;
        var grid = director.Grid;
        if (grid is null) return;
        if (!CoverFinder.TryFind(grid, Physics, director, this, target.EyePoint, out var cover)) return;
        var result = director.FindPath(Transform.Position, cover, path);
        // A deferred search counts as a failure here; the soldier fights on until a trigger comes
        // up again.
        if (result != NavResult.Found) return;
        coverPoint = cover;
        hitsSinceCover = 0;
        hurt = false;
        SetState(SoldierState.TakeCover);
        moveGoal = cover;
        hasMoveGoal = true;
        pathPending = false;
        pathFailed = false;
        desiredSpeed = Tuning.Movement.RunSpeed;
    }

    private Vector3 coverPoint;

    /// <summary>The spot this soldier runs to or hides at, while it has one.</summary>
    public Vector3? CoverPoint => State is SoldierState.TakeCover or SoldierState.InCover ? coverPoint : null;

    private void UpdateTakeCover(float now)
    {
        if (Target is { } t) Aim?.AimAt(t.AimPoint);
        if (ReachedGoal)
        {
            SetState(SoldierState.InCover);
            StopMoving();
            Crouched = true;
            // The random factor of 1 to 2 keeps soldiers from leaving cover in step.
            hideUntil = now + Tuning.Weapon.HideTime * World.Random.Range(1f, 2f);
        }
        else if (pathFailed || InState > 8f)
        {
            EnterEngage(now, false);
        }
    }

    private void UpdateInCover(float now)
    {
        if (Target is { } t)
        {
            FacePoint(LastKnownPosition);
            // 16 is 4 m squared: a player seen that near ends the hiding early.
            var close = Vector3.DistanceSquared(t.Transform.Position, Transform.Position) < 16f && SeesTarget;
            if (now >= hideUntil || close)
            {
                EnterEngage(now, false);
                reactionReadyAt = now + Tuning.Senses.ReactionTime * 0.5f;
            }
        }
        else if (now >= hideUntil)
        {
            EnterPatrol();
        }
    }

    /// <summary>
    /// Compares headings only, ignoring height, with zero along +Z. DeltaAngle handles the wrap:
    /// 170 and -170 degrees are 20 apart, where plain subtraction would give 340.
    /// </summary>
    private float YawErrorTo(Vector3 point)
    {
        var to = point - Transform.Position;
        var forward = Transform.Forward;
        var a = MathF.Atan2(to.X, to.Z) * MathUtil.Rad2Deg;
        var b = MathF.Atan2(forward.X, forward.Z) * MathUtil.Rad2Deg;
        return MathF.Abs(MathUtil.DeltaAngle(b, a));
    }
}
