/*
 * Feeds keys, gamepad buttons and mouse clicks into the virtual input device and checks where the
 * menu goes, so the whole path from input through focus or pointer hit to the panel change is
 * exercised. The small helpers press and release around single steps, since input is only noticed
 * when the game steps. Tests then compare the shown panel, the focused object's name and the
 * stored values. Ads are switched off unless a test asks for them, because a full-screen ad takes
 * the Escape key for itself.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Core;
using MissionShooter.Game.Menu;
using MissionShooter.Game.Rewards;
using MissionShooter.Packages.Ads;

namespace MissionShooter.Game.Tests.menu;

/// <summary>The menu driven without a mouse (keyboard, gamepad) and the pressable parts found by the pointer.</summary>
public class MenuNavigationTests
{
    private const string NoAds = "DoNotShowAds";

    /// <summary>
    /// The mark has to be in the store before the menu starts, so it is written in the seeding
    /// callback.
    /// </summary>
    private static MenuScene Menu(bool ads = false) => new(store =>
    {
        if (!ads) store.SetString(NoAds, "Done");
    });

    private static VirtualInputDevice Input(MenuScene m) => m.Game.Input;

    /// <summary>
    /// The key is held for one step and released for another. Without the release step, a second
    /// tap of the same key, as with the repeated Tab below, would look like one long press.
    /// </summary>
    private static void Tap(MenuScene m, Key key)
    {
        Input(m).SetKey(key, true);
        m.Step();
        Input(m).SetKey(key, false);
        m.Step();
    }

    /// <summary>
    /// Follows the same press and release rhythm as Tap, so each call counts as one press.
    /// </summary>
    private static void Pad(MenuScene m, GamepadButton button)
    {
        Input(m).SetGamepadButton(button, true);
        m.Step();
        Input(m).SetGamepadButton(button, false);
        m.Step();
    }

    /// <summary>A click at the centre of what the pointer would hit there.</summary>
    private static void Click(MenuScene m, Vector2 at)
    {
        // The pointer is moved before the button goes down, so the step that sees the press
        // already has the new position.
        Input(m).MoveMouseTo(at);
        Input(m).SetMouseButton(MouseButton.Left, true);
        m.Step();
        Input(m).SetMouseButton(MouseButton.Left, false);
        m.Step();
    }

    /// <summary>
    /// Gives null while nothing is selected, so a lost focus shows up as a failed comparison and
    /// not as an exception.
    /// </summary>
    private static string? Focused(MenuScene m) => EventSystem.Get(m.World)!.CurrentSelectedGameObject?.Name;

    /// <summary>Escape, then past the second the menu spends under its loading overlay on the way out of a level list.</summary>
    private static void Back(MenuScene m)
    {
        Tap(m, Key.Escape);
        // The overlay lasts one second, and 1.2 clears it. Leaving other panels needs no wait, but
        // the extra time does no harm there.
        m.Seconds(1.2f);
    }

    [Theory]
    [InlineData(MenuManager.FlagLevelsPanel, MenuManager.ModePanel)]
    [InlineData(MenuManager.HostageRescueLevelsPanel, MenuManager.ModePanel)]
    [InlineData(MenuManager.ModePanel, MenuManager.HomePanel)]
    [InlineData(MenuManager.StorePanel, MenuManager.HomePanel)]
    [InlineData(MenuManager.ScenePanel, MenuManager.HomePanel)]
    [InlineData(MenuManager.HomePanel, MenuManager.QuitPanel)]
    [InlineData(MenuManager.QuitPanel, MenuManager.HomePanel)]
    public void Escape_goes_back_one_level_and_asks_to_quit_from_home(int shown, int expected)
    {
        using var m = Menu();
        m.Menu.EnablePanel(shown);
        m.Step();

        Back(m);

        Assert.Equal(expected, m.ShownPanel());
    }

    [Fact]
    public void Escape_from_the_weapon_panel_goes_back_to_the_chosen_modes_levels_and_then_walks_home()
    {
        using var m = Menu();
        // The mode is stored after the menu has started, so the way back from the weapon panel
        // must read it when it is needed and not keep a value from the start.
        m.Store.SetString(SaveKeys.Mode, GameMode.BombPlant.Value);
        m.Menu.EnablePanel(MenuManager.BombPlantLevelsPanel);
        m.Menu.LevelIndexBombPlant(1);
        m.Step();
        Assert.Equal(MenuManager.WeaponPanel, m.ShownPanel());

        // Each step is recorded and the whole route compared at once, so a failure shows where the
        // walk went astray. Four presses lead from the weapon panel to the quit question.
        var walked = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            Back(m);
            walked.Add(m.ShownPanel());
        }

        Assert.Equal(new[] { MenuManager.BombPlantLevelsPanel, MenuManager.ModePanel, MenuManager.HomePanel, MenuManager.QuitPanel }, walked);
    }

    [Fact]
    public void Arrows_and_Enter_alone_open_a_modes_levels_and_choose_a_level()
    {
        using var m = Menu();
        // The first arrow press lands on Play, which gives the later moves a known starting point.
        Tap(m, Key.Right);
        Assert.Equal("Play", Focused(m));
        // The mode cards lie up and to the right of PLAY.
        Tap(m, Key.Up);
        Assert.Equal(GameMode.FlagCollect.Value, Focused(m));
        Tap(m, Key.Down);
        Assert.Equal(GameMode.BombDefuse.Value, Focused(m));

        Tap(m, Key.Enter);
        m.Step();
        Assert.Equal(MenuManager.BombLevelsPanel, m.ShownPanel());
        Assert.Equal(GameMode.BombDefuse.Value, m.Store.GetString(SaveKeys.Mode));

        // The focus moves onto the new panel, to its first open widget: level 1, the only open level.
        Assert.Equal("Level1", Focused(m));
        // Tab visits the open widgets only: Level1, Play, Back, then round to Level1 again. The
        // locked levels are passed over, otherwise the second stop would be Level2.
        Tap(m, Key.Tab);
        Assert.Equal("Play", Focused(m));
        Tap(m, Key.Tab);
        Assert.Equal("Back", Focused(m));
        Tap(m, Key.Tab);
        Assert.Equal("Level1", Focused(m));
        Tap(m, Key.Enter);
        Assert.Equal(MenuManager.WeaponPanel, m.ShownPanel());
        // Button Level1 stores 1 under the chosen mode's own level key.
        Assert.Equal(1, m.Store.GetInt(GameMode.BombDefuse.LevelKey));
    }

    [Fact]
    public void The_gamepad_does_the_same_with_the_dpad_South_and_East()
    {
        using var m = Menu();
        // Right lands on Play as it does with the keyboard, and South presses it, which opens the
        // mode panel.
        Pad(m, GamepadButton.DpadRight);
        Pad(m, GamepadButton.South);
        m.Step();
        Assert.Equal(MenuManager.ModePanel, m.ShownPanel());

        Pad(m, GamepadButton.DpadRight);
        Pad(m, GamepadButton.South);
        m.Step();
        Assert.Equal(MenuManager.BombLevelsPanel, m.ShownPanel());

        Pad(m, GamepadButton.East);
        // East leaves a level list here, so the overlay's second has to pass before the next
        // button. Back, pressed from the mode panel, needs only a step.
        m.Seconds(1.2f);
        Assert.Equal(MenuManager.ModePanel, m.ShownPanel());
        Pad(m, GamepadButton.Back);
        m.Step();
        Assert.Equal(MenuManager.HomePanel, m.ShownPanel());
    }

    [Theory]
    [InlineData("FlagCollectMode", MenuManager.FlagLevelsPanel)]
    [InlineData("BombDiffuse", MenuManager.BombLevelsPanel)]
    [InlineData("BombPlant", MenuManager.BombPlantLevelsPanel)]
    [InlineData("HostageRescue", MenuManager.HostageRescueLevelsPanel)]
    public void A_mode_card_of_the_home_panel_opens_that_modes_levels(string mode, int panel)
    {
        using var m = Menu();
        var home = m.Menu.reference[MenuManager.HomePanel]!;
        // The home panel's cards carry the mode values as names. They lead straight to the level
        // list, without the mode panel in between.
        var card = home.Transform.Find(mode)!.GameObject.GetComponent<UiButton>()!;

        // A real click at the card's centre also fails if something drawn over the card catches
        // the pointer, which calling the handler directly would miss.
        Click(m, card.Rect.Center);

        Assert.Equal(panel, m.ShownPanel());
        Assert.Equal(mode, m.Store.GetString(SaveKeys.Mode));
    }

    [Fact]
    public void The_ON_and_OFF_captions_flip_their_switch()
    {
        using var m = Menu();
        m.Menu.EnablePanel(MenuManager.ScenePanel);
        m.Step();
        // The sound tab is opened first so that the switches are on screen and can be hit by the
        // pointer.
        var tab = m.World.Find("TabSOUND")!.GetComponent<UiButton>()!;
        Click(m, tab.Rect.Center);
        // Each switch has an on face and an off face, and each face holds its own caption in a
        // child named "State".
        UiText Caption(GameObject? face) => face!.Transform.Find("State")!.GameObject.GetComponent<UiText>()!;

        Assert.Equal("ON", Caption(m.Setting.musicOn).Text);
        // The click aims at the caption, not at the face around it. The text must pass the press
        // on to the switch, which then stores 0 and shows the off face.
        Click(m, Caption(m.Setting.musicOn).Rect.Center);
        Assert.Equal(0, m.Store.GetInt("musicvolume"));
        Assert.True(m.Setting.musicOff!.ActiveSelf);

        Click(m, Caption(m.Setting.musicOff).Rect.Center);
        Assert.Equal(1, m.Store.GetInt("musicvolume"));
        // Sound effects are saved under their own key, apart from the music.
        Click(m, Caption(m.Setting.soundOn).Rect.Center);
        Assert.Equal(0, m.Store.GetInt("sfxvolume"));
    }

    [Fact]
    public void Escape_closes_the_message_panel_over_the_store_and_then_leaves_the_store()
    {
        using var m = Menu();
        m.Menu.EnablePanel(MenuManager.StorePanel);
        var messages = m.World.FindObjectOfType<ItemPurchasingHandler>()!;
        messages.DisplayMessagePanel("Watch a video for cash.", "FREE CASH");
        m.Step();
        Assert.True(messages.IsOpen);

        Back(m);
        // The first Escape is used up by the message panel, so the store must still be showing
        // beneath it. Only the second one leaves.
        Assert.False(messages.IsOpen);
        Assert.Equal(MenuManager.StorePanel, m.ShownPanel());
        Back(m);
        Assert.Equal(MenuManager.HomePanel, m.ShownPanel());
    }

    [Fact]
    public void Escape_closes_the_daily_rewards_panel_before_it_asks_to_quit()
    {
        using var m = Menu();
        // The search includes inactive objects, and the panel is switched on directly, so the test
        // does not depend on a reward being due.
        var rewards = m.World.FindObjectOfType<DailyRewardsSystem>(includeInactive: true)!.panel!;
        rewards.SetActive(true);
        m.Step();

        Back(m);
        Assert.False(rewards.ActiveSelf);
        Assert.Equal(MenuManager.HomePanel, m.ShownPanel());
    }

    [Fact]
    public void An_Escape_that_closes_an_advertisement_does_not_also_go_back()
    {
        using var m = Menu(ads: true);
        m.Menu.EnablePanel(MenuManager.StorePanel);
        var ads = m.World.GetService<AdService>()!;
        m.Seconds(2f);
        ads.ShowInterstitial();
        // Makes sure an ad is really up. Without one, the first Escape would leave the store and
        // the test would fail for another reason.
        Assert.True(ads.IsShowingFullScreen);
        m.Seconds(3.5f);

        // One press must have one effect. The ad closes on it, and the menu must not read the same
        // press as a step back.
        Tap(m, Key.Escape);
        Assert.False(ads.IsShowingFullScreen);
        Assert.Equal(MenuManager.StorePanel, m.ShownPanel());

        // With the ad gone, a fresh press reaches the menu again. Leaving the store has no
        // overlay, so a plain tap is enough.
        Tap(m, Key.Escape);
        Assert.Equal(MenuManager.HomePanel, m.ShownPanel());
    }
}
