/*
 * Exercises buying, equipping and dressing weapons in the menu shop, and checks the save store
 * together with what the shop shows. Most tests open a MenuScene with prepared cash or ownership
 * keys, act through drawn buttons or direct calls, and then compare. Reloading on the same store
 * shows what survives a restart. Ownership, skins and upgrade requests each have their own keys,
 * so several tests check that a change for one weapon leaves the others alone.
 */
using MissionShooter.Engine;
using MissionShooter.Game.Content;
using MissionShooter.Game.Menu;
using MissionShooter.Game.Rewards;
using MissionShooter.Game.Scenes;

namespace MissionShooter.Game.Tests.menu;

public class WeaponShopTests
{
    private static GameObject Child(GameObject? group, string name) => group!.Transform.Find(name)!.GameObject;

    /// <summary>The weapon's tab and then the shop's own button, each pressed where it is drawn.</summary>
    private static void SelectAndPress(MenuScene m, int weapon, GameObject? group, string button)
    {
        // The outline's parent is the tab that receives the click. It has to come before the
        // button, because the selected weapon decides whether the buy or the equip group is shown.
        m.Press(m.Shop.weaponsInnerOutline[weapon]!.Transform.Parent!.GameObject);
        m.Press(Child(group, button));
    }

    /// <summary>
    /// Callers compare the result by reference, so the model must carry the very texture instance
    /// that the shared content library returns.
    /// </summary>
    private static Texture? ModelTexture(MenuScene m, int weapon) =>
        m.Shop.weapons3DRepresentation[weapon]!.GetComponent<MeshRenderer>()!.DrawMaterial!.Texture;

    [Fact]
    public void FirstRunOwnsOnlyTheFirstWeapon()
    {
        using var m = new MenuScene();
        var shop = m.Shop;
        // Starting the menu on a store without weapon keys writes this entry, which is what makes
        // weapon 0 owned.
        Assert.Equal("Unlocked", m.Store.GetString("WeaponIsUnlock0"));
        m.Menu.FlagCollection();

        shop.CustomSelect(0);
        Assert.True(shop.equiped!.ActiveSelf);
        Assert.False(shop.buy!.ActiveSelf);
        Assert.False(shop.weaponPriceParent!.ActiveSelf);
        Assert.True(shop.upgradeButtonMain!.GameObject.ActiveSelf);

        // The number shown counts from one, so weapon 1 reads "2". The inner loop checks that the
        // previous model and outline are switched off as well as the new ones on.
        for (var w = 1; w < 3; w++)
        {
            shop.CustomSelect(w);
            Assert.False(shop.equiped.ActiveSelf);
            Assert.True(shop.buy.ActiveSelf);
            Assert.True(shop.weaponPriceParent.ActiveSelf);
            Assert.Equal(WeaponCatalog.All[w].Price.ToString(System.Globalization.CultureInfo.InvariantCulture), shop.weaponPrice!.Text);
            Assert.False(shop.upgradeButtonMain.GameObject.ActiveSelf);
            Assert.Equal(WeaponCatalog.All[w].Name, shop.weaponsNameText!.Text);
            Assert.Equal((w + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), shop.weaponNumber!.Text);
            Assert.Equal(WeaponCatalog.All[w].Damage, shop.damage!.Value);
            for (var i = 0; i < 3; i++)
            {
                Assert.Equal(i == w, shop.weapons[i]!.ActiveSelf);
                Assert.Equal(i == w, shop.weaponsInnerOutline[i]!.ActiveSelf);
            }
        }
    }

    /// <summary>Cash relative to the SMG's price.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(500, true)]
    [InlineData(-1, false)]
    [InlineData(-2500, false)]
    public void BuyingNeedsCashUpToThePrice(int overPrice, bool bought)
    {
        // Cash equal to the price is enough and leaves 0; one less is refused. A surplus of 500
        // must remain as 500.
        var price = WeaponCatalog.All[1].Price;
        var cash = price + overPrice;
        using var m = new MenuScene(s => s.SetInt("Cash", cash));
        m.Menu.WeaponsClick();
        m.Step();
        SelectAndPress(m, 1, m.Shop.buy, "Buy");

        if (bought)
        {
            Assert.Equal(cash - price, m.Store.GetInt("Cash"));
            Assert.Equal("Unlocked", m.Store.GetString("WeaponIsUnlock1"));
            Assert.Equal(1, m.Store.GetInt("WeaponsBought"));
            // The cash text must follow the purchase at once, as no frame is stepped after the
            // press.
            Assert.Equal((cash - price).ToString(System.Globalization.CultureInfo.InvariantCulture), m.Menu.cashText!.Text);
            Assert.True(m.Shop.equiped!.ActiveSelf);
            Assert.False(m.Shop.notEnoughCash!.ActiveSelf);
            Assert.True(m.Shop.parentObject!.ActiveSelf);
        }
        else
        {
            // A refusal must leave the store untouched: the ownership and purchase count keys are
            // not even created. The shop gives way to the message, so its parent object is hidden.
            Assert.Equal(cash, m.Store.GetInt("Cash"));
            Assert.False(m.Store.HasKey("WeaponIsUnlock1"));
            Assert.False(m.Store.HasKey("WeaponsBought"));
            Assert.True(m.Shop.notEnoughCash!.ActiveSelf);
            Assert.False(m.Shop.parentObject!.ActiveSelf);
        }
    }

