namespace MissionShooter.Game.Player;

/// <summary>Angle rules shared by the look components.</summary>
public static class LookMath
{
    /// <summary>Adds 360 below -360, subtracts 360 above 360, then clamps to [min, max].</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return Math.Clamp(angle, min, max);
    }

    /// <summary>
    /// The share of the way the view turns toward its wanted rotation this frame:
    /// clamp(<paramref name="offset"/> × <paramref name="smoothFactor"/>, 1, <paramref name="smoothFactor"/>) × dt × <paramref name="rate"/> / <paramref name="smoothFactor"/>.
    /// The lower bound is tested first, so a smoothing factor below 1 leaves the clamp at 1 and makes
    /// the damping that much quicker (a factor of 0.05 follows the input within the frame).
    /// </summary>
    public static float Blend(float offset, float smoothFactor, float dt, float rate)
    {
        if (smoothFactor <= 0f) return 1f;
        var v = offset * smoothFactor;
        if (v < 1f) v = 1f;
        else if (v > smoothFactor) v = smoothFactor;
        return v * dt * rate / smoothFactor;
    }
}
