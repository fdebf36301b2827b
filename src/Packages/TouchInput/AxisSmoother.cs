/*
 * Carries one axis reading from step to step, easing it toward the raw input as the binding's
 * smoothing mode directs.
 */
namespace MissionShooter.Packages.TouchInput;

/// <summary>The smoothed reading of one axis, advanced by the real time between input steps.</summary>
internal sealed class AxisSmoother
{
    private readonly AxisBinding binding;

    public AxisSmoother(AxisBinding binding) => this.binding = binding;

    public string Name => binding.Name;

    public float Value { get; private set; }

    public void Reset() => Value = 0f;

    public void Step(float raw, float dt)
    {
        switch (binding.Smoothing)
        {
            case AxisSmoothing.Ramp:
                Value = Ramp(Value, raw, dt);
                break;
            case AxisSmoothing.Exponential:
                // For a held raw value, the exponential gives the same result however the time is
                // split into steps; the guard avoids dividing by zero.
                Value = binding.SmoothingTime <= 0f ? raw : Value + (raw - Value) * (1f - MathF.Exp(-dt / binding.SmoothingTime));
                break;
            default:
                Value = raw;
                break;
        }
    }

    private float Ramp(float current, float target, float dt)
    {
        // At rate 3 over 0.1 s, 0.5 heading for -1 becomes -0.3 with Snap, 0.2 without.
        if (binding.Snap && target != 0f && current != 0f && MathF.Sign(target) != MathF.Sign(current)) current = 0f;
        var growing = target != 0f && MathF.Abs(target) > MathF.Abs(current);
        var rate = growing ? binding.Sensitivity : binding.Gravity;
        var step = rate * dt;
        var gap = target - current;
        // Landing exactly on a target within reach prevents overshoot and jitter around it.
        return MathF.Abs(gap) <= step ? target : current + MathF.Sign(gap) * step;
    }
}
