using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Content.Data;

namespace MissionShooter.Game.Player.Weapons;

/// <summary>
/// A pair of pistols that fire in turn, each with its own flash, smoke, shot source, fire clip and
/// casing port; the crosshair stays while aiming and the kick stays too.
/// </summary>
public sealed class akimboShooter : Firearm
{
    private bool fireleft;
    /// <summary>The left pistol's muzzle flash.</summary>
    public Transform? muzzle2;
    /// <summary>The left pistol's muzzle smoke.</summary>
    public ParticleSystem? muzzlesmoke2;
    /// <summary>Source of the left pistol's shot.</summary>
    public AudioSource? fireAudioSource2;
    /// <summary>The left pistol's fire clip.</summary>
    public AnimationClip? fireAnim2;

    /// <inheritdoc/>
    protected override IEnumerable<AnimationClip?> PlayedClips() => base.PlayedClips().Append(fireAnim2);

    /// <inheritdoc/>
    protected override IEnumerable<ParticleSystem?> Smokes() => base.Smokes().Append(muzzlesmoke2);
    /// <summary>The casing thrown per shot.</summary>
    public Template? shell;
    /// <summary>The right pistol's ejection port.</summary>
    public Transform? shellPosition;
    /// <summary>The left pistol's ejection port.</summary>
    public Transform? shellPosition2;

    /// <summary>The right and left pistols' holders: their local x is the pistol's side.</summary>
    public Transform? rightPistol;
    /// <summary>The left pistol's node.</summary>
    public Transform? leftPistol;

    /// <summary>Each pistol's distance from the middle when held normally, and while aiming.</summary>
    public float spread = 0.17f;
    /// <summary>Spread while aiming.</summary>
    public float aimSpread = 0.04f;

    /// <summary>Unconfigured, the pair deals 50 a ray.</summary>
    public akimboShooter() : base(new FirearmTuning { damage = 50f }) { }

    /// <summary>The pistols keep the crosshair while aiming.</summary>
    protected override bool HidesCrosshairWhileAiming => false;
    /// <summary>The pistols kick while aiming too.</summary>
    protected override bool AimRemovesRecoil => false;
    /// <summary>The pistols show their magazines through a reload.</summary>
    protected override bool HidesMagazineOnReload => false;

    /// <summary>The pistols move to the put-away pose at the pose speed.</summary>
    protected override float RetractStep(float step, float dt) => step;

    /// <summary>Puts the pistols away (message target).</summary>
    public void doRetract()
    {
        PutAway();
        nextField = normalFOV;
        weaponnextfield = weaponnormalFOV;
    }

    /// <summary>Brings the pistols back up (message target).</summary>
    public void doNormal() => Onstart();

    /// <summary>Stops both pistols' sounds.</summary>
    protected override void StopSources()
    {
        base.StopSources();
        fireAudioSource2?.Stop();
    }

    /// <summary>Hides both muzzle flashes.</summary>
    protected override void HideFlashes()
    {
        base.HideFlashes();
        if (Exists(muzzle2?.GameObject)) muzzle2!.GameObject.SetActive(false);
    }

    /// <summary>An empty trigger only allows the reload again.</summary>
    protected override void NoClick() => canreload = true;

    /// <summary>The pair closes in while aiming and opens again after, at the pose speed.</summary>
    protected override void AfterPose()
    {
        var wanted = weaponnextfield == Tuning.weaponaimFOV ? aimSpread : spread;
        var step = Tuning.speed * Time.DeltaTime * 0.5f;
        MoveSide(rightPistol, wanted, step);
        MoveSide(leftPistol, -wanted, step);
    }

    private static void MoveSide(Transform? holder, float x, float step)
    {
        if (holder is null) return;
        var p = holder.LocalPosition;
        var moved = MathF.Abs(x - p.X) <= step ? x : p.X + MathF.Sign(x - p.X) * step;
        holder.LocalPosition = new Vector3(moved, p.Y, p.Z);
    }

    /// <summary>Fires the pistol whose turn it is (flash, ray, sound, clip, casing) and switches sides.</summary>
    protected override void Shoot()
    {
        var left = fireleft;
        MuzzleFlash(left ? muzzle2 : muzzle, left ? muzzlesmoke2 : muzzlesmoke);
        weaponfirer?.fire();
        PlayShot(left ? fireAudioSource2 : fireAudioSource);
        PlayClip(left ? fireAnim2 : fireAnim, Tuning.fireAnimSpeed);
        if (SpentShells.Allowed(inventory)) Effects.Eject(shell, left ? shellPosition2 : shellPosition, Tuning.shellejectdelay);
        fireleft = !fireleft;
    }
}
