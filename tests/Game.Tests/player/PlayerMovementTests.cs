using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game;

namespace MissionShooter.Game.Tests.player;

public class PlayerMovementTests
{
    private static float HorizontalSpeed(RigFixture f) => new Vector2(f.Player.controller!.Velocity.X, f.Player.controller.Velocity.Z).Length();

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
}
