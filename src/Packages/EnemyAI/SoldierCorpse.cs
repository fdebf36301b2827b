using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Packages.EnemyAI;

/// <summary>
/// What happens to a body after the death hook: the ragdoll lies where it fell for
/// <see cref="LieTime"/> seconds of game time, then sinks into the ground over
/// <see cref="SinkTime"/> seconds and its object is switched off. Enabled by the death hook.
/// </summary>
public sealed class SoldierCorpse : Behaviour
{
    /// <summary>Seconds of game time a body lies before it sinks.</summary>
    public const float LieTime = 10f;
    /// <summary>Seconds a body takes to sink away.</summary>
    public const float SinkTime = 2f;
    private const float SinkDepth = 0.6f;

    private float since;
    private bool sinking;

    /// <summary>The health whose death started the corpse.</summary>
    public SoldierHealth? Health { get; set; }

    /// <summary>The node the bones hang under; lowered while the body sinks.</summary>
    public Transform? RigRoot { get; set; }

    /// <summary>Seconds since the soldier died.</summary>
    public float DeadFor => since;

    /// <summary>Lets the body lie, then sinks it and switches its object off.</summary>
    protected override void Update()
    {
        since += Time.DeltaTime;
        if (since < LieTime) return;
        if (!sinking)
        {
            sinking = true;
            // Still bodies sink with their rig node; nothing collides with them any more.
            if (Health is not null)
            {
                for (var i = 0; i < Health.RagdollBodies.Count; i++)
                    if (Exists(Health.RagdollBodies[i])) Health.RagdollBodies[i].IsKinematic = true;
                for (var i = 0; i < Health.RagdollColliders.Count; i++)
                    if (Exists(Health.RagdollColliders[i])) Health.RagdollColliders[i].Enabled = false;
            }
        }

        if (RigRoot is not null) RigRoot.LocalPosition -= new Vector3(0f, SinkDepth / SinkTime * Time.DeltaTime, 0f);
        if (since >= LieTime + SinkTime) GameObject.SetActive(false);
    }
}
