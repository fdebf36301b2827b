namespace MissionShooter.Game.Player;

/// <summary>
/// The part of the pitch that shots and hits have kicked in and that the view still has to give
/// back: bounded, held for a moment after each kick, then worked off at a steady speed, so the
/// view settles back on the point it was aimed at.
/// </summary>
public sealed class ViewKick
{
    /// <summary>Most kick outstanding at once, degrees; a kick beyond it adds only what fits.</summary>
    public float Limit { get; set; } = 4f;

    /// <summary>Degrees given back per second once the hold is over.</summary>
    public float RecoverySpeed { get; set; } = 12f;

    /// <summary>Seconds after a kick before it is given back.</summary>
    public float Hold { get; set; } = 0.04f;

    /// <summary>Kick still to give back, degrees.</summary>
    public float Outstanding { get; private set; }

    private float holdLeft;

    /// <summary>Takes a kick of <paramref name="degrees"/> (negative is ignored); returns the part that fits under <see cref="Limit"/>.</summary>
    public float Add(float degrees)
    {
        var taken = Math.Clamp(degrees, 0f, MathF.Max(Limit - Outstanding, 0f));
        Outstanding += taken;
        if (taken > 0f) holdLeft = Hold;
        return taken;
    }

    /// <summary>Advances by <paramref name="dt"/> seconds; returns the degrees given back in that time.</summary>
    public float Recover(float dt)
    {
        if (dt <= 0f || Outstanding <= 0f) return 0f;
        if (holdLeft > 0f)
        {
            var held = MathF.Min(holdLeft, dt);
            holdLeft -= held;
            dt -= held;
        }
        var back = MathF.Min(Outstanding, RecoverySpeed * dt);
        Outstanding -= back;
        return back;
    }

    /// <summary>Forgets any kick still outstanding.</summary>
    public void Clear()
    {
        Outstanding = 0f;
        holdLeft = 0f;
    }
}
