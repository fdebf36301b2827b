using MissionShooter.Engine.Physics;

namespace MissionShooter.Engine;

/// <summary>
/// Marks an object tree whose bodies are animated together, such as a character's hit boxes. Rigid bodies
/// and standalone colliders made under this object join one pose group: while not dynamic they stay out of
/// the broad phase and every query tests them through the group's bound, at the pose of the last sync.
/// Bodies turned dynamic (a ragdoll) take part in the simulation as usual. Add it before the bodies wake.
/// </summary>
public sealed class BodyGroup : Component
{
    private PoseGroup? group;

    /// <summary>The physics group of this tree, made on first use.</summary>
    internal PoseGroup Native => group ??= World.Physics.Native.CreatePoseGroup();

    /// <summary>The group of the nearest <see cref="BodyGroup"/> on <paramref name="go"/> or its ancestors, or null.</summary>
    internal static PoseGroup? For(GameObject go) => go.GetComponentInParent<BodyGroup>()?.Native;
}
