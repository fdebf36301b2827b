using System.Numerics;

namespace MissionShooter.Game.Content.Data;

/// <summary>A place and facing in the level: position, yaw about the vertical axis, pitch (cameras only), degrees.</summary>
public readonly record struct Pose(Vector3 Position, float Yaw, float Pitch = 0f)
{
    /// <summary>The facing as a rotation: yaw about the vertical axis, then pitch.</summary>
    public System.Numerics.Quaternion Rotation => Engine.MathUtil.FromEuler(Pitch, Yaw, 0f);
}
