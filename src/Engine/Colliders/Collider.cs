namespace MissionShooter.Engine;

/// <summary>Base of every collider component; the physics world keeps its shape in step with the object.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports enter, stay and exit instead of blocking.</summary>
    public bool IsTrigger { get; set; }

    public Rigidbody? AttachedRigidbody => GameObject.GetComponentInParent<Rigidbody>();
}
