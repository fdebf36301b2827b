using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Game.Player;

/// <summary>Lets the walking body shove loose physics bodies sideways.</summary>
public sealed class pushbodies : Behaviour
{
    /// <summary>Moves pointing further down than this are standing on the body, not pushing it.</summary>
    public const float MaxDownward = -0.3f;

    /// <summary>Speed given to a shoved body, m/s per unit of the move.</summary>
    public float pushPower = 2f;

    /// <summary>Shoves a loose body the walk runs into.</summary>
    protected override void OnControllerColliderHit(ControllerColliderHit hit)
    {
        var body = hit.Rigidbody;
        if (body is null || body.IsKinematic) return;
        var d = hit.MoveDirection;
        if (d.Y < MaxDownward) return;
        body.Velocity = new Vector3(d.X * pushPower, 0f, d.Z * pushPower);
    }
}
