using System.Collections;
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Core;
using MissionShooter.Game.Menu;
using MissionShooter.Game.Player;
using MissionShooter.Packages.EnemyAI;
using MissionShooter.Packages.Minimap;

namespace MissionShooter.Game.Mission;

/// <summary>
/// The game's side of the soldiers' hooks: every call reaches the managers of the scene loaded
/// now, so one instance serves every mission of a world. Stats go to the keys of the stored mode;
/// with an unknown mode nothing is counted.
/// </summary>
public sealed class SoldierGameHooks : ISoldierGameHooks
{
    private readonly World world;

    /// <summary>Hooks into <paramref name="world"/>'s mission.</summary>
    public SoldierGameHooks(World world) => this.world = world;

    /// <summary>The level's patrol route, from the mission controller.</summary>
    public IReadOnlyList<Transform>? PatrolNodes => GameManager.Instance?.patrolNodesAssign;

    /// <summary>Sound effects are switched on.</summary>
    public bool IsSfxOn => world.Store.GetInt(SaveKeys.SfxVolume) == 1;

    /// <summary>The object is the player's body.</summary>
    public bool IsPlayer(GameObject target) => target.GetComponent<playercontroller>() is not null;

    /// <summary>Hurts the player's body by <paramref name="damage"/> health points.</summary>
    public void DamagePlayer(GameObject player, float damage) => player.GetComponent<playercontroller>()?.Damage(damage);

    /// <summary>The player controller points the hit-direction arrow at the bullet that hit last.</summary>
    public void PublishLastBullet(Transform bullet)
    {
        var player = playercontroller.instance;
        if (EngineObject.Exists(player)) player.lastBulletHit = bullet;
    }

    /// <summary>Spawns the headshot burst at a head hit box.</summary>
    public void SpawnHeadshotEffect(Vector3 position, Quaternion rotation)
    {
        if (GameManager.Instance?.HeadshotEffect is { } effect) world.Spawn(effect, position, rotation);
    }

    /// <summary>Plays the headshot sound from its pool.</summary>
    public void PlayHeadshotSound() => SoundController.instance?.playFromPool(AudioType.HeadShot);

    /// <summary>The routine that shows the headshot text, or null outside a mission.</summary>
    public IEnumerator? HeadshotTextRoutine() => GameManager.Instance?.HeadshotEffectText();

    /// <summary>The routine that shows the "+1", or null outside a mission.</summary>
    public IEnumerator? PlusOneRoutine() => GameManager.Instance?.PlusOneAnimation();

    /// <summary>Drops a diamond at the head hit box <paramref name="hitBoxNode"/>.</summary>
    public void DropDiamond(Transform hitBoxNode) => GameManager.Instance?.DropDiamond(hitBoxNode);

    /// <summary>Adds one to the mode's lifetime head shots.</summary>
    public void CountHeadshot() => AddStat(SaveKeys.HeadshotCount);

    /// <summary>Adds one to the mode's lifetime kills.</summary>
    public void CountKill() => AddStat(SaveKeys.EnemiesKilled);

    /// <summary>Plays the death cry from its pool.</summary>
    public void PlayDeathSound() => SoundController.instance?.playFromPool(AudioType.DeathSfx);

    /// <summary>The death step: the soldier leaves the level's active list and the radar.</summary>
    public void RemoveFromActiveList(GameObject soldier)
    {
        var marker = soldier.GetComponent<MinimapMarker>();
        if (EngineObject.Exists(marker)) marker.Enabled = false;
        var levels = LevelsController.Instance;
        if (levels is null || levels.currentLevel < 0 || levels.currentLevel >= levels.levelData.Length) return;
        levels.Record.totalEnemies.Remove(soldier);
    }

    /// <summary>Tells the level controller an enemy left the active list.</summary>
    public void NextEnemy() => LevelsController.Instance?.NextEnemy();

    /// <summary>Counts the kill on the HUD, and in the flag mode in the lifetime flag-mode kills.</summary>
    public void KillCounter() => InGameProperties.Instance?.BodyShootIndex();

    /// <summary>Asks the level controller for the next wave of held enemies.</summary>
    public void ReleaseNextWave() => LevelsController.Instance?.ReleaseNextWave();

    private void AddStat(string statistic)
    {
        var mode = GameMode.FromValue(world.Store.GetString(SaveKeys.Mode));
        if (mode is null) return;
        var key = mode.StatKey(statistic);
        world.Store.SetFloat(key, world.Store.GetFloat(key) + 1f);
    }
}
