using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Packages.EnemyAI;

/// <summary>
/// The aim-rotation component: raises the weapon toward the point it is told to aim at and keeps the
/// pitch the animation bends the upper body by. The body's yaw is the brain's.
/// </summary>
public sealed class SoldierAim : Behaviour
{
    private const float RaiseRate = 5f;
    private const float PitchRate = 240f;
    private const float HoldFrames = 6;

    private Vector3 aimPoint;
    private int aimFrame = -100;

    /// <summary>Height of the shoulders above the feet, for the pitch, before body scale.</summary>
    public float ShoulderHeight { get; set; } = 1.45f;

    /// <summary>Size of the soldier, which scales the shoulder height.</summary>
    public float BodyScale { get; set; } = 1f;

    /// <summary>Degrees the upper body bends to aim; positive looks down.</summary>
    public float Pitch { get; private set; }

    /// <summary>0 lowered, 1 fully raised.</summary>
    public float Weight { get; private set; }

    /// <summary>The point the weapon was told to aim at last.</summary>
    public Vector3 AimPoint => aimPoint;

    /// <summary>Aims at <paramref name="point"/> this frame; without a call for a few frames the weapon lowers.</summary>
    public void AimAt(Vector3 point)
    {
        aimPoint = point;
        aimFrame = Time.FrameCount;
    }

    /// <summary>Raises or lowers the weapon and turns the pitch toward the aim point.</summary>
    protected override void Update()
    {
        var dt = Time.DeltaTime;
        var aiming = Time.FrameCount - aimFrame <= HoldFrames;
        Weight = MathUtil.Clamp01(Weight + (aiming ? RaiseRate : -RaiseRate) * dt);
        var target = 0f;
        if (aiming)
        {
            var from = Transform.Position + Vector3.UnitY * ShoulderHeight * BodyScale;
            var to = aimPoint - from;
            var flat = MathF.Sqrt(to.X * to.X + to.Z * to.Z);
            target = -MathF.Atan2(to.Y, MathF.Max(flat, 1e-3f)) * MathUtil.Rad2Deg;
        }

        var step = PitchRate * dt;
        Pitch += Math.Clamp(target - Pitch, -step, step);
    }

    /// <summary>Lowers the weapon at once.</summary>
    protected override void OnDisable() => Weight = 0f;
}
