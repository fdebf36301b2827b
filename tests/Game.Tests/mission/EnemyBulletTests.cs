/*
 * Fires one enemy shot at the player in a loaded gameplay level and checks the damage, the
 * recorded bullet and the direction arrow. The gun belongs to the level's first soldier, but its
 * muzzle is replaced so the shot does not depend on where that soldier stands.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Core;
using MissionShooter.Game.Mission;
using MissionShooter.Game.Player;
using MissionShooter.Game.Scenes;
using MissionShooter.Packages.EnemyAI;

namespace MissionShooter.Game.Tests.mission;

public class EnemyBulletTests
{
    [Fact]
    public void OneBulletOnThePlayerArrivesByCallAndByMessageAndPointsTheArrow()
    {
        using var g = new GameWorld();
        g.World.Store.SetString(SaveKeys.Mode, "FlagCollectMode");
        g.World.Store.SetInt("FlagLevel", 2);
        g.World.LoadFirstScene(GameScenes.GamePlay);
        g.Step(5);
        var player = playercontroller.instance!;
        var soldier = LevelsController.Instance!.Record.totalEnemies[0];
        var gun = soldier.GetComponentInChildren<EnemyGun>()!;
        var chest = player.Transform.Position + new Vector3(0f, 1.2f, 0f);
        using (g.World.Build())
        {
            // Placed three units in front of the chest, so the line of fire is short and straight.
            var muzzle = new GameObject(g.World, "TestMuzzle");
            muzzle.Transform.Position = chest + player.Transform.Forward * 3f;
            gun.Muzzle = muzzle.Transform;
        }
        var before = player.hitpoints;

        Assert.True(gun.Fire(chest, 0f));

        // The hit is delivered twice, by call and by message, so one bullet costs twice the gun's
        // damage.
        Assert.Equal(2f * gun.Damage, before - player.hitpoints, 3);
        Assert.True(EngineObject.Exists(player.lastBulletHit?.GameObject));
        g.Step(2);
        Assert.True(InGameProperties.Instance!.indicator!.ActiveSelf);
    }
}
