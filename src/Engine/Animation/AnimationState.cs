namespace MissionShooter.Engine;

/// <summary>
/// One clip as an <see cref="Animation"/> plays it: its speed, time, weight and wrap mode. Reached
/// through <c>animation["name"]</c>; changes made here last across plays of the clip.
/// </summary>
public sealed class AnimationState
{
    private float speed = 1f;
    private ClipBinding? binding;

    internal AnimationState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
        WrapMode = clip.WrapMode;
        Playhead = new ClipPlayhead(clip);
    }

    /// <summary>The name the clip is played by on this component.</summary>
    public string Name { get; }

    /// <summary>The clip played.</summary>
    public AnimationClip Clip { get; }

    /// <summary>Clip seconds per second of game time; zero holds the pose, negative values read as zero.</summary>
    public float Speed
    {
        get => speed;
        set => speed = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>What this state does when its clip ends; starts as the clip's own.</summary>
    public WrapMode WrapMode { get; set; }

    /// <summary>The clip's length in seconds at speed 1.</summary>
    public float Length => Clip.Length;

    /// <summary>Clip time in seconds within the current pass.</summary>
    public float Time
    {
        get => Playhead.SampleTime(Loops);
        set => Playhead.Seek(value);
    }

    /// <summary>Time over length, counting passes of a loop (1.5 is half way through the second pass).</summary>
    public float NormalizedTime
    {
        get => Clip.Length > 0f ? (float)(Playhead.Time / Clip.Length) : 1f;
        set => Playhead.Seek(value * (double)Clip.Length);
    }

    /// <summary>True while the clip plays (fading out included).</summary>
    public bool IsPlaying { get; internal set; }

    /// <summary>Share of the pose this state has among the playing states; cross-fades move it.</summary>
    public float Weight { get; set; } = 1f;

    internal ClipPlayhead Playhead { get; }

    internal bool Loops => WrapMode == WrapMode.Loop;

    /// <summary>Set when a clip that plays once reached its end this frame: its final pose is written, then it stops.</summary>
    internal bool Finishing { get; set; }

    internal float FadeTarget { get; set; } = 1f;

    internal float FadeRate { get; set; }

    internal ClipBinding Binding(GameObject root) => binding ??= new ClipBinding(Clip, root);

    internal void DropBinding() => binding = null;

    internal void Restart()
    {
        Playhead.Restart();
        IsPlaying = true;
        Finishing = false;
    }
}
