using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Tests.scenes;

namespace MissionShooter.Game.Tests.mission;

/// <summary>The mission's panels driven by the keyboard and the pad while their cursor is free.</summary>
public class PanelNavigationTests
{
    private static GamePlayScene Mission() => new("FlagCollectMode", 2, introArmed: false, beforeLoad: world =>
        {
            world.Store.SetString("DoNotShowAds", "Done");
            // Not a multiple of five: the victory goes straight to its panel, without the rank-up.
            world.Store.SetInt("TotalBodyShoot", 1);
        });

    private static void Tap(GamePlayScene s, Key key)
    {
        s.Game.Input.SetKey(key, true);
        s.Step();
        s.Game.Input.SetKey(key, false);
        s.Step();
    }

    private static string? Focused(GamePlayScene s) => EventSystem.Get(s.World)!.CurrentSelectedGameObject?.Name;

    private static bool Playing(GamePlayScene s) => s.Manager.reference[0]!.ActiveSelf && s.World.Time.TimeScale == 1f;

    [Fact]
    public void During_play_the_arrows_walk_and_focus_nothing()
    {
        using var s = Mission();
        s.Step(10);
        Assert.Equal(CursorLockMode.Locked, s.Game.Display.CursorLock);

        Tap(s, Key.Down);
        Tap(s, Key.Enter);

        Assert.Null(Focused(s));
        Assert.True(Playing(s));
    }

    [Fact]
    public void On_the_pause_panel_the_arrows_move_between_its_buttons_and_Escape_or_Start_resume_once()
    {
        using var s = Mission();
        s.Step(10);
        Tap(s, Key.Escape);
        Assert.False(Playing(s));
        // The resume button shows after a second of real time.
        s.Step(70);

        Tap(s, Key.Down);
        Assert.Equal("ResumeButton", Focused(s));
        Tap(s, Key.Down);
        Assert.Equal("RestartButton", Focused(s));
        Tap(s, Key.Up);
        Assert.Equal("ResumeButton", Focused(s));

        Tap(s, Key.Escape);
        s.Step(5);
        Assert.True(Playing(s));

        Tap(s, Key.Escape);
        s.Step(70);
        s.Game.Input.SetGamepadButton(GamepadButton.Start, true);
        s.Step();
        s.Game.Input.SetGamepadButton(GamepadButton.Start, false);
        s.Step(5);
        Assert.True(Playing(s));
        Assert.Null(Focused(s));
    }

    [Fact]
    public void Enter_on_a_focused_victory_button_presses_it()
    {
        using var s = Mission();
        s.Step(10);
        s.Manager.GameComplete();
        for (var i = 0; i < 60 * 20 && !s.Manager.YOUWINpanel!.ActiveInHierarchy; i++) s.Step();
        Assert.True(s.Manager.YOUWINpanel!.ActiveInHierarchy);
        // The loading overlay lies over the panel for its first second.
        s.Step(90);

        Tap(s, Key.Tab);
        Assert.Equal("NextButton", Focused(s));
        Tap(s, Key.Right);
        Assert.Equal("RestartButton", Focused(s));
        var before = s.Manager;
        Tap(s, Key.Enter);

        // RESTART loads the mission again.
        Assert.True(before.IsDestroyed);
        Assert.NotSame(before, s.Manager);
    }
}
