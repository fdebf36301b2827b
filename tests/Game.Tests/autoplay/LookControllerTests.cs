using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Autoplay;
using MissionShooter.Game.Core;
using MissionShooter.Game.Player;
using MissionShooter.Game.Tests.scenes;

namespace MissionShooter.Game.Tests.autoplay;

/// <summary>The bot's look loop on the real player rig: only "Mouse X" and "Mouse Y", closed on the eye's actual heading.</summary>
public sealed class LookControllerTests
{
    private const int SettleFrames = 45;

    [Theory]
    [InlineData(90f, 0f, false, false)]
    [InlineData(-150f, 10f, false, false)]
    [InlineData(30f, -25f, true, false)]
    [InlineData(4f, 40f, true, false)]
    [InlineData(-150f, 10f, false, true)]
    [InlineData(30f, -25f, true, true)]
    public void TheViewSettlesOnThePointWithoutSwingingPast(float yaw, float pitch, bool aiming, bool expert)
    {
        using var scene = new GamePlayScene(GameMode.HostageRescue.Value, 2, introArmed: false);
        scene.Step(20);
        var rig = scene.Manager.playerController!;
        var eye = rig.mycamera!;
        var look = new Steering(eye, rig.GetComponent<playerrotate>()!, eye.GameObject.GetComponent<camerarotate>()!, aiming);
        if (expert)
        {
            look.Controller.LeadForInstantView();
            look.Controller.MaxStep = BotPilot.ExpertMaxTurn;
        }
        look.Point = eye.Position + 10f * Direction(LookController.Yaw(eye.Forward) + yaw, pitch);
        scene.World.Input.AddProvider(look);

        var worst = 0f;
        for (var f = 0; f < SettleFrames + 60; f++)
        {
            scene.Step();
            if (f >= SettleFrames) worst = MathF.Max(worst, look.Controller.ErrorDegrees);
        }

        Assert.True(worst < 0.5f, $"still {worst:0.00} degrees off after settling");
        Assert.True(look.Overshoot < 3f, $"swung {look.Overshoot:0.00} degrees past the point");
    }

    /// <summary>
    /// A soldier a few metres off crosses the view at about 50 degrees a second while the body strafes
    /// past it. Led for the view that turns within the frame, the look stays on it; the default lead
    /// runs about three degrees ahead, wider than the soldier at that range, and the expert held fire.
    /// </summary>
    [Fact]
    public void APointCrossingTheViewSteadilyIsTrackedWithoutRunningAhead()
    {
        using var scene = new GamePlayScene(GameMode.HostageRescue.Value, 2, introArmed: false);
        scene.Step(20);
        var rig = scene.Manager.playerController!;
        var eye = rig.mycamera!;
        var look = new Steering(eye, rig.GetComponent<playerrotate>()!, eye.GameObject.GetComponent<camerarotate>()!, aiming: true);
        look.Controller.LeadForInstantView();
        var start = LookController.Yaw(eye.Forward);
        const float degreesPerFrame = 0.8f;
        scene.World.Input.AddProvider(look);

        var worst = 0f;
        for (var f = 0; f < SettleFrames + 60; f++)
        {
            look.Point = eye.Position + 5f * Direction(start + f * degreesPerFrame, -8f);
            scene.Step();
            if (f >= SettleFrames) worst = MathF.Max(worst, look.Controller.ErrorDegrees);
        }

        Assert.True(worst < 0.5f, $"{worst:0.00} degrees off a point moving {degreesPerFrame} degrees a frame");
    }

    private static Vector3 Direction(float yaw, float pitch)
    {
        var y = yaw * MathUtil.Deg2Rad;
        var p = pitch * MathUtil.Deg2Rad;
        return new Vector3(MathF.Sin(y) * MathF.Cos(p), MathF.Sin(p), MathF.Cos(y) * MathF.Cos(p));
    }

    /// <summary>An input source that only looks, as the bot does, and watches for a swing past the point.</summary>
    private sealed class Steering(Transform eye, playerrotate yaw, camerarotate pitch, bool aiming) : IInputProvider
    {
        private float firstYawSign;

        public LookController Controller { get; } = new();

        public Vector3 Point { get; set; }

        public float Overshoot { get; private set; }

        public void Poll(InputState state, World world)
        {
            Controller.Steer(eye, Point, aiming ? yaw.aimSens : yaw.normalSens, aiming ? pitch.aimSens : pitch.normalSens, out var x, out var y);
            var sign = MathF.Sign(Controller.YawError);
            if (firstYawSign == 0f) firstYawSign = sign;
            else if (sign == -firstYawSign) Overshoot = MathF.Max(Overshoot, MathF.Abs(Controller.YawError));
            state.SetRelativeAxis("Mouse X", x);
            state.SetRelativeAxis("Mouse Y", y);
            state.SetAxis("Aim", aiming ? 1f : 0f);
            state.SetButton("Aim", aiming);
        }
    }
}
