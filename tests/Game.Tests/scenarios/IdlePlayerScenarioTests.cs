/*
 * Loads hostage level 8 straight into a GameWorld, with no bot and no input, and steps it until
 * the soldiers have killed the player. The defeat group is entry 3 of the manager's reference
 * array, and its activation ends the loop.
 */
using MissionShooter.Game.Core;
using MissionShooter.Game.Mission;
using MissionShooter.Game.Player;
using MissionShooter.Game.Scenes;

namespace MissionShooter.Game.Tests.scenarios;

public class IdlePlayerScenarioTests
{
    [Fact]
    public void SoldiersFindAndKillAPlayerWhoDoesNothing()
    {
        using var g = new GameWorld();
        g.World.Store.SetString(SaveKeys.Mode, "HostageRescue");
        g.World.Store.SetInt("HostageRescueLevel", 8);
        g.World.LoadFirstScene(GameScenes.GamePlay);
        var player = playercontroller.instance!;
        var hitBy = 0f;
        // The limit is 7200 frames, two minutes at 60 frames a second.
        for (var frame = 0; frame < 60 * 120 && !GameManager.Instance!.reference[3]!.ActiveSelf; frame++)
        {
            g.Step();
            // Hit points are read only while the player exists, so hitBy keeps the last loss
            // measured after the player is gone.
            if (EngineObjectAlive(player)) hitBy = player.maxhitpoints - player.hitpoints;
        }
        Assert.True(hitBy > 0f, "no soldier bullet reached the player");
        Assert.True(GameManager.Instance!.reference[3]!.ActiveSelf, "the mission did not end on the defeat group");
        Assert.Equal(0, g.World.Store.GetInt("UnlockHostageRescue"));
    }

    private static bool EngineObjectAlive(playercontroller p) => MissionShooter.Engine.EngineObject.Exists(p);
}
