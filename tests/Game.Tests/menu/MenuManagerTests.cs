/*
 * Drives the menu scene through the MenuScene fixture and checks what a player's choices leave
 * behind: the visible panel, the marked and clickable level buttons, the saved keys and the loaded
 * scene. Each test builds its own fixture, usually seeding the store in the constructor callback
 * so that the values are there when the menu starts. It then acts by pressing buttons or calling
 * menu methods, and reads the result back from the store and the scene. Reload starts the menu
 * again over the saved values, which separates what was stored from what only changed on screen.
 * Delays are tested by advancing game time with Seconds, never by waiting.
 */
using MissionShooter.Engine;
using MissionShooter.Game.Core;
using MissionShooter.Game.Menu;
using MissionShooter.Game.Rewards;
using MissionShooter.Game.Scenes;

namespace MissionShooter.Game.Tests.menu;

public class MenuManagerTests
{
    /// <summary>
    /// These strings serve both as the stored mode value and as the name of the button looked up
    /// under the mode panel, so the two have to stay equal.
    /// </summary>
    public static TheoryData<string> Modes => new() { "FlagCollectMode", "BombDiffuse", "BombPlant", "HostageRescue" };

    /// <summary>
    /// FromValue can return null. A misspelt mode in the test data therefore fails at its first use
    /// in the test.
    /// </summary>
    private static GameMode Mode(string value) => GameMode.FromValue(value)!;

