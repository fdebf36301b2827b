/*
 * Moves the player's body once per frame. Update turns the view's yaw and the input axes into a
 * heading, lets either Climb or Walk fill moveDirection, tests for death, eases the eye height,
 * and only then moves the body and compares the grounded states. moveDirection outlives the frame,
 * so its Y part builds up jump and fall speed. Walk chooses speed near its end, so the moving test
 * and FootstepClip work with the value left by an earlier frame.
 */
using System.Globalization;
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Core;

namespace MissionShooter.Game.Player;

public sealed partial class playercontroller
{
    /// <summary>Moves the body for the frame: walk, run, crouch, jump, climb, fall, and their sounds.</summary>
    protected override void Update()
    {
        // Ticked before the early return, so the pain overlay also runs on a body without a
        // controller.
        painCue.Tick(Time, painflashtexture);
        var dt = Time.DeltaTime;
        var now = Time.Time;
        var body = controller;
        if (body is null)
        {
            // A body without its mover (a bare stand-in) still dies and shows its health.
            if (hitpoints <= 0f) Die();
            ShowHealth();
            return;
        }

        var yaw = Exists(mycamera?.GameObject) ? mycamera!.EulerAngles.Y : Transform.EulerAngles.Y;
        reference!.Rotation = MathUtil.FromEuler(0f, yaw, 0f);
        forward = reference.Forward;
        // A quarter turn of forward in the ground plane: forward (0, 0, 1) gives right (1, 0, 0).
        right = new Vector3(forward.Z, 0f, -forward.X);

        var h = input.GetAxisRaw("Horizontal");
        var v = input.GetAxisRaw("Vertical");
        localvelocity = Transform.InverseTransformDirection(body.Velocity);
        var grounded = body.IsGrounded;
        var moving = localvelocity.Length() / speed >= MovingFraction;

        // A ladder is climbed only off the ground; a grounded player beside one still walks, and
        // crouching clears canclimb.
        if (climbladder && !grounded && canclimb) Climb(v, moving);
        else Walk(h, v, grounded, moving, dt, now);

        // The rest of the frame still runs after Die, and fall damage dealt by Landed below is
        // seen here only in the next Update.
        if (hitpoints <= 0f) Die();

        var main = Camera.Main(World);
        if (main is not null)
        {
            var y = main.Transform.LocalPosition.Y;
            // The clamp makes a long frame land on the target height instead of overshooting it.
            cameranewpositionY = y + (cameranextposition - y) * Math.Clamp(dt * EyeFollowRate, 0f, 1f);
        }

        SetAnimatorMotion(weaponanimator, grounded, dt);
        SetAnimatorMotion(headanimator, grounded, dt);

        if (main is not null)
        {
            var p = main.Transform.LocalPosition;
            cameranewposition = new Vector3(p.X, cameranewpositionY, p.Z);
            main.Transform.LocalPosition = cameranewposition;
        }

        body.Move(moveDirection * dt);
        var groundedAfter = body.IsGrounded;
        // Any loss of ground counts, so stepping off a ledge plays the clip too.
        if (prevGrounded && !groundedAfter) PlayOneShot(jumpclip);
        else if (!prevGrounded && groundedAfter) Landed(now);
        prevGrounded = groundedAfter;

        ShowHealth();
    }

    private void ShowHealth()
    {
        // Hit points may run below 0 for the frame of death; what is published stops at 0.
        health.Value = MathF.Max(0f, hitpoints);
    }

    private void Climb(float v, bool moving)
    {
        // Time on the ladder is not falling: a drop from it counts from zero.
        airTime = 0f;
        crouching = false;
        if (moving) StartLoop(climbloop);
        else myAudioSource?.Stop();

        var d = ladderposition - Transform.Position;
        // Pulls toward the ladder's position until within LadderSnap, where the pull stops.
        addVector = d.Length() > LadderSnap ? MathUtil.NormalizeSafe(d) : Vector3.Zero;
        if (rotatescript is not null)
        {
            rotatescript.climbing = true;
            rotatescript.ladderforward = ladderforward;
        }
        targetDirection = MathUtil.NormalizeSafe(climbdirection * v) + addVector;
        // Replaces all three axes, so earlier fall speed is dropped and no gravity acts while
        // climbing.
        moveDirection = targetDirection * Tuning.climbspeed;
    }

