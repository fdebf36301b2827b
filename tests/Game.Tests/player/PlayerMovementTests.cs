/*
 * Moves the real rig by held axes and buttons, and checks speed, crouching and jumps. Speeds come
 * from the character controller's velocity, and jumps are detected by counting how often the jump
 * clip was played. Frame counts stand for time at 60 a second, so a changed Step or Hold length
 * can shift a check to the wrong side of an interval.
 */
using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Game.Tests.player;

public class PlayerMovementTests
{
    /// <summary>
    /// The vertical part is left out, so falling or being held to the ground does not count as
    /// speed.
    /// </summary>
    private static float HorizontalSpeed(RigFixture f) => new Vector2(f.Player.controller!.Velocity.X, f.Player.controller.Velocity.Z).Length();

    /// <summary>
    /// An input of 0.1 must give the same 5 units a second as 1. Both axes at full would give about
    /// 7.07 if the direction were not normalised.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(0f, -0.3f)]
    public void AnyInputMovesAtFullSpeedAndDiagonalsAreNotFaster(float h, float v)
    {
        using var f = new RigFixture();
        f.Step(30);
        f.Hold("Horizontal", h, 30);
        f.Hold("Vertical", v, 30);
        f.Step(30);
        Assert.Equal(5f, HorizontalSpeed(f), 1);
    }

    [Theory]
    [InlineData("Horizontal", 1f)]
    [InlineData("Vertical", 5f)]
    public void CrouchedTheBodyRunsOnlyWhenMovingForward(string axis, float expected)
    {
        using var f = new RigFixture();
        f.Step(10);
        // One frame of input is enough: the player stays crouched after release, while the
        // movement below is measured.
        f.Hold("Crouch", 1f, 1);
        f.Step(2);
        Assert.True(f.Player.crouching);
        f.Hold(axis, 1f, 60);
        f.Step(60);
        Assert.Equal(expected, HorizontalSpeed(f), 1);
    }

    [Theory]
    [InlineData(2.1f, false)]
    [InlineData(3f, true)]
    public void CrouchNeedsHeadRoom(float ceiling, bool crouches)
    {
        using var f = new RigFixture(scene: w =>
        {
            var roof = new GameObject(w, "Roof");
            // The slab is 0.5 thick, so raising its centre by 0.25 puts its underside exactly at
            // the given ceiling height.
            roof.Transform.Position = new Vector3(0f, ceiling + 0.25f, 0f);
            roof.AddComponent<BoxCollider>().Size = new Vector3(10f, 0.5f, 10f);
        });
        f.Step(10);
        f.Hold("Crouch", 1f, 1);
        f.Step(2);
        Assert.Equal(crouches, f.Player.crouching);
    }

    [Fact]
    public void AJumpPlaysItsClipOnBothSourcesAndTheNextWaitsTheInterval()
    {
        using var f = new RigFixture();
        var clip = f.Player.jumpclip;
        // Held from the start: the first jump waits 1.5 s from the spawn frame, which starts airborne.
        f.Hold("Jump", 1f, 240);
        f.Step(60);
        Assert.Equal(0, f.Plays(clip));
        f.Step(40);
        // One jump counts as two plays because both sources play the clip. At frame 100, about
        // 1.67 s in, the first 1.5 s wait is over.
        Assert.Equal(2, f.Plays(clip));
        // Airborne for about 0.2 s, then 1.5 s on the ground before the next.
        f.Step(60);
        // The next jump is due near frame 192, so frame 160 must still show two plays and frame
        // 220 four.
        Assert.Equal(2, f.Plays(clip));
        f.Step(60);
        Assert.Equal(4, f.Plays(clip));
    }

    [Fact]
    public void WalkingOffAnEdgePlaysTheJumpClipOnce()
    {
        using var f = new RigFixture(start: new Vector3(0f, 3f, 0f), scene: w =>
        {
            var ledge = new GameObject(w, "Ledge");
            ledge.Transform.Position = new Vector3(0f, 2.5f, 0f);
            // The top lies at 2.5 + 0.5 = 3, the starting height, and the edge is 1 unit ahead,
            // soon passed at 5 units a second.
            ledge.AddComponent<BoxCollider>().Size = new Vector3(2f, 1f, 2f);
        });
        f.Step(20);
        Assert.True(f.Player.controller!.IsGrounded);
        f.Hold("Vertical", 1f, 60);
        f.Step(60);
        // A fall plays the clip once, where a jump plays it twice.
        Assert.Equal(1, f.Plays(f.Player.jumpclip));
        Assert.True(f.Player.Transform.Position.Y < 1f);
    }
}
