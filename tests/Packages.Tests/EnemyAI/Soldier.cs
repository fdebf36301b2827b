/*
 * Looks up a built soldier's main components once, so that tests can reach them without searching,
 * and finds body parts through the rig on request.
 */
using MissionShooter.Engine;
using MissionShooter.Packages.EnemyAI;

namespace MissionShooter.Packages.Tests.EnemyAI;

/// <summary>Handles on a built soldier's parts.</summary>
internal sealed class Soldier
{
    public Soldier(GameObject root)
    {
        Root = root;
        Brain = root.GetComponent<SoldierBrain>()!;
        Health = root.GetComponent<SoldierHealth>()!;
        Rig = root.GetComponent<SoldierRig>()!;
        // Needs Rig to be set first: the gun component sits on the gun bone, not on the root.
        Gun = Rig[SoldierBone.Gun]!.GameObject.GetComponent<EnemyGun>()!;
    }

    public GameObject Root { get; }

    public SoldierBrain Brain { get; }

    public SoldierHealth Health { get; }

    public SoldierRig Rig { get; }

    public EnemyGun Gun { get; }

    public GameObject Part(SoldierBone bone) => Rig[bone]!.GameObject;

    public HitBox HitBox(SoldierBone bone) => Part(bone).GetComponent<HitBox>()!;

    public HitBox Head => HitBox(SoldierBone.Head);
}
