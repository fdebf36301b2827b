/*
 * Builds the weapon-view parts that are not firearms: the throwing arm, the knife and the
 * bomb-planting hands, each hung under the weapon root and handed back inactive. Build makes the
 * arm and the knife first and stores them in the shared RigWiring, because the firearms take
 * references to both from there. The arm's method also leaves the grenade and blast templates in
 * the wiring, and Build copies them into the finished rig. The bomb hands come last and use
 * nothing made by the other two methods.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Content;
using MissionShooter.Game.Content.Data;
using MissionShooter.Game.Content.Meshes;
using MissionShooter.Game.Player;
using MissionShooter.Game.Player.Effects;
using MissionShooter.Game.Player.Weapons;

namespace MissionShooter.Game.Scenes;

public static partial class PlayerRigBuilder
{

    private static GameObject BuildGrenadeArm(RigWiring w, weaponselector inventory, GrenadeTuning grenade)
    {
        var arm = RigParts.Node(w.World, w.WeaponRoot, "GrenadeArm", new Vector3(0.12f, -0.1f, 0.5f), Layer);
        var hand = RigParts.Node(w.World, arm.Transform, "Hand", Vector3.Zero, Layer);
        Hand(w, hand.Transform);
        RigParts.Drawn(w.World, hand.Transform, "HeldGrenade", w.Content.Mesh(MeshNames.Grenade), new Material("Grenade", Color.White), new Vector3(0f, 0.01f, 0.02f), Layer);
        var animation = arm.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        animation.Clip = WeaponClips.Throw();
        var thrower = arm.AddComponent<throwgrenade>();
        thrower.myAudioSource = arm.AddComponent<AudioSource>();
        thrower.throwSound = w.Content.Sound(SoundNames.Jump);
        thrower.throwforce = grenade.throwforce;
        thrower.player = w.Body.GameObject;
        thrower.inventory = inventory;
        // The blast comes first because the grenade template takes it as an argument. Both are
        // kept on the wiring so Build can return them in the PlayerRig.
        w.GrenadeExplosion = EffectTemplates.GrenadeExplosion(w.Content, grenade);
        w.Grenade = thrower.projectile = EffectTemplates.Grenade(w.Content, w.GrenadeExplosion, grenade);
        // Switched off only after the components and references are in place; the arm stays unseen
        // until something activates it.
        arm.SetActive(false);
        return arm;
    }

    private static GameObject BuildKnife(RigWiring w, raycastfire fire)
    {
        var knife = RigParts.Node(w.World, w.WeaponRoot, "Knife", new Vector3(0.1f, -0.15f, 0.35f), Layer);
        var blade = RigParts.Node(w.World, knife.Transform, "Blade", Vector3.Zero, Layer);
        Hand(w, blade.Transform);
        RigParts.Drawn(w.World, blade.Transform, "Steel", MeshFactory.Box(new Vector3(0.006f, 0.03f, 0.18f), 0.002f, 1, null, "KnifeBlade"),
            new Material("KnifeSteel", new Color(0.8f, 0.82f, 0.85f)), new Vector3(0f, 0f, 0.12f), Layer);
        var animation = knife.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        animation.Clip = WeaponClips.Swing();
        var melee = knife.AddComponent<MeleeKnife>();
        // The knife strikes through the rig's one raycastfire, so it shares that component's mask
        // and impact templates.
        melee.rayfirer = fire;
        melee.myAudioSource = knife.AddComponent<AudioSource>();
        melee.swingSound = w.Content.Sound(SoundNames.Jump);
        knife.SetActive(false);
        return knife;
    }

    /// <summary>Two hands cradling a bomb: eight hand parts, then the bomb (<paramref name="heldBomb"/>) as child 8.</summary>
    private static GameObject BuildBombPlantHands(RigWiring w, out GameObject heldBomb)
    {
        var hands = RigParts.Node(w.World, w.WeaponRoot, "BombPlantHands", new Vector3(0f, -0.22f, 0.38f), Layer);
        var glove = new Material("Glove", new Color(0.16f, 0.15f, 0.13f));
        var sleeve = new Material("Sleeve", new Color(0.3f, 0.33f, 0.22f));
        // Side multiplies only x, so the palms land at -0.1 and 0.1 with equal height and depth.
        // Each pass adds four parts, filling children 0 to 3 on the left and 4 to 7 on the right;
        // adding or removing a part moves the bomb off index 8.
        foreach (var side in new[] { -1f, 1f })
        {
            var s = side < 0f ? "Left" : "Right";
            RigParts.Drawn(w.World, hands.Transform, s + "Forearm", MeshFactory.Box(new Vector3(0.07f, 0.07f, 0.3f), 0.02f, 2, null, "Forearm"), sleeve, new Vector3(side * 0.12f, -0.04f, -0.2f), Layer);
            RigParts.Drawn(w.World, hands.Transform, s + "Palm", MeshFactory.Box(new Vector3(0.06f, 0.025f, 0.08f), 0.01f, 2, null, "Palm"), glove, new Vector3(side * 0.1f, -0.005f, 0f), Layer);
            RigParts.Drawn(w.World, hands.Transform, s + "Thumb", MeshFactory.Box(new Vector3(0.018f, 0.018f, 0.05f), 0.006f, 1, null, "Thumb"), glove, new Vector3(side * 0.07f, 0.02f, 0.02f), Layer);
            RigParts.Drawn(w.World, hands.Transform, s + "Fingers", MeshFactory.Box(new Vector3(0.05f, 0.02f, 0.05f), 0.006f, 1, null, "Fingers"), glove, new Vector3(side * 0.095f, 0.015f, 0.055f), Layer);
        }
        // Must follow the loop to become child 8. It goes out separately so the bomb can be hidden
        // while the hands stay.
        heldBomb = RigParts.Drawn(w.World, hands.Transform, "HeldBomb", w.Content.Mesh(MeshNames.Bomb), new Material("Bomb", Color.White), new Vector3(0f, 0.01f, 0.02f), Layer).GameObject;
        hands.SetActive(false);
        return hands;
    }
}
