using MissionShooter.Engine;

namespace MissionShooter.Packages.EnemyAI;

/// <summary>The soldier's trigger volume: while a body tagged "Player" stays in it, the soldier staggers.</summary>
public sealed class StaggerZone : Behaviour
{
    public const string PlayerTag = "Player";

    public SoldierBrain? Brain { get; set; }

    protected override void Awake()
    {
        Brain ??= GetComponentInParent<SoldierBrain>();
        Brain?.SetStaggerZone(this);
    }

    protected override void OnTriggerEnter(Collider other) => Touch(other);

    protected override void OnTriggerStay(Collider other) => Touch(other);

    private void Touch(Collider other)
    {
        if (other.CompareTag(PlayerTag)) Brain?.OnPlayerContact(other.Transform.Position);
    }
}
