using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Settings;
using MissionShooter.Packages.TouchInput;

namespace MissionShooter.Game.Player;

/// <summary>
/// Yaw of the player's body from "Mouse X": damped, with a sideways kick-and-recover offset; while
/// climbing it faces the ladder.
/// </summary>
public sealed class playerrotate : Behaviour
{
    /// <summary>The scene's yaw look, set by <see cref="Instance"/>.</summary>
    public static playerrotate? LocalInstance;

    /// <summary>
    /// Degrees of yaw per unit of look input; set every frame from <see cref="aimSens"/> or <see cref="normalSens"/>.
    /// </summary>
    public float sensitivityX = 5.5f;
    /// <summary>Lowest yaw, degrees (the default leaves yaw free).</summary>
    public float minimumX = -360f;
    /// <summary>Highest yaw, degrees (the default leaves yaw free).</summary>
    public float maximumX = 360f;
    /// <summary>
    /// Wanted yaw in degrees from <see cref="baseRotation"/>; the mission set-up sets the start point's yaw.
    /// </summary>
    public float rotationX;
    /// <summary>Sensitivity while aiming.</summary>
    public float aimSens = 2f;
    /// <summary>Sensitivity while not aiming.</summary>
    public float normalSens = 6f;
    /// <summary>The body is on a ladder; written every frame by the player controller.</summary>
    public bool climbing;
    /// <summary>The cursor is freed (confined and shown) instead of locked; each frame Escape is held flips it.</summary>
    public bool stop;
    /// <summary>Sideways kick added every frame; its sign flips at random.</summary>
    public float offsetX;
    /// <summary>Sideways kick still to be worked off, degrees; never below 0 after a frame.</summary>
    public float totalOffsetX;
    /// <summary>Recovery per frame is up to three times this, degrees.</summary>
    public float resetSpeed = 1f;
    /// <summary>Recovery hold, reduced by 3 per frame.</summary>
    public float resetDelay;
    /// <summary>Largest sideways kick that builds up, degrees.</summary>
    public float maxKickback;
    /// <summary>Shapes the damping towards the wanted yaw.</summary>
    public float smoothFactor = 2f;
    /// <summary>The local rotation being turned to.</summary>
    public Quaternion tRotation = Quaternion.Identity;
    /// <summary>The ladder's facing, written by the player controller.</summary>
    public Vector3 ladderforward = Vector3.UnitZ;
    /// <summary>Local rotation at creation; the ladder's facing while climbing.</summary>
    public Quaternion baseRotation = Quaternion.Identity;
    /// <summary>The rotation looking along <see cref="ladderforward"/> with world up.</summary>
    public Quaternion ladderrotation = Quaternion.Identity;

    private TouchInput input = null!;
    private PlayerSettings? settings;

    /// <summary>The scene's one body-yaw component.</summary>
    public static playerrotate? Instance
    {
        get
        {
            LocalInstance = World.Current?.FindObjectOfType<playerrotate>();
            return LocalInstance;
        }
    }

    /// <summary>Remembers the starting rotation and finds the input and settings.</summary>
    protected override void Awake()
    {
        input = World.GetService<TouchInput>()!;
        settings = World.GetService<PlayerSettings>();
        baseRotation = Transform.LocalRotation;
    }

    /// <summary>Turns the body's yaw by the look input and the kick, or to the ladder while climbing.</summary>
    protected override void Update()
    {
        var dt = Time.DeltaTime;
        stop = CursorToggle.Apply(input, stop);
        sensitivityX = LookInput.Sensitivity(input.GetButton("Aim"), normalSens, aimSens, settings);
        rotationX += input.GetAxis("Mouse X") * sensitivityX;

        // Recovery and its hold use fixed per-frame amounts, not the frame time.
        var c = totalOffsetX > 0f ? Math.Clamp(3f * resetSpeed, 0f, totalOffsetX) : Math.Clamp(-3f * resetSpeed, totalOffsetX, 0f);
        if (resetDelay > 0f)
        {
            resetDelay = Math.Clamp(resetDelay - 3f, 0f, resetDelay);
            c = 0f;
        }
        if (World.Random.Value < 0.5f) offsetX = -offsetX;
        if ((totalOffsetX >= 0f && totalOffsetX < maxKickback) || (totalOffsetX > -maxKickback && totalOffsetX <= 0f))
            totalOffsetX += offsetX;
        else
            resetDelay *= 0.5f;
        rotationX = LookMath.ClampAngle(rotationX, minimumX, maximumX) + offsetX - c;

        var turn = input.GetAxis("Mouse X") * sensitivityX;
        if (turn < 0f) totalOffsetX += turn;
        totalOffsetX = MathF.Max(totalOffsetX - c, 0f);

        if (climbing)
        {
            ladderrotation = MathUtil.LookRotation(ladderforward, Vector3.UnitY);
            rotationX = 0f;
            tRotation = baseRotation = ladderrotation;
        }
        else
        {
            tRotation = baseRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, rotationX * MathUtil.Deg2Rad);
        }
        var t = LookMath.Blend(totalOffsetX, smoothFactor, dt, 30f);
        Transform.LocalRotation = MathUtil.Slerp(Transform.LocalRotation, tRotation, t);
    }
}
