using System.Collections;
using MissionShooter.Engine;
using MissionShooter.Game.Core;

namespace MissionShooter.Game.Player.Weapons;

public abstract partial class Firearm
{
    /// <summary>Game seconds the muzzle flash shows.</summary>
    public const float FlashSeconds = 0.05f;
    /// <summary>The flash turns by a random angle below this about the barrel, degrees.</summary>
    public const float MaxFlashTurn = 360f;

    private ShotEffects? effects;

    /// <summary>This gun's flashes and casings in flight.</summary>
    protected ShotEffects Effects => effects ??= new ShotEffects(this);

    /// <summary>Starts a reload unless a clip plays, reloading is barred, or one runs already.</summary>
    public void Reload()
    {
        if (Animating || !canreload || isreloading) return;
        var (clip, sound) = ReloadChoice();
        var w = clip?.Length ?? 0f;
        StartCoroutine(Setreload(w));
        if (HidesMagazineOnReload) StartCoroutine(DeactivateShell(w / 2f));
        PlayHandling(sound);
        PlayClip(clip, 1f);
    }

    /// <summary>The reload clip and sound for the bullets left now.</summary>
    protected virtual (AnimationClip? Clip, AudioClip? Sound) ReloadChoice() => (reloadAnim, reloadSound);

    private IEnumerator Setreload(float w)
    {
        if (playercontrol is not null) playercontrol.canclimb = false;
        isreloading = true;
        canaim = false;
        yield return new WaitForSeconds(w * Tuning.reloadTransferAt);
        // Bullets left in the old magazine are dropped with it.
        var t = Math.Min(clipSize, ammo);
        currentammo = t;
        ammo -= t;
        yield return new WaitForSeconds(w * (1f - Tuning.reloadTransferAt));
        isreloading = false;
        canaim = true;
        if (playercontrol is not null) playercontrol.canclimb = true;
    }

    private IEnumerator DeactivateShell(float w)
    {
        if (Exists(clipShell)) clipShell.SetActive(false);
        yield return new WaitForSeconds(w);
        if (Exists(clipShell)) clipShell.SetActive(true);
    }

    /// <summary>The shot's flash and smoke; the flash goes out after <see cref="FlashSeconds"/>.</summary>
    protected void MuzzleFlash(Transform? flash, ParticleSystem? smoke) => Effects.ShowFlash(flash, smoke);

    private IEnumerator SetThrowGrenade()
    {
        IsHandBusy = true;
        canfire = false;
        retract = true;
        var arm = grenadethrower!;
        arm.SetActive(true);
        arm.BroadcastMessage(MessageNames.Throw);
        yield return new WaitForSeconds(DefaultClipLength(arm));
        retract = false;
        canaim = canfire = true;
        arm.SetActive(false);
        IsHandBusy = false;
    }

    private IEnumerator SetMelee()
    {
        var knife = meleeweapon!;
        if (knife.ActiveSelf) yield break;
        IsHandBusy = true;
        retract = true;
        canfire = false;
        knife.SetActive(true);
        knife.BroadcastMessage(MessageNames.Melee);
        yield return new WaitForSeconds(DefaultClipLength(knife));
        retract = false;
        canaim = canfire = true;
        knife.SetActive(false);
        IsHandBusy = false;
    }

    private static float DefaultClipLength(GameObject helper) => helper.GetComponent<Animation>()?.Clip?.Length ?? 0f;
}
