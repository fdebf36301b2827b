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
    /// <summary>The one shared instance; it holds no state.</summary>
    public static readonly NullSoldierGameHooks Instance = new();

    /// <inheritdoc/>
    public virtual IReadOnlyList<Transform>? PatrolNodes => null;

    /// <inheritdoc/>
    public virtual bool IsSfxOn => true;

    /// <inheritdoc/>
    public virtual bool IsPlayer(GameObject target) => target.GetComponent<EnemyTarget>() is not null;

    /// <inheritdoc/>
    public virtual void DamagePlayer(GameObject player, float damage) { }

    /// <inheritdoc/>
    public virtual void PublishLastBullet(Transform bullet) { }

    /// <inheritdoc/>
    public virtual void SpawnHeadshotEffect(Vector3 position, Quaternion rotation) { }

    /// <inheritdoc/>
    public virtual void PlayHeadshotSound() { }

    /// <inheritdoc/>
    public virtual IEnumerator? HeadshotTextRoutine() => null;

    /// <inheritdoc/>
    public virtual IEnumerator? PlusOneRoutine() => null;

    /// <inheritdoc/>
    public virtual void DropDiamond(Transform hitBoxNode) { }

    /// <inheritdoc/>
    public virtual void CountHeadshot() { }

    /// <inheritdoc/>
    public virtual void CountKill() { }

    /// <inheritdoc/>
    public virtual void PlayDeathSound() { }

    /// <inheritdoc/>
    public virtual void RemoveFromActiveList(GameObject soldier) { }

    /// <inheritdoc/>
    public virtual void NextEnemy() { }

    /// <inheritdoc/>
    public virtual void KillCounter() { }

    /// <inheritdoc/>
    public virtual void ReleaseNextWave() { }
}
