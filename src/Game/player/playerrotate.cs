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
    public static playerrotate? LocalInstance;

    public float sensitivityX = 5.5f;
    public float minimumX = -360f;
    public float maximumX = 360f;
    public float rotationX;
    public float aimSens = 2f;
    public float normalSens = 6f;
    public bool climbing;
    public bool stop;
    public float offsetX;
    public float totalOffsetX;
    public float resetSpeed = 1f;
    public float resetDelay;
    public float maxKickback;
    public float smoothFactor = 2f;
    public Quaternion tRotation = Quaternion.Identity;
    public Vector3 ladderforward = Vector3.UnitZ;
    public Quaternion baseRotation = Quaternion.Identity;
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

    protected override void Awake()
    {
        input = World.GetService<TouchInput>()!;
        settings = World.GetService<PlayerSettings>();
        baseRotation = Transform.LocalRotation;
    }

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