    private void Walk(float h, float v, bool grounded, bool moving, float dt, float now)
    {
        if (rotatescript is not null) rotatescript.climbing = false;
        var hud = InGameProperties.Instance;
        if (h != 0f || v != 0f) hud?.CrossHairZoomOut();
        else hud?.CrossHairZoomIn();

        // Normalised so that a diagonal is no faster: h = v = 1 would otherwise have length 1.41.
        targetDirection = MathUtil.NormalizeSafe(right * h + forward * v);
        targetVelocity = targetDirection;

        if (grounded)
        {
            airTime = 0f;
            if (input.GetButtonDown("Crouch")) Crouchcheck();
            // Applied only while grounded, so a crouch toggled by the jump below changes the
            // body's shape at the next grounded frame.
            ApplyPosture();
            if (input.GetButton("Jump") && now > nextjump)
            {
                nextjump = now + Tuning.jumpinterval;
                moveDirection.Y = Tuning.jumpHeight;
                myAudioSource?.PlayOneShot(jumpclip);
                SetJump(true);
                if (crouching) Crouchcheck();
            }
            else SetJump(false);
            if (moving) StartLoop(FootstepClip());
            else myAudioSource?.Pause();
        }
        else
        {
            airTime += dt;
            moveDirection.Y -= Tuning.gravity * dt;
            // Pushed on in each airborne frame, so a held jump button fires again only once
            // jumpinterval has passed since the last of them.
            nextjump = now + Tuning.jumpinterval;
            myAudioSource?.Pause();
        }

        var sprint = input.GetButton("Fire2") && canrun && canrun2;
        if (sprint || localvelocity.Z > ForwardRunThreshold) speed = Tuning.runspeed;
        else speed = crouching ? Tuning.crouchspeed : Tuning.normalspeed;

        if (respondstoInput)
        {
            targetVelocity *= speed;
            moveDirection.X = targetVelocity.X;
            moveDirection.Z = targetVelocity.Z;
        }
        else
        {
            // Only the horizontal part stops; Y is kept so that a jump or fall carries on.
            moveDirection.X = 0f;
            moveDirection.Z = 0f;
        }
    }

    private void ApplyPosture()
    {
        var body = controller!;
        var height = crouching ? Tuning.crouchHeight : Tuning.normalHeight;
        canrun = canrun2 = canclimb = !crouching;
        // A centre at half the height keeps the base in place: height 2 gives centre 1.
        body.Center = new Vector3(0f, height * 0.5f, 0f);
        body.Height = height;
        cameranextposition = crouching ? Tuning.cameralowposition : Tuning.camerahighposition;
    }

    /// <summary>The loop source's clip for the speed chosen in the previous frame.</summary>
    private AudioClip? FootstepClip()
    {
        // At run or crouch speed only the other gaits' loops are replaced and any other clip is
        // kept; walking speed sets walkloop whatever was there.
        var current = myAudioSource?.Clip;
        if (speed == Tuning.runspeed) return current == walkloop || current == crouchloop ? runloop : current;
        if (speed != Tuning.crouchspeed) return walkloop;
        return current == walkloop || current == runloop ? crouchloop : current;
    }

    private void StartLoop(AudioClip? clip)
    {
        if (myAudioSource is null) return;
        myAudioSource.Clip = clip;
        // Play is skipped while the source is sounding, so calling this every frame does not
        // restart the loop.
        if (myAudioSource.IsPlaying) return;
        myAudioSource.Loop = true;
        myAudioSource.Play();
    }

    private void Landed(float now)
    {
        // airTime still holds the whole fall, since Walk clears it only in the next grounded
        // frame. With falldamage 10, 1.5 seconds costs 30.
        if (airTime > Tuning.falltreshold) Damage(airTime * Tuning.falldamage * 2f);
        if (myAudioSource2 is not null && !(myAudioSource?.IsPlaying ?? false) && now > nextcheck)
        {
            myAudioSource2.Volume = Store.GetInt(SaveKeys.SfxVolume) == 1 ? 1f : 0f;
            myAudioSource2.PlayOneShot(landclip);
        }
        // Set on silent landings too, so a run of quick bounces keeps pushing the next sound back.
        nextcheck = now + LandSoundGap;
    }

    private void PlayOneShot(AudioClip? clip) => myAudioSource2?.PlayOneShot(clip);

    private void SetJump(bool value)
    {
        weaponanimator?.SetBool("jump", value);
        headanimator?.SetBool("jump", value);
    }

    private void SetAnimatorMotion(Animator? animator, bool grounded, float dt)
    {
        if (animator is null) return;
        animator.SetBool("grounded", grounded);
        animator.SetFloat("speed", localvelocity.Length(), Tuning.dampTime, SpeedDampStep);
    }

    /// <summary>Toggles crouching when nothing on <see cref="mask"/> lies within the head room above the body's base.</summary>
    public void Crouchcheck()
    {
        // The ray guards both directions: under a low ceiling the player can neither stand up nor
        // start crouching.
        if (!Physics.Raycast(Transform.Position, Vector3.UnitY, out _, HeadRoom, mask)) crouching = !crouching;
    }
}
