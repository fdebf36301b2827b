using System.Numerics;

namespace MissionShooter.Engine;

/// <summary>
/// What a collision-enter callback receives. The engine fills one instance again for each collision it
/// hands out (a fight's bodies touch often), so a callback reads it during the call and keeps no reference.
/// </summary>
public sealed class Collision
{
    internal Collision()
    {
    }

    /// <summary>The other object's collider.</summary>
    public Collider Collider { get; internal set; } = null!;

    /// <summary>The other collider's object.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>A contact point in world space.</summary>
    public Vector3 Point { get; internal set; }

    /// <summary>The contact normal, pointing away from the other collider.</summary>
    public Vector3 Normal { get; internal set; }

    /// <summary>Closing speed of the two bodies at the contact, metres per second; hard hits are fast.</summary>
    public float RelativeSpeed { get; internal set; }
}
