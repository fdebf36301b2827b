/*
 * Drives the menu and the mission's pause, controls and victory panels to states where banners
 * show, then compares rectangles to prove that no usable button is covered. Each test builds its
 * own PointerGame, seeds the store before the first scene loads, lets the banners load, and
 * reaches its screen by method calls, keys or clicks. ShownBanners computes the banner rectangles
 * from the ad settings and the display size, and the two assert helpers hold buttons and on-screen
 * controls against them. A test also asserts that a banner is or was up, because with none shown
 * the overlap checks would pass on nothing.
 */
using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Core;
using MissionShooter.Game.Diagnostics;
using MissionShooter.Game.Menu;
using MissionShooter.Game.Scenes;
using MissionShooter.Packages.Ads;

namespace MissionShooter.Game.Tests.ads;

/// <summary>Wherever the game shows a banner, no button drawn under it (on the panels' and the HUD's canvas) lies beneath it.</summary>
public class BannerPlacementTests
{
    /// <summary>Canvases from this sort order up draw above the banners.</summary>
    private const int AboveBanners = 2;

    /// <summary>
    /// Each name selects a case in the test's switch. That switch has no default, so a name without
    /// a case would quietly check the settings screen again.
    /// </summary>
    public static TheoryData<string> MenuScreens => new()
    {
        "home", "modes", "store", "settings", "quit", "levels", "browse-equip", "back-home-from-settings", "back-home-from-weapons",
    };

    [Theory]
    [MemberData(nameof(MenuScreens))]
    public void NoMenuButtonLiesUnderAShownBanner(string screen)
    {
        using var g = new PointerGame(s =>
        {
            s.SetString(SaveKeys.PlayerName, "Tester");
            DailyRewardsStore.AllClaimed(s);
        });
        g.Load(GameScenes.Menu);
        // This is 96 frames, just past the 1.5 s after which the ad service loads its banners.
        g.Seconds(1.6f);
        var menu = MenuManager.Instance!;
        // Every screen starts where banners were asked for: the store asks for the small one, settings for both.
        menu.StoreOpen();
        menu.EnablePanel(MenuManager.ScenePanel);
        switch (screen)
        {
            case "home": menu.EnablePanel(MenuManager.HomePanel); break;
            case "modes": menu.EnablePanel(MenuManager.ModePanel); break;
            case "store": menu.StoreOpen(); break;
            case "settings": break;
            case "quit": menu.Exit(); g.Ads.CloseForTest(); break;
            case "levels": menu.EnablePanel(MenuManager.FlagLevelsPanel); break;
            case "browse-equip":
                menu.EnablePanel(MenuManager.HomePanel);
                menu.WeaponsClick();
                Weapon_Manager.Instance!.Equipped();
                g.Ads.CloseForTest();
                break;
            // Back is clicked rather than replaced by EnablePanel, so the handler wired to the
            // button is what has to leave the banners right.
            case "back-home-from-settings": g.Click(menu.reference[MenuManager.ScenePanel]!, "Back"); break;
            case "back-home-from-weapons":
                menu.EnablePanel(MenuManager.HomePanel);
                menu.WeaponsClick();
                Weapon_Manager.Instance!.Equipped();
                g.Ads.CloseForTest();
                g.Step(2);
                g.Click(menu.reference[MenuManager.WeaponPanel]!, "Back");
                break;
        }
        // Rectangles are read as last laid out, so a panel opened just now needs frames before its
        // buttons can be measured.
        g.Step(3);
        Assert.True(g.Ads.IsSmallBannerShown, "the test shows no banner at all");
        AssertNoButtonUnderBanners(g);
    }

