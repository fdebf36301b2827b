using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Game.Autoplay;

/// <summary>
/// Turns the player's view toward a point through "Mouse X" and "Mouse Y", with the error taken
/// every frame from the eye's actual heading and pitch.
/// </summary>
public sealed class LookController
{
    /// <summary>How fast the body's yaw follows its look input per frame: the rig's view follows within the frame.</summary>
    public const float YawViewShare = 1f;

    /// <summary>The same for the camera's pitch.</summary>
    public const float PitchViewShare = 1f;

    /// <summary>Pitch stays inside the camera's own limits, with a margin.</summary>
    public const float PitchLimit = 65f;

    private readonly LookAxis yaw = new(YawViewShare);
    private readonly LookAxis pitch = new(PitchViewShare);
    private float lastYaw;
    private float lastPitch;
    private bool hasLast;

    /// <summary>
    /// Leads a moving point by just the frames the gain leaves behind (1 / gain), so a point that moves
    /// at a steady rate across the view, as a soldier does while the body strafes past it, is tracked
    /// with no error. The default lead is larger and runs ahead of such a point by a few degrees, more
    /// the nearer it is: enough to hold fire on a soldier a few metres away for seconds.
    /// </summary>
    public void LeadForInstantView()
    {
        yaw.Lead = 1f / yaw.Gain;
        pitch.Lead = 1f / pitch.Gain;
    }

    /// <summary>Largest turn either axis asks for in one frame, degrees (see <see cref="LookAxis.MaxStep"/>).</summary>
    public float MaxStep
    {
        get => yaw.MaxStep;
        set => yaw.MaxStep = pitch.MaxStep = value;
    }

    /// <summary>Angle between where the eye looks and the point of the last steer, degrees.</summary>
    public float ErrorDegrees { get; private set; } = 180f;

    /// <summary>Yaw from where the eye looks to the point of the last steer, degrees, signed.</summary>
    public float YawError { get; private set; }

    /// <summary>Pitch from where the eye looks to the point of the last steer, degrees, signed.</summary>
    public float PitchError { get; private set; }

    /// <summary>Heading of a direction in degrees, 0 along +Z, positive towards +X.</summary>
    public static float Yaw(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * MathUtil.Rad2Deg;

    /// <summary>Elevation of a direction in degrees, positive up.</summary>
    public static float Pitch(Vector3 direction)
    {
        var flat = MathF.Sqrt(direction.X * direction.X + direction.Z * direction.Z);
        return MathF.Atan2(direction.Y, flat) * MathUtil.Rad2Deg;
    }

    /// <summary>Wraps an angle difference into -180 to 180 degrees.</summary>
    public static float Wrap(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f) degrees -= 360f;
        else if (degrees < -180f) degrees += 360f;
        return degrees;
    }

    /// <summary>
    /// The look input for this frame toward <paramref name="point"/>, given the degrees one unit of
    /// each axis turns the view at the moment (the game lowers them while aiming).
    /// </summary>
    public void Steer(Transform eye, Vector3 point, float yawPerUnit, float pitchPerUnit, out float mouseX, out float mouseY)
    {
        var forward = eye.Forward;
        var to = point - eye.Position;
        if (to.LengthSquared() < 1e-6f) to = forward;
        var wantedYaw = Yaw(to);
        var wantedPitch = Math.Clamp(Pitch(to), -PitchLimit, PitchLimit);
        YawError = Wrap(wantedYaw - Yaw(forward));
        PitchError = wantedPitch - Pitch(forward);
        var yawRate = hasLast ? Wrap(wantedYaw - lastYaw) : 0f;
        var pitchRate = hasLast ? wantedPitch - lastPitch : 0f;
        lastYaw = wantedYaw;
        lastPitch = wantedPitch;
        hasLast = true;
        var cos = Vector3.Dot(Vector3.Normalize(forward), Vector3.Normalize(to));
        ErrorDegrees = MathF.Acos(Math.Clamp(cos, -1f, 1f)) * MathUtil.Rad2Deg;
        mouseX = yawPerUnit > 0f ? yaw.Step(YawError, yawRate) / yawPerUnit : 0f;
        mouseY = pitchPerUnit > 0f ? pitch.Step(PitchError, pitchRate) / pitchPerUnit : 0f;
    }

    /// <summary>Keeps the view still (and the model of turns on their way in step with it).</summary>
    public void Hold(out float mouseX, out float mouseY)
    {
        yaw.Idle();
        pitch.Idle();
        hasLast = false;
        mouseX = 0f;
        mouseY = 0f;
    }

    /// <summary>Forgets the turn under way and the last steer, for a new mission.</summary>
    public void Reset()
    {
        yaw.Reset();
        pitch.Reset();
        hasLast = false;
        ErrorDegrees = 180f;
    }
}
