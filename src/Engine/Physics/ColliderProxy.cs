using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace MissionShooter.Engine.Physics;

/// <summary>
/// One collider on a body: a primitive or a whole triangle mesh. It stays a valid object after
/// removal (events may still name it) but no longer takes part in anything.
/// </summary>
public sealed class ColliderProxy
{
    private readonly PhysicsWorld world;
    private int layer;
    private bool isTrigger;
    private bool enabled = true;

    internal ColliderProxy(PhysicsWorld world, PhysicsBody body, ColliderShapeKind shapeKind, int id)
    {
        this.world = world;
        Body = body;
        ShapeKind = shapeKind;
        Id = id;
    }

    /// <summary>The body this collider belongs to.</summary>
    public PhysicsBody Body { get; }

    /// <summary>The primitive or mesh the collider is.</summary>
    public ColliderShapeKind ShapeKind { get; }

    /// <summary>The tag queries and events report for this collider.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Opaque reference for the layer above (its component); never read here.</summary>
    public object? Owner { get; set; }

    /// <summary>True once the collider has been taken out of the world.</summary>
    public bool IsRemoved { get; private set; }

    /// <summary>0..31. Changing it drops the contacts this collider currently has.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            LayerMatrix.Check(value);
            if (layer == value)
            {
                return;
            }

            layer = value;
            world.DropContacts(this);
            world.PosedFlagsChanged(this);
        }
    }

    /// <summary>Triggers block nothing; they only report overlaps after each step.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value)
            {
                return;
            }

            isTrigger = value;
            world.OnTriggerFlagChanged(this);
            world.PosedFlagsChanged(this);
        }
    }

    /// <summary>A disabled collider collides with nothing and no query or trigger sees it.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (!value)
            {
                world.DropContacts(this);
            }
        }
    }

    /// <summary>World-space bounds over all shapes; empty (at the body position) once removed.</summary>
    public PhysicsBounds Bounds
    {
        get
        {
            if (Shapes.Count == 0)
            {
                return new PhysicsBounds(Body.Position, Body.Position);
            }

            if (PhysicsWorld.IsPosed(this))
            {
                world.RefitPosed();
                return JitterMath.ToBounds(PhysicsWorld.MemberBox(this));
            }

            JBoundingBox box = Shapes[0].WorldBoundingBox;
            for (int i = 1; i < Shapes.Count; i++)
            {
                JBoundingBox other = Shapes[i].WorldBoundingBox;
                JBoundingBox.CreateMerged(in box, in other, out box);
            }

            return JitterMath.ToBounds(box);
        }
    }

    internal int Id { get; }

    /// <summary>Jitter shapes making up this collider: one for primitives, one per triangle for meshes.</summary>
    internal List<RigidBodyShape> Shapes { get; } = new(1);

    /// <summary>The pose group holding this collider's shape, or null while it is an ordinary shape of its body.</summary>
    internal PoseGroup? PosedIn { get; set; }

    /// <summary>World bounds of the shape while a pose group holds it, current when <see cref="PosedBoxVersion"/> is the group's.</summary>
    internal JBoundingBox PosedBox;

    /// <summary>The group refit <see cref="PosedBox"/> was made for.</summary>
    internal int PosedBoxVersion { get; set; }

    /// <summary>Radius about the body's origin that holds the shape in any orientation.</summary>
    internal float PosedReach { get; set; }

    /// <summary>Lets a query report a mesh once even when several of its triangles match.</summary>
    internal int QueryStamp { get; set; }

    /// <summary>True while the collider should collide, be queried and be seen by triggers.</summary>
    internal bool IsLive => enabled && !IsRemoved && Body.IsLive;

    /// <summary>Takes the collider out of its body and the world for good.</summary>
    public void Remove() => Body.RemoveCollider(this);

    internal void MarkRemoved()
    {
        IsRemoved = true;
        Shapes.Clear();
    }

    /// <summary>Shape, tag, layer and trigger flag, for logs and test failures.</summary>
    public override string ToString() => $"{ShapeKind} '{Tag}' layer {layer}{(isTrigger ? " trigger" : "")}";
}
