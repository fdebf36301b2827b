/*
 * Tests the two look components on a bare body and head, without the full player rig. Rig puts yaw
 * on the body and pitch on its child, attaches scripted input and runs one frame. Tests then
 * schedule input from the next frame number, step, and read the angles that the components expose.
 * The last test calls the angle clamp directly.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Player;

namespace MissionShooter.Game.Tests.player;

public class LookTests
{
    private static (GameWorld G, camerarotate Pitch, playerrotate Yaw, ScriptedInput Script) Rig()
    {
        var g = new GameWorld();
        var script = new ScriptedInput();
        g.World.Input.AddProvider(script);
        camerarotate pitch;
        playerrotate yaw;
        using (g.World.Build())
        {
            var body = new GameObject(g.World, "player");
            yaw = body.AddComponent<playerrotate>();
            var head = new GameObject(g.World, "pitch");
            // Parenting the head to the body lets the camera inherit the body's yaw while it
            // pitches on its own.
            head.Transform.SetParent(body.Transform, false);
            pitch = head.AddComponent<camerarotate>();
        }
        g.Step();
        return (g, pitch, yaw, script);
    }

    [Theory]
    [InlineData(false, 6f)]
    [InlineData(true, 2f)]
    public void OneFrameOfMouseYRaisesPitchBySensitivity(bool aim, float expected)
    {
        var (g, pitch, _, script) = Rig();
        using var _ = g;
        // Input is scheduled from the coming frame. Both ends of the range count, so f to f is one
        // frame and f to f + 20 is 21, enough to cover the 20 steps.
        var f = g.World.Time.FrameCount + 1;
        script.Hold("Mouse Y", 1f, f, f);
        if (aim) script.Hold("Aim", 1f, f, f + 20);
        var before = pitch.rotationY;
        // The input package smooths look axes but keeps their total, so the whole turn arrives within a few frames.
        g.Step(20);
        Assert.Equal(expected, pitch.rotationY - before, 1);
    }

    [Fact]
    public void PitchStaysInsideItsLimitsAndAHitKicksItUp()
    {
        var (g, pitch, _, script) = Rig();
        using var _ = g;
        var f = g.World.Time.FrameCount + 1;
        // At about 6 degrees a frame, 61 frames ask for far more than 70, so the result rests on
        // the limit.
        script.Hold("Mouse Y", 1f, f, f + 60);
        g.Step(61);
        Assert.Equal(70f, pitch.rotationY, 3);
        // Lets smoothed input drain, so that the next change comes from the recoil alone.
        g.Step(2);
        var before = pitch.rotationY;
        pitch.GameObject.SendMessage("dorecoil", 30f / 3f, SendMessageOptions.DontRequireReceiver);
        // No step follows the message, so the kick acts at once: 10 × 1/60 × 20 is about 3.33
        // degrees, which takes the pitch past the 70-degree limit.
        Assert.Equal(10f * (1f / 60f) * 20f, pitch.rotationY - before, 3);
    }

    [Fact]
    public void WithoutKickbackTheOffsetClearsAndTheDelayHalvesEveryFrame()
    {
        var (g, pitch, _, _) = Rig();
        using var _ = g;
        pitch.offsetY = 5f;
        pitch.resetDelay = 8f;
        g.Step();
        Assert.Equal(0f, pitch.offsetY);
        // 8 - dt, then halved
        Assert.Equal((8f - 1f / 60f) * 0.5f, pitch.resetDelay, 4);
    }

    [Fact]
    public void EscapeHeldThreeFramesFlipsTheCursorReleaseThreeTimes()
    {
        var (g, pitch, _, script) = Rig();
        using var _ = g;
        var f = g.World.Time.FrameCount + 1;
        // The key is down for three frames, so each component flips three times and ends released;
        // two or four frames would end locked again.
        script.Hold("key:27", 1f, f, f + 2);
        g.Step(3);
        // Both look components flip it: each ends released after an odd number of flips.
        Assert.True(pitch.stop);
        Assert.Equal(CursorLockMode.Confined, g.Display.CursorLock);
        Assert.True(g.Display.CursorVisible);
    }

    [Fact]
    public void ClimbingFacesTheLadderAndSpawnYawIsReachedWithinAFewFrames()
    {
        var (g, _, yaw, script) = Rig();
        using var _ = g;
        yaw.rotationX = 90f;
        g.Step(30);
        Assert.Equal(90f, yaw.Transform.EulerAngles.Y, 0);

        yaw.climbing = true;
        // Facing -X is a yaw of 270 degrees. Mouse X is held meanwhile to show that it cannot turn
        // the climber.
        yaw.ladderforward = new Vector3(-1, 0, 0);
        var f = g.World.Time.FrameCount + 1;
        script.Hold("Mouse X", 1f, f, f + 30);
        g.Step(31);
        Assert.Equal(0f, yaw.rotationX);
        Assert.Equal(270f, yaw.Transform.EulerAngles.Y, 0);
    }

    /// <summary>
    /// -400 gains one turn and becomes -40, and 400 loses one and becomes 40. 80 needs no wrap and
    /// is cut to 70.
    /// </summary>
    [Theory]
    [InlineData(-400f, -360f, 360f, -40f)]
    [InlineData(400f, -360f, 360f, 40f)]
    [InlineData(80f, -70f, 70f, 70f)]
    [InlineData(-10f, -70f, 70f, -10f)]
    public void ClampAngleWrapsOnceThenClamps(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, LookMath.ClampAngle(angle, min, max));
}
