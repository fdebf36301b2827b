using System.Globalization;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Core;
using MissionShooter.Game.Rewards;
using MissionShooter.Game.Scenes;
using MissionShooter.Game.Services;

using static MissionShooter.Game.Core.SceneObjects;

namespace MissionShooter.Game.Menu;

/// <summary>
/// The weapon shop: shows one weapon at a time, buys it with cash, equips it for the next mission
/// and asks for the videos that unlock its skin. Ownership, the equipped weapon and the skins live
/// only in the store; this keeps the shown weapon and its widgets.
/// </summary>
public sealed class Weapon_Manager : Behaviour
{
    /// <summary>Number of player weapons the shop sells.</summary>
    public const int WeaponCount = 3;
    /// <summary>The stored value that marks a bought weapon (ownership is the key's presence).</summary>
    public const string Unlocked = "Unlocked";

    /// <summary>The interface clip the shop plays.</summary>
    public const int ShopClick = 1;

    private static Weapon_Manager? _localInstance;

    /// <summary>The weapon preview objects by slot; only the shown weapon's is visible.</summary>
    public GameObject?[] weapons = new GameObject?[WeaponCount];
    /// <summary>The equip button group, shown for an owned weapon.</summary>
    public GameObject? equiped;
    /// <summary>The buy button group, shown for a weapon not owned.</summary>
    public GameObject? buy;
    /// <summary>Bar of the shown weapon's damage, 0 to <see cref="WeaponCatalog.StatMax"/>.</summary>
    public UiSlider? damage;
    /// <summary>Bar of the shown weapon's grip, 0 to <see cref="WeaponCatalog.StatMax"/>.</summary>
    public UiSlider? grip;
    /// <summary>Bar of the shown weapon's range, 0 to <see cref="WeaponCatalog.StatMax"/>.</summary>
    public UiSlider? range;
    /// <summary>Damage statistic per weapon slot, as the bar shows it.</summary>
    public int[] damageStat = new int[WeaponCount];
    /// <summary>Grip statistic per weapon slot, as the bar shows it.</summary>
    public int[] gripStat = new int[WeaponCount];
    /// <summary>Range statistic per weapon slot, as the bar shows it.</summary>
    public int[] rangeStat = new int[WeaponCount];
    /// <summary>Numbers of the shown weapon's damage, grip and range, in that order.</summary>
    public UiText?[] specsValue = new UiText?[3];
    /// <summary>Name of the shown weapon.</summary>
    public UiText? weaponsNameText;
    /// <summary>1-based number of the shown weapon.</summary>
    public UiText? weaponNumber;
    /// <summary>Weapon names by slot.</summary>
    public string[] weaponsName = new string[WeaponCount];
    /// <summary>Cash price by slot.</summary>
    public int[] weaponPrices = new int[WeaponCount];
    /// <summary>Price of the shown weapon.</summary>
    public UiText? weaponPrice;
    /// <summary>The group around the price, hidden for an owned weapon.</summary>
    public GameObject? weaponPriceParent;
    /// <summary>The notice shown when the cash does not cover the price.</summary>
    public GameObject? notEnoughCash;
    /// <summary>
    /// The shop's root panel, shown and hidden by <see cref="OpenParent"/> and <see cref="CloseParent"/>.
    /// </summary>
    public GameObject? parentObject;
    /// <summary>Slot (0 to 2) of the weapon on display.</summary>
    public int currentWeapon;
    /// <summary>Selection outline per weapon slot; only the shown weapon's is visible.</summary>
    public GameObject?[] weaponsInnerOutline = new GameObject?[WeaponCount];
    /// <summary>Skin texture of the pistols (slot 0).</summary>
    public Texture? GunTexture;
    /// <summary>Skin texture of the submachine gun (slot 1).</summary>
    public Texture? SMGTexture;
    /// <summary>Skin texture of the heavy machine gun (slot 2).</summary>
    public Texture? HMGtexture;
    /// <summary>The 3D weapon models by slot; a won skin replaces their surface texture.</summary>
    public GameObject?[] weapons3DRepresentation = new GameObject?[WeaponCount];

    private readonly List<MeshRenderer> skinRenderers = new(2);
    /// <summary>Skin-upgrade panel per weapon slot; only the shown weapon's opens.</summary>
    public GameObject?[] weaponUpgradePanel = new GameObject?[WeaponCount];
    /// <summary>Per weapon slot, the button that asks for a video towards its skin.</summary>
    public UiButton?[] upgradeButtons = new UiButton?[WeaponCount];
    /// <summary>The button that opens the upgrade panel; shown for owned weapons only.</summary>
    public UiButton? upgradeButtonMain;

    /// <summary>Per weapon, the skin panel's line that says why a WATCH press showed no video.</summary>
    public UiText?[] upgradeNotices = new UiText?[WeaponCount];
    /// <summary>
    /// The advertising gate, cached; refreshed from <see cref="AdsCall.Instance"/> whenever it is missing.
    /// </summary>
    public AdsCall? adsCall;

