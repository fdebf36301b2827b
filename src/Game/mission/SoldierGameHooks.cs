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

    public SoldierGameHooks(World world) => this.world = world;

    public IReadOnlyList<Transform>? PatrolNodes => GameManager.Instance?.patrolNodesAssign;

    public bool IsSfxOn => world.Store.GetInt(SaveKeys.SfxVolume) == 1;

    public bool IsPlayer(GameObject target) => target.GetComponent<playercontroller>() is not null;

    public void DamagePlayer(GameObject player, float damage) => player.GetComponent<playercontroller>()?.Damage(damage);

    /// <summary>The player controller points the hit-direction arrow at the bullet that hit last.</summary>
    public void PublishLastBullet(Transform bullet)
    {
        var player = playercontroller.instance;
        if (EngineObject.Exists(player)) player.lastBulletHit = bullet;
    }

    public void SpawnHeadshotEffect(Vector3 position, Quaternion rotation)
    {
        if (GameManager.Instance?.HeadshotEffect is { } effect) world.Spawn(effect, position, rotation);
    }

    public void PlayHeadshotSound() => SoundController.instance?.playFromPool(AudioType.HeadShot);

    /// <summary>Shows the head-shot text through the manager's own timer (no routine), so nothing is returned to run.</summary>
    public IEnumerator? HeadshotTextRoutine()
    {
        GameManager.Instance?.HeadshotEffectText();
        return null;
    }

    /// <summary>Shows the "+1" through the manager's own timer (no routine), so nothing is returned to run.</summary>
    public IEnumerator? PlusOneRoutine()
    {
        GameManager.Instance?.PlusOneAnimation();
        return null;
    }

    public void DropDiamond(Transform hitBoxNode) => GameManager.Instance?.DropDiamond(hitBoxNode);

    public void CountHeadshot() => AddStat(SaveKeys.HeadshotCount);

    public void CountKill() => AddStat(SaveKeys.EnemiesKilled);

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

    public void NextEnemy() => LevelsController.Instance?.NextEnemy();

    public void KillCounter() => InGameProperties.Instance?.BodyShootIndex();

    public void ReleaseNextWave() => LevelsController.Instance?.ReleaseNextWave();

    private void AddStat(string statistic)
    {
        var mode = GameMode.FromValue(world.Store.GetString(SaveKeys.Mode));
        if (mode is null) return;
        var key = mode.StatKey(statistic);
        world.Store.SetFloat(key, world.Store.GetFloat(key) + 1f);
    }
}
