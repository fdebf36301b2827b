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
    public const float FadeSeconds = 1.5f;
    public const float ArrowSeconds = 2f;

    private static InGameProperties? localInstance;

    private readonly HitCue arrowCue = new(ArrowSeconds);

    public GameObject? screenFade;
    public GameObject? indicator;
    public Transform? otherTransform;
    public Transform? player;
    public bool useDirection;
    public float angle;
    public Color normelColor = Color.White;
    public Color enemyPointColor = Color.Red;
    public UiImage[] crossHair = Array.Empty<UiImage>();
    public Animator? crossHairAnimator;
    public GameObject? hitMarker;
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
    public GameObject? autoShootOn;
    public GameObject? autoShootOff;
    public GameObject? soundOn;
    public GameObject? soundOff;
    public GameObject? musicOn;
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

    protected override void Start()
    {
        StartCoroutine(FadeIn());
        Show(indicator, false);
        ChangeSfxVolume();
        ChangeMusicVolume();
        if (Exists(currentKill))
        {
            var counter = currentKill;
            kills.Bind(value => counter.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    private IEnumerator FadeIn()
    {
        Show(screenFade, true);
        yield return new WaitForSeconds(FadeSeconds);
        Show(screenFade, false);
    }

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

    public void ChangeSfxVolume()
    {
        if (Store.GetInt(SaveKeys.SfxVolume) != 0) SfxVolumeOn();
        else SfxVolumeOff();
    }

    public void ChangeMusicVolume()
    {
        if (Store.GetInt(SaveKeys.MusicVolume) != 0) MusicVoluneOn();
        else MusicVoluneOff();
        SoundController.instance?.musicVolumeChanged(Store.GetInt(SaveKeys.MusicVolume));
    }

    public void SfxVolumeOn()
    {
        Store.SetInt(SaveKeys.SfxVolume, 1);
        Show(soundOn, true);
        Show(soundOff, false);
        SoundController.instance?.sfxVolumeChanged(1);
        SetBombSound(true);
    }

    public void SfxVolumeOff()
    {
        Store.SetInt(SaveKeys.SfxVolume, 0);
        Show(soundOn, false);
        Show(soundOff, true);
        SoundController.instance?.sfxVolumeChanged(0);
        SetBombSound(false);
    }

    public void MusicVoluneOn()
    {
        Store.SetInt(SaveKeys.MusicVolume, 1);
        Show(musicOn, true);
        Show(musicOff, false);
        SoundController.instance?.musicVolumeChanged(1);
    }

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

    public void CrossHairZoomIn() => PlayCrosshair("ZoomIn");

    public void CrossHairZoomOut() => PlayCrosshair("ZoomOut");

    private void PlayCrosshair(string state)
    {
        // Asked every frame: a state that already plays keeps its time.
        if (Exists(crossHairAnimator) && crossHairAnimator.CurrentStateName != state) crossHairAnimator.Play(state);
    }

    public void CrossAssistColor()
    {
        foreach (var image in crossHair)
            if (Exists(image)) image.Color = enemyPointColor;
        Show(hitMarker, true);
    }

    public void CrossAimColor()
    {
        foreach (var image in crossHair)
            if (Exists(image)) image.Color = normelColor;
        Show(hitMarker, false);
    }

    public void CrosshairEnable()
    {
        foreach (var image in crossHair)
            if (Exists(image)) image.GameObject.SetActive(true);
    }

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

    protected override void OnDisable() => arrowCue.Clear();

    protected override void Update()
    {
        arrowCue.Tick(Time, indicator);
        if (!Exists(otherTransform?.GameObject) || player is null || !Exists(indicator)) return;
        var d = useDirection ? otherTransform!.Forward : MathUtil.NormalizeSafe(player.Position - otherTransform!.Position);
        angle = GetHitAngle(player, d);
        indicator.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -angle * MathUtil.Deg2Rad);
    }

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
