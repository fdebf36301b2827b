using MissionShooter.Engine;

namespace MissionShooter.Packages.EnemyAI;

/// <summary>The soldier's trigger volume: while a body tagged "Player" stays in it, the soldier staggers.</summary>
public sealed class StaggerZone : Behaviour
{
    /// <summary>The tag of bodies that stagger the soldier.</summary>
    public const string PlayerTag = "Player";

    /// <summary>The behaviour told of the contact; found among the ancestors when not set.</summary>
    public SoldierBrain? Brain { get; set; }

    /// <summary>Finds the brain and registers with it.</summary>
    protected override void Awake()
    {
        Brain ??= GetComponentInParent<SoldierBrain>();
        Brain?.SetStaggerZone(this);
    }

    /// <summary>A player body entering the volume staggers the soldier.</summary>
    protected override void OnTriggerEnter(Collider other) => Touch(other);

    /// <summary>A player body staying in the volume keeps the soldier staggered.</summary>
    protected override void OnTriggerStay(Collider other) => Touch(other);

    private void Touch(Collider other)
    {
        if (other.CompareTag(PlayerTag)) Brain?.OnPlayerContact(other.Transform.Position);
    }
}
