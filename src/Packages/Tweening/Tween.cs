using MissionShooter.Engine;

namespace MissionShooter.Packages.Tweening;

/// <summary>
/// A tween component: it moves one property of its object from <c>From</c> to <c>To</c> along
/// <see cref="Timeline"/>, in game time or, with <see cref="IgnoreTimeScale"/>, in real time.
/// It advances only while its object is active and it is enabled, so it stops with its object;
/// a removed object's tween is simply gone. Per-frame work allocates nothing.
/// </summary>
public abstract class Tween : Behaviour
{
    private float elapsed;

    /// <summary>Duration, easing, loops and delay.</summary>
    public TweenTimeline Timeline { get; set; } = new(1f);

    /// <summary>Advance on the real-time clock, so the tween runs while the game is paused.</summary>
    public bool IgnoreTimeScale { get; set; }

    /// <summary>Start playing as soon as the component first runs.</summary>
    public bool PlayOnStart { get; set; }

    /// <summary>Idle, playing, paused, completed or killed.</summary>
    public TweenState State { get; private set; }

    /// <summary>True while it advances each frame.</summary>
    public bool IsPlaying => State == TweenState.Playing;

    /// <summary>Seconds of the tween's own clock since it was (re)started.</summary>
    public float Elapsed => elapsed;

    /// <summary>Plays from where it stands (the start after Stop or completion); does nothing once killed.</summary>
    public void Play()
    {
        if (State == TweenState.Killed) return;
        if (State == TweenState.Completed) elapsed = 0f;
        State = TweenState.Playing;
        Set(Timeline.Evaluate(elapsed));
    }

    /// <summary>Holds the current value; <see cref="Play"/> continues from here.</summary>
    public void Pause()
    {
        if (State == TweenState.Playing) State = TweenState.Paused;
    }

    /// <summary>Stops and puts the property back to its start value.</summary>
    public void Stop()
    {
        if (State == TweenState.Killed) return;
        elapsed = 0f;
        State = TweenState.Idle;
        Set(Timeline.Evaluate(0f));
    }

    /// <summary>Stops for good at the start value: later Play calls are ignored.</summary>
    public void Kill()
    {
        Stop();
        State = TweenState.Killed;
    }

    /// <summary>Captures the target and plays at once when <see cref="PlayOnStart"/> is set.</summary>
    protected override void Start()
    {
        if (!HasTarget) CaptureTarget();
        if (PlayOnStart) Play();
    }

    /// <summary>Advances the tween by the frame's game or real time and applies the value.</summary>
    protected override void Update()
    {
        if (State != TweenState.Playing) return;
        elapsed += IgnoreTimeScale ? World.Time.UnscaledDeltaTime : World.Time.DeltaTime;
        Set(Timeline.Evaluate(elapsed));
        if (Timeline.IsComplete(elapsed)) State = TweenState.Completed;
    }

    /// <summary>True once the driven property and its resting value are known.</summary>
    protected abstract bool HasTarget { get; }

    /// <summary>Finds what the tween drives and remembers its resting value; runs on first use.</summary>
    protected abstract void CaptureTarget();

    private void Set(float fraction)
    {
        if (!HasTarget) CaptureTarget();
        if (HasTarget) Apply(fraction);
    }

    /// <summary>Sets the property to the value at <paramref name="fraction"/> (0 = From, 1 = To; may overshoot).</summary>
    protected abstract void Apply(float fraction);
}
