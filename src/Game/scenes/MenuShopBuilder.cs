/*
 * Lays out the weapon shop's interface and wires it to the Weapon_Manager and MenuManager that run
 * it. Build copies the catalogue into the manager's arrays, then creates the plate, tabs, notice
 * and skin panels, storing in the manager the controls it has to reach later. After that the
 * builder does no more work: clicks go straight to methods of the shop and menu. One weapon index
 * ties together the catalogue, stage models, tabs, skins and upgrade panels, so their orders must
 * agree. MenuWeaponStage.Build has to run first, because the turntables and models are read from
 * its arrays.
 */
using System.Globalization;
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Content;
using MissionShooter.Game.Menu;
using MissionShooter.Game.Rewards;

namespace MissionShooter.Game.Scenes;

/// <summary>
/// The weapon panel (panel 2). It has no backdrop of its own, so the 3D stage shows the weapon
/// on the left; the shop root on the right holds the weapon's figures and the buy, equip and
/// upgrade buttons, with the weapon tabs along the bottom. The not-enough-cash notice and the
/// skin panels lie over the root and outside it, since the root is hidden while they are up.
/// </summary>
public sealed class MenuShopBuilder
{
    /// <summary>
    /// Shared by the information plate and the upgrade cards. Both keep the same margin from the
    /// right edge, so a card covers the plate's full width.
    /// </summary>
    private const float PlateWidth = 460f;
    /// <summary>
    /// Indexed by weapon, so it needs an entry for each index below Weapon_Manager.WeaponCount, in
    /// catalogue order.
    /// </summary>
    private static readonly string[] skinNames = { "GOLD", "TIGER", "DIGITAL" };

    private readonly ContentLibrary content;
    private readonly MenuManager menu;
    private readonly Weapon_Manager shop;
    /// <summary>
    /// Its arrays hold nulls until its own Build has run; FillData would copy those nulls without
    /// failing.
    /// </summary>
    private readonly MenuWeaponStage stage;

    /// <summary>
    /// A builder of the weapon panel around <paramref name="shop"/>, with the models of <paramref name="stage"/>.
    /// </summary>
    public MenuShopBuilder(ContentLibrary content, MenuManager menu, Weapon_Manager shop, MenuWeaponStage stage)
    {
        this.content = content;
        this.menu = menu;
        this.shop = shop;
        this.stage = stage;
    }

    /// <summary>Builds the weapon panel on <paramref name="canvas"/>.</summary>
    public GameObject Build(Transform canvas)
    {
        var panel = MenuLook.Panel(canvas, "WeaponPanel", withBackdrop: false);
        var t = panel.Transform;
        MenuLook.Heading(t, "ARMORY", "Buy, equip and upgrade your weapon.");
        FillData();
        var root = HudStyle.Group(t, "ShopRoot");
        // Only the plate and the tabs go under this root. The heading, back button, notice and
        // upgrade panels are children of the panel itself, so hiding the root leaves them on
        // screen.
        shop.parentObject = root;
        BuildPlate(root.Transform);
        BuildTabs(root.Transform);
        // The flag is read at the click, not during building, so the one button serves both ways
        // into the shop.
        MenuLook.Back(t, () =>
        {
            // From the home panel the shop was only browsed: back goes home, not to a level list.
            if (menu.isWeaponClick) menu.EnablePanel(MenuManager.HomePanel);
            else menu.WeaponsClickBack();
        });
        BuildNotEnoughCash(t);
        BuildUpgradePanels(t);
        return panel;
    }

    /// <summary>
    /// Copies the catalogue into the shop's parallel arrays, entry i going to slot i of each. The
    /// catalogue must hold exactly Weapon_Manager.WeaponCount entries: one more would run past the
    /// stage's arrays, and one fewer would make the tab loop read past the catalogue's end.
    /// </summary>
    private void FillData()
    {
        var all = WeaponCatalog.All;
        for (var i = 0; i < all.Count; i++)
        {
            shop.weaponsName[i] = all[i].Name;
            shop.weaponPrices[i] = all[i].Price;
            shop.damageStat[i] = all[i].Damage;
            shop.gripStat[i] = all[i].Grip;
            shop.rangeStat[i] = all[i].Range;
            shop.weaponDescriptions[i] = all[i].Description;
            // The turntable is the whole node to show or hide, while the model below is the part
            // whose texture a skin replaces. Swapping the two would send a texture change to an
            // object without a renderer.
            shop.weapons[i] = stage.Turntables[i];
            shop.weapons3DRepresentation[i] = stage.Models[i];
        }
        // These are the upgraded skins for weapons 0, 1 and 2; the stage dresses its models with
        // the plain ones from the same content call.
        shop.GunTexture = content.WeaponSkin(0, upgraded: true);
        shop.SMGTexture = content.WeaponSkin(1, upgraded: true);
        shop.HMGtexture = content.WeaponSkin(2, upgraded: true);
    }

