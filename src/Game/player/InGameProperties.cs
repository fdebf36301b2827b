using System.Collections;
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Core;
using MissionShooter.Game.Menu;

using static MissionShooter.Game.Core.SceneObjects;

namespace MissionShooter.Game.Player;

/// <summary>
/// The combat HUD: crosshair visibility, colour and zoom, the hit-direction arrow, the kill
/// counter, the fade-in, the auto-shoot switch and the in-mission sound switches.
/// </summary>
public sealed class InGameProperties : Behaviour
{
    /// <summary>Game seconds the fade-in shows at the start.</summary>
    public const float FadeSeconds = 1.5f;
    /// <summary>Game seconds the hit-direction arrow shows after a hit.</summary>
    public const float ArrowSeconds = 2f;

    private static InGameProperties? localInstance;

    private readonly HitCue arrowCue = new(ArrowSeconds);

    /// <summary>The full-screen fade shown for the first <see cref="FadeSeconds"/>.</summary>
    public GameObject? screenFade;
    /// <summary>The hit-direction arrow, turned about the screen axis.</summary>
    public GameObject? indicator;
    /// <summary>Where the last hit came from; set by <see cref="IndicatorArrow"/>.</summary>
    public Transform? otherTransform;
    /// <summary>The player, whose facing is the arrow's reference.</summary>
    public Transform? player;
    /// <summary>The arrow follows the source's facing instead of its position.</summary>
    public bool useDirection;
    /// <summary>The last hit angle, degrees: 0 ahead, positive to the right.</summary>
    public float angle;
    /// <summary>Crosshair colour normally.</summary>
    public Color normelColor = Color.White;
    /// <summary>Crosshair colour while auto-shoot fires at an enemy.</summary>
    public Color enemyPointColor = Color.Red;
    /// <summary>The crosshair's parts.</summary>
    public UiImage[] crossHair = Array.Empty<UiImage>();
    /// <summary>Plays the crosshair's "ZoomIn" and "ZoomOut" states.</summary>
    public Animator? crossHairAnimator;
    /// <summary>Marker shown while auto-shoot is on and fires.</summary>
    public GameObject? hitMarker;
    /// <summary>The HUD's kill counter.</summary>
    public UiText? currentKill;
    /// <summary>Kills in this mission; published as <see cref="Kills"/>.</summary>
    public int bodyShootIndex
    {
        get => kills.Value;
        set => kills.Value = value;
    }

    private readonly Bindable<int> kills = new();

    /// <summary>Kills in this mission, as the HUD's kill counter shows them.</summary>
    public IBindable<int> Kills => kills;

    /// <summary>The defusable bombs placed in this mission, whose own sound follows the effects switch; the scene sets it.</summary>
    public IReadOnlyList<GameObject>? placedBombs;
    /// <summary>The auto-shoot button's face while it is on.</summary>
    public GameObject? autoShootOn;
    /// <summary>The auto-shoot button's face while it is off.</summary>
    public GameObject? autoShootOff;
    /// <summary>The sound button's face while effects are on.</summary>
    public GameObject? soundOn;
    /// <summary>The sound button's face while effects are off.</summary>
    public GameObject? soundOff;
    /// <summary>The music button's face while music is on.</summary>
    public GameObject? musicOn;
    /// <summary>The music button's face while music is off.</summary>
    public GameObject? musicOff;

    /// <summary>The scene's HUD; the reference is kept while it lives.</summary>
    public static InGameProperties? Instance
    {
        get
        {
            if (!Exists(localInstance)) localInstance = World.Current?.FindObjectOfType<InGameProperties>(includeInactive: true);
            return localInstance;
        }
    }


    /// <summary>
    /// Makes this the HUD <see cref="Instance"/> returns and shows the stored auto-shoot switch (on for a fresh store).
    /// </summary>
    protected override void Awake()
    {
        localInstance = this;
        if (Store.HasKey(SaveKeys.AutoShoot)) AutoShootStatus();
        else
        {
            Store.SetInt(SaveKeys.AutoShoot, 1);
            AutoShoot_Off();
        }
    }

