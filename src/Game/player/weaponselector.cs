using System.Collections;
using System.Globalization;
using MissionShooter.Engine;
using MissionShooter.Game.Core;
using MissionShooter.Game.Player.Weapons;

namespace MissionShooter.Game.Player;

/// <summary>
/// The player's weapon inventory: one weapon node per slot, one shown at a time; the owned skins,
/// the grenade count and the time of the last throw, and the aiming crosshair.
/// </summary>
public sealed class weaponselector : Behaviour
{
    /// <summary>Seconds between putting one weapon away and bringing the next up.</summary>
    public const float SelectDelay = 0.1f;

    private static weaponselector? _localInstance;
    private static readonly WaitForSeconds selectWait = new(SelectDelay);

    /// <summary>One weapon node per slot, slot = index; each carries one firearm.</summary>
    public GameObject[] Weapons = Array.Empty<GameObject>();
    /// <summary>Grenades left in this mission; published as <see cref="Grenades"/>.</summary>
    public int grenade
    {
        get => grenades.Value;
        set => grenades.Value = value;
    }

    private readonly Bindable<int> grenades = new();

    /// <summary>Grenades left in this mission, as the HUD's grenade counter shows them.</summary>
    public IBindable<int> Grenades => grenades;

    /// <summary>Whether the mission has put the weapons away (the planting phase); the scene sets it from the level controller.</summary>
    public IBindable<bool>? weaponsAway;

    /// <summary>True while the mission keeps the weapons put away: no weapon comes out and no casing flies.</summary>
    public bool WeaponsPutAway => weaponsAway?.Value ?? false;
    /// <summary>Seconds since the scene loaded at the last throw.</summary>
    public float lastGrenade;
    /// <summary>Slot that gets the put-away message on a switch; nothing changes it.</summary>
    public int previousWeapon;
    /// <summary>The aiming crosshair object.</summary>
    public GameObject? AIM;
    /// <summary>Slot of the weapon in hand.</summary>
    public int currentweapon;
    /// <summary>The player controller on the same object, found at creation.</summary>
    public playercontroller? playercontrol;
    /// <summary>
    /// The weapon models the skins dress: 0 and 1 the pistols, 2 the submachine gun, 3 the heavy gun.
    /// </summary>
    public GameObject[] Guns3dRepresentation = Array.Empty<GameObject>();
    /// <summary>Skin of the first pistol model.</summary>
    public Texture? gun;
    /// <summary>Skin of the second pistol model.</summary>
    public Texture? gun2;
    /// <summary>Skin of the submachine gun model.</summary>
    public Texture? smg;
    /// <summary>Skin of the heavy machine gun model.</summary>
    public Texture? hmg;

    /// <summary>The scene's weapon selector.</summary>
    public static weaponselector? Instance
    {
        get
        {
            _localInstance = World.Current?.FindObjectOfType<weaponselector>();
            return _localInstance;
        }
    }

    /// <summary>
    /// Finds the player controller, hides every weapon, takes the stored weapon (slot 0 for one out of range) and
    /// dresses the owned skins.
    /// </summary>
    protected override void Awake()
    {
        playercontrol = GetComponent<playercontroller>();
        for (var i = 0; i < Weapons.Length; i++) Weapons[i].SetActive(false);
        currentweapon = Store.GetInt(SaveKeys.Weapon);
        if (Weapons.Length > 0 && (currentweapon < 0 || currentweapon >= Weapons.Length))
        {
            Log.Info($"stored weapon {currentweapon.ToString(CultureInfo.InvariantCulture)} is no weapon slot; the first weapon is equipped");
            currentweapon = 0;
        }
        GunSkinActivation();
    }

    /// <summary>A switch asked for while the weapon in hand throws or swings waits for the hand to be free.</summary>
    protected override void Update()
    {
        if (pendingWeapon < 0 || HandBusy) return;
        var slot = pendingWeapon;
        pendingWeapon = NoPendingWeapon;
        SwitchWeapon(slot);
    }

    /// <summary>Slot a switch waits to go to, or -1.</summary>
    public int PendingWeapon => pendingWeapon;

    private const int NoPendingWeapon = -1;
    private int pendingWeapon = NoPendingWeapon;

    /// <summary>The firearm of the slot shown, if any.</summary>
    public Firearm? CurrentFirearm =>
        currentweapon >= 0 && currentweapon < Weapons.Length && Exists(Weapons[currentweapon]) ? Weapons[currentweapon].GetComponent<Firearm>() : null;

    // Hiding the weapon mid-throw would end the arm's release routine after the grenade was spent.
    private bool HandBusy => CurrentFirearm is { IsHandBusy: true };

    /// <summary>Wakes every carried weapon while hidden, then brings up the weapon in hand.</summary>
    protected override void Start()
    {
        started = true;
        WakeWeapons();
        StartCoroutine(Select(currentweapon));
    }

