using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace MissionShooter.Engine.Physics;

/// <summary>
/// Moving bodies without re-inserting them into the broad phase. Animated kinematic bodies (hit-box
/// bones, movers) and static bodies that touch nothing (triggers following their object) are moved in
/// place: their pose and bounds change at once, and only a shape that left its node's expanded box is
/// noted. Noted shapes are re-inserted before the next query, or by the step's own broad-phase update,
/// which expands their boxes so that small moves after it need nothing. Queries therefore always see
/// the pose just set; only a dynamic body meeting a body moved just before a step finds that pair one
/// step later.
/// </summary>
public sealed partial class PhysicsWorld
{
    // Room for every bone of a squad falling at once (a ragdoll's bones leave their tree boxes together).
    private readonly List<RigidBodyShape> staleShapes = new(256);

    /// <summary>True when the body may be moved in place: kinematic and live, or static with nothing attached.</summary>
    internal static bool MovesInPlace(RigidBody rigid)
    {
        MotionType motion = rigid.Data.MotionType;
        if (motion == MotionType.Kinematic)
        {
            return true;
        }

        return motion == MotionType.Static && rigid.Contacts.Count == 0 && rigid.Constraints.Count == 0;
    }

    /// <summary>Refreshes the bounds of a body whose pose was just written and notes shapes the tree no longer covers.</summary>
    internal void MovedInPlace(RigidBody rigid)
    {
        rigid.ClearContactCache();
        ReadOnlySpan<DynamicTree.Node> nodes = Jitter.DynamicTree.Nodes;
        foreach (RigidBodyShape shape in rigid.Shapes)
        {
            shape.UpdateWorldBoundingBox();
            int node = ((IDynamicTreeProxy)shape).NodePtr;
            if ((uint)node >= (uint)nodes.Length || !nodes[node].ExpandedBox.Contains(shape.WorldBoundingBox))
            {
                staleShapes.Add(shape);
            }
        }
    }

    /// <summary>Re-inserts the shapes of a body that just became dynamic, so its pairs with non-dynamic bodies are tracked.</summary>
    internal void ReinsertShapes(RigidBody rigid)
    {
        foreach (RigidBodyShape shape in rigid.Shapes)
        {
            if (((IDynamicTreeProxy)shape).NodePtr >= 0)
            {
                Jitter.DynamicTree.Update(shape);
            }
        }
    }

    /// <summary>
    /// Keeps room for every grouped collider to rejoin the tree at once beside what is in it: the tree's nodes,
    /// the shapes it may have to catch up, a trigger's candidates. Called as colliders are made and join their
    /// groups (a soldier spawning), so groups rejoining around debris later never grow them in a step.
    /// </summary>
    private void ReserveTreeRoom()
    {
        int leaves = Jitter.DynamicTree.Proxies.Count + groupedColliders;
        TreeRoom.Reserve(Jitter.DynamicTree, leaves);
        staleShapes.EnsureCapacity(leaves);
        triggerCandidates.EnsureCapacity(leaves);
    }

    /// <summary>Brings every noted shape's tree node up to its pose; queries call it first.</summary>
    internal void CatchUpTree()
    {
        if (staleShapes.Count == 0)
        {
            return;
        }

        ReadOnlySpan<DynamicTree.Node> nodes = Jitter.DynamicTree.Nodes;
        for (int i = 0; i < staleShapes.Count; i++)
        {
            RigidBodyShape shape = staleShapes[i];
            int node = ((IDynamicTreeProxy)shape).NodePtr;
            if (shape.RigidBody is null || node < 0 || node >= nodes.Length)
            {
                continue;
            }

            if (!nodes[node].ExpandedBox.Contains(shape.WorldBoundingBox))
            {
                Jitter.DynamicTree.Update(shape);
                nodes = Jitter.DynamicTree.Nodes;
            }
        }

        staleShapes.Clear();
    }
}
