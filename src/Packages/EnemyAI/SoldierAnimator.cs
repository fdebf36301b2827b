using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Packages.EnemyAI;

/// <summary>
/// Procedural animation on the bones: idle sway, a walk/run cycle scaled by speed, crouch, the aim pose
/// bent by the aim pitch, recoil, hit flinch, stagger, dodge lean and the grenade throw. Poses are
/// joint angles blended by weights, then laid out bone by bone from the hips.
/// </summary>
public sealed class SoldierAnimator : Behaviour
{
    private const float StrideLength = 1.25f;
    private const float RecoilDecay = 18f;
    private const float FlinchDecay = 7f;
    private const float WeightRate = 6f;

    private readonly Quaternion[] local = new Quaternion[SoldierSkeleton.BoneCount];
    private readonly Vector3[] position = new Vector3[SoldierSkeleton.BoneCount];
    private readonly Quaternion[] rotation = new Quaternion[SoldierSkeleton.BoneCount];
    private float phase;
    private float crouch;
    private float move;
    private float flinchSign = 1f;
    private float lastHitSeen = -1000f;
    private Vector3 gunOffset;

    /// <summary>Degrees the chest turns to bring the left shoulder forward behind the aimed rifle.</summary>
    private const float ShoulderTurn = 22f;

    /// <summary>Where the hands hold the rifle, in the rifle's axes: the pistol grip and the handguard.</summary>
    private static readonly Vector3 RightGrip = new(0f, -0.03f, -0.02f);
    private static readonly Vector3 LeftGrip = new(0f, -0.01f, 0.26f);

    /// <summary>Which way the elbows point, in the chest's axes: down, out and a little back.</summary>
    private static readonly Vector3 RightPole = new(0.45f, -1f, -0.35f);
    private static readonly Vector3 LeftPole = new(-0.25f, -1f, 0f);

    /// <summary>The behaviour whose movement, crouch, stagger, dodge and throw are shown.</summary>
    public SoldierBrain? Brain { get; set; }

    /// <summary>The aim whose pitch and weight bend the upper body.</summary>
    public SoldierAim? Aim { get; set; }

    /// <summary>The gun whose kicks show as recoil.</summary>
    public EnemyGun? Gun { get; set; }

    /// <summary>The bones the pose is written to.</summary>
    public SoldierRig? Rig { get; set; }

    /// <summary>Phase of the gait cycle in radians; advances with distance walked.</summary>
    public float GaitPhase => phase;

