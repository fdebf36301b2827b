using System.Numerics;
using MissionShooter.Engine.Physics;

namespace MissionShooter.Engine;

/// <summary>Where a move of the character mover met something.</summary>
[Flags]
public enum CollisionFlags
{
    /// <summary>Nothing was touched.</summary>
    None = 0,
    /// <summary>Something blocked the capsule's sides.</summary>
    Sides = 1,
    /// <summary>Something blocked the top of the capsule.</summary>
    Above = 2,
    /// <summary>The capsule stands on ground.</summary>
    Below = 4,
}

/// <summary>
/// The kinematic character mover as a collider: <see cref="Move"/> slides the capsule along what it
/// meets, climbs small steps, and reports what it touched through OnControllerColliderHit on the
/// object's components. The object's position is the capsule's base pivot (capsule at position + Center).
/// </summary>
public sealed class CharacterController : Collider
{
    private CharacterMover? mover;
    private float height = 2f;
    private float radius = 0.5f;
    private Vector3 center = new(0f, 1f, 0f);
    private float stepOffset = 0.3f;
    private float slopeLimit = 45f;
    private int syncedVersion = -1;
    private readonly ControllerColliderHit hitScratch = new();

    /// <summary>Full height of the capsule in metres; crouching lowers it.</summary>
    public float Height
    {
        get => height;
        set { height = value; if (mover is not null) mover.Height = value; }
    }

    /// <summary>Radius of the capsule in metres.</summary>
    public float Radius
    {
        get => radius;
        set { radius = value; if (mover is not null) mover.Radius = value; }
    }

    /// <summary>Middle of the capsule relative to the object's position (its base pivot).</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; if (mover is not null) mover.Centre = value; }
    }

    /// <summary>Tallest step in metres the mover climbs without jumping.</summary>
    public float StepOffset
    {
        get => stepOffset;
        set { stepOffset = value; if (mover is not null) mover.StepOffset = value; }
    }

    /// <summary>Steepest slope in degrees the mover walks up; steeper ground counts as wall.</summary>
    public float SlopeLimit
    {
        get => slopeLimit;
        set { slopeLimit = value; if (mover is not null) mover.SlopeLimit = value; }
    }

    /// <summary>Standing on ground after the last move.</summary>
    public bool IsGrounded => mover?.IsGrounded ?? false;

    /// <summary>Actual velocity of the last move.</summary>
    public Vector3 Velocity => mover?.Velocity ?? Vector3.Zero;

    /// <summary>Moves the capsule by <paramref name="motion"/> metres, sliding along what it meets, and reports the sides it touched.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (mover is null || !IsActiveAndEnabled) return CollisionFlags.None;
        if (syncedVersion != Transform.Version) mover.Position = Transform.Position;
        var dt = Time.DeltaTime;
        var result = mover.Move(motion, dt > 0f ? dt : Clock.FixedDeltaTime);
        Transform.Position = mover.Position;
        syncedVersion = Transform.Version;
        ReportHits();
        var flags = CollisionFlags.None;
        if ((result & MoveResult.Sides) != 0) flags |= CollisionFlags.Sides;
        if ((result & MoveResult.Above) != 0) flags |= CollisionFlags.Above;
        if ((result & MoveResult.Below) != 0) flags |= CollisionFlags.Below;
        return flags;
    }

    /// <summary>True when a capsule of <paramref name="standingHeight"/> fits on the current base.</summary>
    public bool CanStandUp(float standingHeight) => mover?.CanStandUp(standingHeight) ?? true;

    private void ReportHits()
    {
        var hits = mover!.Hits;
        for (var i = 0; i < hits.Length; i++)
        {
            var h = hits[i];
            if (h.Collider.Owner is not Collider other) continue;
            hitScratch.Collider = other;
            hitScratch.Point = h.Point;
            hitScratch.Normal = h.Normal;
            hitScratch.MoveDirection = h.MoveDirection;
            hitScratch.MoveLength = h.MoveLength;
            var list = GameObject.ComponentList;
            for (var c = 0; c < list.Count; c++)
                if (list[c].Live) list[c].OnControllerColliderHit(hitScratch);
        }
    }

    private protected override ColliderProxy CreateShape(PhysicsBody body, Vector3 scale) =>
        throw new InvalidOperationException("the character mover makes its own capsule");

    internal override void SyncToBody()
    {
        if (mover is null || IsDestroyed) return;
        if (mover.Layer != GameObject.Layer) mover.Layer = GameObject.Layer;
        if (!ReferenceEquals(mover.Tag, GameObject.Tag)) mover.Tag = GameObject.Tag;
        if (syncedVersion != Transform.Version)
        {
            mover.Position = Transform.Position;
            syncedVersion = Transform.Version;
        }
    }

    internal override bool CreatesOwnBody => true;

    internal override ColliderProxy CreateOwn()
    {
        mover = World.Physics.Native.CreateMover(Transform.Position, radius, height, center);
        mover.StepOffset = stepOffset;
        mover.SlopeLimit = slopeLimit;
        mover.Owner = this;
        mover.Body.Owner = this;
        syncedVersion = Transform.Version;
        return mover.Collider;
    }

    /// <summary>Removes the mover's capsule from the physics.</summary>
    protected internal override void OnDestroy()
    {
        base.OnDestroy();
        mover?.Remove();
        mover = null;
    }
}
