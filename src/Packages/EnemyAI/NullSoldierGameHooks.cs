using System.Collections;
using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Packages.EnemyAI;

/// <summary>
/// Hooks that do nothing, for worlds without a game (tests, the demo). The player is whatever
/// carries an <see cref="EnemyTarget"/>; sound effects are on.
/// </summary>
public class NullSoldierGameHooks : ISoldierGameHooks
{
    public static readonly NullSoldierGameHooks Instance = new();

    public virtual IReadOnlyList<Transform>? PatrolNodes => null;

    public virtual bool IsSfxOn => true;

    public virtual bool IsPlayer(GameObject target) => target.GetComponent<EnemyTarget>() is not null;

    public virtual void DamagePlayer(GameObject player, float damage) { }

    public virtual void PublishLastBullet(Transform bullet) { }

    public virtual void SpawnHeadshotEffect(Vector3 position, Quaternion rotation) { }

    public virtual void PlayHeadshotSound() { }

    public virtual IEnumerator? HeadshotTextRoutine() => null;

    public virtual IEnumerator? PlusOneRoutine() => null;

    public virtual void DropDiamond(Transform hitBoxNode) { }

    public virtual void CountHeadshot() { }

    public virtual void CountKill() { }

    public virtual void PlayDeathSound() { }

    public virtual void RemoveFromActiveList(GameObject soldier) { }

    public virtual void NextEnemy() { }

    public virtual void KillCounter() { }

    public virtual void ReleaseNextWave() { }
}
