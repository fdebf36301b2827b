namespace MissionShooter.Engine;

public sealed partial class Animator
{
    private readonly Dictionary<AnimationClip, ClipBinding> bindings = new();
    private readonly Dictionary<AnimatorState, ClipPlayhead> playheads = new();
    private readonly HashSet<string> warnedStates = new(StringComparer.Ordinal);
    private AnimatorState? current;
    private double currentTime;
    private AnimatorState? previous;
    private double previousTime;
    private float fadeElapsed;
    private float fadeDuration;

    /// <summary>Name of the current state (the destination while a cross-fade runs); empty without a controller.</summary>
    public string CurrentStateName => current?.Name ?? string.Empty;

    /// <summary>True while a cross-fade from the previous state runs.</summary>
    public bool IsInTransition => previous is not null;

    /// <summary>True when the controller has a state of this name.</summary>
    public bool HasState(string name) => controller?.GetState(name) is not null;

    /// <summary>The current state: its name, normalised time, length and whether it loops; empty without a controller.</summary>
    public AnimatorStateInfo GetCurrentStateInfo() => current is null
        ? new AnimatorStateInfo(string.Empty, 0f, 0f, false)
        : new AnimatorStateInfo(current.Name, (float)currentTime, StateLength(current), current.Loops);

    /// <summary>Jumps to the state at once, without a fade; an unknown name is logged once and ignored.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        var s = ResolveState(stateName);
        if (s is null) return;
        previous = null;
        Enter(s, normalizedTime);
        if (Started && !IsDestroyed && GameObject.ActiveInHierarchy) Sample();
    }

    /// <summary>Fades from the current pose into the state, from its start, over <paramref name="duration"/> seconds of game time.</summary>
    public void CrossFade(string stateName, float duration)
    {
        var s = ResolveState(stateName);
        if (s is null) return;
        if (!(duration > 0f) || current is null)
        {
            Play(stateName);
            return;
        }
        BeginFade(s, duration);
    }

    /// <summary>Looks the animated objects up again, after the hierarchy below this object changed.</summary>
    public void Rebind() => bindings.Clear();

    /// <summary>Enters the default state if nothing was played before the first frame.</summary>
    protected internal override void Start()
    {
        if (current is null) EnterDefaultState();
    }

    /// <summary>Advances the states, takes transitions and writes the pose by the frame's game time.</summary>
    protected internal override void LateUpdate() => Advance(Time.DeltaTime);

    private void EnterDefaultState()
    {
        previous = null;
        current = null;
        var name = controller?.DefaultState;
        if (name is not null && controller!.GetState(name) is { } s) Enter(s, 0f);
    }

    private void Advance(float deltaTime)
    {
        if (current is null) return;
        // Transitions first, so that every frame's time goes to the state that is current after them:
        // a state entered by a parameter set this frame counts this frame, like a state entered by Play.
        TakeTransition();
        var seconds = deltaTime * (double)Speed;
        var entered = current;
        var step = seconds * current.Speed;
        currentTime += Normalized(current, step);
        if (!current.IsBlend && playheads.TryGetValue(current, out var ph))
        {
            ph.Advance(step, current.Loops);
            ph.FireEvents(GameObject, current.Loops);
            // A receiver that switched states has already decided this frame.
            if (current != entered) return;
        }
        if (previous is not null)
        {
            previousTime += Normalized(previous, seconds * previous.Speed);
            fadeElapsed += deltaTime;
            if (fadeElapsed >= fadeDuration) previous = null;
        }
        if (!IsDestroyed && GameObject.ActiveInHierarchy) Sample();
    }

    private void TakeTransition()
    {
        var any = controller!.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
            if (any[i].Destination != current!.Name && Try(any[i])) return;
        var own = current!.Transitions;
        for (var i = 0; i < own.Count; i++)
            if (Try(own[i])) return;
    }

    private bool Try(AnimatorTransition t)
    {
        if (t.ExitTime is { } exit && currentTime + Clock.Epsilon < exit) return false;
        var cs = t.Conditions;
        for (var k = 0; k < cs.Count; k++)
        {
            var c = cs[k];
            if (!Holds(in c)) return false;
        }
        var target = ResolveState(t.Destination);
        if (target is null) return false;
        ConsumeTriggers(t);
        if (t.Duration > 0f) BeginFade(target, t.Duration);
        else
        {
            previous = null;
            Enter(target, 0f);
        }
        return true;
    }

    private void BeginFade(AnimatorState target, float duration)
    {
        previous = current;
        previousTime = currentTime;
        fadeElapsed = 0f;
        fadeDuration = duration;
        Enter(target, 0f);
    }

    private void Enter(AnimatorState s, float normalizedTime)
    {
        current = s;
        currentTime = Math.Max(0f, normalizedTime);
        if (s.IsBlend || s.Clip.EventArray.Length == 0) return;
        if (!playheads.TryGetValue(s, out var ph)) playheads.Add(s, ph = new ClipPlayhead(s.Clip));
        if (currentTime == 0) ph.Restart();
        else ph.Seek(currentTime * s.Clip.Length);
    }

    private void Sample()
    {
        if (current is null) return;
        var accumulated = 0f;
        var fade = previous is null ? 1f : MathUtil.Clamp01(fadeElapsed / fadeDuration);
        if (previous is not null) Contribute(previous, previousTime, 1f - fade, ref accumulated);
        Contribute(current, currentTime, fade, ref accumulated);
    }

    private void Contribute(AnimatorState s, double normalized, float weight, ref float accumulated)
    {
        if (!s.IsBlend)
        {
            Contribute(s.Clip, normalized, s.Loops, weight, ref accumulated);
            return;
        }
        var w = BlendWeight(s);
        Contribute(s.Clip, normalized, s.Loops, weight * (1f - w), ref accumulated);
        Contribute(s.BlendClip!, normalized, s.Loops, weight * w, ref accumulated);
    }

    private void Contribute(AnimationClip clip, double normalized, bool loops, float weight, ref float accumulated)
    {
        if (weight <= 0f) return;
        accumulated += weight;
        if (!bindings.TryGetValue(clip, out var b)) bindings.Add(clip, b = new ClipBinding(clip, GameObject));
        var n = loops ? normalized - Math.Floor(normalized) : Math.Min(normalized, 1.0);
        b.Apply((float)(n * clip.Length), weight / accumulated);
    }

    private float BlendWeight(AnimatorState s)
    {
        if (parameterIndex.TryGetValue(s.BlendParameter, out var i)) return s.BlendWeight(values[i]);
        if (warned.Add(s.BlendParameter)) Log.Warning($"animator on '{GameObject.Name}': state '{s.Name}' blends by unknown parameter '{s.BlendParameter}'");
        return 0f;
    }

    private float StateLength(AnimatorState s)
    {
        if (!s.IsBlend) return s.Clip.Length;
        var w = BlendWeight(s);
        return s.Clip.Length + (s.BlendClip!.Length - s.Clip.Length) * w;
    }

    /// <summary>Normalised time covered by <paramref name="seconds"/> of the state; a state of no length is over at once.</summary>
    private double Normalized(AnimatorState s, double seconds)
    {
        var length = StateLength(s);
        return length > 0f ? seconds / length : 1.0;
    }

    private AnimatorState? ResolveState(string name)
    {
        if (controller?.GetState(name) is { } s) return s;
        if (warnedStates.Add(name)) Log.Warning($"animator on '{GameObject.Name}': no state named '{name}'");
        return null;
    }
}
