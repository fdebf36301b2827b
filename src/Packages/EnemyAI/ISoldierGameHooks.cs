using System.Collections;
using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Packages.EnemyAI;

/// <summary>
/// Every point at which the soldiers call into the game. The game registers one implementation with
/// <c>world.SetService&lt;ISoldierGameHooks&gt;(...)</c> before it spawns soldiers; soldier components
/// read it once, when they wake. Each member is called at a fixed point of the soldier's behaviour,
/// documented on <see cref="SoldierHealth"/>, <see cref="HitBox"/> and <see cref="EnemyGun"/>.
/// </summary>
public interface ISoldierGameHooks
{
    /// <summary>The game's patrol route; point i replaces point i of each soldier's own route before its first frame.</summary>
    IReadOnlyList<Transform>? PatrolNodes { get; }

    /// <summary>Sound effects switch: gun shots play at their volume when on, at 0 when off.</summary>
    bool IsSfxOn { get; }

    /// <summary>True when the object carries the player's controller.</summary>
    bool IsPlayer(GameObject target);

    /// <summary>The direct damage call on the player's controller; the "Damage" message follows it.</summary>
    void DamagePlayer(GameObject player, float damage);

    /// <summary>The node of the enemy bullet that hit last; its position is the shot's origin.</summary>
    void PublishLastBullet(Transform bullet);

    /// <summary>The head-shot effect at the struck part's pose.</summary>
    void SpawnHeadshotEffect(Vector3 position, Quaternion rotation);

    /// <summary>The head-shot sound.</summary>
    void PlayHeadshotSound();

    /// <summary>The head-shot text routine; the package runs it on the struck hit box.</summary>
    IEnumerator? HeadshotTextRoutine();

    /// <summary>The "+1" routine; the package runs it on the struck hit box.</summary>
    IEnumerator? PlusOneRoutine();

    /// <summary>Drops a diamond at the struck head's node.</summary>
    void DropDiamond(Transform hitBoxNode);

    /// <summary>Adds one to the player's head-shot count.</summary>
    void CountHeadshot();

    /// <summary>Adds one to the player's kill count.</summary>
    void CountKill();

    /// <summary>The death sound.</summary>
    void PlayDeathSound();

    /// <summary>Takes the dead soldier's root node off the game's list of active enemies.</summary>
    void RemoveFromActiveList(GameObject soldier);

    /// <summary>Tells the level an enemy is down, so it shows the next marker or ends the level.</summary>
    void NextEnemy();

    /// <summary>The HUD's kill counter.</summary>
    void KillCounter();

    /// <summary>Lets the level release the soldiers it holds back for the next wave.</summary>
    void ReleaseNextWave();
}
