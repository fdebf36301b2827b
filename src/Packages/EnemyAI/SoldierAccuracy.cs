namespace MissionShooter.Packages.EnemyAI;

/// <summary>
/// How well a soldier shoots: the spread of its next shot and how its aim settles. A fresh aim is
/// poor and tightens while the soldier keeps the player in sight and stands still; range, the
/// soldier's own movement, a moving player and a crouching player all widen it.
/// </summary>
public static class SoldierAccuracy
{
    /// <summary>Spread half-angle of the next shot, degrees.</summary>
    /// <param name="w">The soldier's weapon tuning.</param>
    /// <param name="steadiness">0 for a fresh aim, 1 for a settled one.</param>
    /// <param name="ownMoving">The soldier's own movement, 0 standing to 1 running.</param>
    /// <param name="distance">Metres to the target.</param>
    /// <param name="targetSpeed">The target's horizontal speed, m/s.</param>
    /// <param name="targetCrouched">True while the target crouches.</param>
    public static float Spread(WeaponTuning w, float steadiness, float ownMoving, float distance, float targetSpeed, bool targetCrouched)
    {
        var s = Math.Clamp(steadiness, 0f, 1f);
        var spread = w.WideSpread + (w.TightSpread - w.WideSpread) * s;
        spread += w.MovingSpread * Math.Clamp(ownMoving, 0f, 1f);
        spread += w.RangeSpread * MathF.Max(0f, distance - w.RangeFalloff) / 10f;
        spread += w.TargetMovingSpread * Math.Clamp(targetSpeed / MathF.Max(0.1f, w.RunningTargetSpeed), 0f, 1f);
        return targetCrouched ? spread * w.CrouchedTargetFactor : spread;
    }

    /// <summary>Steadiness after <paramref name="dt"/> seconds: it grows over the settle time while the soldier sees the target and stands; moving loses it.</summary>
    public static float Settle(WeaponTuning w, float steadiness, float dt, bool seesTarget, float ownMoving)
    {
        var rate = 1f / MathF.Max(0.05f, w.SettleTime);
        var moving = Math.Clamp(ownMoving, 0f, 1f);
        var next = seesTarget && moving < 0.2f
            ? steadiness + rate * dt
            : steadiness - rate * 1.5f * moving * dt;
        return Math.Clamp(next, 0f, 1f);
    }

    /// <summary>
    /// Steadiness kept when the target comes back into sight after <paramref name="unseenFor"/>
    /// seconds: a short break keeps half of it, a longer one starts the aim afresh.
    /// </summary>
    public static float OnSighting(float steadiness, float unseenFor) => unseenFor < 1.5f ? steadiness * 0.5f : 0f;
}
