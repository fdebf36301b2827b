namespace MissionShooter.Engine;

/// <summary>Critically damped motion toward a target: no overshoot, and a target that keeps moving is followed smoothly.</summary>
public static class SmoothDamping
{
    /// <summary>
    /// The value after <paramref name="deltaTime"/> seconds of moving from <paramref name="current"/>
    /// toward <paramref name="target"/>, reaching it in about <paramref name="smoothTime"/> seconds.
    /// <paramref name="velocity"/> carries the motion from one call to the next.
    /// </summary>
    public static float Step(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        if (!(deltaTime > 0f)) return current;
        if (!(smoothTime > 1e-4f))
        {
            velocity = 0f;
            return target;
        }
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        // A rational fit of exp(-x) that stays stable for large steps.
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var result = target + (change + temp) * decay;
        // Never pass the target: a critically damped spring approaches from one side.
        if ((target - current > 0f) == (result > target))
        {
            result = target;
            velocity = 0f;
        }
        return result;
    }
}