    [Fact]
    public void FreshInstallAsksForANameOpensOnlyLevelOneAndMarksNoModeOnce()
    {
        using var m = new MenuScene(named: false);
        Assert.True(m.Menu.userNamePanel!.ActiveSelf);
        Assert.Equal(MenuManager.HomePanel, m.ShownPanel());
        foreach (var mode in GameMode.All)
        {
            var buttons = m.LevelButtons(mode);
            Assert.True(MenuScene.Clickable(buttons[0]));
            Assert.True(MenuScene.Marked(buttons[0]));
            for (var i = 1; i < buttons.Length; i++)
            {
                Assert.False(MenuScene.Clickable(buttons[i]));
                Assert.False(MenuScene.Marked(buttons[i]));
            }
        }
        // With no mode stored, the menu writes "Flag". This is not the flag mode's own value,
        // "FlagCollectMode", and Next_Selection treats the two differently.
        Assert.Equal("Flag", m.Store.GetString("Mode"));
        Assert.Equal(1, m.CustomEvents("Flag"));
        Assert.True(m.Game.Log.Contains("Flag Initialization"));

        // A mode is now stored, so the second start must not send the event again and the count
        // stays at 1.
        m.Reload();
        Assert.Equal(1, m.CustomEvents("Flag"));
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void AModeButtonStoresItsNameAndOpensItsLevels(string mode)
    {
        using var m = new MenuScene();
        m.Menu.EnablePanel(MenuManager.ModePanel);
        m.Press(m.Menu.reference[MenuManager.ModePanel]!.Transform.Find(mode)!.GameObject);
        Assert.Equal(mode, m.Store.GetString("Mode"));
        Assert.Equal(MenuManager.LevelPanelOf(Mode(mode)), m.ShownPanel());
        // This one event comes from starting without a stored mode. Pressing a mode button adds
        // none, not even the flag mode's button.
        Assert.Equal(1, m.CustomEvents("Flag"));
    }

    /// <summary>
    /// Only two stored values lead on to a level list. The other two modes stay on the mode panel
    /// although they have lists of their own, and so does "Flag", the value a fresh start writes.
    /// </summary>
    [Theory]
    [InlineData("FlagCollectMode", MenuManager.FlagLevelsPanel)]
    [InlineData("BombDiffuse", MenuManager.BombLevelsPanel)]
    [InlineData("BombPlant", MenuManager.ModePanel)]
    [InlineData("HostageRescue", MenuManager.ModePanel)]
    [InlineData("Flag", MenuManager.ModePanel)]
    public void NextSelectionLeadsOnOnlyForFlagAndDefusal(string stored, int expected)
    {
        using var m = new MenuScene(s => s.SetString("Mode", stored));
        m.Menu.EnablePanel(MenuManager.ModePanel);
        m.Menu.Next_Selection();
        Assert.Equal(expected, m.ShownPanel());
    }

    [Fact]
    public void ClearedLevelsAndTheNextOneAreOpenAndTheNextIsMarkedAndPlayed()
    {
        using var m = new MenuScene(s =>
        {
            // The stored numbers are zero-based button indices. Unlock 3 opens buttons 0 to 3,
            // which are levels 1 to 4, and selected 3 marks the button of level 4.
            s.SetInt("UnlockFlag", 3);
            s.SetInt("SelectedFlagLevel", 3);
        });
        var buttons = m.LevelButtons(GameMode.FlagCollect);
        for (var i = 0; i < buttons.Length; i++)
        {
            Assert.Equal(i < 4, MenuScene.Clickable(buttons[i]));
            Assert.Equal(i == 3, MenuScene.Marked(buttons[i]));
            Assert.Equal(i < 4, buttons[i]!.Transform.GetChild(MenuManager.UnlockedLookChild).GameObject.ActiveSelf);
        }
        m.Menu.EnablePanel(MenuManager.FlagLevelsPanel);
        m.Menu.FlagCollection();
        // Playing turns the marked index into a level number by adding one: index 3 is stored as
        // level 4.
        Assert.Equal(4, m.Store.GetInt("FlagLevel"));
        Assert.Equal(MenuManager.WeaponPanel, m.ShownPanel());
        // One event was sent at the start because no mode was stored, and the second by starting
        // the level.
        Assert.Equal(2, m.CustomEvents("Flag"));
    }

    [Theory]
    [InlineData("FlagCollectMode", "Flag", 2)]
    [InlineData("BombDiffuse", "BombDiffuse", 1)]
    [InlineData("BombPlant", "BombPlant", 1)]
    [InlineData("HostageRescue", "HostageRescue", 1)]
    public void EachPlayButtonStartsTheMarkedLevel(string value, string analyticsEvent, int eventsSent)
    {
        var mode = Mode(value);
        // Only the selection is seeded, not the unlock count. Play follows the mark alone: index 6
        // becomes level 7 in the mode's level key, and the mark stays on button 6.
        using var m = new MenuScene(s => s.SetInt(mode.SelectedLevelKey, 6));
        m.Menu.EnablePanel(MenuManager.LevelPanelOf(mode));
        var play = m.Menu.reference[MenuManager.LevelPanelOf(mode)]!.Transform.Find("Play")!.GameObject;
        m.Press(play);
        Assert.Equal(7, m.Store.GetInt(mode.LevelKey));
        Assert.True(MenuScene.Marked(m.LevelButtons(mode)[6]));
        Assert.Equal(MenuManager.WeaponPanel, m.ShownPanel());
        // The flag mode's event was also sent once when the fresh menu found no mode.
        Assert.Equal(eventsSent, m.CustomEvents(analyticsEvent));
    }

    [Fact]
    public void TheShopOpenedFromHomeIsForBrowsingAndEquippingStartsNoMission()
    {
        using var m = new MenuScene();
        m.Press(m.Menu.reference[MenuManager.HomePanel]!.Transform.Find("Weapons")!.GameObject);
        Assert.Equal(MenuManager.WeaponPanel, m.ShownPanel());
        // The caption, isWeaponClick and the upgrade button together tell browsing from preparing
        // a mission. The same weapon panel shows "Next" and the opposite flags after a level
        // choice.
        Assert.Equal("Select", m.Menu.selectWeaponText!.Text);
        Assert.True(m.Menu.isWeaponClick);
        Assert.False(m.Shop.upgradeButtonMain!.GameObject.ActiveSelf);

        m.Shop.Equipped();
        // Four seconds is longer than the three-second delay before a mission loads, so a wrongly
        // started load would have changed the scene by now.
        m.Seconds(4f);
        Assert.False(m.Menu.loadingPanel!.ActiveSelf);
        Assert.Equal(GameScenes.Menu, m.World.Scenes.ActiveScene.BuildIndex);
        Assert.True(m.Shop.parentObject!.ActiveSelf);
    }

    [Fact]
    public void AfterALevelChoiceEquippingLoadsTheMissionThreeSecondsLater()
    {
        using var m = new MenuScene(s => s.SetString("Mode", "FlagCollectMode"));
        m.Menu.EnablePanel(MenuManager.FlagLevelsPanel);
        m.Press(m.LevelButtons(GameMode.FlagCollect)[0]!);
        Assert.Equal(1, m.Store.GetInt("FlagLevel"));
        Assert.Equal("Next", m.Menu.selectWeaponText!.Text);
        Assert.False(m.Menu.isWeaponClick);
        Assert.True(m.Shop.upgradeButtonMain!.GameObject.ActiveSelf);

        m.Shop.Equipped();
        Assert.True(m.Menu.loadingPanel!.ActiveSelf);
        // The two waits bracket the delay: at 2.9 seconds the menu is still active, and at 3.1 the
        // mission scene is. The loading panel, by contrast, is up as soon as Equipped returns.
        m.Seconds(2.9f);
        Assert.Equal(GameScenes.Menu, m.World.Scenes.ActiveScene.BuildIndex);
        m.Seconds(0.2f);
        Assert.Equal(GameScenes.GamePlay, m.World.Scenes.ActiveScene.BuildIndex);
    }

    [Fact]
    public void BackFromTheWeaponPanelOpensTheStoredModesLevels()
    {
        using var m = new MenuScene(s => s.SetString("Mode", "HostageRescue"));
        m.Menu.HostageRescue();
        // The way back is chosen from the stored mode, so the seeded "HostageRescue" decides which
        // level list opens.
        m.Menu.WeaponsClickBack();
        Assert.Equal(MenuManager.HostageRescueLevelsPanel, m.ShownPanel());
    }

    [Fact]
    public void UnlockingTheWholeGameOpensEveryLevel()
    {
        using var m = new MenuScene();
        m.Menu.BuyFlagLevels();
        m.Menu.BuyBombLevels();
        m.Menu.BuyBombPlantLevels();
        m.Menu.BuyHostageRescueLevels();
        foreach (var mode in GameMode.All)
        {
            Assert.All(m.LevelButtons(mode), b => Assert.True(MenuScene.Clickable(b)));
            // Each purchase writes both the unlock count and a "Done" mark under a separate key of
            // the mode.
            Assert.Equal(15, m.Store.GetInt(mode.UnlockKey));
            Assert.Equal("Done", m.Store.GetString(mode.AllLevelsKey));
        }
        // Starting again shows that the buttons open from the saved values, not just from the
        // purchase calls.
        m.Reload();
        foreach (var mode in GameMode.All) Assert.All(m.LevelButtons(mode), b => Assert.True(MenuScene.Clickable(b)));
    }

    [Fact]
    public void TheNameIsStoredAsTypedAndAnEmptyNameAsksAgain()
    {
        using var m = new MenuScene(named: false);
        m.Menu.playerNameInputField!.Text = "Ghost";
        m.Menu.SubmitPlayerName();
        Assert.Equal("Ghost", m.Store.GetString("PlayerName"));
        Assert.False(m.Menu.userNamePanel!.ActiveSelf);
        Assert.Equal("Ghost", m.Menu.playerNameTextView!.Text);
        m.Reload();
        Assert.False(m.Menu.userNamePanel!.ActiveSelf);

        // An empty name counts as no name at the next start, so the panel returns after the
        // reload.
        m.Menu.playerNameInputField!.Text = "";
        m.Menu.SubmitPlayerName();
        m.Reload();
        Assert.True(m.Menu.userNamePanel!.ActiveSelf);
    }

    [Fact]
    public void GoingBackFromALevelListPausesUnderTheLoadingOverlayForOneSecond()
    {
        using var m = new MenuScene();
        m.Menu.EnablePanel(MenuManager.FlagLevelsPanel);
        m.Menu.EnablePanel(MenuManager.ModePanel);
        Assert.True(m.Menu.loadingPanel!.ActiveSelf);
        // 0.9 seconds falls just short of the one-second pause and the next 0.2 passes it, so a
        // change to the length in either direction fails here.
        m.Seconds(0.9f);
        Assert.True(m.Menu.loadingPanel.ActiveSelf);
        m.Seconds(0.2f);
        Assert.False(m.Menu.loadingPanel.ActiveSelf);

        // The mode panel is already showing. The overlay belongs to leaving a level list, so
        // opening this panel again brings up none.
        m.Menu.EnablePanel(MenuManager.ModePanel);
        Assert.False(m.Menu.loadingPanel.ActiveSelf);
    }

    [Fact]
    public void CountersShowCashAndDiamondsAndTheRewardRedrawsThem()
    {
        using var m = new MenuScene(s =>
        {
            s.SetInt("Cash", 1250);
            s.SetInt("DiamondCount", 7);
        });
        Assert.Equal("1250", m.Menu.cashText!.Text);
        Assert.Equal("7", m.Menu.DiamondCount!.Text);
        // The counter text must follow at once, without a reload: 1250 plus 100 reads "1350".
        RewardedMenu.Instance!.AddFreeCashReward(100);
        Assert.Equal("1350", m.Menu.cashText.Text);
    }

    [Fact]
    public void QuitAsksFirstAndThenQuitsTheWorld()
    {
        using var m = new MenuScene();
        m.Menu.Exit();
        Assert.Equal(MenuManager.QuitPanel, m.ShownPanel());
        // Opening the quit panel only asks. The request is raised on the world by GameQuit, where
        // the test can read it without ending the process.
        Assert.False(m.World.QuitRequested);
        m.Menu.GameQuit();
        Assert.True(m.World.QuitRequested);
    }

    [Fact]
    public void TheCursorIsFreeInTheMenu()
    {
        using var m = new MenuScene();
        Assert.Equal(CursorLockMode.None, m.World.Display.CursorLock);
    }
}
