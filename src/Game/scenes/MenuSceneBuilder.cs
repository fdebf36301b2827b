using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Content;
using MissionShooter.Game.Content.Data;
using MissionShooter.Game.Core;
using MissionShooter.Game.Menu;
using MissionShooter.Game.Rewards;
using MissionShooter.Game.Services;

namespace MissionShooter.Game.Scenes;

/// <summary>
/// The main menu scene: the display set-up, the advertising gate, the rewarded offers and the
/// analytics wrapper; the shop's 3D stage; the menu's sound; on one canvas the ten panels with the
/// counters; the message panel on its own; and on a modal canvas the name entry, the no-internet
/// notice and the loading overlay. Banners draw between the panels and the message panel.
/// </summary>
public static class MenuSceneBuilder
{
    /// <summary>Builds the main menu scene into <paramref name="world"/>.</summary>
    public static void Build(World world)
    {
        var content = ContentLibrary.Shared;
        // The on-screen stick and buttons belong to missions.
        var input = world.GetService<MissionShooter.Packages.TouchInput.TouchInput>();
        if (input is not null) input.OnScreenControlsVisible = false;
        new GameObject(world, "ScreenResolution").AddComponent<ScreenResolution>();
        new GameObject(world, "AdsCall").AddComponent<AdsCall>();
        var offers = new GameObject(world, "RewardedMenu").AddComponent<RewardedMenu>();
        var messages = new GameObject(world, "ItemPurchasingHandler").AddComponent<ItemPurchasingHandler>();
        offers.itemPurchasingHandler = messages;
        messages.rewardedMenu = offers;
        // The log shows every event; a second copy (the scene loaded again) removes itself.
        new GameObject(world, "Analyticsmanager").AddComponent<Analyticsmanager>().showDebugs = true;

        var stage = new MenuWeaponStage(world, content);
        stage.Build();
        var setting = BuildSound(world, content);

        var menu = new GameObject(world, "MenuManager").AddComponent<MenuManager>();
        var shop = new GameObject(world, "Weapon_Manager").AddComponent<Weapon_Manager>();
        menu.weaponManager = shop;

        UiFactory.CreateEventSystem(world).FocusColor = HudStyle.Focus;
        var canvas = UiFactory.CreateCanvas(world, "MenuCanvas").Transform;
        var panels = new MenuPanelsBuilder(content, menu);
        var reference = menu.reference;
        reference[MenuManager.HomePanel] = panels.Home(canvas);
        reference[MenuManager.ModePanel] = panels.Modes(canvas);
        reference[MenuManager.WeaponPanel] = new MenuShopBuilder(content, menu, shop, stage).Build(canvas);
        reference[MenuManager.QuitPanel] = panels.Quit(canvas);
        GameObject? controlsOverlay = null;
        reference[MenuManager.ScenePanel] = panels.Settings(canvas, setting, () => controlsOverlay?.SetActive(true));
        reference[MenuManager.StorePanel] = panels.Store(canvas);
        var levels = new MenuLevelsBuilder(menu);
        foreach (var mode in GameMode.All) reference[MenuManager.LevelPanelOf(mode)] = levels.Build(canvas, mode);

        PlaceBanners(reference);

        var home = reference[MenuManager.HomePanel]!.Transform;
        UtmButtonsBuilder.Build(world, home, world.GetService<GameData>()?.Links ?? UtmDataLoader.Load());
        var rewards = DailyRewardsPanelBuilder.Build(world, canvas);
        DailyRewardsPanelBuilder.Opener(home, rewards, UtmButtonsBuilder.DailyButtonPosition, UtmButtonsBuilder.RowButtonSize);

        var overlays = new MenuOverlaysBuilder(content, menu);
        overlays.TopBar(canvas);
        controlsOverlay = ControlsOverlayBuilder.Build(canvas, () => controlsOverlay?.SetActive(false));
        new MessagePanelBuilder(content, messages).Build(world);
        var modal = UiFactory.CreateCanvas(world, "MenuModalCanvas", MenuOverlaysBuilder.ModalSortOrder).Transform;
        overlays.NameEntry(modal);
        overlays.NoInternet(modal, offers);
        overlays.Loading(modal, messages);
    }

    /// <summary>
    /// The large banner sits on the left edge: panels with buttons there never keep it, and the
    /// settings and quit panels, which ask for it, take it away when they close.
    /// </summary>
    private static void PlaceBanners(GameObject?[] reference)
    {
        int[] clear = { MenuManager.HomePanel, MenuManager.ModePanel, MenuManager.StorePanel, MenuManager.FlagLevelsPanel,
            MenuManager.BombLevelsPanel, MenuManager.BombPlantLevelsPanel, MenuManager.HostageRescueLevelsPanel };
        foreach (var i in clear) reference[i]?.AddComponent<LargeBannerClear>();
        reference[MenuManager.ScenePanel]?.AddComponent<GameBanner>();
        reference[MenuManager.QuitPanel]?.AddComponent<GameBanner>();
    }

    /// <summary>The menu's looping music and the source of its interface clicks, each on its own object for the switches to turn off.</summary>
    private static Setting BuildSound(World world, ContentLibrary content)
    {
        var setting = new GameObject(world, "Setting").AddComponent<Setting>();
        var music = new GameObject(world, "MenuMusic").AddComponent<AudioSource>();
        music.Clip = content.Sound(SoundNames.Music);
        music.Loop = true;
        music.PlayOnAwake = true;
        music.Volume = 0.6f;
        music.Channel = AudioChannel.Music;
        var clicks = new GameObject(world, "MenuClicks").AddComponent<AudioSource>();
        setting.musicSource = music;
        setting.sfxSource = clicks;
        setting.uiClips = new AudioClip?[] { content.Sound(SoundNames.UiClick), content.Sound(SoundNames.UiConfirm) };
        return setting;
    }
}