    /// <summary>The message panel brings the large banner; an offer completed from it takes the banner away with it, so the store's cards stay clear.</summary>
    [Theory]
    [InlineData("GoldPack1")]
    [InlineData("UnlockWeapons")]
    public void AnOfferCompletedFromTheMessagePanelLeavesTheStoreClear(string card)
    {
        using var g = new PointerGame(s =>
        {
            s.SetString(SaveKeys.PlayerName, "Tester");
            DailyRewardsStore.AllClaimed(s);
            // Four videos already count here, so the single one watched below completes the offer.
            // GoldPack1 completes with one video and needs no head start.
            if (card == "UnlockWeapons") s.SetInt("AdsCountForUnlockWeapons", 4);
        });
        g.Load(GameScenes.Menu);
        g.Seconds(1.6f);
        var menu = MenuManager.Instance!;
        g.Click(menu.reference[MenuManager.HomePanel]!, "Store");
        g.Click(PointerGame.Find(menu.reference[MenuManager.StorePanel]!, card), "Watch");
        Assert.True(g.Ads.IsLargeBannerShown, "the message panel shows no large banner");
        g.Click(Rewards.ItemPurchasingHandler.Instance!.canvas!.GameObject, "Watch");
        // The video pays only after 5 s; closing it sooner would leave the offer incomplete.
        g.Seconds(5.1f);
        g.ClickAdClose();
        g.Step(3);

        Assert.False(Rewards.ItemPurchasingHandler.Instance!.IsOpen, "the offer did not complete");
        Assert.False(g.Ads.IsLargeBannerShown, "the large banner stayed over the store");
        AssertNoButtonUnderBanners(g);
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("controls")]
    [InlineData("victory")]
    public void NoMissionButtonLiesUnderAShownBanner(string panel)
    {
        using var g = new PointerGame(s =>
        {
            s.SetString(SaveKeys.Mode, "FlagCollectMode");
            s.SetInt("FlagLevel", 2);
            // The victory panel is opened through this stored value, while the other two panels
            // are reached with Escape below.
            if (panel == "victory") s.SetString(DebugPanelOpener.Key, panel);
        });
        g.Load(GameScenes.GamePlay, 10);
        // The banners are loaded 1.5 s after the service starts; pause once they are.
        g.Seconds(1.6f);
        if (panel != "victory") g.Press(Key.Escape);
        g.Seconds(1f);
        // The pause panel asks for an interstitial half a second after it opens, so by now one may
        // be up. It has to go first, since it holds game time and takes the clicks.
        if (g.Ads.IsShowingFullScreen) g.Ads.CloseForTest();
        g.Seconds(1.2f);
        // The controls button sits on the pause panel, so this case needs the Escape press above.
        if (panel == "controls") g.Click(Mission.GameManager.Instance!.reference[1]!, "ControlsButton");
        Assert.True(g.Ads.IsSmallBannerShown && g.Ads.IsLargeBannerShown, "the panel shows no banners");
        AssertNoButtonUnderBanners(g);

        // The on-screen stick and buttons stay drawn on the pause panel.
        var touch = g.World.GetService<Packages.TouchInput.TouchInput>()!;
        // Without visible on-screen controls there is nothing more to measure, and the button
        // check above is the whole test.
        if (!touch.OnScreenControlsVisible || touch.OnScreen is not { } controls) return;
        AssertClear(g, "stick", controls.StickCentre, controls.StickRadius);
        for (var i = 0; i < controls.Layout.Buttons.Length; i++)
            AssertClear(g, controls.Layout.Buttons[i].Name, controls.ButtonCentre(i), controls.ButtonRadius(i));
    }

    /// <summary>
    /// Treats the round control as its bounding square. A centre of (100, 100) with radius 40 spans
    /// 60 to 140 on both axes, so a banner starting at x = 139 on the same rows overlaps, while one
    /// starting at x = 140 only touches and passes.
    /// </summary>
    private static void AssertClear(PointerGame g, string name, System.Numerics.Vector2 centre, float radius)
    {
        foreach (var banner in ShownBanners(g))
        {
            var overlaps = centre.X + radius > banner.Position.X && centre.X - radius < banner.Position.X + banner.Size.X
                && centre.Y + radius > banner.Position.Y && centre.Y - radius < banner.Position.Y + banner.Size.Y;
            Assert.False(overlaps, $"the on-screen {name} at {centre} lies under the banner at {banner}");
        }
    }

    /// <summary>
    /// Returns zero to two rectangles. An empty list makes the callers' loops pass without a check.
    /// </summary>
    private static List<AdRect> ShownBanners(PointerGame g)
    {
        var settings = g.Ads.Settings;
        var (w, h) = (g.World.Display.Width, g.World.Display.Height);
        var banners = new List<AdRect>();
        if (g.Ads.IsSmallBannerShown) banners.Add(AdLayout.SmallBanner(w, h, settings.BannerPosition));
        if (g.Ads.IsLargeBannerShown) banners.Add(AdLayout.LargeBanner(w, h, settings.LargeBannerPosition));
        return banners;
    }

    private static void AssertNoButtonUnderBanners(PointerGame g)
    {
        var banners = ShownBanners(g);
        var buttons = new List<UiButton>();
        g.World.FindObjectsOfType(buttons);
        foreach (var button in buttons)
        {
            // Skips buttons that cannot be pressed now, those without a canvas, and those on
            // canvases drawn above the banners, which a banner cannot cover.
            if (!button.IsInteractableNow || button.Canvas is not { } canvas || canvas.SortOrder >= AboveBanners) continue;
            var r = button.Rect;
            foreach (var banner in banners)
            {
                // The comparisons are strict, so sharing an edge is allowed: a banner from x = 0
                // with width 320 does not overlap a button that starts at x = 320.
                var overlaps = r.X < banner.Position.X + banner.Size.X && banner.Position.X < r.Right
                    && r.Y < banner.Position.Y + banner.Size.Y && banner.Position.Y < r.Bottom;
                Assert.False(overlaps, $"'{button.GameObject.Name}' at {r} lies under the banner at {banner}");
            }
        }
    }
}
