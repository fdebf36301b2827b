/*
 * Checks that the mouse turns the player again after a pause, whether the mission is resumed by
 * the button or by Escape. Mission starts flag level 2 on a raw device, and the test pauses,
 * resumes and compares the yaw before and after ten frames of mouse motion.
 */
using MissionShooter.Engine;
using MissionShooter.Game;

namespace MissionShooter.Game.Tests.settings;

public class ResumeLookTests
{
    private static (GameWorld G, GameManager Gm) Mission()
    {
        var g = new GameWorld(input: new VirtualInputDevice());
        // The mode and level must be in the store before the scene loads and reads them.
        g.World.Store.SetString(SaveKeys.Mode, "FlagCollectMode");
        g.World.Store.SetInt("FlagLevel", 2);
        g.World.LoadFirstScene(GameScenes.GamePlay);
        g.Step(10);
        return (g, GameManager.Instance!);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Experiment(bool byButton)
    {
        var (g, gm) = Mission();
        // Mission hands the world over inside a tuple, so its disposal is arranged here.
        using var _ = g;
        g.Press(Key.Escape, 9);
        Assert.True(gm.reference[1]!.ActiveSelf);
        g.Step(80);
        if (byButton) g.Click(gm.resumeButton!);
        else g.Press(Key.Escape, 9);
        g.Step(5);
        Assert.True(gm.reference[0]!.ActiveSelf);
        var yaw = playerrotate.Instance!;
        var before = yaw.rotationX;
        for (var i = 0; i < 10; i++) { g.Input!.AddMouseDelta(new System.Numerics.Vector2(10f, 0f)); g.Step(); }
        Assert.Equal(CursorLockMode.Locked, g.Display.CursorLock);
        Assert.True(yaw.rotationX > before + 1f, $"{before} -> {yaw.rotationX}, stop={yaw.stop}");
    }
}
