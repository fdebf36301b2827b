/*
 * Tests grenade throws, the explosions and a damage zone on the player rig. The throw tests reach
 * the arm through the first weapon, activate its object and call throwstuff directly, after
 * setting the count both in the store and in the inventory. The reuse test compares object
 * identities across two throws. The blast and zone tests leave the arm out: they place colliders
 * through the fixture's scene hook and let stepped frames deliver the damage.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Content;
using MissionShooter.Game.Core;
using MissionShooter.Game.Player.Effects;
using MissionShooter.Game.Player.Weapons;

namespace MissionShooter.Game.Tests.player;

public class GrenadeTests
{
    /// <summary>
    /// Follows the first weapon's Firearm to its grenade thrower. A missing link raises a null
    /// reference and fails the test, and the caller must activate the returned arm's object before
    /// throwing.
    /// </summary>
    private static throwgrenade Arm(RigFixture f) => f.Rig.Inventory.Weapons[0].GetComponent<Firearm>()!.grenadethrower!.GetComponent<throwgrenade>()!;

    [Fact]
    public void TheLastGrenadeEmptiesTheCountAndDisablesTheButton()
    {
        using var f = new RigFixture();
        f.Step(60);
        // The mission set-up stores 10; this mission is down to its last one.
        f.World.Store.SetInt(SaveKeys.GrenadeCount, 1);
        // The count lives in two places and a throw lowers both, so both are set to the same
        // number first.
        f.Rig.Inventory.grenade = 1;
        var arm = Arm(f);
        arm.GameObject.SetActive(true);
        arm.throwstuff();
        Assert.Equal(0, f.World.Store.GetInt(SaveKeys.GrenadeCount));
        Assert.Equal(0, f.Rig.Inventory.grenade);
        Assert.Equal("0", f.Hud.grenadeCount!.Text);
        Assert.False(f.Hud.throwGrenadeButton!.Interactable);
        // Waits two seconds so the arm is no longer animating. The second throw is then refused
        // for lack of grenades and not because the arm is busy.
        f.Step(120);
        arm.throwstuff();
        Assert.Equal(0, f.World.Store.GetInt(SaveKeys.GrenadeCount));
    }

    [Fact]
    public void AThrowWhileTheArmAnimatesCostsNothing()
    {
        using var f = new RigFixture();
        f.Step(60);
        f.World.Store.SetInt(SaveKeys.GrenadeCount, 5);
        f.Rig.Inventory.grenade = 5;
        var arm = Arm(f);
        arm.GameObject.SetActive(true);
        arm.throwstuff();
        // Ten frames leave the arm still in its first throw, so the second call must not take a
        // grenade: 5 goes to 4, not 3.
        f.Step(10);
        arm.throwstuff();
        Assert.Equal(4, f.World.Store.GetInt(SaveKeys.GrenadeCount));
    }

    [Fact]
    public void ALaterThrowReusesTheSpentGrenadeAndExplosionAndItsFlashAndLightShowAgain()
    {
        using var f = new RigFixture();
        f.Step(60);
        f.World.Store.SetInt(SaveKeys.GrenadeCount, 5);
        f.Rig.Inventory.grenade = 5;
        var arm = Arm(f);
        arm.GameObject.SetActive(true);

        (grenade Grenade, explosionForce Blast) Throw()
        {
            arm.throwstuff();
            var grenades = new List<grenade>();
            var blasts = new List<explosionForce>();
            grenade? thrown = null;
            // Allows 400 frames, nearly 7 seconds, for the grenade to land and blow up, so a throw
            // that fails cannot hang the test.
            for (var i = 0; i < 400; i++)
            {
                f.Step();
                f.World.FindObjectsOfType(grenades);
                // Keeps the first grenade seen, because it may no longer be found by the time the
                // blast appears.
                if (grenades.Count > 0) thrown ??= grenades[0];
                f.World.FindObjectsOfType(blasts);
                if (blasts.Count > 0) return (thrown!, blasts[0]);
            }
            throw new Xunit.Sdk.XunitException("the grenade never blew up");
        }

        var first = Throw();
        // Ten seconds let the first grenade and blast finish. Otherwise the second Throw could
        // find the old blast at once and the identity checks would prove nothing.
        f.Step(600);
        var second = Throw();
        Assert.Same(first.Grenade, second.Grenade);
        Assert.Same(first.Blast, second.Blast);
        var parts = second.Blast.Transform;
        // A reused explosion keeps whatever state its children were left in, so both must be
        // switched on again for the second blast.
        Assert.True(parts.Find("Flash")!.GameObject.ActiveSelf);
        Assert.True(parts.Find("Light")!.GameObject.ActiveSelf);
        f.Step(60);
        Assert.False(parts.Find("Light")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheBlastDamagesEachHitBoxColliderThePlayerAndBarrels()
    {
        DamageProbe? soldier = null;
        DamageProbe? barrel = null;
        using var f = new RigFixture(scene: w =>
        {
            var body = new GameObject(w, "Soldier");
            body.Transform.Position = new Vector3(3f, 0f, 0f);
            // The probe sits on the parent while the three colliders are children at heights 0.5,
            // 1.1 and 1.7, so it gathers the damage sent for each part.
            soldier = body.AddComponent<DamageProbe>();
            for (var i = 0; i < 3; i++)
            {
                var part = new GameObject(w, "Part" + i) { Tag = "HitBox" };
                part.Transform.SetParent(body.Transform, false);
                part.Transform.LocalPosition = new Vector3(0f, 0.5f + 0.6f * i, 0f);
                part.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 0.3f);
            }
            var drum = new GameObject(w, "Drum") { Tag = "Barrel" };
            drum.Transform.Position = new Vector3(-3f, 0.5f, 0f);
            drum.AddComponent<BoxCollider>();
            barrel = drum.AddComponent<DamageProbe>();
        });
        f.Step(5);
        f.World.Instantiate(EffectTemplates.GrenadeExplosion(ContentLibrary.Shared), new Vector3(0f, 0.5f, 0f), Quaternion.Identity);
        f.Step();
        // One message of 25 arrives per collider, so a soldier with three parts in range takes 75
        // in all. The barrel takes 100 once, and the player loses 10.
        Assert.Equal(new[] { 25f, 25f, 25f }, soldier!.Messages);
        Assert.Equal(new[] { 100f }, barrel!.Messages);
        Assert.Equal(990f, f.Player.hitpoints);

        f.World.Instantiate(f.Rig.BarrelExplosion!, new Vector3(0f, 0.5f, 0f), Quaternion.Identity);
        f.Step();
        // The list still holds the grenade's 100, so the barrel explosion itself accounts for the
        // 50.
        Assert.Equal(new[] { 100f, 50f }, barrel.Messages);
    }

    [Fact]
    public void TwoSecondsInADamageZoneCostAboutTen()
    {
        triggerdamage? zone = null;
        using var f = new RigFixture(scene: w =>
        {
            var go = new GameObject(w, "Fire");
            go.Transform.Position = new Vector3(0f, 1f, 0f);
            var box = go.AddComponent<BoxCollider>();
            box.Size = new Vector3(4f, 2f, 4f);
            // The box surrounds the origin as a trigger, so the player can stand inside it without
            // being pushed out.
            box.IsTrigger = true;
            zone = go.AddComponent<triggerdamage>();
        });
        f.Step(120);
        // The third argument is a tolerance: 989 to 991 passes, since the exact loss depends on
        // how the damage falls across frames.
        Assert.Equal(990f, f.Player.hitpoints, 1f);
        // The player stays inside the zone, so unchanged hit points over the next second show that
        // setOn alone stops the damage.
        zone!.setOn = false;
        var now = f.Player.hitpoints;
        f.Step(60);
        Assert.Equal(now, f.Player.hitpoints);
    }
}
