using Jitter2.LinearMath;

namespace MissionShooter.Engine.Physics;

/// <summary>
/// Bodies animated together (a character's hit boxes and the volumes that follow it). While a member body
/// is not dynamic, its primitive colliders stay out of the world's broad-phase tree: queries and triggers
/// test them through the group's one bound, refit from the members' poses before the next query, so they
/// see the pose just set. A member that turns dynamic (a ragdoll) goes back to the simulation at once.
/// When a dynamic body comes near the group's bound, the whole group rejoins the tree for as long as one
/// is near, so dynamic bodies still bounce off the members.
/// </summary>
public sealed class PoseGroup
{
    private readonly PhysicsWorld world;

    internal PoseGroup(PhysicsWorld world)
    {
        this.world = world;
    }

    /// <summary>Colliders kept out of the tree for this group, in the order they joined.</summary>
    internal List<ColliderProxy> Members { get; } = new(16);

    /// <summary>Holds every member's shape at the last refit (each as the sphere it can turn in); empty (Min above Max) with no members.</summary>
    internal JBoundingBox Bound;

    /// <summary>Layers of the members that block (not triggers).</summary>
    internal int SolidLayers { get; set; }

    /// <summary>Layers of the members that are triggers.</summary>
    internal int TriggerLayers { get; set; }

    /// <summary>Counts refits; a member's exact box is current when made at this count.</summary>
    internal int Version { get; set; }

    /// <summary>True when a member's pose changed since the last refit.</summary>
    internal bool Dirty { get; set; }

    /// <summary>Scratch for the step: a dynamic body may reach the group.</summary>
    internal bool Near { get; set; }

    /// <summary>True while the members are back in the tree because a dynamic body is near.</summary>
    internal bool InTree { get; set; }

    /// <summary>Position in the world's group list, or -1 while the group has no members.</summary>
    internal int Slot { get; set; } = -1;

    /// <summary>Colliders currently held by the group instead of the broad phase, for tests and the bench.</summary>
    public int ColliderCount => Members.Count;

    /// <summary>The world the group belongs to.</summary>
    internal PhysicsWorld World => world;
}
