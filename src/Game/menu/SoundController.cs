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
    public const float VoiceInterval = 4f;

    public float sfxVolume;
    public float musicVolume;
    public AudioSource? audioMusic;
    public AudioSource[] gameAudioSources = Array.Empty<AudioSource>();
    public AudioPool[] pool = Array.Empty<AudioPool>();
    public readonly Dictionary<AudioType, AudioPool> audioList = new();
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

    public void playFromPool(AudioType audioType)
    {
        if (audioList.TryGetValue(audioType, out var p)) p.play();
    }

    public void sfxVolumeChanged(int newVolume)
    {
        sfxVolume = newVolume;
        foreach (var p in audioList.Values) p.setVolume(sfxVolume);
        foreach (var s in gameAudioSources)
            if (Exists(s)) s.Volume = sfxVolume;
    }

    public void musicVolumeChanged(int newVolume)
    {
        musicVolume = newVolume;
        if (Exists(audioMusic)) audioMusic.Volume = musicVolume;
    }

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
