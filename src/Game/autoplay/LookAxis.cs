namespace MissionShooter.Game.Autoplay;

/// <summary>
/// One look axis driven to a wanted angle by look input. The game smooths the input and then eases
/// the view toward the turn it was given, so a plain share of the error would overshoot; the axis
/// keeps a model of the turn it already asked for that has not shown up yet and subtracts it, while
/// the error itself is always measured on the view's actual angle, so kicks and recoil get corrected.
/// </summary>
public sealed class LookAxis
{
    /// <summary>Share of the input smoothing's gap closed per frame: the game's look input is raw, so all of it.</summary>
    public const float InputShare = 1f;

    private readonly float viewShare;
    private float notYetTurned;
    private float modelTarget;
    private float modelView;

    /// <param name="viewShare">Share of the gap between wanted and shown angle the game's view closes per frame.</param>
    public LookAxis(float viewShare) => this.viewShare = viewShare;

    /// <summary>Share of the remaining error asked for per frame.</summary>
    public float Gain { get; set; } = 0.5f;

    /// <summary>Largest turn asked for in one frame, degrees.</summary>
    public float MaxStep { get; set; } = 14f;

    /// <summary>Turn still on its way through the game's smoothing, degrees.</summary>
    public float InFlight => notYetTurned + (modelTarget - modelView);

    /// <summary>
    /// Frames of the wanted angle's own motion added to the error, so a point that keeps moving
    /// across the view (a walking soldier, the body's own strafing) is tracked without lagging behind.
    /// </summary>
    public float Lead { get; set; } = 5.3f;

    /// <summary>A wanted angle moving faster than this per frame has jumped (a new point); it is not led.</summary>
    public const float MaxLedRate = 4f;

    /// <summary>
    /// The turn to ask for this frame, in degrees, for an error measured on the view now and the
    /// wanted angle's change since the last frame.
    /// </summary>
    public float Step(float error, float wantedRate = 0f)
    {
        if (MathF.Abs(wantedRate) > MaxLedRate) wantedRate = 0f;
        var step = Math.Clamp((error + wantedRate * Lead - InFlight) * Gain, -MaxStep, MaxStep);
        Advance(step);
        return step;
    }

    /// <summary>A frame without look input: what was asked for earlier keeps arriving.</summary>
    public void Idle() => Advance(0f);

    private void Advance(float step)
    {
        notYetTurned += step;
        var arrived = notYetTurned * InputShare;
        notYetTurned -= arrived;
        modelTarget += arrived;
        modelView += (modelTarget - modelView) * viewShare;
        // Only the difference matters; keep the model's numbers small.
        modelTarget -= modelView;
        modelView = 0f;
    }

    /// <summary>Forgets the turn under way, for a new mission.</summary>
    public void Reset()
    {
        notYetTurned = 0f;
        modelTarget = 0f;
        modelView = 0f;
    }
}
