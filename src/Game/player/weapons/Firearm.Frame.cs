using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Core;

namespace MissionShooter.Game.Player.Weapons;

public abstract partial class Firearm
{
    /// <summary>Runs the weapon for the frame: poses, fields of view, aim, fire, reload, grenade and melee.</summary>
    protected override void Update()
    {
        Effects.Tick();
        var dt = Time.DeltaTime;
        var step = Tuning.speed * dt;

        if (input.GetButton("Reload") && currentammo != clipSize && ammo >= 1) Reload();
        // Throw and swing come before the aim ray: auto-shoot restarts the fire clip the frame it ends,
        // so a press waiting for the clip would otherwise never find the weapon idle.
        ThrowAndSwing();
        AimRay();
        if (weaponfirer is not null) weaponfirer.inaccuracy = inaccuracy;
        BlendFov(dt);

        Pose(step, dt);
        Transform.LocalRotation = Quaternion.Lerp(Transform.LocalRotation, MathUtil.FromEuler(wantedrotation), Math.Clamp(TurnRate * step, 0f, 1f));
        AfterPose();

        if (currentammo <= 0)
        {
            if (ammo > 0) Reload();
            else Empty();
        }

        if (isreloading || !canfire)
        {
            ShowAim(true);
            return;
        }
        ShowAim(!HidesCrosshairWhileAiming || weaponnextfield != Tuning.weaponaimFOV);
        if (TriggerPulled) Fire();
    }

    /// <summary>
    /// A press of "ThrowGrenade" or "Melee" is kept until the weapon can act on it (a clip still playing,
    /// the throw cooldown), so a short press during a shot or a reload is not lost. Holding acts as before.
    /// Presses made while the game is stopped (the pause panel, the settings screen, rebinding a control)
    /// are not kept: they were meant for the panel, not for the fight that resumes.
    /// </summary>
    private void ThrowAndSwing()
    {
        if (Time.TimeScale > 0f)
        {
            if (input.GetButton("ThrowGrenade")) grenadeWanted = true;
            if (input.GetButton("Melee")) meleeWanted = true;
        }
        if (grenadeWanted && (inventory is null || inventory.grenade < 1)) grenadeWanted = false;

        if (grenadeWanted && !Animating && canfire && Time.TimeSinceLevelLoad > inventory!.lastGrenade + GrenadeCooldown)
        {
            grenadeWanted = false;
            inventory.lastGrenade = Time.TimeSinceLevelLoad;
            SetThrowGrenade();
        }
        if (meleeWanted && !Animating && canfire)
        {
            meleeWanted = false;
            SetMelee();
        }
    }

    /// <summary>Asks for a grenade throw as a press of "ThrowGrenade" would.</summary>
    public void RequestGrenade() => grenadeWanted = true;

    private void AimRay()
    {
        if (!Physics.Raycast(AimOrigin.Position, Transform.Forward, out hit, PhysicsSystem.UnlimitedDistance, PhysicsSystem.DefaultRaycastLayers)) return;
        if (Store.GetInt(SaveKeys.AutoShoot) != 1) return;
        var hud = InGameProperties.Instance;
        if (hit.Collider.CompareTag(HitBoxTag))
        {
            if (currentammo != 0)
            {
                Fire();
                hud?.CrossAssistColor();
            }
            else Reload();
        }
        else hud?.CrossAimColor();
    }

    private void BlendFov(float dt)
    {
        var t = Math.Clamp(FovRate * dt, 0f, 1f);
        var main = Camera.Main(World);
        if (main is not null) main.FieldOfView += (nextField - main.FieldOfView) * t;
        if (Exists(weaponcamera)) weaponcamera.FieldOfView += (weaponnextfield - weaponcamera.FieldOfView) * t;
    }

    private void Pose(float step, float dt)
    {
        if (retract)
        {
            canaim = canfire = false;
            Transform.LocalPosition = MathUtil.MoveTowards(Transform.LocalPosition, retractPos, RetractStep(step, dt));
            nextField = normalFOV;
            weaponnextfield = weaponnormalFOV;
            return;
        }
        canfire = true;
        wantedrotation = Vector3.Zero;
        if ((input.GetButton("Fire2") || input.GetAxisRaw("Aim") > TriggerThreshold) && canaim)
        {
            inaccuracy = Tuning.spreadAim;
            Transform.LocalPosition = MathUtil.MoveTowards(Transform.LocalPosition, aimposition, step);
            if (AimRemovesRecoil) recoil = 0f;
            nextField = aimFOV;
            weaponnextfield = Tuning.weaponaimFOV;
        }
        else
        {
            inaccuracy = Tuning.spreadNormal;
            Transform.LocalPosition = MathUtil.MoveTowards(Transform.LocalPosition, normalposition, step);
            nextField = normalFOV;
            weaponnextfield = weaponnormalFOV;
            recoil = Tuning.maxrecoil;
        }
    }

    /// <summary>Runs after the pose and turn of every frame, before the ammunition check.</summary>
    protected virtual void AfterPose() { }

    /// <summary>Both magazine and reserve are spent: no firing or reloading again; the trigger only clicks.</summary>
    private void Empty()
    {
        canfire = canreload = false;
        if (ClickWanted())
        {
            if (myAudioSource is not null && !myAudioSource.IsPlaying)
            {
                myAudioSource.Clip = emptySound;
                myAudioSource.Loop = false;
                myAudioSource.Play();
            }
        }
        else NoClick();
    }

    /// <summary>The trigger is pulled for the empty click.</summary>
    protected virtual bool ClickWanted() => TriggerPulled;

    /// <summary>Runs in an empty weapon's frames without a click.</summary>
    protected virtual void NoClick() { }

    /// <summary>One shot, unless a clip of the weapon is playing: that sets the fire rate.</summary>
    public void Fire()
    {
        if (Animating)
        {
            BlockedShot();
            return;
        }
        BeforeShot();
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, p.Y, p.Z + World.Random.Range(Tuning.kickMin, Tuning.kickMax));
        cameracontroller?.KickUp(recoil);
        Shoot();
        currentammo -= 1;
        if (currentammo <= 0) Reload();
    }

    /// <summary>A trigger pull while a clip plays.</summary>
    protected virtual void BlockedShot() { }

    /// <summary>Just before a shot is taken.</summary>
    protected virtual void BeforeShot() { }

    /// <summary>Flash, ray, sound and fire clip of the gun that fires now.</summary>
    protected virtual void Shoot()
    {
        MuzzleFlash(muzzle, muzzlesmoke);
        weaponfirer?.fire();
        PlayShot(fireAudioSource);
        PlayClip(fireAnim, Tuning.fireAnimSpeed);
    }

    /// <summary>
    /// Plays the shot on <paramref name="source"/> with a slight random pitch while effects are on.
    /// </summary>
    protected void PlayShot(AudioSource? source)
    {
        if (source is null) return;
        source.Pitch = 0.9f + Tuning.pitchSpread * World.Random.Value;
        source.PlayOneShot(fireSound);
    }
}