    /// <summary>
    /// Contents are 404 wide at an inset of 28, which leaves 28 on the other side of the 460 plate.
    /// Names, figures and price start as blanks or placeholders, and the shop receives the labels
    /// so that they can be set per weapon.
    /// </summary>
    private void BuildPlate(Transform root)
    {
        var plate = HudStyle.PlateImage(root, "InfoPlate", UiAnchor.TopRight, new Vector2(-MenuLook.Margin, MenuLook.TopBarHeight + 24f),
            new Vector2(PlateWidth, 580f), MenuLook.Card).Transform;
        UiFactory.CreateImage(plate, "Band", UiAnchor.Top, Vector2.Zero, new Vector2(PlateWidth, 6f), HudStyle.Accent).RaycastTarget = false;
        HudStyle.Label(plate, "NumberCaption", "WEAPON", UiAnchor.TopLeft, new Vector2(28f, 24f), new Vector2(100f, 20f), HudStyle.Small, TextAlign.Left, HudStyle.Muted);
        shop.weaponNumber = HudStyle.Label(plate, "WeaponNumber", "1", UiAnchor.TopLeft, new Vector2(100f, 20f), new Vector2(40f, 26f), HudStyle.Body, TextAlign.Left, HudStyle.Accent);
        var badge = HudStyle.PlateImage(plate, "EquippedBadge", UiAnchor.TopRight, new Vector2(-24f, 20f), new Vector2(120f, 28f), HudStyle.ButtonGreen);
        HudStyle.Label(badge.Transform, "Text", "EQUIPPED", UiAnchor.Center, Vector2.Zero, new Vector2(120f, 24f), HudStyle.Small);
        shop.equippedBadge = badge.GameObject;
        shop.weaponsNameText = HudStyle.Label(plate, "WeaponName", "", UiAnchor.TopLeft, new Vector2(26f, 52f), new Vector2(410f, 44f), 36f, TextAlign.Left);
        var blurb = HudStyle.Label(plate, "Description", "", UiAnchor.TopLeft, new Vector2(28f, 102f), new Vector2(404f, 56f), HudStyle.Body - 2f, TextAlign.Left, HudStyle.Muted);
        blurb.Wrap = true;
        shop.descriptionText = blurb;

        // The rows are 50 apart, and the last argument is the slot in specsValue that receives the
        // row's number label.
        shop.damage = Stat(plate, "Damage", "DAMAGE", 176f, 0);
        shop.grip = Stat(plate, "Grip", "GRIP", 226f, 1);
        shop.range = Stat(plate, "Range", "RANGE", 276f, 2);

        // Price, buy and equip each get a parent object, and the shop holds that parent, so a
        // caption and its value or button switch on and off together.
        var price = UiFactory.CreateRect(plate, "PriceGroup", UiAnchor.TopLeft, new Vector2(28f, 330f), new Vector2(404f, 50f)).GameObject;
        HudStyle.Label(price.Transform, "Caption", "PRICE", UiAnchor.Left, Vector2.Zero, new Vector2(120f, 30f), HudStyle.Body, TextAlign.Left, HudStyle.Muted);
        HudStyle.Label(price.Transform, "Sign", "$", UiAnchor.Right, new Vector2(-150f, 0f), new Vector2(30f, 40f), HudStyle.Large + 4f, TextAlign.Center, HudStyle.Good);
        shop.weaponPrice = HudStyle.Label(price.Transform, "WeaponPrice", "0", UiAnchor.Right, Vector2.Zero, new Vector2(150f, 40f), HudStyle.Large + 4f, TextAlign.Right, HudStyle.Accent);
        shop.weaponPriceParent = price;

        shop.upgradeButtonMain = MenuLook.Button(plate, "UpgradeButton", "UPGRADE SKIN", UiAnchor.Bottom, new Vector2(0f, -110f), new Vector2(404f, 54f),
            new Color(0.55f, 0.4f, 0.1f), shop.checkSelectedGun);

        // BUY stands under the price, never where the equip button appears once the weapon is owned:
        // a double click on BUY must not also equip and start a mission.
        var buy = UiFactory.CreateRect(plate, "BuyGroup", UiAnchor.TopLeft, new Vector2(28f, 384f), new Vector2(404f, 54f)).GameObject;
        MenuLook.Button(buy.Transform, "Buy", "BUY", UiAnchor.Center, Vector2.Zero, new Vector2(404f, 54f), HudStyle.ButtonGreen, shop.BuyWeapon);
        shop.buy = buy;

        // Anchored to the bottom edge, this group spans about 484 to 550 from the plate's top. BUY
        // spans 384 to 438, so the two never share a spot.
        var equip = UiFactory.CreateRect(plate, "EquipGroup", UiAnchor.Bottom, new Vector2(0f, -30f), new Vector2(404f, 66f)).GameObject;
        var confirm = MenuLook.Button(equip.Transform, "Equip", MenuManager.NextText, UiAnchor.Center, Vector2.Zero, new Vector2(404f, 66f), HudStyle.ButtonBlue, shop.Equipped);
        // The menu gets the button's own caption label, so it can change the wording that starts
        // as NextText.
        menu.selectWeaponText = confirm.GetComponentInChildren<UiText>();
        shop.equiped = equip;
    }