    /// <summary>A one-line blurb per weapon, shown under its name.</summary>
    public string[] weaponDescriptions = new string[WeaponCount];
    /// <summary>Shows the blurb of the weapon on display.</summary>
    public UiText? descriptionText;

    /// <summary>Shown while the weapon on display is the equipped one.</summary>
    public GameObject? equippedBadge;

    /// <summary>The shop of the loaded scene, found there when the stored one is gone.</summary>
    public static Weapon_Manager? Instance
    {
        get
        {
            if (!Exists(_localInstance)) _localInstance = World.Current?.FindObjectOfType<Weapon_Manager>();
            return _localInstance;
        }
    }

    /// <summary>
    /// Owns the pistols from the first run, shows the equipped weapon and hides the not-enough-cash notice.
    /// </summary>
    protected override void Awake()
    {
        _localInstance = this;
        Store.SetString(SaveKeys.WeaponIsUnlock(0), Unlocked);
        currentWeapon = ValidWeapon(Store.GetInt(SaveKeys.Weapon));
        if (Exists(notEnoughCash)) notEnoughCash.SetActive(false);
        UpdateStatus();
        adsCall = AdsCall.Instance;
    }

    /// <summary>Shows the small banner and hides the large one.</summary>
    protected override void Start()
    {
        adsCall = AdsCall.Instance;
        if (Gate() is not { } gate) return;
        gate.ShowSmallBanner();
        gate.HideLargeBanner();
    }

    /// <summary>Shows weapon <paramref name="index"/>; a stored index outside the three shows weapon 0.</summary>
    public void CustomSelect(int index)
    {
        currentWeapon = ValidWeapon(index);
        UpdateStatus();
        Click();
    }

    /// <summary>
    /// Buys the shown weapon if the cash covers its price; otherwise shows the not-enough-cash notice.
    /// </summary>
    public void BuyWeapon()
    {
        var cash = Store.GetInt(SaveKeys.Cash);
        var price = weaponPrices[currentWeapon];
        if (cash < price)
        {
            if (Exists(notEnoughCash)) notEnoughCash.SetActive(true);
            CloseParent();
            return;
        }
        Store.SetInt(SaveKeys.Cash, cash - price);
        Store.SetString(SaveKeys.WeaponIsUnlock(currentWeapon), Unlocked);
        UpdateStatus();
        if (Exists(MenuManager.Instance)) MenuManager.Instance.CashShown();
        Store.AddInt(SaveKeys.WeaponsBought, 1);
    }

    /// <summary>Only an owned weapon shows the equip button, so ownership is not tested again.</summary>
    public void Equipped()
    {
        Store.SetInt(SaveKeys.Weapon, currentWeapon);
        ShowEquippedBadge();
        var menu = MenuManager.Instance;
        if (Exists(menu) && !menu.isWeaponClick) menu.LoadLevel(GameScenes.GamePlay);
        CloseParent();
        Click();
        if (Exists(Analyticsmanager.instance)) Analyticsmanager.instance.GunsTrackingMenu(currentWeapon);
        if (Gate() is not { } gate) return;
        gate.ShowSmallBanner();
        gate.ShowLargeBanner();
        gate.ShowMixedInterstitialMainMenu();
    }

    /// <summary>Opens the shown weapon's skin-upgrade panel and closes the others.</summary>
    public void checkSelectedGun()
    {
        for (var i = 0; i < weaponUpgradePanel.Length; i++)
            if (weaponUpgradePanel[i] is { } panel && Exists(panel)) panel.SetActive(i == currentWeapon);
    }

    /// <summary>Asks for a rewarded video towards the pistols' skin.</summary>
    public void UpgradeWeaponGun() => RequestSkin(WeaponSkin.Gun);

    /// <summary>Asks for a rewarded video towards the submachine gun's skin.</summary>
    public void UpgradeWeaponSMG() => RequestSkin(WeaponSkin.SMG);

    /// <summary>Asks for a rewarded video towards the heavy machine gun's skin.</summary>
    public void UpgradeWeaponHMG() => RequestSkin(WeaponSkin.HMG);

    /// <summary>Grants and applies every weapon skin (the unlock-all offer).</summary>
    public void UnlockAllUpgrades()
    {
        foreach (var skin in WeaponSkin.All) Store.SetString(skin.FlagKey, SaveKeys.Done);
        for (var i = 0; i < WeaponCount; i++) ApplySkin(i);
    }

    /// <summary>Applies every skin the store marks as won.</summary>
    public void CheckUpgradeStatus()
    {
        for (var i = 0; i < WeaponCount; i++)
            if (Store.GetString(WeaponSkin.All[i].FlagKey) == SaveKeys.Done) ApplySkin(i);
        if (Store.GetString(WeaponSkin.HMG.FlagKey) != SaveKeys.Done) Log.Info("No Upgrades");
    }

    /// <summary>Ownership is by presence, so the integer the unlock-all writes owns the weapon as well as "Unlocked" does.</summary>
    public void PurchaseAllWeapons()
    {
        for (var n = 0; n < WeaponCount; n++)
        {
            Store.SetInt(SaveKeys.WeaponIsUnlock(n), RewardedMenu.AllWeaponsUnlockValue);
            Store.SetString(SaveKeys.AllWeaponsPurchased, SaveKeys.Done);
        }
        UpdateStatus();
    }

