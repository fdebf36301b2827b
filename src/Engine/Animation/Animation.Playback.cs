namespace MissionShooter.Engine;

public sealed partial class Animation
{
    /// <summary>The late pass, so that a clip played or retimed in any per-frame call shows this frame and the pose is final before drawing.</summary>
    protected internal override void LateUpdate() => Advance(Time.DeltaTime);

    /// <summary>Writes the pose of the playing clips at their current times, without moving them on.</summary>
    public void Sample()
    {
        var accumulated = 0f;
        for (var i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if (!s.IsPlaying || s.Weight <= 0f) continue;
            accumulated += s.Weight;
            // Each state takes its share of the running total, which leaves the weighted average of all.
            s.Binding(GameObject).Apply(s.Playhead.SampleTime(s.Loops), s.Weight / accumulated);
        }
    }

    private void Advance(float deltaTime)
    {
        for (var i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if (!s.IsPlaying) continue;
            if (!Fade(s, deltaTime)) continue;
            var generation = s.Playhead.Generation;
            s.Playhead.Advance(deltaTime * (double)s.Speed, s.Loops);
            s.Playhead.FireEvents(GameObject, s.Loops);
            // A receiver may have restarted, sought or stopped this clip; its call wins.
            if (generation != s.Playhead.Generation || !s.IsPlaying) continue;
            if (s.WrapMode == WrapMode.Once && s.Playhead.ReachedEnd) s.Finishing = true;
        }
        if (IsDestroyed || !GameObject.ActiveInHierarchy) return;
        Sample();
        for (var i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if (!s.Finishing) continue;
            s.Finishing = false;
            s.IsPlaying = false;
        }
        if (queued is not null && !IsPlaying)
        {
            var next = queued;
            queued = null;
            Begin(next);
        }
    }

    /// <summary>Moves a state's weight toward its fade target; false once it has faded out, which stops it.</summary>
    private static bool Fade(AnimationState s, float deltaTime)
    {
        if (s.FadeRate <= 0f) return true;
        var step = s.FadeRate * deltaTime;
        var diff = s.FadeTarget - s.Weight;
        if (MathF.Abs(diff) <= step)
        {
            s.Weight = s.FadeTarget;
            s.FadeRate = 0f;
        }
        else s.Weight += MathF.CopySign(step, diff);
        if (s.FadeTarget > 0f || s.Weight > 0f) return true;
        s.IsPlaying = false;
        return false;
    }

    private void Begin(AnimationState target)
    {
        for (var i = 0; i < states.Count; i++)
            if (states[i] != target) Halt(states[i]);
        target.Restart();
        target.Weight = 1f;
        target.FadeTarget = 1f;
        target.FadeRate = 0f;
        // Shows the first pose at once; before the first frame the hierarchy may still be growing, so binding waits.
        if (Started && !IsDestroyed && GameObject.ActiveInHierarchy) Sample();
    }
}