    /// <summary>
    /// Builds a read-only bar from a slider: it runs from 0 to StatMax, takes no input and has its
    /// handle hidden if there is one. The bar is 14 high in a row of 26, so the offset of 6 centres
    /// it (6 + 7 = 13). The slider is returned for the caller to store, while the number label goes
    /// directly into specsValue.
    /// </summary>
    private UiSlider Stat(Transform plate, string name, string caption, float y, int spec)
    {
        HudStyle.Label(plate, name + "Caption", caption, UiAnchor.TopLeft, new Vector2(28f, y), new Vector2(110f, 26f), HudStyle.Body, TextAlign.Left, HudStyle.Muted);
        var slider = UiFactory.CreateSlider(plate, name, UiAnchor.TopLeft, new Vector2(140f, y + 6f), new Vector2(220f, 14f), 0f, WeaponCatalog.StatMax, 0f);
        slider.Interactable = false;
        if (slider.HandleRect is { } handle) handle.GameObject.SetActive(false);
        shop.specsValue[spec] = HudStyle.Label(plate, name + "Value", "0", UiAnchor.TopRight, new Vector2(-28f, y), new Vector2(60f, 26f), HudStyle.Body, TextAlign.Right);
        return slider;
    }

    /// <summary>One tab per weapon; child 0 is its selection outline, a frame behind the tab's face.</summary>
    private void BuildTabs(Transform root)
    {
        const float width = 220f;
        for (var i = 0; i < Weapon_Manager.WeaponCount; i++)
        {
            // Tabs step by 236, the width plus a gap of 16, so the three start at 0, 236 and 472
            // past the margin.
            var go = UiFactory.CreateRect(root, "WeaponTab" + i, UiAnchor.BottomLeft, new Vector2(MenuLook.Margin + i * (width + 16f), -MenuLook.Margin - 80f),
                new Vector2(width, 76f)).GameObject;
            var outline = UiFactory.CreateImage(go.Transform, "Outline", UiAnchor.Center, Vector2.Zero, Vector2.Zero, HudStyle.Accent);
            // Negative insets push the outline 4 beyond the tab on each side, which is the part
            // that shows around the face. The zero size given above is only a placeholder, and the
            // corner radius grows by the same 4 to keep the curves parallel.
            outline.GetComponent<UiRect>()!.Stretch(-4f, -4f, -4f, -4f);
            outline.CornerRadius = HudStyle.Corner + 4f;
            outline.RaycastTarget = false;
            shop.weaponsInnerOutline[i] = outline.GameObject;
            var face = UiFactory.CreatePanel(go.Transform, "Face", MenuLook.Card);
            face.CornerRadius = HudStyle.Corner;
            var info = WeaponCatalog.All[i];
            HudStyle.Label(face.Transform, "Number", (i + 1).ToString(CultureInfo.InvariantCulture), UiAnchor.Left, new Vector2(14f, 0f), new Vector2(30f, 40f), HudStyle.Large, TextAlign.Left, HudStyle.Accent);
            HudStyle.Label(face.Transform, "Name", info.Name.ToUpperInvariant(), UiAnchor.Left, new Vector2(46f, 0f), new Vector2(170f, 30f), HudStyle.Body, TextAlign.Left);
            var button = go.AddComponent<UiButton>();
            // The button sits on the tab's bare rectangle, which has no graphic of its own, so the
            // face is named as its target.
            button.TargetGraphic = face;
            // A lambda captures the loop variable itself, not its value. Without this copy each
            // tab would select the index left after the loop, WeaponCount, which is past the last
            // weapon.
            var weapon = i;
            button.OnClick.AddListener(() => shop.CustomSelect(weapon));
        }
    }