    /// <summary>
    /// Every carried weapon, with the grenade arm and knife it hands over to, is shown and hidden again
    /// at once (no frame draws it) and its switch messages looked up, so that its first switch or throw
    /// in a fight only shows it: waking builds the parts' sound and animation state, and the first send
    /// of each message looks its receivers up.
    /// </summary>
    private void WakeWeapons()
    {
        for (var i = 0; i < Weapons.Length; i++)
        {
            var weapon = Weapons[i];
            if (!Exists(weapon)) continue;
            WakeHidden(weapon);
            weapon.PrepareBroadcast(MessageNames.Retract);
            weapon.PrepareBroadcast(MessageNames.Normal);
            if (weapon.GetComponent<Firearm>() is { } gun)
            {
                gun.Prepare();
                WakeHidden(gun.grenadethrower);
                WakeHidden(gun.meleeweapon);
                BindClip(gun.grenadethrower);
                BindClip(gun.meleeweapon);
                gun.grenadethrower?.PrepareBroadcast(MessageNames.Throw);
                gun.meleeweapon?.PrepareBroadcast(MessageNames.Melee);
            }
        }
    }

    /// <summary>Looks up what a hand-over part's clips drive, as its first throw or swing would.</summary>
    private static void BindClip(GameObject? part)
    {
        if (Exists(part)) part.GetComponent<Animation>()?.Bind();
    }

    private static void WakeHidden(GameObject? part)
    {
        if (!Exists(part) || part.ActiveSelf) return;
        var parent = part.Transform.Parent?.GameObject;
        if (parent is not null && !parent.ActiveInHierarchy) return;
        part.SetActive(true);
        part.SetActive(false);
    }

    /// <summary>
    /// Brings the weapon up again when an intro hid the rig before the select routine showed it, so the rig
    /// shown at the intro's end comes up armed.
    /// </summary>
    protected override void OnEnable()
    {
        if (started && !selected) StartCoroutine(Select(currentweapon));
    }

    private bool started;
    private bool selected;

    private IEnumerator Select(int slot)
    {
        Retract(previousWeapon);
        yield return selectWait;
        if (previousWeapon < Weapons.Length) Weapons[previousWeapon].SetActive(false);
        MakeReady(slot);
    }

    /// <summary>Switches at once; during a throw or swing the switch happens when it ends.</summary>
    public void SwitchWeapon(int i)
    {
        if (HandBusy)
        {
            pendingWeapon = i;
            return;
        }
        pendingWeapon = NoPendingWeapon;
        Retract(previousWeapon);
        for (var k = 0; k < Weapons.Length; k++) Weapons[k].SetActive(false);
        MakeReady(i);
        currentweapon = i;
    }

    /// <summary>For the HUD's weapon buttons and the weapon keys; once the planting phase has put the weapons away for the bomb, none comes out.</summary>
    public void WeaponSwitch(int index)
    {
        if (WeaponsPutAway) return;
        SwitchWeapon(index);
    }

    /// <summary>The HUD's grenade button: the weapon in hand throws as soon as it can, as on a press of "ThrowGrenade".</summary>
    public void ThrowGrenade() => CurrentFirearm?.RequestGrenade();

    /// <summary>The object is shown first either way, so a hide also runs its enable-then-disable callbacks.</summary>
    public void ShowAim(bool show)
    {
        if (Exists(AIM)) AIM.SetActive(true);
        var hud = InGameProperties.Instance;
        if (show)
        {
            if (Exists(AIM)) AIM.SetActive(true);
            hud?.CrosshairEnable();
        }
        else
        {
            if (Exists(AIM)) AIM.SetActive(false);
            hud?.CrosshairDisable();
        }
    }

    /// <summary>Re-textures the current weapon's own material copies when its skin is owned.</summary>
    public void GunSkinActivation()
    {
        if (currentweapon == 0 && Owned(SaveKeys.GunSkinBought))
        {
            SetSkin(0, gun);
            SetSkin(1, gun2);
        }
        else if (currentweapon == 1 && Owned(SaveKeys.SMGSkinBought)) SetSkin(2, smg);
        else if (currentweapon == 2 && Owned(SaveKeys.HMGSkinBought)) SetSkin(3, hmg);
    }

    private bool Owned(string key) => Store.GetString(key) == SaveKeys.Done;

    private void SetSkin(int entry, Texture? texture)
    {
        if (entry >= Guns3dRepresentation.Length || !Exists(Guns3dRepresentation[entry])) return;
        var renderer = Guns3dRepresentation[entry].GetComponent<MeshRenderer>();
        var material = renderer?.Material;
        if (material is not null) material.Texture = texture;
    }

    private void Retract(int slot)
    {
        if (slot < Weapons.Length) Weapons[slot].BroadcastMessage(MessageNames.Retract, SendMessageOptions.DontRequireReceiver);
    }

    /// <summary>An inventory without weapons (a stand-in body) shows nothing.</summary>
    private void MakeReady(int slot)
    {
        selected = true;
        if (slot < 0 || slot >= Weapons.Length) return;
        Weapons[slot].SetActive(true);
        Weapons[slot].BroadcastMessage(MessageNames.Normal, SendMessageOptions.DontRequireReceiver);
    }
}