    [Fact]
    public void WeaponsUnlockedAllAtOnceAreOwnedThoughTheirKeysHoldAnInteger()
    {
        using var m = new MenuScene();
        m.Shop.PurchaseAllWeapons();
        Assert.Equal("Done", m.Store.GetString("AllWeaponsPurchased"));
        for (var w = 0; w < 3; w++)
        {
            // A single purchase stores the text "Unlocked" under this key, while unlocking all
            // stores the integer 4. The ownership check has to accept both forms.
            Assert.Equal(4, m.Store.GetInt("WeaponIsUnlock" + w));
            m.Shop.CustomSelect(w);
            Assert.True(m.Shop.equiped!.ActiveSelf);
            Assert.False(m.Shop.buy!.ActiveSelf);
        }

        m.Reload();
        // The restart puts the text form back for weapon 0, and all three weapons must still count
        // as owned.
        Assert.Equal("Unlocked", m.Store.GetString("WeaponIsUnlock0"));
        for (var w = 0; w < 3; w++)
        {
            m.Shop.CustomSelect(w);
            Assert.True(m.Shop.equiped!.ActiveSelf);
        }
    }

    [Fact]
    public void EquippingStoresTheWeaponAndReportsIt()
    {
        // The integer form marks weapon 2 as owned, so its tab offers Equip instead of Buy.
        using var m = new MenuScene(s => s.SetInt("WeaponIsUnlock2", 4));
        m.Menu.WeaponsClick();
        SelectAndPress(m, 2, m.Shop.equiped, "Equip");
        Assert.Equal(2, m.Store.GetInt("Weapon"));
        // The event name ends in the weapon's index, and a single press must report it exactly
        // once.
        Assert.Equal(1, m.CustomEvents("Equipped2"));
        Assert.True(m.Shop.equippedBadge!.ActiveSelf);
        m.Reload();
        // The selection has to come from the stored "Weapon" key, since the reload starts the menu
        // scene anew.
        Assert.Equal(2, m.Shop.currentWeapon);
    }

    /// <summary>The skin goes to the weapon it was asked for, even when the player has since moved on to another.</summary>
    [Fact]
    public void AGrantedSkinDressesItsOwnModelAndDisablesItsOwnButton()
    {
        using var m = new MenuScene(s => s.SetInt("WeaponIsUnlock1", 4));
        m.Menu.FlagCollection();
        m.Shop.CustomSelect(1);
        m.Press(m.Shop.upgradeButtonMain!);
        Assert.True(m.Shop.weaponUpgradePanel[1]!.ActiveSelf);
        m.Press(m.Shop.upgradeButtons[1]!);
        // The request is stored by weapon name. Selecting weapon 0 and opening the store next puts
        // the player elsewhere before the reward arrives, which must not redirect it.
        Assert.Equal("SMG", m.Store.GetString("Upgrade"));
        m.Shop.CustomSelect(0);
        m.Menu.StoreOpen();

        // Completed videos are reported directly to AdsCall, so no advert has to run. The grant is
        // checked after the third one; the state after one or two is not.
        for (var i = 0; i < 3; i++) AdsCall.Instance!.OnCompleteRewarded();
        Assert.Equal("Done", m.Store.GetString("SMGSkinBought"));
        Assert.Same(ContentLibrary.Shared.WeaponSkin(1, upgraded: true), ModelTexture(m, 1));
        Assert.Same(ContentLibrary.Shared.WeaponSkin(0, upgraded: false), ModelTexture(m, 0));
        Assert.False(m.Shop.upgradeButtons[1]!.Interactable);
        Assert.True(m.Shop.upgradeButtons[0]!.Interactable);
        Assert.False(m.Shop.weaponUpgradePanel[1]!.ActiveSelf);
        // The grant also brings the player back from the store to the weapon panel.
        Assert.Equal(MenuManager.WeaponPanel, m.ShownPanel());
    }

    [Fact]
    public void SkinsUnlockedEarlierAreWornAtTheNextMenuStart()
    {
        // This flag belongs to weapon 0 and is stored before loading, so the menu start has to
        // apply the skin. Weapon 2 serves as the contrast that keeps its plain texture.
        using var m = new MenuScene(s => s.SetString("GunSkinBought", "Done"));
        Assert.Same(ContentLibrary.Shared.WeaponSkin(0, upgraded: true), ModelTexture(m, 0));
        Assert.Same(ContentLibrary.Shared.WeaponSkin(2, upgraded: false), ModelTexture(m, 2));
        Assert.False(m.Shop.upgradeButtons[0]!.Interactable);
        Assert.True(m.Game.Log.Contains("No Upgrades"));

        // Weapon 0 already has its skin, so this also covers unlocking it a second time.
        m.Shop.UnlockAllUpgrades();
        for (var w = 0; w < 3; w++)
        {
            Assert.Same(ContentLibrary.Shared.WeaponSkin(w, upgraded: true), ModelTexture(m, w));
            Assert.False(m.Shop.upgradeButtons[w]!.Interactable);
            Assert.Equal("Done", m.Store.GetString(WeaponSkin.All[w].FlagKey));
        }
    }

    [Fact]
    public void AnUpgradeRequestIsRecordedEvenWithoutAVideo()
    {
        // Built directly on GameWorld because MenuScene offers no way to pass device information.
        // No name or claimed rewards are prepared here, so the upgrade method is called instead of
        // clicking through panels.
        using var g = new GameWorld(new FixedDeviceInfo { InternetReachable = false });
        g.World.LoadFirstScene(GameScenes.Menu);
        g.Step(MenuScene.StartFrames);
        Weapon_Manager.Instance!.UpgradeWeaponHMG();
        Assert.Equal("HMG", g.World.Store.GetString("Upgrade"));
        // The request alone must not create a video count.
        Assert.False(g.World.Store.HasKey("AdCountHMG"));
    }
}
