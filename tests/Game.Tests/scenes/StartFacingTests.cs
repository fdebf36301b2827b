/*
 * Writes a mode and level to the store, loads the gameplay scene from them and checks where the
 * player's body stands and faces after 90 frames.
 */
using MissionShooter.Engine;
using MissionShooter.Game.Content.Data;
using MissionShooter.Game.Core;
using MissionShooter.Game.Player;
using MissionShooter.Game.Scenes;

namespace MissionShooter.Game.Tests.scenes;

public class StartFacingTests
{
    [Theory]
    [InlineData("FlagCollectMode", "FlagLevel", 2)]
    [InlineData("BombPlant", "BombPlantLevel", 5)]
    public void ThePlayerStartsAtTheLevelStartFacingItsWay(string mode, string key, int level)
    {
        using var g = new GameWorld();
        g.World.Store.SetString(SaveKeys.Mode, mode);
        g.World.Store.SetInt(key, level);
        g.World.LoadFirstScene(GameScenes.GamePlay);
        g.Step(90);
        // The record is one below the stored number: a stored 2 is compared with Records[1].
        var start = GameDataLoader.LoadLevels().Records[level - 1].playerSpwanPosition;
        var body = playercontroller.instance!.Transform;
        Assert.InRange(System.Numerics.Vector3.Distance(body.Position with { Y = 0 }, start.Position with { Y = 0 }), 0f, 0.5f);
        // DeltaAngle takes the short way round, so 359 and 1 differ by 2, not 358.
        Assert.InRange(MathF.Abs(MathUtil.DeltaAngle(body.EulerAngles.Y, start.Yaw)), 0f, 2f);
    }
}
