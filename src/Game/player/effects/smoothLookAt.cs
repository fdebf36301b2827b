/*
 * Eases this object's rotation toward its target every late update, covering a Time.DeltaTime *
 * damping share of the remaining turn, and leaves it alone while the target is missing.
 */
using MissionShooter.Engine;

namespace MissionShooter.Game.Player.Effects;

/// <summary>Turns smoothly toward a target, late every frame.</summary>
public sealed class smoothLookAt : Behaviour
{
    public Transform? target;
    public float damping = 6f;

    protected override void LateUpdate()
    {
        if (!Exists(target?.GameObject)) return;
        var look = MathUtil.LookRotation(target!.Position - Transform.Position, System.Numerics.Vector3.UnitY);
        Transform.Rotation = MathUtil.Slerp(Transform.Rotation, look, Time.DeltaTime * damping);
    }
}