    /// <summary>Shows the shop's root panel.</summary>
    public void OpenParent()
    {
        if (Exists(parentObject) && !parentObject.ActiveSelf) parentObject.SetActive(true);
    }

    /// <summary>Hides the shop's root panel.</summary>
    public void CloseParent()
    {
        if (Exists(parentObject) && parentObject.ActiveSelf) parentObject.SetActive(false);
    }

    /// <summary>Dresses model <paramref name="weapon"/> in its skin and takes the input from its upgrade button.</summary>
    public void ApplySkin(int weapon)
    {
        if (weapon < 0 || weapon >= WeaponCount) return;
        var texture = weapon switch { 0 => GunTexture, 1 => SMGTexture, _ => HMGtexture };
        if (weapon < weapons3DRepresentation.Length && weapons3DRepresentation[weapon] is { } model && Exists(model))
        {
            // A model may be several parts (the pistols stand as a pair): each is dressed.
            skinRenderers.Clear();
            model.GetComponentsInChildren(skinRenderers);
            foreach (var renderer in skinRenderers)
                if (renderer.Material is { } material) material.Texture = texture;
        }
        if (weapon < upgradeButtons.Length && upgradeButtons[weapon] is { } button && Exists(button)) button.Interactable = false;
    }

    /// <summary>
    /// Refreshes every widget for the shown weapon. The upgrade button is offered for an owned
    /// weapon, and not while the panel is open only for browsing.
    /// </summary>
    private void UpdateStatus()
    {
        var owned = Store.HasKey(SaveKeys.WeaponIsUnlock(currentWeapon));
        Show(equiped, owned);
        Show(buy, !owned);
        Show(weaponPriceParent, !owned);
        if (!owned && Exists(weaponPrice)) weaponPrice.Text = Text(weaponPrices[currentWeapon]);
        var browsing = MenuManager.Instance is { } menu && Exists(menu) && menu.isWeaponClick;
        if (Exists(upgradeButtonMain)) upgradeButtonMain.GameObject.SetActive(owned && !browsing);

        if (Exists(damage)) damage.Value = damageStat[currentWeapon];
        if (Exists(grip)) grip.Value = gripStat[currentWeapon];
        if (Exists(range)) range.Value = rangeStat[currentWeapon];
        if (Exists(weaponsNameText)) weaponsNameText.Text = weaponsName[currentWeapon];
        if (Exists(weaponNumber)) weaponNumber.Text = Text(currentWeapon + 1);
        if (Exists(descriptionText) && currentWeapon < weaponDescriptions.Length) descriptionText.Text = weaponDescriptions[currentWeapon];
        SetSpec(0, damageStat[currentWeapon]);
        SetSpec(1, gripStat[currentWeapon]);
        SetSpec(2, rangeStat[currentWeapon]);

        ShowOnly(weapons, currentWeapon);
        ShowOnly(weaponsInnerOutline, currentWeapon);
        ShowEquippedBadge();
    }

    /// <summary>Said on the skin panel when WATCH finds no video loaded yet.</summary>
    public const string NoVideoYetText = "The next video is still loading. Try again in a moment.";

    /// <summary>Said on the skin panel when WATCH is pressed offline.</summary>
    public const string OfflineText = "Videos need an internet connection.";

    /// <summary>
    /// "Upgrade" is written even when no video can be shown, and it is never cleared. A press that
    /// can show no video says why on the skin panel.
    /// </summary>
    private void RequestSkin(WeaponSkin skin)
    {
        if (Gate() is { } gate)
        {
            if (!World.Device.InternetReachable) SetNotice(skin.ModelIndex, OfflineText);
            else if (!gate.IsRewardedVideoReady) SetNotice(skin.ModelIndex, NoVideoYetText);
            else SetNotice(skin.ModelIndex, string.Empty);
            gate.ShowRewardedVideo();
        }
        Store.SetString(SaveKeys.Upgrade, skin.Name);
    }

    private void SetNotice(int weapon, string text)
    {
        if (weapon < upgradeNotices.Length && upgradeNotices[weapon] is { } notice && Exists(notice)) notice.Text = text;
    }

    private void ShowEquippedBadge() => Show(equippedBadge, Store.GetInt(SaveKeys.Weapon) == currentWeapon);

    private void SetSpec(int i, int value)
    {
        if (i < specsValue.Length && specsValue[i] is { } text && Exists(text)) text.Text = Text(value);
    }

    private void Click()
    {
        if (Setting.Instance is { } setting) setting.ClickAudio(ShopClick);
    }

    private AdsCall? Gate()
    {
        if (!Exists(adsCall)) adsCall = AdsCall.Instance;
        return Exists(adsCall) ? adsCall : null;
    }

    private static int ValidWeapon(int index) => index is >= 0 and < WeaponCount ? index : 0;

    private static void ShowOnly(GameObject?[] objects, int shown)
    {
        for (var i = 0; i < objects.Length; i++)
            if (objects[i] is { } go && Exists(go)) go.SetActive(i == shown);
    }


    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
