/*
 * Checks that pausing a mission, changing settings over it and resuming leave the game in the
 * right state. PauseWithEscape brings a running mission to the pause panel, and the tests go on
 * from there with clicks and key presses. One follows Escape back through the nested screens while
 * time stands still; the other resumes and then moves the mouse to prove that looking around works
 * again.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Mission;
using MissionShooter.Game.Player;
using MissionShooter.Game.Scenes;
using MissionShooter.Game.Settings;

namespace MissionShooter.Game.Tests.settings;

public sealed class PauseSettingsTests
{
    /// <summary>
    /// Returns with reference[1], the pause panel, showing; the tests expect reference[0] to be
    /// active after resuming.
    /// </summary>
    private static GameManager PauseWithEscape(GameWorld g)
    {
        var gm = GameManager.Instance!;
        g.Press(Key.Escape, 9);
        Assert.True(gm.reference[1]!.ActiveSelf);
        // The resume button shows after a second of real time.
        g.Step(70);
        return gm;
    }

    [Fact]
    public void SettingsAndTheControlsOverlayOpenOverThePausedMissionAndEscapeWalksBack()
    {
        using var g = SettingsUi.Mission();
        var gm = PauseWithEscape(g);

        SettingsUi.Click(g, "SettingsButton");
        Assert.True(SettingsUi.Find(g, "SettingsGroup").ActiveSelf);
        SettingsUi.Click(g, "TabCONTROLS");
        SettingsUi.Rebind(g, "BindJump", "Keys", Key.J);
        Assert.Equal(0f, g.World.Time.TimeScale);
        Assert.Equal(GameScenes.GamePlay, g.World.Scenes.ActiveScene.BuildIndex);

        // Escape while a row listens only cancels the listening.
        g.Click(SettingsUi.Find(g, "BindReload").Transform.Find("Keys")!.GameObject);
        g.Press(Key.Escape);
        Assert.True(SettingsUi.Find(g, "SettingsGroup").ActiveSelf);
        // The first Escape ended the listening, so this one closes the settings and leaves the
        // pause panel up.
        g.Press(Key.Escape);
        Assert.Null(g.World.Find("SettingsGroup"));
        Assert.True(gm.reference[1]!.ActiveSelf);

        SettingsUi.Click(g, "ControlsButton");
        var overlay = SettingsUi.Find(g, "ControlsOverlay");
        // The overlay's rows follow the order of ControlNames.Actions, so the action's index picks
        // its row.
        var jumpRow = Array.FindIndex(ControlNames.Actions, a => a.Target.Name == "Jump");
        // Shows J because the overlay reflects the rebinding made above in the same mission.
        Assert.Equal("J", overlay.GetComponent<ControlsOverlay>()!.rows[jumpRow].KeyboardMouse.Text);
        g.Press(Key.Escape);
        Assert.Null(g.World.Find("ControlsOverlay"));
        Assert.True(gm.reference[1]!.ActiveSelf);
        Assert.Equal(0f, g.World.Time.TimeScale);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    [InlineData(9)]
    public void ResumeButtonAndEscapeBothLockTheCursorAndRestoreMouseLook(int escapeFrames)
    {
        using var g = SettingsUi.Mission();
        var gm = PauseWithEscape(g);
        // However many frames Escape stays down, the cursor ends locked; 0 is the RESUME button.
        if (escapeFrames == 0) g.Click(gm.resumeButton!);
        else g.Press(Key.Escape, escapeFrames);
        Assert.True(gm.reference[0]!.ActiveSelf);
        Assert.Equal(CursorLockMode.Locked, g.Display.CursorLock);
        // A button left selected after resuming could still react to keys meant for play.
        Assert.Null(EventSystem.Get(g.World)!.CurrentSelectedGameObject);

        var yaw = playerrotate.Instance!;
        var before = yaw.rotationX;
        // Ten frames of ten units each must turn the yaw by more than one, which fails if look
        // input is still blocked.
        for (var i = 0; i < 10; i++)
        {
            g.Input!.AddMouseDelta(new Vector2(10f, 0f));
            g.Step();
        }
        Assert.Equal(CursorLockMode.Locked, g.Display.CursorLock);
        Assert.True(yaw.rotationX > before + 1f, $"{before} -> {yaw.rotationX}");
    }
}
