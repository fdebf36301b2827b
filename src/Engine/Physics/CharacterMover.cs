using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace MissionShooter.Engine.Physics;

/// <summary>
/// A kinematic upright capsule with move-and-slide. Position is the pivot (usually the feet); the
/// capsule is centred at Position + Centre. The capsule is also a collider in the world on a kinematic
/// body, so rays and triggers see it, but it never pushes anything itself: the game pushes dynamic
/// bodies from the Hits report. Triggers never block it.
/// </summary>
public sealed partial class CharacterMover
{
    private readonly PhysicsWorld world;
    // Sized for a crowded spot from the start, so a mover's first squeeze between soldiers allocates nothing.
    private readonly List<MoverHit> hits = new(16);
    private readonly List<IDynamicTreeProxy> candidates = new(64);
    private Vector3 position;
    private float radius;
    private float height;
    private Vector3 centre;
    private float slopeLimit = 45f;
    private float cosSlopeLimit = MathF.Cos(45f * MathF.PI / 180f);

    internal CharacterMover(PhysicsWorld world, Vector3 position, float radius, float height, Vector3 centre)
    {
        if (!(radius > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "Radius must be positive.");
        }

        this.world = world;
        this.position = position;
        this.radius = radius;
        this.height = MathF.Max(height, 2f * radius);
        this.centre = centre;
        Body = world.CreateBody(BodyKind.Kinematic, position + centre);
        Body.UseGravity = false;
        Body.Owner = this;
        Collider = Body.AddCapsule(radius, this.height, Vector3.Zero);
    }

    /// <summary>The kinematic body carrying the capsule collider.</summary>
    public PhysicsBody Body { get; }

    /// <summary>The capsule as a collider: what ray hits and trigger events report for this mover.</summary>
    public ColliderProxy Collider { get; }

    /// <summary>Setting it teleports the mover without collision.</summary>
    public Vector3 Position
    {
        get => position;
        set
        {
            position = value;
            SyncBody();
        }
    }

    /// <summary>Radius of the capsule in metres, above zero; the height grows to stay at least twice this.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            if (!(value > 0f))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Radius must be positive.");
            }

            if (value == radius)
            {
                return;
            }

            radius = value;
            height = MathF.Max(height, 2f * radius);
            RebuildShape();
        }
    }

    /// <summary>Full capsule height including the caps; never less than 2 * Radius. Setting the same value again costs nothing (callers set their posture every frame).</summary>
    public float Height
    {
        get => height;
        set
        {
            float h = MathF.Max(value, 2f * radius);
            if (h == height)
            {
                return;
            }

            height = h;
            RebuildShape();
        }
    }

    /// <summary>Capsule centre relative to Position.</summary>
    public Vector3 Centre
    {
        get => centre;
        set
        {
            centre = value;
            SyncBody();
        }
    }

    /// <summary>Tallest ledge the mover climbs while walking on ground.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>Steepest walkable ground in degrees; steeper surfaces act as walls.</summary>
    public float SlopeLimit
    {
        get => slopeLimit;
        set
        {
            slopeLimit = Math.Clamp(value, 0f, 90f);
            cosSlopeLimit = MathF.Cos(slopeLimit * MathF.PI / 180f);
        }
    }

    /// <summary>Gap kept between the capsule and anything it stops against.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    /// <summary>Walkable ground was under the capsule at the end of the last Move.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>Displacement actually achieved by the last Move divided by the dt passed to it.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Flags of the last Move.</summary>
    public MoveResult LastResult { get; private set; }

    /// <summary>Every collider touched by the last Move, once each; reused by the next Move.</summary>
    public ReadOnlySpan<MoverHit> Hits => CollectionsMarshal.AsSpan(hits);

    /// <summary>The collision layer of the capsule (0..31).</summary>
    public int Layer
    {
        get => Collider.Layer;
        set => Collider.Layer = value;
    }

    /// <summary>The tag ray hits and triggers report for the capsule.</summary>
    public string Tag
    {
        get => Collider.Tag;
        set => Collider.Tag = value;
    }

    /// <summary>Opaque reference for the layer above (its component); never read here.</summary>
    public object? Owner
    {
        get => Collider.Owner;
        set => Collider.Owner = value;
    }

    /// <summary>A disabled mover does not move and is invisible to everything.</summary>
    public bool Enabled
    {
        get => Collider.Enabled;
        set => Collider.Enabled = value;
    }

    /// <summary>True once the mover's body has been removed from the world.</summary>
    public bool IsRemoved => Body.IsRemoved;

    /// <summary>Takes the mover's body and capsule out of the world for good.</summary>
    public void Remove() => Body.Remove();

    /// <summary>
    /// True when a capsule of the given height, standing on the current capsule bottom, would fit.
    /// Crouching uses it to refuse standing up under a low ceiling.
    /// </summary>
    public bool CanStandUp(float standingHeight)
    {
        float h = MathF.Max(standingHeight, 2f * radius);
        float skin = SkinWidth;
        float bottom = CapsuleCentre.Y - height * 0.5f;
        float r = MathF.Max(radius - skin * 0.5f, 0.001f);
        Vector3 column = new(CapsuleCentre.X, 0f, CapsuleCentre.Z);
        Vector3 p0 = column + new Vector3(0f, bottom + skin + r, 0f);
        Vector3 p1 = column + new Vector3(0f, MathF.Max(bottom + h - r, bottom + skin + r), 0f);
        return !world.CheckCapsule(p0, p1, r, world.Layers.MaskFor(Layer), false, Body);
    }

    private Vector3 CapsuleCentre => position + centre;

    private float HalfLength => MathF.Max(0f, height * 0.5f - radius);

    private void RebuildShape()
    {
        if (Body.IsRemoved)
        {
            return;
        }

        world.ReplaceShape(Collider, new CapsuleShape(radius, 2f * HalfLength));
        SyncBody();
    }

    private void SyncBody()
    {
        if (!Body.IsRemoved)
        {
            Body.SetPose(CapsuleCentre, Quaternion.Identity);
        }
    }
}
