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
    /// <summary>
    /// Degrees of pitch per unit of look input; set every frame from <see cref="aimSens"/> or <see cref="normalSens"/>.
    /// </summary>
    public float sensitivityY = 6f;
    /// <summary>Lowest pitch, degrees.</summary>
    public float minimumY = -70f;
    /// <summary>Highest pitch, degrees.</summary>
    public float maximumY = 70f;
    /// <summary>Wanted pitch in degrees, positive up; hits and firing kick it.</summary>
    public float rotationY;
    /// <summary>Sensitivity while aiming.</summary>
    public float aimSens = 2f;
    /// <summary>Sensitivity while not aiming.</summary>
    public float normalSens = 6f;
    /// <summary>The cursor is freed (confined and shown) instead of locked; each frame Escape is held flips it.</summary>
    public bool stop;
    /// <summary>Kick added per frame while the kick so far is below <see cref="maxKickback"/>.</summary>
    public float offsetY;
    /// <summary>Kick still to be worked off, degrees; never below 0 after a frame.</summary>
    public float totalOffsetY;
    /// <summary>Recovery from the kick, degrees per second.</summary>
    public float resetSpeed = 1f;
    /// <summary>Seconds before the recovery starts.</summary>
    public float resetDelay;
    /// <summary>Largest kick that builds up, degrees.</summary>
    public float maxKickback;
    /// <summary>Shapes the damping towards the wanted pitch.</summary>
    public float smoothFactor = 2f;
    /// <summary>The local rotation being turned to.</summary>
    public Quaternion tRotation = Quaternion.Identity;
    /// <summary>Local rotation before the first frame; all pitch is relative to it.</summary>
    public Quaternion baseRotation = Quaternion.Identity;

    /// <summary>Frame time a kick is sized for, so one shot or hit kicks the same at any frame rate.</summary>
    public const float KickFrameTime = 1f / 60f;

    /// <summary>Degrees of pitch per unit of "dorecoil" or of a firearm's recoil factor.</summary>
    public const float KickDegreesPerUnit = KickFrameTime * 20f;

    /// <summary>The outstanding kick of shots and hits and how it recovers.</summary>
    public ViewKick Kick { get; } = new();

    private TouchInput input = null!;
    private PlayerSettings? settings;

    /// <summary>Finds the input and the player's settings.</summary>
    protected override void Awake()
    {
        input = World.GetService<TouchInput>()!;
        settings = World.GetService<PlayerSettings>();
    }

    /// <summary>Remembers the starting rotation as <see cref="baseRotation"/>.</summary>
    protected override void Start() => baseRotation = Transform.LocalRotation;

    /// <summary>Answers "dorecoil": a hit kicks the view up by <paramref name="recoil"/> × 20 frames' time (a sixtieth of a second each), within the kick's bound.</summary>
    public void dorecoil(float recoil) => KickUp(recoil);

    /// <summary>Kicks the pitch up by <paramref name="factor"/> × <see cref="KickDegreesPerUnit"/> degrees, as far as the kick's bound allows.</summary>
    public void KickUp(float factor) => rotationY += Kick.Add(factor * KickDegreesPerUnit);

    /// <summary>Turns the view's pitch by the look input and the kick, held to the limits.</summary>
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
