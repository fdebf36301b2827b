using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Game.Player;

/// <summary>Lets the weapon view lag behind fast look movements of <see cref="root"/>.</summary>
public sealed class gunsway : Behaviour
{
    public Transform? root;
    public float speed = 3f;
    public float x;
    public float y;
    public float oldY;
    public float oldX;

    protected override void Start()
    {
        if (root is null) return;
        var e = root.EulerAngles;
        oldX = e.X;
        oldY = e.Y;
    }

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
