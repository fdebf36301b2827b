using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Game.Player;

/// <summary>Lets the weapon view lag behind fast look movements of <see cref="root"/>.</summary>
public sealed class gunsway : Behaviour
{
    /// <summary>The look node whose turns the weapon lags behind.</summary>
    public Transform? root;
    /// <summary>How fast the weapon catches up: the share of the way per game second.</summary>
    public float speed = 3f;
    /// <summary>This frame's sway about the sideways axis, from the root's pitch change.</summary>
    public float x;
    /// <summary>This frame's sway about the vertical axis, from the root's yaw change.</summary>
    public float y;
    /// <summary>The root's yaw at the last frame, degrees.</summary>
    public float oldY;
    /// <summary>The root's pitch at the last frame, degrees.</summary>
    public float oldX;

    /// <summary>Remembers the root's starting angles.</summary>
    protected override void Start()
    {
        if (root is null) return;
        var e = root.EulerAngles;
        oldX = e.X;
        oldY = e.Y;
    }

    /// <summary>Sways the weapon by the root's turn since the last frame.</summary>
    protected override void Update()
    {
        if (root is null) return;
        var e = root.EulerAngles;
        x = MathUtil.DeltaAngle(e.X, oldX) / -100f;
        y = MathUtil.DeltaAngle(e.Y, oldY) / -150f;
        var local = Transform.LocalRotation;
        var target = new Quaternion(x, y, local.Z, local.W);
        Transform.LocalRotation = Quaternion.Slerp(local, target, MathUtil.Clamp01(Time.DeltaTime * speed));
        oldY = e.Y;
        oldX = e.X;
    }
}