    /// <summary>
    /// Starts the fade-in, hides the arrow, applies the sound switches and zeroes the kill counter.
    /// </summary>
    protected override void Start()
    {
        StartCoroutine(FadeIn());
        Show(indicator, false);
        ChangeSfxVolume();
        ChangeMusicVolume();
        if (Exists(currentKill))
        {
            var counter = currentKill;
            kills.Bind(value => counter.Text = NumberText.Of(value));
        }
    }

    private IEnumerator FadeIn()
    {
        Show(screenFade, true);
        yield return new WaitForSeconds(FadeSeconds);
        Show(screenFade, false);
    }

    /// <summary>Shows the face of the stored auto-shoot switch.</summary>
    public void AutoShootStatus()
    {
        if (Store.GetInt(SaveKeys.AutoShoot) != 0) AutoShoot_Off();
        else AutoShoot_On();
    }

    /// <summary>Handler of the face shown while auto-shoot is off: switches it on.</summary>
    public void AutoShoot_Off()
    {
        Store.SetInt(SaveKeys.AutoShoot, 1);
        Show(autoShootOn, true);
        Show(autoShootOff, false);
        Show(hitMarker, true);
    }

    /// <summary>Handler of the face shown while auto-shoot is on: switches it off.</summary>
    public void AutoShoot_On()
    {
        Store.SetInt(SaveKeys.AutoShoot, 0);
        Show(autoShootOn, false);
        Show(autoShootOff, true);
        Show(hitMarker, false);
    }

    /// <summary>Applies the stored effects switch.</summary>
    public void ChangeSfxVolume()
    {
        if (Store.GetInt(SaveKeys.SfxVolume) != 0) SfxVolumeOn();
        else SfxVolumeOff();
    }

    /// <summary>Applies the stored music switch.</summary>
    public void ChangeMusicVolume()
    {
        if (Store.GetInt(SaveKeys.MusicVolume) != 0) MusicVoluneOn();
        else MusicVoluneOff();
        SoundController.instance?.musicVolumeChanged(Store.GetInt(SaveKeys.MusicVolume));
    }

    /// <summary>Turns sound effects on, bombs included, and stores the switch.</summary>
    public void SfxVolumeOn()
    {
        Store.SetInt(SaveKeys.SfxVolume, 1);
        Show(soundOn, true);
        Show(soundOff, false);
        SoundController.instance?.sfxVolumeChanged(1);
        SetBombSound(true);
    }

    /// <summary>Turns sound effects off, bombs included, and stores the switch.</summary>
    public void SfxVolumeOff()
    {
        Store.SetInt(SaveKeys.SfxVolume, 0);
        Show(soundOn, false);
        Show(soundOff, true);
        SoundController.instance?.sfxVolumeChanged(0);
        SetBombSound(false);
    }

    /// <summary>Turns music on and stores the switch.</summary>
    public void MusicVoluneOn()
    {
        Store.SetInt(SaveKeys.MusicVolume, 1);
        Show(musicOn, true);
        Show(musicOff, false);
        SoundController.instance?.musicVolumeChanged(1);
    }

    /// <summary>Turns music off and stores the switch.</summary>
    public void MusicVoluneOff()
    {
        Store.SetInt(SaveKeys.MusicVolume, 0);
        Show(musicOn, false);
        Show(musicOff, true);
        SoundController.instance?.musicVolumeChanged(0);
    }

    /// <summary>The defusable bombs' own sound follows the effects switch.</summary>
    private void SetBombSound(bool on)
    {
        if (placedBombs is null) return;
        foreach (var bomb in placedBombs)
        {
            if (!Exists(bomb)) continue;
            var source = bomb.GetComponent<AudioSource>();
            if (source is not null) source.Enabled = on;
        }
    }

