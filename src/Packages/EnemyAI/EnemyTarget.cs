using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Packages.EnemyAI;

/// <summary>
/// Marks the object the soldiers hunt (the player). The soldiers aim at <see cref="AimPoint"/> and
/// dodge when the target's <see cref="View"/> points at them while <see cref="IsAiming"/>.
/// </summary>
public sealed class EnemyTarget : Behaviour
{
    private EnemyDirector? director;
    private Vector3 lastPosition;
    private bool tracked;
    private const float MaxCountedSpeed = 12f;

    /// <summary>Where bullets are aimed, from the object's position (its feet).</summary>
    public Vector3 AimOffset { get; set; } = new(0f, 1.15f, 0f);

    /// <summary>Eye height used when <see cref="View"/> is not set.</summary>
    public Vector3 EyeOffset { get; set; } = new(0f, 1.6f, 0f);

    /// <summary>The node the target looks through (its camera); forward is where it aims.</summary>
    public Transform? View { get; set; }

    /// <summary>Set by the game while the player holds its aim; soldiers only dodge an aimed weapon.</summary>
    public bool IsAiming { get; set; } = true;

    /// <summary>Eye height above the feet while standing; an eye well below it means a crouch.</summary>
    public float StandingEyeHeight { get; set; } = 1.6f;

    /// <summary>Horizontal speed, m/s, smoothed over a few frames.</summary>
    public float Speed { get; private set; }

    /// <summary>True while the eye is well below its standing height.</summary>
    public bool IsCrouched => View is not null && View.Position.Y - Transform.Position.Y < StandingEyeHeight * 0.8f;

    /// <summary>Where bullets are aimed: lowered with the eye while crouching.</summary>
    public Vector3 AimPoint
    {
        get
        {
            if (View is null || StandingEyeHeight <= 0f) return Transform.Position + AimOffset;
            var eye = View.Position.Y - Transform.Position.Y;
            var share = Math.Clamp(eye / StandingEyeHeight, 0.45f, 1f);
            return Transform.Position + AimOffset * share;
        }
    }

    /// <summary>The point the target looks from, for the soldiers' sight lines.</summary>
    public Vector3 EyePoint => View is not null ? View.Position : Transform.Position + EyeOffset;

    /// <summary>True when the target aims within <paramref name="maxAngle"/> degrees of the point.</summary>
    public bool IsAimingAt(Vector3 point, float maxAngle)
    {
        if (!IsAiming || View is null) return false;
        var to = point - View.Position;
        var length = to.Length();
        if (length < 1e-3f) return true;
        return Vector3.Dot(View.Forward, to / length) >= MathF.Cos(maxAngle * MathUtil.Deg2Rad);
    }

    /// <summary>Becomes one of the director's targets.</summary>
    protected override void OnEnable()
    {
        director ??= EnemyDirector.For(World);
        director.AddTarget(this);
    }

    /// <summary>Leaves the director's targets.</summary>
    protected override void OnDisable()
    {
        director?.RemoveTarget(this);
        tracked = false;
    }

    /// <summary>Measures the horizontal speed, ignoring jumps such as the level-start placement.</summary>
    protected override void Update()
    {
        var dt = Time.DeltaTime;
        var position = Transform.Position;
        if (!tracked || dt <= 0f)
        {
            lastPosition = position;
            tracked = true;
            return;
        }

        var moved = position - lastPosition;
        lastPosition = position;
        // A placement (the level start) is not a run: cap what one frame can count.
        var now = MathF.Min(MathF.Sqrt(moved.X * moved.X + moved.Z * moved.Z) / dt, MaxCountedSpeed);
        Speed += (now - Speed) * MathUtil.Clamp01(dt * 8f);
    }
}
