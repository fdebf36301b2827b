using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Settings;
using MissionShooter.Packages.TouchInput;

namespace MissionShooter.Game.Player;

/// <summary>
/// Pitch of the view, on the camera pitch node: damped, clamped look from "Mouse Y", with a kick
/// that firing and hits add to <see cref="rotationY"/> and a kick-and-recover offset. The kicks of
/// shots and hits are also kept in <see cref="Kick"/>, which bounds them and gives them back over a
/// short time, so the view settles on the point it was aimed at.
/// </summary>
public sealed class camerarotate : Behaviour
{
    public float sensitivityY = 6f;
    public float minimumY = -70f;
    public float maximumY = 70f;
    public float rotationY;
    public float aimSens = 2f;
    public float normalSens = 6f;
    public bool stop;
    public float offsetY;
    public float totalOffsetY;
    public float resetSpeed = 1f;
    public float resetDelay;
    public float maxKickback;
    public float smoothFactor = 2f;
    public Quaternion tRotation = Quaternion.Identity;
    public Quaternion baseRotation = Quaternion.Identity;

    /// <summary>Frame time a kick is sized for, so one shot or hit kicks the same at any frame rate.</summary>
    public const float KickFrameTime = 1f / 60f;

    /// <summary>Degrees of pitch per unit of "dorecoil" or of a firearm's recoil factor.</summary>
    public const float KickDegreesPerUnit = KickFrameTime * 20f;

    /// <summary>The outstanding kick of shots and hits and how it recovers.</summary>
    public ViewKick Kick { get; } = new();

    private TouchInput input = null!;
    private PlayerSettings? settings;

    protected override void Awake()
    {
        input = World.GetService<TouchInput>()!;
        settings = World.GetService<PlayerSettings>();
    }

    protected override void Start() => baseRotation = Transform.LocalRotation;

    /// <summary>Answers "dorecoil": a hit kicks the view up by <paramref name="recoil"/> × 20 frames' time (a sixtieth of a second each), within the kick's bound.</summary>
    public void dorecoil(float recoil) => KickUp(recoil);

    /// <summary>Kicks the pitch up by <paramref name="factor"/> × <see cref="KickDegreesPerUnit"/> degrees, as far as the kick's bound allows.</summary>
    public void KickUp(float factor) => rotationY += Kick.Add(factor * KickDegreesPerUnit);

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        stop = CursorToggle.Apply(input, stop);
        sensitivityY = LookInput.Sensitivity(input.GetButton("Aim"), normalSens, aimSens, settings);
        rotationY += input.GetAxis("Mouse Y") * sensitivityY * LookInput.PitchSign(settings);
        rotationY -= Kick.Recover(dt);

        var c = Math.Clamp(resetSpeed * dt, 0f, MathF.Max(totalOffsetY, 0f));
        if (resetDelay > 0f)
        {
            resetDelay = Math.Clamp(resetDelay - dt, 0f, resetDelay);
            c = 0f;
        }
        float k;
        if (totalOffsetY < maxKickback)
        {
            totalOffsetY += offsetY;
            k = offsetY;
        }
        else
        {
            resetDelay *= 0.5f;
            offsetY = 0f;
            k = 0f;
        }
        totalOffsetY = MathF.Max(totalOffsetY - c, 0f);
        rotationY = LookMath.ClampAngle(rotationY, minimumY, maximumY) + k - c;

        tRotation = baseRotation * Quaternion.CreateFromAxisAngle(-Vector3.UnitX, rotationY * MathUtil.Deg2Rad);
        var t = LookMath.Blend(totalOffsetY, smoothFactor, dt, 25f);
        var blended = MathUtil.Slerp(Transform.LocalRotation, tRotation, t);
        var current = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(MathUtil.ToEuler(blended).X, current.Y, current.Z);
    }
}
