namespace MissionShooter.Engine;

/// <summary>
/// A named state of an <see cref="AnimatorController"/>: one clip, or two clips mixed by a float
/// parameter (all of the first at or below <see cref="BlendLow"/>, all of the second at or above
/// <see cref="BlendHigh"/>). The two clips of a blend run in step, on one normalised time, so a walk
/// and a run cycle keep their footfalls together. A state loops when its first clip loops.
/// </summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> transitions = new();
    private float speed = 1f;

    internal AnimatorState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
    }

    /// <summary>The name transitions and <see cref="Animator.Play"/> use.</summary>
    public string Name { get; }

    /// <summary>The clip played, or the low end of a blend.</summary>
    public AnimationClip Clip { get; }

    /// <summary>The high end of a blend; null for a single-clip state.</summary>
    public AnimationClip? BlendClip { get; private set; }

    /// <summary>The float parameter that mixes a blend.</summary>
    public string BlendParameter { get; private set; } = string.Empty;

    /// <summary>The parameter value at or below which a blend plays only <see cref="Clip"/>.</summary>
    public float BlendLow { get; private set; }

    /// <summary>The parameter value at or above which a blend plays only <see cref="BlendClip"/>.</summary>
    public float BlendHigh { get; private set; } = 1f;

    /// <summary>True for a state mixing two clips.</summary>
    public bool IsBlend => BlendClip is not null;

    /// <summary>True when the state starts over at its end (its first clip loops).</summary>
    public bool Loops => Clip.WrapMode == WrapMode.Loop;

    /// <summary>Multiplies the animator's speed in this state; negative values read as zero.</summary>
    public float Speed
    {
        get => speed;
        set => speed = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>The ways out of this state, checked in the order added.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>Adds a way out of this state; conditions are added on the returned transition.</summary>
    public AnimatorTransition AddTransition(string destination, float duration = 0f)
    {
        var t = new AnimatorTransition(destination, duration);
        transitions.Add(t);
        return t;
    }

    internal void SetBlend(string parameter, float low, AnimationClip high, float highThreshold)
    {
        if (!(highThreshold > low)) throw new ArgumentException("The high threshold of a blend must lie above the low one.", nameof(highThreshold));
        BlendParameter = parameter;
        BlendLow = low;
        BlendClip = high;
        BlendHigh = highThreshold;
    }

    /// <summary>Share of <see cref="BlendClip"/> for a parameter value.</summary>
    internal float BlendWeight(float value) => MathUtil.Clamp01((value - BlendLow) / (BlendHigh - BlendLow));
}
