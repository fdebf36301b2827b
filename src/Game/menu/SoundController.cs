using System.Collections;
using MissionShooter.Engine;
using MissionShooter.Game.Core;

namespace MissionShooter.Game.Menu;

/// <summary>
/// The mission's sound: pooled gameplay sounds by kind, the music source (which also carries the
/// ambient voices), and the scene sources that follow the effects switch.
/// </summary>
public sealed class SoundController : Behaviour
{
    /// <summary>Real seconds between two ambient radio voices.</summary>
    public const float VoiceInterval = 4f;

    /// <summary>Effects volume in use: 0 off, 1 on, from the stored switch.</summary>
    public float sfxVolume;
    /// <summary>Music volume in use: 0 off, 1 on, from the stored switch.</summary>
    public float musicVolume;
    /// <summary>The mission's music source, which also plays the ambient voices.</summary>
    public AudioSource? audioMusic;
    /// <summary>Scene sources that follow the effects switch besides the pools.</summary>
    public AudioSource[] gameAudioSources = Array.Empty<AudioSource>();
    /// <summary>The pooled sounds, one pool per <see cref="AudioType"/>, set by the scene builder.</summary>
    public AudioPool[] pool = Array.Empty<AudioPool>();
    /// <summary>The pools by kind, filled at start from <see cref="pool"/>.</summary>
    public readonly Dictionary<AudioType, AudioPool> audioList = new();
    /// <summary>The radio chatter clips the ambient voices pick from.</summary>
    public AudioClip[] environmentVoices = Array.Empty<AudioClip>();

    private static SoundController? _instance;

    /// <summary>The scene's sound controller, looked up when the stored one is gone.</summary>
    public static SoundController? instance
    {
        get
        {
            if (!Exists(_instance)) _instance = World.Current?.FindObjectOfType<SoundController>();
            return _instance;
        }
    }

    /// <summary>
    /// Makes the pool sources, applies the stored switches and starts the ambient voices when effects are on.
    /// </summary>
    protected override void Awake()
    {
        _instance = this;
        var holder = new GameObject("AudioPool");
        holder.Transform.SetParent(Transform, false);
        foreach (var p in pool)
        {
            p.length = p.clips.Length;
            p.sources = new AudioSource[p.length];
            p.clock = Time;
            for (var j = 0; j < p.length; j++)
            {
                var go = new GameObject(p.clips[j].Name);
                go.Transform.SetParent(holder.Transform, false);
                var source = go.AddComponent<AudioSource>();
                source.Clip = p.clips[j];
                p.sources[j] = source;
            }
            audioList[p.type] = p;
        }
        sfxVolumeChanged(Store.GetInt(SaveKeys.SfxVolume));
        musicVolumeChanged(Store.GetInt(SaveKeys.MusicVolume));
        if (Store.GetInt(SaveKeys.SfxVolume) == 1) startMusic();
    }

    /// <summary>Plays the next sound of the pool of that kind; a kind without a pool plays nothing.</summary>
    public void playFromPool(AudioType audioType)
    {
        if (audioList.TryGetValue(audioType, out var p)) p.play();
    }

    /// <summary>Sets every pool and effects source to the volume: 0 off, 1 on.</summary>
    public void sfxVolumeChanged(int newVolume)
    {
        sfxVolume = newVolume;
        foreach (var p in audioList.Values) p.setVolume(sfxVolume);
        foreach (var s in gameAudioSources)
            if (Exists(s)) s.Volume = sfxVolume;
    }

    /// <summary>Sets the music source to the volume: 0 off, 1 on.</summary>
    public void musicVolumeChanged(int newVolume)
    {
        musicVolume = newVolume;
        if (Exists(audioMusic)) audioMusic.Volume = musicVolume;
    }

    /// <summary>Starts the ambient radio voices on the music source.</summary>
    public void startMusic() => StartCoroutine(AmbientVoices());

    private IEnumerator AmbientVoices()
    {
        yield return new WaitForSeconds(VoiceInterval);
        if (Exists(audioMusic))
        {
            if (environmentVoices.Length > 0)
                audioMusic.PlayOneShot(environmentVoices[World.Random.Range(0, environmentVoices.Length)]);
            // The music keeps going under the voices; restarting it every few seconds would cut the loop short.
            if (!audioMusic.IsPlaying) audioMusic.Play();
        }
        startMusic();
    }
}
