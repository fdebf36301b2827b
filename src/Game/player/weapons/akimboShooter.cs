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
    public Transform? muzzle2;
    public ParticleSystem? muzzlesmoke2;
    public AudioSource? fireAudioSource2;
    public AnimationClip? fireAnim2;
    public Template? shell;
    public Transform? shellPosition;
    public Transform? shellPosition2;

    /// <summary>The right and left pistols' holders: their local x is the pistol's side.</summary>
    public Transform? rightPistol;
    public Transform? leftPistol;

    /// <summary>Each pistol's distance from the middle when held normally, and while aiming.</summary>
    public float spread = 0.17f;
    public float aimSpread = 0.04f;

    /// <summary>Unconfigured, the pair deals 50 a ray.</summary>
    public akimboShooter() : base(new FirearmTuning { damage = 50f }) { }

    protected override bool HidesCrosshairWhileAiming => false;
    protected override bool AimRemovesRecoil => false;
    protected override bool HidesMagazineOnReload => false;

    protected override float RetractStep(float step, float dt) => step;

    public void doRetract()
    {
        PutAway();
        nextField = normalFOV;
        weaponnextfield = weaponnormalFOV;
    }

    public void doNormal() => Onstart();

    protected override void StopSources()
    {
        base.StopSources();
        fireAudioSource2?.Stop();
    }

    protected override void HideFlashes()
    {
        base.HideFlashes();
        if (Exists(muzzle2?.GameObject)) muzzle2!.GameObject.SetActive(false);
    }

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
