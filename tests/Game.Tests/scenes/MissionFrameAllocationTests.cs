using MissionShooter.Engine;
using MissionShooter.Game.Core;
using MissionShooter.Game.Player;
using MissionShooter.Game.Player.Weapons;
using MissionShooter.Packages.EnemyAI;

namespace MissionShooter.Game.Tests.scenes;

/// <summary>What a frame of a running fight costs the collector: nothing, once pools and lists have grown.</summary>
public sealed class MissionFrameAllocationTests
{
    [Fact]
    public void A_warm_frame_with_the_player_firing_and_the_soldiers_shooting_back_allocates_nothing()
    {
        using var s = new GamePlayScene(GameMode.FlagCollect.Value, 15, introArmed: false);
        s.Step(5);
        var player = playercontroller.instance!;
        var record = s.Levels.Record;
        foreach (var held in record.EnemiesOnHold)
        {
            held.SetActive(true);
            record.totalEnemies.Add(held);
        }
        record.EnemiesOnHold.Clear();
        var soldiers = new List<SoldierHealth>();
        s.World.FindObjectsOfType(soldiers);
        // Nobody falls: the fight goes on for the whole measurement.
        foreach (var h in soldiers) h.TotalHealth = h.Health = 1e7f;
        var hitpoints = player.hitpoints;
        player.Configure(player.Tuning with { maxhitpoints = 1e9f });
        player.hitpoints = hitpoints;
        var guns = new List<Firearm>();
        s.World.FindObjectsOfType(guns, includeInactive: true);
        var soldierGuns = new List<EnemyGun>();
        s.World.FindObjectsOfType(soldierGuns);
        var frame = 0;
        var hits = 0;
        var reloads = 0;
        var reloading = false;
        void Fight(int frames, bool reload = false)
        {
            // The held gun runs dry at once: every measured stretch holds a whole reload.
            if (reload) foreach (var g in guns) g.currentammo = 1;
            for (var f = 0; f < frames; f++, frame++)
            {
                var now = Reloading(guns);
                if (now && !reloading) reloads++;
                reloading = now;
                // Kept at full health, the health figure stays as it is: a changed figure is a new string.
                if (player.hitpoints < player.maxhitpoints) hits++;
                player.hitpoints = player.maxhitpoints;
                foreach (var g in guns) g.ammo = 1000;
                if (frame % 180 == 0) EnemyAwareness.ReportNoise(s.World, player.Transform.Position, 500f);
                s.Step();
            }
        }
        s.Game.Input.SetMouseButton(MouseButton.Left, true);
        Fight(1500);
        // Soldiers carry a few grenades each and a throw builds its grenade: warm means thrown.
        var brains = new List<SoldierBrain>();
        s.World.FindObjectsOfType(brains);
        while (GrenadesLeft(brains) > 0 && frame < 30000) Fight(60);
        Assert.Equal(0, GrenadesLeft(brains));
        Fight(300);
        var shots = PlayerShots(s);
        var soldierShots = SoldierShots(soldierGuns);
        hits = 0;
        reloads = 0;

        long allocated = MissionShooter.Tests.Shared.Allocations.Settled(() => Fight(480, reload: true));

        Assert.Equal(0, allocated);
        Assert.True(PlayerShots(s) > shots + 20, "the player kept firing");
        Assert.True(SoldierShots(soldierGuns) > soldierShots + 20, "the soldiers kept shooting");
        Assert.True(hits > 5, "the soldiers hit the player");
        Assert.True(reloads > 0, "the player reloaded");

        // Every weapon in hand in turn, mid-fight: the first round may still size the HUD's texts for
        // each weapon, a second allocates nothing (clips, effects and the put-away mid-reload are made
        // when the weapons wake).
        void SwitchRound()
        {
            foreach (var key in WeaponKeys)
            {
                s.Game.Input.SetKey(key, true);
                Fight(3);
                s.Game.Input.SetKey(key, false);
                Fight(300);
            }
        }
        SwitchRound();
        long switching = MissionShooter.Tests.Shared.Allocations.Settled(SwitchRound, attempts: 2);
        Assert.Equal(0, switching);

        // Then a stretch of 40 s, past three lifetimes of a mark: the mark, blood and casing pools pass
        // their capacity and take back their oldest copies instead of growing.
        shots = PlayerShots(s);

        long longer = MissionShooter.Tests.Shared.Allocations.Settled(() => Fight(2400), attempts: 2);

        Assert.Equal(0, longer);
        Assert.True(PlayerShots(s) > shots + 100, "the player kept firing");
    }

    private static readonly Key[] WeaponKeys = [Key.D2, Key.D3, Key.D1];

    private static float PlayerShots(GamePlayScene s) => s.World.Store.GetFloat(GameMode.FlagCollect.StatKey(SaveKeys.ShotsFired));

    private static bool Reloading(List<Firearm> guns)
    {
        foreach (var g in guns)
            if (g.isreloading && g.GameObject.ActiveInHierarchy) return true;
        return false;
    }

    private static int GrenadesLeft(List<SoldierBrain> brains)
    {
        var n = 0;
        foreach (var b in brains) n += b.GrenadesLeft;
        return n;
    }

    private static int SoldierShots(List<EnemyGun> guns)
    {
        var n = 0;
        foreach (var g in guns) n += g.ShotsFired;
        return n;
    }
}
