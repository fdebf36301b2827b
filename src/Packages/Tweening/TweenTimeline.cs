namespace MissionShooter.Packages.Tweening;

/// <summary>
/// The pure timing of a tween: a delay, then <see cref="Loops"/> cycles of <see cref="Duration"/>
/// seconds each (a negative count loops for ever). Given the seconds since it started, it answers
/// the eased fraction between the start value (0) and the end value (1), and whether it is over.
/// </summary>
public readonly record struct TweenTimeline(float Duration, Ease Ease = Ease.Linear, int Loops = 1, LoopType LoopType = LoopType.Restart, float Delay = 0f)
{
    /// <summary>Loops forever.</summary>
    public const int Infinite = -1;

    /// <summary>True once every cycle has run; never for an infinite tween.</summary>
    public bool IsComplete(float elapsed) => Loops >= 0 && elapsed - Delay >= Duration * Math.Max(Loops, 1);

    /// <summary>The eased fraction at <paramref name="elapsed"/> seconds after the start.</summary>
    public float Evaluate(float elapsed)
    {
        var t = elapsed - Delay;
        if (t <= 0f) return Easing.Evaluate(Ease, 0f);
        if (Duration <= 0f || IsComplete(elapsed)) return Easing.Evaluate(Ease, FinalFraction);
        var cycle = (int)(t / Duration);
        var within = (t - cycle * Duration) / Duration;
        var backwards = LoopType == LoopType.PingPong && (cycle & 1) == 1;
        return Easing.Evaluate(Ease, backwards ? 1f - within : within);
    }

    /// <summary>A ping-pong with an even number of cycles ends where it began.</summary>
    private float FinalFraction => LoopType == LoopType.PingPong && (Math.Max(Loops, 1) & 1) == 0 ? 0f : 1f;
}