    /// <summary>
    /// Built once and left hidden; the shop keeps the reference so that it can be shown when a
    /// purchase cannot be paid for.
    /// </summary>
    private void BuildNotEnoughCash(Transform panel)
    {
        var notice = UiFactory.CreatePanel(panel, "NotEnoughCash", HudStyle.Dim).GameObject;
        var plate = MenuLook.CardPlate(notice.Transform, "Plate", UiAnchor.Center, Vector2.Zero, new Vector2(560f, 280f), HudStyle.Danger).Transform;
        HudStyle.Label(plate, "Title", "NOT ENOUGH CASH", UiAnchor.Top, new Vector2(0f, 40f), new Vector2(520f, 44f), 36f);
        HudStyle.Label(plate, "Note", "Win missions or watch videos in the store.", UiAnchor.Top, new Vector2(0f, 96f), new Vector2(520f, 26f), HudStyle.Body, TextAlign.Center, HudStyle.Muted);
        MenuLook.Button(plate, "Ok", "OK", UiAnchor.Bottom, new Vector2(-120f, -36f), new Vector2(210f, 60f), HudStyle.ButtonGrey, () => notice.SetActive(false)).IsCancelButton = true;
        MenuLook.Button(plate, "GetCash", "GET CASH", UiAnchor.Bottom, new Vector2(120f, -36f), new Vector2(210f, 60f), HudStyle.ButtonGreen, () =>
        {
            // The notice keeps its own active state as a child of the weapon panel, so it is
            // closed before leaving; otherwise it could still be up on return.
            notice.SetActive(false);
            menu.StoreOpen();
        });
        notice.SetActive(false);
        shop.notEnoughCash = notice;
    }

    private void BuildUpgradePanels(Transform panel)
    {
        // Picked by weapon index below, so the order must stay pistol, SMG, HMG to match the stage
        // and the catalogue. A swap would make a panel request another weapon's skin.
        Action[] requests = { shop.UpgradeWeaponGun, shop.UpgradeWeaponSMG, shop.UpgradeWeaponHMG };
        for (var i = 0; i < Weapon_Manager.WeaponCount; i++)
        {
            var skin = WeaponSkin.All[i];
            var overlay = UiFactory.CreatePanel(panel, "UpgradePanel" + i, HudStyle.Dim).GameObject;
            // Opaque: it lies over the weapon's stats plate, whose text must not read through it.
            var card = MenuLook.CardPlate(overlay.Transform, "Plate", UiAnchor.Right, new Vector2(-MenuLook.Margin, 20f), new Vector2(PlateWidth, 380f), HudStyle.Accent);
            card.Color = MenuLook.CardOpaque;
            var plate = card.Transform;
            HudStyle.Label(plate, "Title", skinNames[i] + " SKIN", UiAnchor.Top, new Vector2(0f, 34f), new Vector2(420f, 44f), 36f, TextAlign.Center, HudStyle.Accent);
            HudStyle.Label(plate, "Weapon", WeaponCatalog.All[i].Name, UiAnchor.Top, new Vector2(0f, 84f), new Vector2(420f, 28f), HudStyle.Large - 4f);
            HudStyle.Label(plate, "Cost", "Watch " + skin.VideosNeeded.ToString(CultureInfo.InvariantCulture) + " videos to unlock it for good.", UiAnchor.Top,
                new Vector2(0f, 120f), new Vector2(420f, 24f), HudStyle.Body, TextAlign.Center, HudStyle.Muted);
            // The component sits on the card and is given its skin and labels here, so each card
            // reports the progress of its own skin.
            var progress = plate.GameObject.AddComponent<SkinProgressText>();
            progress.skin = skin;
            progress.text = HudStyle.Label(plate, "Progress", "", UiAnchor.Top, new Vector2(0f, 148f), new Vector2(420f, 24f), HudStyle.Body, TextAlign.Center, HudStyle.Accent);
            progress.notice = HudStyle.Label(plate, "Notice", "", UiAnchor.Top, new Vector2(0f, 180f), new Vector2(420f, 22f), HudStyle.Small, TextAlign.Center, HudStyle.Danger);
            // The shop and the progress component hold the same label, so text written by either
            // replaces what the other wrote.
            shop.upgradeNotices[i] = progress.notice;
            shop.upgradeButtons[i] = MenuLook.Button(plate, "WatchVideo", "WATCH VIDEO", UiAnchor.Bottom, new Vector2(0f, -100f), new Vector2(360f, 60f), HudStyle.ButtonGreen, requests[i]);
            // The overlay is declared inside the loop, so each lambda closes its own panel and
            // needs no copy like the one the tabs make.
            MenuLook.Button(plate, "Close", "CLOSE", UiAnchor.Bottom, new Vector2(0f, -28f), new Vector2(360f, 54f), HudStyle.ButtonGrey, () => overlay.SetActive(false)).IsCancelButton = true;
            overlay.SetActive(false);
            shop.weaponUpgradePanel[i] = overlay;
        }
    }
}