    /// <summary>Closes the crosshair for aiming.</summary>
    public void CrossHairZoomIn() => PlayCrosshair("ZoomIn");

    /// <summary>Opens the crosshair after aiming.</summary>
    public void CrossHairZoomOut() => PlayCrosshair("ZoomOut");

    private void PlayCrosshair(string state)
    {
        // Asked every frame: a state that already plays keeps its time.
        if (Exists(crossHairAnimator) && crossHairAnimator.CurrentStateName != state) crossHairAnimator.Play(state);
    }

    /// <summary>Colours the crosshair for auto-shoot on an enemy and shows the marker.</summary>
    public void CrossAssistColor()
    {
        foreach (var image in crossHair)
            if (Exists(image)) image.Color = enemyPointColor;
        Show(hitMarker, true);
    }

    /// <summary>Gives the crosshair its normal colour and hides the marker.</summary>
    public void CrossAimColor()
    {
        foreach (var image in crossHair)
            if (Exists(image)) image.Color = normelColor;
        Show(hitMarker, false);
    }

    /// <summary>Shows the crosshair.</summary>
    public void CrosshairEnable()
    {
        foreach (var image in crossHair)
            if (Exists(image)) image.GameObject.SetActive(true);
    }

    /// <summary>Hides the crosshair.</summary>
    public void CrosshairDisable()
    {
        foreach (var image in crossHair)
            if (Exists(image)) image.GameObject.SetActive(false);
    }

    /// <summary>Points the arrow at <paramref name="obj"/> and shows it from the next frame for <see cref="ArrowSeconds"/>.</summary>
    public void IndicatorArrow(Transform? obj)
    {
        otherTransform = obj;
        if (GameObject.ActiveInHierarchy) arrowCue.Hit(Time);
    }

    /// <summary>Drops the pending hits of the arrow, whose schedule stops while the HUD is inactive.</summary>
    protected override void OnDisable() => arrowCue.Clear();

    /// <summary>Turns the arrow towards the last hit's source.</summary>
    protected override void Update()
    {
        arrowCue.Tick(Time, indicator);
        if (!Exists(otherTransform?.GameObject) || player is null || !Exists(indicator)) return;
        var d = useDirection ? otherTransform!.Forward : MathUtil.NormalizeSafe(player.Position - otherTransform!.Position);
        angle = GetHitAngle(player, d);
        indicator.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -angle * MathUtil.Deg2Rad);
    }

    /// <summary>The hit angle for the player node's facing; see <see cref="HitAngle"/>.</summary>
    public float GetHitAngle(Transform playerNode, Vector3 incomingDir) => HitAngle(playerNode.Forward, incomingDir);

    /// <summary>
    /// Signed horizontal angle from the player's facing to the source of a hit arriving along
    /// <paramref name="incomingDir"/>: 0 ahead, +90 to the right, 180 behind.
    /// </summary>
    public static float HitAngle(Vector3 forward, Vector3 incomingDir)
    {
        var f = forward - Vector3.Dot(forward, Vector3.UnitY) * Vector3.UnitY;
        var t = new Vector3(-incomingDir.X, 0f, -incomingDir.Z);
        var lengths = f.Length() * t.Length();
        if (lengths < 1e-15f) return 0f;
        var a = MathF.Acos(Math.Clamp(Vector3.Dot(f, t) / lengths, -1f, 1f)) * MathUtil.Rad2Deg;
        return Vector3.Dot(Vector3.Cross(f, t), Vector3.UnitY) >= 0f ? a : -a;
    }

    /// <summary>Counts a kill of this mission (and, in the flag mode, of the lifetime "TotalBodyShoot").</summary>
    public void BodyShootIndex()
    {
        bodyShootIndex += 1;
        if (Store.GetString(SaveKeys.Mode) == GameMode.FlagCollect.Value)
            Store.AddInt(SaveKeys.TotalBodyShoot, 1);
    }
}
