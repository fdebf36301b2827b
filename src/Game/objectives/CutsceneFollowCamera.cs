using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Game.Objectives;

/// <summary>Keeps a cutscene camera at an offset in the target's own axes, looking at the target.</summary>
public sealed class CutsceneFollowCamera : Behaviour
{
    public Transform? target;
    public Vector3 offset = new(-8f, 3f, -16f);

    protected override void LateUpdate()
    {
        if (target is null) return;
        Transform.Position = target.TransformPoint(offset);
        Transform.LookAt(target.Position);
    }
}
