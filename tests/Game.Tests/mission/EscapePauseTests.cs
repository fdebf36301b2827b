/*
 * Checks that Escape toggles the pause in a loaded gameplay level, and that panels, time scale and
 * cursor change together. Scripted input is registered before the scene loads, then each press is
 * scheduled for a coming frame and the game stepped past it.
 */
using MissionShooter.Engine;
using MissionShooter.Game.Core;
using MissionShooter.Game.Mission;
using MissionShooter.Game.Scenes;

namespace MissionShooter.Game.Tests.mission;

public class EscapePauseTests
{
    [Fact]
    public void EscapePausesWithAFreeCursorAndEscapeAgainResumes()
    {
        using var g = new GameWorld();
        var script = new ScriptedInput();
        g.World.Input.AddProvider(script);
        g.World.Store.SetString(SaveKeys.Mode, "FlagCollectMode");
        g.World.Store.SetInt("FlagLevel", 2);
        g.World.LoadFirstScene(GameScenes.GamePlay);
        g.Step(10);
        var gm = GameManager.Instance!;
        Assert.Equal(CursorLockMode.Locked, g.Display.CursorLock);

        // The hold starts and ends on the same frame: at frame count 10 it covers frame 11 alone.
        // Stepping three frames leaves time for the reaction without a second toggle.
        var f = g.World.Time.FrameCount + 1;
        script.Hold("key:27", 1f, f, f);
        g.Step(3);
        Assert.True(gm.reference[1]!.ActiveSelf);
        Assert.Equal(0f, g.World.Time.TimeScale);
        Assert.NotEqual(CursorLockMode.Locked, g.Display.CursorLock);
        Assert.True(g.Display.CursorVisible);

        // The resume button comes back after a second of real time; Escape resumes at once.
        f = g.World.Time.FrameCount + 1;
        script.Hold("key:27", 1f, f, f);
        g.Step(3);
        Assert.True(gm.reference[0]!.ActiveSelf);
        Assert.Equal(1f, g.World.Time.TimeScale);
        Assert.Equal(CursorLockMode.Locked, g.Display.CursorLock);
    }
}
