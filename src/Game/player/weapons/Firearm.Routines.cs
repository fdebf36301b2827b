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
    private GameTimer reloadTimer;
    private GameTimer shellTimer;
    private GameTimer handTimer;
    private ReloadStage reloadStage;
    private float reloadLength;
    private GameObject? handHelper;

    private enum ReloadStage { None, Filling, Finishing }

    /// <summary>This gun's flashes and casings in flight.</summary>
    protected ShotEffects Effects => effects ??= new ShotEffects(this);

    /// <summary>Starts a reload unless a clip plays, reloading is barred, or one runs already.</summary>
    public void Reload()
    {
        if (Animating || !canreload || isreloading) return;
        var (clip, sound) = ReloadChoice();
        var w = clip?.Length ?? 0f;
        if (playercontrol is not null) playercontrol.canclimb = false;
        isreloading = true;
        canaim = false;
        reloadLength = w;
        reloadStage = ReloadStage.Filling;
        reloadTimer.Start(Time, w * Tuning.reloadTransferAt);
        if (HidesMagazineOnReload)
        {
            if (Exists(clipShell)) clipShell.SetActive(false);
            shellTimer.Start(Time, w / 2f);
        }
        PlayHandling(sound);
        PlayClip(clip, 1f);
    }

    /// <summary>The reload clip and sound for the bullets left now.</summary>
    protected virtual (AnimationClip? Clip, AudioClip? Sound) ReloadChoice() => (reloadAnim, reloadSound);

    /// <summary>
    /// Moves the reload, the hidden magazine, the throw and the swing on when their time is up. Polled
    /// after the frame's routines, where the waits these steps once were resumed.
    /// </summary>
    protected override void LateUpdate()
    {
        if (reloadStage != ReloadStage.None && reloadTimer.Ended(Time)) AdvanceReload();
        if (shellTimer.Ended(Time))
        {
            shellTimer.Stop();
            if (Exists(clipShell)) clipShell.SetActive(true);
        }
        if (handTimer.Ended(Time)) EndHandAction();
    }

    private void AdvanceReload()
    {
        if (reloadStage == ReloadStage.Filling)
        {
            // Bullets left in the old magazine are dropped with it.
            var t = Math.Min(clipSize, ammo);
            currentammo = t;
            ammo -= t;
            reloadStage = ReloadStage.Finishing;
            reloadTimer.Start(Time, reloadLength * (1f - Tuning.reloadTransferAt));
            return;
        }
        reloadStage = ReloadStage.None;
        reloadTimer.Stop();
        isreloading = false;
        canaim = true;
        if (playercontrol is not null) playercontrol.canclimb = true;
    }

    /// <summary>Ends what a switch away cuts off: the pending reload steps, magazine, throw and swing.</summary>
    private void DropPendingSteps()
    {
        reloadStage = ReloadStage.None;
        reloadTimer.Stop();
        shellTimer.Stop();
        handTimer.Stop();
        handHelper = null;
    }

    /// <summary>The shot's flash and smoke; the flash goes out after <see cref="FlashSeconds"/>.</summary>
    protected void MuzzleFlash(Transform? flash, ParticleSystem? smoke) => Effects.ShowFlash(flash, smoke);

    private void SetThrowGrenade()
    {
        IsHandBusy = true;
        canfire = false;
        retract = true;
        var arm = grenadethrower!;
        arm.SetActive(true);
        arm.BroadcastMessage(MessageNames.Throw);
        StartHandAction(arm);
    }

    private void SetMelee()
    {
        var knife = meleeweapon!;
        if (knife.ActiveSelf) return;
        IsHandBusy = true;
        retract = true;
        canfire = false;
        knife.SetActive(true);
        knife.BroadcastMessage(MessageNames.Melee);
        StartHandAction(knife);
    }

    private void StartHandAction(GameObject helper)
    {
        handHelper = helper;
        handTimer.Start(Time, DefaultClipLength(helper));
    }

    private void EndHandAction()
    {
        handTimer.Stop();
        var helper = handHelper!;
        handHelper = null;
        retract = false;
        canaim = canfire = true;
        helper.SetActive(false);
        IsHandBusy = false;
    }

    private static float DefaultClipLength(GameObject helper) => helper.GetComponent<Animation>()?.Clip?.Length ?? 0f;
}
