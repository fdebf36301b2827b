using System.Numerics;

namespace MissionShooter.Game.Autoplay;

/// <summary>
/// A hand on the mouse: it turns the view toward the turn wanted this frame no faster and with no
/// more acceleration than <see cref="HumanLimits"/> allow, slowing in time to stop on the point, and
/// moves the mouse by whole pixels. The pixels become look input exactly as the mouse's do (pixels
/// times the input's units per pixel), so the turn they make goes through the player's sensitivity.
/// </summary>
public sealed class MouseHand
{
    private readonly HumanLimits limits;
    private Vector2 rate;
    private Vector2 carry;

    /// <summary>A hand that keeps to <paramref name="limits"/>.</summary>
    public MouseHand(HumanLimits limits) => this.limits = limits;

    /// <summary>The view's turn rate the hand is moving at, degrees per second (yaw, pitch).</summary>
    public Vector2 Rate => rate;

    /// <summary>Whole pixels moved in the last step (x right, y up).</summary>
    public Vector2 LastPixels { get; private set; }

    /// <summary>
    /// Moves for one frame toward a turn of <paramref name="wanted"/> degrees (yaw, pitch), where the
    /// view is off by <paramref name="error"/> degrees; <paramref name="degreesPerPixel"/> is what one
    /// pixel turns now (aiming lowers it). Returns the pixels moved.
    /// </summary>
    public Vector2 Step(Vector2 wanted, Vector2 error, float dt, Vector2 degreesPerPixel)
    {
        if (dt <= 0f)
        {
            LastPixels = Vector2.Zero;
            return Vector2.Zero;
        }
        var desired = new Vector2(Desired(wanted.X, error.X, dt), Desired(wanted.Y, error.Y, dt));
        var speed = desired.Length();
        if (speed > limits.MaxTurnRate) desired *= limits.MaxTurnRate / speed;
        var change = desired - rate;
        var most = limits.MaxTurnAcceleration * dt;
        if (change.Length() > most) change *= most / change.Length();
        rate += change;

        var turn = rate * dt;
        var exact = new Vector2(
            degreesPerPixel.X > 0f ? turn.X / degreesPerPixel.X : 0f,
            degreesPerPixel.Y > 0f ? turn.Y / degreesPerPixel.Y : 0f) + carry;
        var whole = new Vector2(MathF.Round(exact.X), MathF.Round(exact.Y));
        carry = exact - whole;
        LastPixels = whole;
        return whole;
    }

    /// <summary>A frame without a wanted turn: the hand slows to a stop.</summary>
    public Vector2 Rest(float dt, Vector2 degreesPerPixel) => Step(Vector2.Zero, Vector2.Zero, dt, degreesPerPixel);

    /// <summary>Stops the hand and drops the part-pixel carry, for a new mission.</summary>
    public void Reset()
    {
        rate = Vector2.Zero;
        carry = Vector2.Zero;
        LastPixels = Vector2.Zero;
    }

    /// <summary>The rate for one axis: the wanted turn over the frame, but no more than stops on the point in time.</summary>
    private float Desired(float wanted, float error, float dt)
    {
        var v = wanted / dt;
        var stopping = MathF.Sqrt(2f * limits.MaxTurnAcceleration * MathF.Abs(error)) * 0.85f;
        return MathF.Abs(v) > stopping ? MathF.Sign(v) * stopping : v;
    }
}
