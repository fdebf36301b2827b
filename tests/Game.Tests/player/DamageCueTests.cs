using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Core;
using MissionShooter.Game.Player;
using MissionShooter.Game.Tests.scenes;

namespace MissionShooter.Game.Tests.player;

/// <summary>What a hit shows on the real gameplay scene: the pain flash over the screen and the arrow toward the shot.</summary>
public sealed class DamageCueTests
{
    [Fact]
    public void AHitFlashesTheScreenAndPointsTheArrowAtTheShooterForTwoSeconds()
    {
        using var s = new GamePlayScene(GameMode.FlagCollect.Value, 2, introArmed: false);
        s.Step(5);
        var player = playercontroller.instance!;
        var flash = player.painflashtexture!;
        Assert.False(flash.ActiveInHierarchy);

        var shooter = new GameObject(s.World, "Bullet");
        shooter.Transform.Position = player.Transform.Position + player.Transform.Right * 10f;
        player.lastBulletHit = shooter.Transform;
        player.Damage(10f);
        s.Step(2);

        Assert.True(flash.ActiveInHierarchy);
        Assert.True(s.Hud.indicator!.ActiveInHierarchy);
        // To the right of the player (the body may have turned a little since the shot).
        Assert.InRange(s.Hud.angle, 60f, 120f);
        Assert.Equal(990f, player.hitpoints);

        s.Step(125);
        Assert.False(flash.ActiveInHierarchy);
        Assert.False(s.Hud.indicator.ActiveInHierarchy);
    }
}
