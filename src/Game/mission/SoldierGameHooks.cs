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
/// The game's side of the soldiers' hooks for one gameplay scene: the scene makes it with its mission
/// and level controllers and its HUD controller. Stats go to the keys of the stored mode; with an
/// unknown mode nothing is counted.
/// </summary>
public sealed class SoldierGameHooks : ISoldierGameHooks
{
    private readonly World world;
    private readonly GameManager mission;
    private readonly LevelsController levels;
    private readonly InGameProperties? hud;

    /// <summary>Hooks that report to <paramref name="mission"/>, <paramref name="levels"/> and <paramref name="hud"/> of the scene being built.</summary>
    public SoldierGameHooks(World world, GameManager mission, LevelsController levels, InGameProperties? hud)
    {
        this.world = world;
        this.mission = mission;
        this.levels = levels;
        this.hud = hud;
    }

    /// <inheritdoc />
    public IReadOnlyList<Transform>? PatrolNodes => EngineObject.Exists(mission) ? mission.patrolNodesAssign : null;

    /// <inheritdoc />
    public bool IsSfxOn => world.Store.GetInt(SaveKeys.SfxVolume) == 1;

    /// <inheritdoc />
    public bool IsPlayer(GameObject target) => target.GetComponent<playercontroller>() is not null;

    /// <inheritdoc />
    public void DamagePlayer(GameObject player, float damage) => player.GetComponent<playercontroller>()?.Damage(damage);

    /// <summary>The player controller points the hit-direction arrow at the bullet that hit last.</summary>
    public void PublishLastBullet(Transform bullet)
    {
        var player = playercontroller.instance;
        if (EngineObject.Exists(player)) player.lastBulletHit = bullet;
    }

    /// <inheritdoc />
    public void SpawnHeadshotEffect(Vector3 position, Quaternion rotation)
    {
        if (EngineObject.Exists(mission) && mission.HeadshotEffect is { } effect) world.Spawn(effect, position, rotation);
    }

    /// <inheritdoc />
    public void PlayHeadshotSound() => SoundController.instance?.playFromPool(AudioType.HeadShot);

    /// <summary>Shows the head-shot text through the mission's own timer (no routine), so nothing is returned to run.</summary>
    public IEnumerator? HeadshotTextRoutine()
    {
        if (EngineObject.Exists(mission)) mission.HeadshotEffectText();
        return null;
    }

    /// <summary>Shows the "+1" through the mission's own timer (no routine), so nothing is returned to run.</summary>
    public IEnumerator? PlusOneRoutine()
    {
        if (EngineObject.Exists(mission)) mission.PlusOneAnimation();
        return null;
    }

    /// <inheritdoc />
    public void DropDiamond(Transform hitBoxNode)
    {
        if (EngineObject.Exists(mission)) mission.DropDiamond(hitBoxNode);
    }

    /// <inheritdoc />
    public void CountHeadshot() => AddStat(SaveKeys.HeadshotCount);

    /// <inheritdoc />
    public void CountKill() => AddStat(SaveKeys.EnemiesKilled);

    /// <inheritdoc />
    public void PlayDeathSound() => SoundController.instance?.playFromPool(AudioType.DeathSfx);

    /// <summary>The death step: the soldier leaves the level's active list and the radar.</summary>
    public void RemoveFromActiveList(GameObject soldier)
    {
        var marker = soldier.GetComponent<MinimapMarker>();
        if (EngineObject.Exists(marker)) marker.Enabled = false;
        if (!EngineObject.Exists(levels) || levels.currentLevel < 0 || levels.currentLevel >= levels.levelData.Length) return;
        levels.Record.totalEnemies.Remove(soldier);
    }

    /// <inheritdoc />
    public void NextEnemy()
    {
        if (EngineObject.Exists(levels)) levels.NextEnemy();
    }

    /// <inheritdoc />
    public void KillCounter()
    {
        if (EngineObject.Exists(hud)) hud.BodyShootIndex();
    }

    /// <inheritdoc />
    public void ReleaseNextWave()
    {
        if (EngineObject.Exists(levels)) levels.ReleaseNextWave();
    }

    private void AddStat(string statistic)
    {
        var mode = GameMode.FromValue(world.Store.GetString(SaveKeys.Mode));
        if (mode is null) return;
        var key = mode.StatKey(statistic);
        world.Store.SetFloat(key, world.Store.GetFloat(key) + 1f);
    }
}
