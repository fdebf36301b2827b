using MissionShooter.Engine;
using MissionShooter.Game.Core;

namespace MissionShooter.Game.Menu;

/// <summary>
/// The menu's sound settings: the music and effects switches with their on and off faces, and the
/// menu's own music and interface sources, which the switches turn on and off. The mission reads
/// the same keys when its sound controller is made.
/// </summary>
public sealed class Setting : Behaviour
{
    private static Setting? localInstance;

    /// <summary>The sound switch's face while effects are on.</summary>
    public GameObject? soundOn;
    /// <summary>The sound switch's face while effects are off.</summary>
    public GameObject? soundOff;
    /// <summary>The music switch's face while music is on.</summary>
    public GameObject? musicOn;
    /// <summary>The music switch's face while music is off.</summary>
    public GameObject? musicOff;
    /// <summary>The menu's music; active exactly while music is on.</summary>
    public AudioSource? musicSource;
    /// <summary>The menu's interface sound source; active exactly while effects are on.</summary>
    public AudioSource? sfxSource;
    /// <summary>The interface clips by number (1 is the shop's click).</summary>
    public AudioClip?[] uiClips = Array.Empty<AudioClip?>();

    /// <summary>Looked up in the loaded scene at every read.</summary>
    public static Setting? Instance
    {
        get
        {
            localInstance = World.Current?.FindObjectOfType<Setting>();
            return localInstance;
        }
    }

    /// <summary>The first run switches both on; from then on the stored switches decide.</summary>
    protected override void Start()
    {
        if (!Store.HasKey(SaveKeys.MusicVolumeFirst)) MusicVoluneOn();
        if (Store.GetInt(SaveKeys.MusicVolume) != 0) MusicVoluneOn();
        else MusicVoluneOff();

        if (!Store.HasKey(SaveKeys.SfxVolumeFirst)) SfxVolumeOn();
        if (Store.GetInt(SaveKeys.SfxVolume) != 0) SfxVolumeOn();
        else SfxVolumeOff();
    }

    /// <summary>Turns music on and stores the switch.</summary>
    public void MusicVoluneOn() => SetMusic(true);

    /// <summary>Turns music off and stores the switch.</summary>
    public void MusicVoluneOff() => SetMusic(false);

    /// <summary>Turns sound effects on and stores the switch.</summary>
    public void SfxVolumeOn() => SetSfx(true);

    /// <summary>Turns sound effects off and stores the switch.</summary>
    public void SfxVolumeOff() => SetSfx(false);

    /// <summary>Plays interface clip <paramref name="r"/> once; with effects off the source is inactive and nothing sounds.</summary>
    public void ClickAudio(int r)
    {
        if (r < 0 || r >= uiClips.Length || !Exists(sfxSource) || !sfxSource.IsActiveAndEnabled) return;
        sfxSource.PlayOneShot(uiClips[r]);
    }

    private void SetMusic(bool on)
    {
        var value = on ? 1 : 0;
        Store.SetInt(SaveKeys.MusicVolume, value);
        Store.SetInt(SaveKeys.MusicVolumeFirst, value);
        Show(musicOn, musicOff, on);
        if (Exists(musicSource)) musicSource.GameObject.SetActive(on);
    }

    private void SetSfx(bool on)
    {
        var value = on ? 1 : 0;
        Store.SetInt(SaveKeys.SfxVolume, value);
        Store.SetInt(SaveKeys.SfxVolumeFirst, value);
        Show(soundOn, soundOff, on);
        if (Exists(sfxSource)) sfxSource.GameObject.SetActive(on);
    }

    private static void Show(GameObject? onFace, GameObject? offFace, bool on)
    {
        if (Exists(onFace)) onFace.SetActive(on);
        if (Exists(offFace)) offFace.SetActive(!on);
    }
}
