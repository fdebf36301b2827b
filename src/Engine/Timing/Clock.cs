namespace MissionShooter.Engine;

/// <summary>
/// The world's clocks. Game time advances by the scaled frame time and stops at time scale 0; real
/// time advances by the unscaled frame time. Frame time is clamped so a stall cannot make the game
/// jump; physics runs on a fixed step of game time.
/// </summary>
public sealed class Clock
{
    /// <summary>Seconds of game time per physics step.</summary>
    public const float FixedDeltaTime = 0.02f;
    /// <summary>The longest frame time the clocks take in; a longer stall is cut to this so the game does not jump.</summary>
    public const float MaximumDeltaTime = 1f / 3f;
    /// <summary>Physics steps one frame may run at most; game time beyond them is dropped.</summary>
    public const int MaxFixedStepsPerFrame = 8;

    /// <summary>Tolerance for "has the clock reached t": accumulated sixtieths are not exact.</summary>
    internal const double Epsilon = 1e-6;

    private float timeScale = 1f;
    private double gameTime;
    private double realTime;
    private double sceneLoadTime;
    private double fixedAccumulator;
    private float deltaTime;
    private float unscaledDeltaTime;

    /// <summary>Multiplies game time: 1 runs normally, 0 pauses gameplay (real time and the interface go on).</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Scaled frame time; inside a physics step, the fixed step.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : deltaTime;

    /// <summary>Real seconds the frame took, clamped, ignoring the time scale; for effects that run while paused.</summary>
    public float UnscaledDeltaTime => unscaledDeltaTime;

    /// <summary>Game time in seconds since the world started.</summary>
    public float Time => (float)gameTime;

    /// <summary>Real (unscaled) time in seconds since the world started.</summary>
    public float RealTime => (float)realTime;

    /// <summary>Game time in seconds since the current scene was loaded.</summary>
    public float TimeSinceLevelLoad => (float)(gameTime - sceneLoadTime);

    /// <summary>Frames run since the world started; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>
    /// The application is suspended (a full-screen overlay of the platform is up): game time and
    /// physics stand still whatever the time scale, which keeps its value for the resume.
    /// </summary>
    public bool Suspended { get; internal set; }

    /// <summary>True while the physics steps and FixedUpdate callbacks run.</summary>
    public bool InFixedStep { get; private set; }

    internal double GameTimeExact => gameTime;

    internal double RealTimeExact => realTime;

    internal void BeginFrame(float unscaledDt)
    {
        if (float.IsNaN(unscaledDt) || unscaledDt < 0f) unscaledDt = 0f;
        unscaledDeltaTime = MathF.Min(unscaledDt, MaximumDeltaTime);
        deltaTime = Suspended ? 0f : unscaledDeltaTime * timeScale;
        gameTime += deltaTime;
        realTime += unscaledDeltaTime;
        fixedAccumulator += deltaTime;
        FrameCount++;
    }

    /// <summary>Number of physics steps this frame's game time allows.</summary>
    internal int TakeFixedSteps()
    {
        var n = (int)((fixedAccumulator + Epsilon) / FixedDeltaTime);
        if (n > MaxFixedStepsPerFrame)
        {
            n = MaxFixedStepsPerFrame;
            fixedAccumulator = 0;
            return n;
        }
        fixedAccumulator -= n * (double)FixedDeltaTime;
        if (fixedAccumulator < 0) fixedAccumulator = 0;
        return n;
    }

    internal void EnterFixedStep() => InFixedStep = true;

    internal void ExitFixedStep() => InFixedStep = false;

    internal void MarkSceneLoaded() => sceneLoadTime = gameTime;
}
