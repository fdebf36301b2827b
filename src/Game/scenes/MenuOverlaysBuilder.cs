using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Content;
using MissionShooter.Game.Menu;
using MissionShooter.Game.Rewards;

namespace MissionShooter.Game.Scenes;

/// <summary>
/// What lies over the menu's panels: the counters bar on the panels' canvas; the name entry, the
/// no-internet notice and the loading overlay, in that drawing order, on a modal canvas above the
/// banners and the message panel.
/// </summary>
public sealed class MenuOverlaysBuilder
{
    /// <summary>Above the message panel's canvas.</summary>
    public const int ModalSortOrder = 4;

    private readonly ContentLibrary content;
    private readonly MenuManager menu;

    /// <summary>
    /// A builder that wires the overlays to <paramref name="menu"/>, with icons from <paramref name="content"/>.
    /// </summary>
    public MenuOverlaysBuilder(ContentLibrary content, MenuManager menu)
    {
        this.content = content;
        this.menu = menu;
    }

    /// <summary>The player's name on the left, cash and diamonds on the right; it stays over every panel.</summary>
    public void TopBar(Transform canvas)
    {
        var bar = UiFactory.CreateImage(canvas, "TopBar", UiAnchor.Top, Vector2.Zero, new Vector2(1280f, MenuLook.TopBarHeight), HudStyle.Plate);
        var t = bar.Transform;
        HudStyle.Label(t, "AgentCaption", "AGENT", UiAnchor.Left, new Vector2(MenuLook.Margin, -12f), new Vector2(200f, 18f), HudStyle.Small, TextAlign.Left, HudStyle.Muted);
        menu.playerNameTextView = HudStyle.Label(t, "PlayerName", "", UiAnchor.Left, new Vector2(MenuLook.Margin, 10f), new Vector2(400f, 28f), HudStyle.Large - 4f, TextAlign.Left);
        menu.playerNameTextView.Ellipsis = true;

        var cash = HudStyle.PlateImage(t, "Cash", UiAnchor.Right, new Vector2(-MenuLook.Margin - 160f, 0f), new Vector2(190f, 44f), HudStyle.PlateSolid).Transform;
        HudStyle.Label(cash, "Sign", "$", UiAnchor.Left, new Vector2(12f, 0f), new Vector2(24f, 34f), HudStyle.Large, TextAlign.Center, HudStyle.Good);
        menu.cashText = HudStyle.Label(cash, "CashText", "0", UiAnchor.Right, new Vector2(-14f, 0f), new Vector2(140f, 34f), HudStyle.Large, TextAlign.Right);

        var gems = HudStyle.PlateImage(t, "Diamonds", UiAnchor.Right, new Vector2(-MenuLook.Margin, 0f), new Vector2(140f, 44f), HudStyle.PlateSolid).Transform;
        HudStyle.Icon(gems, "Gem", content.Texture(TextureNames.Gem), UiAnchor.Left, new Vector2(8f, 0f), new Vector2(30f, 30f));
        menu.DiamondCount = HudStyle.Label(gems, "DiamondCount", "0", UiAnchor.Right, new Vector2(-14f, 0f), new Vector2(90f, 34f), HudStyle.Large, TextAlign.Right);
    }

    /// <summary>Shown over everything on a first run (the menu decides at its start).</summary>
    public void NameEntry(Transform canvas)
    {
        var panel = UiFactory.CreatePanel(canvas, "UserNamePanel", HudStyle.Dim).GameObject;
        var plate = HudStyle.PlateImage(panel.Transform, "Plate", UiAnchor.Center, Vector2.Zero, new Vector2(560f, 300f), new Color(0.07f, 0.08f, 0.1f)).Transform;
        UiFactory.CreateImage(plate, "Band", UiAnchor.Top, Vector2.Zero, new Vector2(560f, 6f), HudStyle.Accent).RaycastTarget = false;
        HudStyle.Label(plate, "Title", "WELCOME, AGENT", UiAnchor.Top, new Vector2(0f, 30f), new Vector2(520f, 44f), 36f);
        HudStyle.Label(plate, "Prompt", "Enter your call sign", UiAnchor.Top, new Vector2(0f, 82f), new Vector2(520f, 26f), HudStyle.Body, TextAlign.Center, HudStyle.Muted);
        var field = UiFactory.CreateInputField(plate, "PlayerNameInputField", "Your name", UiAnchor.Top, new Vector2(0f, 128f), new Vector2(400f, 52f));
        field.FontSize = HudStyle.Large - 2f;
        field.CharacterLimit = 16;
        menu.playerNameInputField = field;
        // Enter in the field submits like the OK button; the field has the keyboard as soon as the panel shows.
        field.OnSubmit.AddListener(_ => menu.SubmitPlayerName());
        panel.AddComponent<UiFocusOnEnable>().Target = field;
        MenuLook.Button(plate, "Submit", "OK", UiAnchor.Bottom, new Vector2(0f, -26f), new Vector2(220f, 58f), HudStyle.ButtonGreen, menu.SubmitPlayerName);
        panel.SetActive(false);
        menu.userNamePanel = panel;
    }

    /// <summary>The notice shown for 3 s when an offer is asked for offline; hidden until then.</summary>
    public void NoInternet(Transform canvas, RewardedMenu offers)
    {
        var notice = HudStyle.PlateImage(canvas, "NoInternet", UiAnchor.Center, Vector2.Zero, new Vector2(560f, 150f), new Color(0.07f, 0.08f, 0.1f, 0.97f));
        UiFactory.CreateImage(notice.Transform, "Band", UiAnchor.Top, Vector2.Zero, new Vector2(560f, 6f), HudStyle.Danger).RaycastTarget = false;
        HudStyle.Label(notice.Transform, "Title", "NO INTERNET", UiAnchor.Top, new Vector2(0f, 34f), new Vector2(520f, 40f), 34f, TextAlign.Center, HudStyle.Danger);
        HudStyle.Label(notice.Transform, "Text", "Videos need a connection. Try again when you are online.", UiAnchor.Top, new Vector2(0f, 88f), new Vector2(520f, 26f),
            HudStyle.Body, TextAlign.Center, HudStyle.Muted);
        notice.GameObject.SetActive(false);
        offers.noInternet = notice.GameObject;
    }

    /// <summary>The shared loading overlay: the last thing drawn, so it covers the menu while a scene loads.</summary>
    public void Loading(Transform canvas, ItemPurchasingHandler owner)
    {
        var panel = UiFactory.CreatePanel(canvas, "LoadingPanel", new Color(0.02f, 0.03f, 0.04f, 0.97f)).GameObject;
        HudStyle.Label(panel.Transform, "Text", "LOADING", UiAnchor.Center, new Vector2(0f, 70f), new Vector2(600f, 50f), HudStyle.Title, TextAlign.Center, HudStyle.Accent);
        HudStyle.Label(panel.Transform, "Hint", "Head shots drop diamonds. Stay behind cover while you reload.", UiAnchor.Center, new Vector2(0f, 120f),
            new Vector2(900f, 28f), HudStyle.Body, TextAlign.Center, HudStyle.Muted);
        var ring = UiFactory.CreateImage(panel.Transform, "Spinner", UiAnchor.Center, new Vector2(0f, -40f), new Vector2(90f, 90f), HudStyle.Accent);
        ring.FillMethod = FillMethod.Radial360;
        ring.RingThickness = 8f;
        panel.AddComponent<LoadingSpinner>().ring = ring;
        panel.SetActive(false);
        owner.loadingPanel = panel;
    }
}
