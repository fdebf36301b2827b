using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Game.Objectives;

/// <summary>Keeps a cutscene camera at an offset in the target's own axes, looking at the target.</summary>
public sealed class CutsceneFollowCamera : Behaviour
{
    /// <summary>What the camera follows; nothing moves while it is null.</summary>
    public Transform? target;
    /// <summary>Where the camera stays, in the target's own axes, m.</summary>
    public Vector3 offset = new(-8f, 3f, -16f);

    /// <summary>Moves the camera to the offset and turns it to the target, after the target moved.</summary>
    protected override void LateUpdate()
    {
        if (target is null) return;
        Transform.Position = target.TransformPoint(offset);
        Transform.LookAt(target.Position);
    }
}