    /// <summary>Blends this frame's pose and lays the bones out from the hips.</summary>
    protected override void LateUpdate()
    {
        if (Rig is null || Brain is null) return;
        var dt = Time.DeltaTime;
        var now = Time.Time;
        var tuning = Brain.Tuning.Movement;
        var speed = Brain.Speed;
        var run = MathUtil.Clamp01((speed - tuning.WalkSpeed) / MathF.Max(0.1f, tuning.RunSpeed - tuning.WalkSpeed));
        move = MathUtil.MoveTowards(new Vector3(move, 0f, 0f), new Vector3(MathUtil.Clamp01(speed / 0.6f), 0f, 0f), WeightRate * dt).X;
        crouch = MathUtil.MoveTowards(new Vector3(crouch, 0f, 0f), new Vector3(Brain.Crouched ? 1f : 0f, 0f, 0f), 4f * dt).X;
        phase = (phase + speed / (StrideLength * Brain.Tuning.BodyScale) * MathF.PI * dt) % MathF.Tau;

        var aim = Aim is not null && Aim.IsActiveAndEnabled ? Aim.Weight : 0f;
        var pitch = Aim?.Pitch ?? 0f;
        var recoil = Gun is null ? 0f : Gun.LastKick * MathF.Exp(-(now - Gun.LastKickAt) * RecoilDecay);
        if (Brain.LastHitAt != lastHitSeen)
        {
            lastHitSeen = Brain.LastHitAt;
            flinchSign = World.Random.Value < 0.5f ? -1f : 1f;
        }

        var flinch = MathF.Exp(-(now - Brain.LastHitAt) * FlinchDecay);
        var stagger = Brain.IsStaggered ? 1f : 0f;
        var throwing = Brain.ThrowProgress;

        var swing = MathF.Sin(phase) * (22f + 22f * run) * move;
        var kneeL = MathF.Max(0f, MathF.Sin(phase + MathF.PI * 0.5f)) * (25f + 45f * run) * move;
        var kneeR = MathF.Max(0f, MathF.Sin(phase + MathF.PI * 1.5f)) * (25f + 45f * run) * move;
        var bob = -MathF.Abs(MathF.Sin(phase)) * 0.035f * move * (1f + run);

        var hipsOffset = new Vector3(0f, bob - 0.33f * crouch, 0f);
        var dodgeLean = Brain.IsDodging ? 12f : 0f;
        var hips = Euler(0f, 0f, dodgeLean + stagger * MathF.Sin(now * 14f) * 6f);

        Set(SoldierBone.UpperLegL, Euler(-swing - 60f * crouch, 0f, 0f));
        Set(SoldierBone.UpperLegR, Euler(swing - 60f * crouch, 0f, 0f));
        Set(SoldierBone.LowerLegL, Euler(kneeL + 100f * crouch, 0f, 0f));
        Set(SoldierBone.LowerLegR, Euler(kneeR + 100f * crouch, 0f, 0f));

        var sway = MathF.Sin(now * 0.9f) * 1.5f * (1f - move);
        var spinePitch = 10f * run + pitch * 0.6f * aim - 4f * recoil - 9f * flinch - 8f * stagger + 25f * crouch * (1f - aim);
        var spineRoll = sway + 6f * flinch * flinchSign + stagger * MathF.Sin(now * 11f) * 9f;
        Set(SoldierBone.Spine, Euler(spinePitch, -swing * 0.15f * (1f - aim) + Lerp(8f, ShoulderTurn, aim), spineRoll));
        Set(SoldierBone.Head, Euler(pitch * 0.4f * aim - 10f * flinch, -Lerp(8f, ShoulderTurn, aim), -sway * 0.5f));

        // Both hands stay on the rifle: the right on the grip, the left on the handguard; only a
        // grenade throw takes the left hand off. The body turns the left shoulder forward to aim.
        var relaxed = swing * 0.5f;
        Set(SoldierBone.UpperArmR, Euler(relaxed, 0f, 0f));
        Set(SoldierBone.LowerArmR, Euler(-20f, 0f, 0f));
        var throwingNow = throwing >= 0f;
        if (throwingNow)
        {
            var wind = throwing < 0.5f ? throwing * 2f : 1f - (throwing - 0.5f) * 2f;
            var release = throwing < 0.5f ? 0f : (throwing - 0.5f) * 2f;
            Set(SoldierBone.UpperArmL, Euler(-165f * wind - 70f * release, 0f, 0f));
            Set(SoldierBone.LowerArmL, Euler(-70f * wind, 0f, 0f));
        }
        else
        {
            Set(SoldierBone.UpperArmL, Euler(-relaxed, 0f, 0f));
            Set(SoldierBone.LowerArmL, Euler(-20f, 0f, 0f));
        }

        var carryPitch = 32f + 8f * run;
        var gunPitch = Lerp(carryPitch, pitch * 0.4f, aim) - 7f * recoil - 4f * flinch;
        var gunYaw = Lerp(-28f, -ShoulderTurn, aim) + swing * 0.1f * (1f - aim);
        Set(SoldierBone.Gun, Euler(gunPitch, gunYaw, 0f));
        gunOffset = new Vector3(0f, 0f, -0.04f * recoil);
        Layout(hipsOffset, hips);
        ReachForRifle(SoldierBone.UpperArmR, SoldierBone.LowerArmR, RightGrip, RightPole);
        if (!throwingNow) ReachForRifle(SoldierBone.UpperArmL, SoldierBone.LowerArmL, LeftGrip, LeftPole);
        Apply();
    }

    private void Layout(Vector3 hipsOffset, Quaternion hips)
    {
        for (var i = 0; i < SoldierSkeleton.BoneCount; i++)
        {
            var spec = SoldierSkeleton.Get((SoldierBone)i);
            if (spec.Parent is { } p)
            {
                var pi = (int)p;
                var offset = i == (int)SoldierBone.Gun ? spec.Offset + gunOffset : spec.Offset;
                position[i] = position[pi] + Vector3.Transform(offset, rotation[pi]);
                rotation[i] = rotation[pi] * local[i];
            }
            else
            {
                position[i] = spec.Offset + hipsOffset;
                rotation[i] = hips;
            }
        }
    }

    /// <summary>Bends an arm so its hand reaches a point given in the rifle's axes; the pole is in the chest's axes.</summary>
    private void ReachForRifle(SoldierBone upper, SoldierBone lower, Vector3 grip, Vector3 pole)
    {
        var gun = (int)SoldierBone.Gun;
        var chest = rotation[(int)SoldierBone.Spine];
        var target = position[gun] + Vector3.Transform(grip, rotation[gun]);
        var (u, l, joint) = TwoBoneIk.Solve(position[(int)upper], target,
            SoldierSkeleton.UpperArmLength, SoldierSkeleton.LowerArmLength, Vector3.Transform(pole, chest));
        // The shortest turn from hanging keeps each arm's twist steady from frame to frame.
        rotation[(int)upper] = u;
        rotation[(int)lower] = l;
        position[(int)lower] = joint;
    }

    private void Apply()
    {
        var rig = Rig!;
        for (var i = 0; i < SoldierSkeleton.BoneCount; i++)
        {
            var bone = rig[(SoldierBone)i];
            if (bone is null) continue;
            bone.LocalPosition = position[i];
            bone.LocalRotation = rotation[i];
        }
    }

    private void Set(SoldierBone bone, Quaternion q) => local[(int)bone] = q;

    private static Quaternion Euler(float x, float y, float z) => MathUtil.FromEuler(x, y, z);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
