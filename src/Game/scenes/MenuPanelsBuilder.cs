/*
 * Creates five menu screens on a canvas given by the caller and returns the root object of each.
 * They all start from MenuLook.Panel and so stay hidden until something shows them. Navigation
 * goes through the shared MenuManager, mostly by panel index. The home and mode screens read one
 * table and share BindMode, the store builds its cards through Offer, and the settings screen
 * hands its switch faces to Setting. Store handlers look up the rewarded menu when pressed, not
 * when the panel is built.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Content;
using MissionShooter.Game.Core;
using MissionShooter.Game.Menu;
using MissionShooter.Game.Rewards;

namespace MissionShooter.Game.Scenes;

/// <summary>The menu's simple panels: home, mode selection, quit confirmation, settings and store.</summary>
public sealed class MenuPanelsBuilder
{
    /// <summary>
    /// Row order sets the card order on both the home and the mode screen, and the number printed
    /// on each mode card. A row added here appears on both, but their widths and spacing were
    /// chosen for four.
    /// </summary>
    private static readonly (GameMode Mode, string Title, string Blurb, Color Band)[] modes =
    {
        (GameMode.FlagCollect, "FLAG COLLECTION", "Fight through the compound and capture every enemy flag.", new Color(0.2f, 0.6f, 0.28f)),
        (GameMode.BombDefuse, "BOMB DEFUSAL", "Find the armed charges and stand over each one until it is defused.", new Color(0.9f, 0.2f, 0.16f)),
        (GameMode.BombPlant, "BOMB PLANTING", "Reach the marked sites and plant your charges under fire.", new Color(0.98f, 0.72f, 0.2f)),
        (GameMode.HostageRescue, "HOSTAGE RESCUE", "Clear the guards and bring the hostages out alive.", new Color(0.16f, 0.4f, 0.72f)),
    };

    /// <summary>
    /// Needed for the switch icons of the settings screen.
    /// </summary>
    private readonly ContentLibrary content;
    private readonly MenuManager menu;

    /// <summary>
    /// A builder that wires the panels to <paramref name="menu"/>, with icons from <paramref name="content"/>.
    /// </summary>
    public MenuPanelsBuilder(ContentLibrary content, MenuManager menu)
    {
        this.content = content;
        this.menu = menu;
    }

    /// <summary>Builds the home panel on <paramref name="canvas"/>.</summary>
    public GameObject Home(Transform canvas)
    {
        var panel = MenuLook.Panel(canvas, "HomePanel");
        var t = panel.Transform;
        UiFactory.CreateImage(t, "Stripe", UiAnchor.Left, new Vector2(MenuLook.Margin + 40f, -150f), new Vector2(10f, 120f), MenuLook.Stripe).RaycastTarget = false;
        HudStyle.Label(t, "Title", "MISSION", UiAnchor.Left, new Vector2(MenuLook.Margin + 66f, -186f), new Vector2(700f, 76f), 76f, TextAlign.Left);
        HudStyle.Label(t, "Title2", "SHOOTER", UiAnchor.Left, new Vector2(MenuLook.Margin + 66f, -116f), new Vector2(700f, 76f), 76f, TextAlign.Left, HudStyle.Accent);
        HudStyle.Label(t, "Tagline", "Four kinds of mission. Fifteen levels each. One compound.", UiAnchor.Left,
            new Vector2(MenuLook.Margin + 70f, -58f), new Vector2(700f, 28f), HudStyle.Body, TextAlign.Left, HudStyle.Muted);

        // Left edge shared by the button block. Two 184-wide buttons with a 12 gap make 380, the
        // width of the play button, which is why the second column starts at x + 196.
        var x = MenuLook.Margin + 66f;
        // TextButton has already set the caption to 24, so the larger size of 38 must be applied
        // after the button exists.
        MenuLook.Button(t, "Play", "PLAY", UiAnchor.Left, new Vector2(x, 30f), new Vector2(380f, 76f), HudStyle.ButtonGreen, () => menu.EnablePanel(MenuManager.ModePanel))
            .GetComponentInChildren<UiText>()!.FontSize = HudStyle.Title - 8f;
        MenuLook.Button(t, "Weapons", "WEAPONS", UiAnchor.Left, new Vector2(x, 122f), new Vector2(184f, 60f), HudStyle.ButtonBlue, menu.WeaponsClick);
        MenuLook.Button(t, "Store", "STORE", UiAnchor.Left, new Vector2(x + 196f, 122f), new Vector2(184f, 60f), HudStyle.ButtonBlue, menu.StoreOpen);
        MenuLook.Button(t, "Settings", "SETTINGS", UiAnchor.Left, new Vector2(x, 194f), new Vector2(184f, 60f), HudStyle.ButtonGrey, () => menu.EnablePanel(MenuManager.ScenePanel));
        // From home, Escape (the way back out) asks whether to quit.
        MenuLook.Button(t, "Quit", "QUIT", UiAnchor.Left, new Vector2(x + 196f, 194f), new Vector2(184f, 60f), HudStyle.ButtonGrey, menu.Exit).IsCancelButton = true;

        // One card per mode on the right, named by its mode value like the mode panel's buttons: a card opens that mode's levels.
        for (var i = 0; i < modes.Length; i++)
        {
            // Cards are 80 high and 92 apart, leaving gaps of 12: their y offsets are -150, -58,
            // 34 and 126.
            var card = MenuLook.CardPlate(t, modes[i].Mode.Value, UiAnchor.Right, new Vector2(-MenuLook.Margin - 20f, -150f + i * 92f), new Vector2(420f, 80f), modes[i].Band);
            var c = card.Transform;
            HudStyle.Label(c, "Name", modes[i].Title, UiAnchor.TopLeft, new Vector2(18f, 16f), new Vector2(380f, 26f), HudStyle.Large - 6f, TextAlign.Left);
            HudStyle.Label(c, "Levels", "15 LEVELS", UiAnchor.BottomLeft, new Vector2(18f, -10f), new Vector2(380f, 20f), HudStyle.Small, TextAlign.Left, HudStyle.Muted);
            HudStyle.Label(c, "Go", "CHOOSE", UiAnchor.Right, new Vector2(-18f, 0f), new Vector2(120f, 24f), HudStyle.Body, TextAlign.Right, HudStyle.Accent);
            // CardPlate returns a plain image, so the button is added here, with the plate as the
            // graphic that reacts to presses.
            var button = card.GameObject.AddComponent<UiButton>();
            button.TargetGraphic = card;
            BindMode(button, modes[i].Mode);
        }
        return panel;
    }

    /// <summary>A mode button: it stores its own name as the mode and opens that mode's level panel.</summary>
    private void BindMode(UiButton button, GameMode mode)
    {
        // Looked up once while binding, so the handler keeps this panel index for the life of the
        // button.
        var levelPanel = MenuManager.LevelPanelOf(mode);
        var opensOwnPanel = mode == GameMode.BombPlant || mode == GameMode.HostageRescue;
        MenuLook.Bind(button, () =>
        {
            // The mode has to be stored before any panel opens, since what follows depends on the
            // chosen mode.
            menu.SelectMode();
            if (opensOwnPanel) menu.EnablePanel(levelPanel);
            else menu.Next_Selection();
        });
    }

    /// <summary>
    /// The four mode cards, named by their mode value: the name of the pressed card is what the
    /// menu stores. Planting and rescue open their own level panels, which the menu itself opens
    /// only on the way back from the weapon panel.
    /// </summary>
    public GameObject Modes(Transform canvas)
    {
        var panel = MenuLook.Panel(canvas, "ModePanel");
        var t = panel.Transform;
        MenuLook.Heading(t, "SELECT MODE", "Pick the kind of mission to play.");
        const float width = 270f;
        const float gap = 20f;
        // Centre of the first card in a centred row. Four cards of 270 with three gaps of 20 span
        // 1140, so the centres fall at -435, -145, 145 and 435.
        var left = -(modes.Length * width + (modes.Length - 1) * gap) * 0.5f + width * 0.5f;
        for (var i = 0; i < modes.Length; i++)
        {
            var (mode, title, blurb, band) = modes[i];
            // The caption is left empty because the card carries its own labels, added below as
            // children of the button.
            var button = HudStyle.TextButton(t, mode.Value, "", UiAnchor.Center, new Vector2(left + i * (width + gap), 30f), new Vector2(width, 340f), MenuLook.Card);
            var c = button.Transform;
            UiFactory.CreateImage(c, "Band", UiAnchor.Top, Vector2.Zero, new Vector2(width, 10f), band).RaycastTarget = false;
            HudStyle.Label(c, "Number", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), UiAnchor.Top, new Vector2(0f, 40f), new Vector2(width, 80f), 80f, TextAlign.Center, band);
            HudStyle.Label(c, "Name", title, UiAnchor.Top, new Vector2(0f, 150f), new Vector2(width - 20f, 30f), HudStyle.Large - 4f);
            MenuLook.Wrapped(c, "Blurb", blurb, UiAnchor.Top, new Vector2(0f, 196f), new Vector2(width - 40f, 80f), HudStyle.Body - 2f, HudStyle.Muted);
            HudStyle.Label(c, "Go", "CHOOSE", UiAnchor.Bottom, new Vector2(0f, -20f), new Vector2(width, 24f), HudStyle.Body, TextAlign.Center, HudStyle.Accent);
            BindMode(button, mode);
        }
        MenuLook.Back(t, () => menu.EnablePanel(MenuManager.HomePanel));
        return panel;
    }

    /// <summary>Builds the quit question on <paramref name="canvas"/>.</summary>
    public GameObject Quit(Transform canvas)
    {
        // Has its own backdrop, so the question fills the screen instead of floating over the home
        // panel.
        var panel = MenuLook.Panel(canvas, "QuitPanel");
        var plate = MenuLook.CardPlate(panel.Transform, "Plate", UiAnchor.Center, Vector2.Zero, new Vector2(560f, 280f), HudStyle.Danger).Transform;
        HudStyle.Label(plate, "Title", "LEAVE THE GAME?", UiAnchor.Top, new Vector2(0f, 40f), new Vector2(520f, 44f), 36f);
        HudStyle.Label(plate, "Note", "Your progress is saved.", UiAnchor.Top, new Vector2(0f, 96f), new Vector2(520f, 26f), HudStyle.Body, TextAlign.Center, HudStyle.Muted);
        // The cancel role sits on the harmless choice: Escape here returns to the home panel, and
        // leaving takes a deliberate press on the other button.
        MenuLook.Button(plate, "Stay", "STAY", UiAnchor.Bottom, new Vector2(-120f, -36f), new Vector2(210f, 60f), HudStyle.ButtonGrey, () => menu.EnablePanel(MenuManager.HomePanel))
            .IsCancelButton = true;
        MenuLook.Button(plate, "QuitGame", "QUIT", UiAnchor.Bottom, new Vector2(120f, -36f), new Vector2(210f, 60f), HudStyle.Danger, menu.GameQuit);
        return panel;
    }

    /// <summary>
    /// The scene-defined panel 4: the settings screen, whose sound page carries the two sound switches,
    /// each an "on" and an "off" face in one place.
    /// </summary>
    public GameObject Settings(Transform canvas, Setting setting, Action openOverlay)
    {
        var panel = MenuLook.Panel(canvas, "SettingsPanel");
        // The settings builder receives a callback that makes one switch at a given spot on a
        // page. The music flag selects which pair is built and which two fields of the setting
        // object receive it.
        new SettingsScreenBuilder(panel.World).Build(panel, () => menu.EnablePanel(MenuManager.HomePanel), openOverlay, (page, at, music) =>
        {
            if (music)
            {
                // A face shows the present state and its handler changes to the opposite one, so
                // the "ON" face calls the off method. Both faces share the same position, and
                // Setting gets both so that it can swap them.
                setting.musicOn = Face(page, "MusicOn", TextureNames.MusicOn, "ON", at, true, setting.MusicVoluneOff);
                setting.musicOff = Face(page, "MusicOff", TextureNames.MusicOff, "OFF", at, false, setting.MusicVoluneOn);
            }
            else
            {
                setting.soundOn = Face(page, "SoundOn", TextureNames.SoundOn, "ON", at, true, setting.SfxVolumeOff);
                setting.soundOff = Face(page, "SoundOff", TextureNames.SoundOff, "OFF", at, false, setting.SfxVolumeOn);
            }
        });
        return panel;
    }

    /// <summary>
    /// Every rewarded offer: on the upper row free cash and the four cash packs, on the lower row all
    /// weapons, no ads and everything. Each card says what it still needs; the bottom centre stays
    /// clear for the small banner.
    /// </summary>
    public GameObject Store(Transform canvas)
    {
        var panel = MenuLook.Panel(canvas, "StorePanel");
        var t = panel.Transform;
        MenuLook.Heading(t, "STORE", "Watch videos for cash, every weapon, every level and a game without ads.");
        const float width = 210f;
        const float gap = 18f;
        // The 5 counts free cash plus four packs and must follow GoldPackCount. The row is 1122
        // wide, so centres run from -456 in steps of 228 up to 456.
        var left = -(5 * width + 4 * gap) * 0.5f + width * 0.5f;
        // This price text is constant, so it ignores the rewarded menu it is given. If no rewarded
        // menu exists at the time of the press, the null check turns the offer into a click sound
        // and nothing more.
        Offer(t, "FreeCash", "FREE CASH", "+" + Number(RewardedMenu.FreeCashAmount), _ => "1 video", left, UpperRow, HudStyle.Good,
            () => Offers()?.GetFreeCash());
        for (var n = 0; n < RewardedMenu.GoldPackCount; n++)
        {
            // A copy per pass, because the price text and the handler both run later. Capturing n
            // would leave them all with GoldPackCount, one past the last pack.
            var pack = n;
            Offer(t, "GoldPack" + (n + 1), "CASH PACK " + (n + 1), "+" + Number(RewardedMenu.GoldPackCashStep * (n + 1)),
                o => OfferProgressText.VideosLeft(o.RemainingVideos(o.goldPack[pack], o.goldPack[pack].itemName), "1 video left"),
                left + (n + 1) * (width + gap), UpperRow, HudStyle.Accent, () => Offers()?.GetGoldPack(pack));
        }
        // Three cards span 666, which puts their centres at -228, 0 and 228, directly under the
        // middle three of the upper row.
        var lowerLeft = -(3 * width + 2 * gap) * 0.5f + width * 0.5f;
        // The saved flag is tested first, so weapons already unlocked read "Unlocked" whatever the
        // video count says.
        Offer(t, "UnlockWeapons", "ALL WEAPONS", "UNLOCK",
            o => o.Store.GetInt(SaveKeys.UnlockedWeapon) == 1 ? "Unlocked" : OfferProgressText.VideosLeft(o.RemainingVideos(o.unlockWeapons, SaveKeys.AdsCountForUnlockWeapons), "Unlocked"),
            lowerLeft, LowerRow, HudStyle.ButtonBlue, () => Offers()?.UnlockAllWeapons());
        Offer(t, "RemoveAds", "NO ADS", "REMOVE",
            o => o.Store.GetInt(SaveKeys.DoNotShowAds) == 1 ? "Removed" : OfferProgressText.VideosLeft(o.RemainingVideos(o.removeAds, SaveKeys.AdsCountForRemoveAds), "Removed"),
            lowerLeft + width + gap, LowerRow, HudStyle.Danger, () => Offers()?.RemoveAdsFromGame());
        // Here the presence of the key decides, not its value, so even a stored 0 counts as
        // unlocked. The two offers before it compare their flag with 1.
        Offer(t, "UnlockAll", "EVERYTHING", "UNLOCK ALL",
            o => o.Store.HasKey(SaveKeys.UnlockAllGameRewarded) ? "Unlocked" : OfferProgressText.VideosLeft(o.RemainingVideos(o.unlockGame, SaveKeys.AdsCountForUnlockGame), "Unlocked"),
            lowerLeft + 2 * (width + gap), LowerRow, new Color(0.55f, 0.3f, 0.8f), () => Offers()?.UnlockCompleteGameItems());
        // Leaves through the menu's own closing method, the counterpart of the StoreOpen call on
        // the home screen, instead of naming a panel to show.
        MenuLook.Back(t, menu.StoreClose);
        return panel;
    }

    /// <summary>
    /// Row centres, measured down from the middle of the canvas. They are 240 apart and the cards
    /// 220 high, leaving 20 between rows; the lower row ends at 280, which keeps 80 of the 720-unit
    /// canvas free beneath it.
    /// </summary>
    private const float UpperRow = -70f;
    private const float LowerRow = 170f;
    private const float CardHeight = 220f;

    /// <summary>
    /// Read afresh on each call and possibly null, so callers use the null-conditional operator.
    /// </summary>
    private static RewardedMenu? Offers() => RewardedMenu.Instance;

    /// <summary>
    /// Builds one store card centred at x, y. The price function is only stored here, so its text
    /// can reflect progress made after the panel was built. The card width of 210 repeats the width
    /// constant in Store, and the row spacing relies on the two being equal.
    /// </summary>
    private void Offer(Transform parent, string name, string title, string amount, Func<RewardedMenu, string> price, float x, float y, Color band, Action onClick)
    {
        var card = MenuLook.CardPlate(parent, name, UiAnchor.Center, new Vector2(x, y), new Vector2(210f, CardHeight), band).Transform;
        HudStyle.Label(card, "Title", title, UiAnchor.Top, new Vector2(0f, 26f), new Vector2(200f, 28f), HudStyle.Large - 6f);
        HudStyle.Label(card, "Amount", amount, UiAnchor.Top, new Vector2(0f, 70f), new Vector2(200f, 36f), HudStyle.Large, TextAlign.Center, HudStyle.Accent);
        var progress = card.GameObject.AddComponent<OfferProgressText>();
        // Starts empty; OfferProgressText holds both this label and the function that describes
        // what goes in it.
        progress.text = HudStyle.Label(card, "Price", "", UiAnchor.Top, new Vector2(0f, 112f), new Vector2(200f, 22f), HudStyle.Body, TextAlign.Center, HudStyle.Muted);
        progress.describe = price;
        MenuLook.Button(card, "Watch", "WATCH", UiAnchor.Bottom, new Vector2(0f, -16f), new Vector2(170f, 52f), HudStyle.ButtonGreen, onClick);
    }

    /// <summary>
    /// Makes one face of a switch and returns its object. The on flag affects colours alone, a
    /// white icon with a green word or both muted; it does not hide the face.
    /// </summary>
    private GameObject Face(Transform page, string name, string icon, string caption, Vector2 at, bool on, Action onClick)
    {
        // Half of the 48-unit icon is taken off the height, so the given point marks the middle of
        // the icon's left edge and not its top corner.
        var button = HudStyle.IconButton(page, name, content.Texture(icon), UiAnchor.TopLeft, at - new Vector2(0f, 24f), 48f, on ? Color.White : HudStyle.Muted);
        // The caption stops the pointer too, so a click on the word flips the switch it names.
        HudStyle.Label(button.Transform, "State", caption, UiAnchor.Right, new Vector2(70f, 0f), new Vector2(60f, 36f), HudStyle.Large - 4f, TextAlign.Left,
            on ? HudStyle.Good : HudStyle.Muted).RaycastTarget = true;
        // Bound through MenuLook so the interface click plays before the setting changes; a press
        // that turns sound off therefore requests its click first.
        MenuLook.Bind(button, onClick);
        return button.GameObject;
    }

    /// <summary>
    /// The invariant culture keeps amounts as plain digits without group separators, the same on
    /// every system: 1500 gives "1500".
    /// </summary>
    private static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

}
