using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Packages.EnemyAI;

/// <summary>
/// Chooses whom the soldier attacks and applies aimed damage. Aimed damage h on the player: the
/// direct damage call with h, then the "Damage" message with h to the same object (no receiver
/// required); on anything else, the message alone.
/// </summary>
public sealed class SoldierTargeting : Behaviour
{
    private ISoldierGameHooks hooks = NullSoldierGameHooks.Instance;

    /// <summary>The target being fought, or null.</summary>
    public EnemyTarget? Current { get; private set; }

    /// <summary>Finds the game hooks.</summary>
    protected override void Awake() => hooks = EnemyDirector.For(World).Hooks;

    /// <summary>Fights <paramref name="target"/> from now on.</summary>
    public void Set(EnemyTarget target) => Current = target;

    /// <summary>Stops fighting anyone.</summary>
    public void Forget() => Current = null;

    /// <summary>Fights the target nearest to <paramref name="from"/> among <paramref name="targets"/>.</summary>
    public void ChooseNearest(IReadOnlyList<EnemyTarget> targets, Vector3 from)
    {
        var best = float.MaxValue;
        for (var i = 0; i < targets.Count; i++)
        {
            var t = targets[i];
            if (!t.IsActiveAndEnabled) continue;
            var d = Vector3.DistanceSquared(t.Transform.Position, from);
            if (d < best)
            {
                best = d;
                Current = t;
            }
        }
    }

    /// <summary>Deals <paramref name="damage"/> to <paramref name="target"/>: the direct call on the player, then the damage message.</summary>
    public void ApplyAimedDamage(GameObject target, float damage)
    {
        if (!Exists(target)) return;
        if (hooks.IsPlayer(target)) hooks.DamagePlayer(target, damage);
        target.SendMessage(SoldierMessages.Damage, damage, SendMessageOptions.DontRequireReceiver);
    }
}
