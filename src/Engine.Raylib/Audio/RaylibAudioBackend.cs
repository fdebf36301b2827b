using Raylib_cs;

namespace MissionShooter.Engine.Raylib;

/// <summary>
/// Plays clips through the sound card. Each clip is uploaded once, on its first play; every play
/// is a voice, an alias of that upload, so one clip can sound several times at once. At most
/// <see cref="MaxVoices"/> voices play together: a new one takes the place of the oldest
/// one-shot (of the oldest loop only when every voice loops).
/// Loops restart in <see cref="Update"/>. When no audio device opens, it keeps time like the null
/// backend (so gameplay that waits on sounds behaves the same) and says so once in the log.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>Voices that may sound together unless the host asks for another number.</summary>
    public const int DefaultMaxVoices = 32;

    private const int SampleBits = 16;
    private const float SampleScale = short.MaxValue;

    private readonly NullAudioBackend? fallback;
    private readonly RaylibVoice[] voices;
    private readonly List<AudioClip> uploaded = new();
    private long plays;
    private int nextId = 1;
    private bool disposed;
    private bool suspended;

    /// <param name="log">Receives the one line written when there is no audio device.</param>
    /// <param name="maxVoices">Voices that may play at once.</param>
    public RaylibAudioBackend(Action<string> log, int maxVoices = DefaultMaxVoices)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxVoices, 1);
        voices = new RaylibVoice[maxVoices];
        for (var i = 0; i < voices.Length; i++) voices[i] = new RaylibVoice();
        RL.InitAudioDevice();
        if (RL.IsAudioDeviceReady()) return;
        fallback = new NullAudioBackend();
        log("audio: no audio device is ready; sounds are silent and only keep time");
    }

    /// <inheritdoc/>
    public bool IsAudible => fallback is null && !disposed;

    /// <summary>How many voices may sound together; the oldest one-shot gives way to a new one beyond it.</summary>
    public int MaxVoices => voices.Length;

    /// <inheritdoc/>
    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        if (fallback is not null) return fallback.Play(clip, volume, pitch, loop);
        if (disposed) return 0;
        var sound = Upload(clip);
        var voice = TakeSlot();
        if (voice.HasAlias && !ReferenceEquals(voice.Clip, clip))
        {
            RL.UnloadSoundAlias(voice.Alias);
            voice.HasAlias = false;
        }
        if (!voice.HasAlias)
        {
            voice.Alias = RL.LoadSoundAlias(sound);
            voice.HasAlias = true;
        }
        voice.Clip = clip;
        voice.Id = NextId();
        voice.InUse = true;
        voice.Loop = loop;
        voice.Paused = false;
        voice.StartedAt = plays++;
        RL.SetSoundVolume(voice.Alias, Math.Clamp(volume, 0f, 1f));
        RL.SetSoundPitch(voice.Alias, pitch > 0f ? pitch : 1f);
        RL.PlaySound(voice.Alias);
        voice.Held = false;
        if (suspended) Hold(voice);
        return voice.Id;
    }

    /// <inheritdoc/>
    public void Stop(int voice)
    {
        if (fallback is not null) { fallback.Stop(voice); return; }
        var v = Find(voice);
        if (v is null) return;
        RL.StopSound(v.Alias);
        v.InUse = false;
    }

    /// <inheritdoc/>
    public void Pause(int voice)
    {
        if (fallback is not null) { fallback.Pause(voice); return; }
        var v = Find(voice);
        if (v is null || v.Paused) return;
        if (!v.Held) RL.PauseSound(v.Alias);
        v.Paused = true;
        v.Held = false;
    }

    /// <inheritdoc/>
    public void Resume(int voice)
    {
        if (fallback is not null) { fallback.Resume(voice); return; }
        var v = Find(voice);
        if (v is null || !v.Paused) return;
        v.Paused = false;
        if (suspended) Hold(v);
        else RL.ResumeSound(v.Alias);
    }

    /// <inheritdoc/>
    public void SetVolume(int voice, float volume)
    {
        if (fallback is not null) { fallback.SetVolume(voice, volume); return; }
        var v = Find(voice);
        if (v is not null) RL.SetSoundVolume(v.Alias, Math.Clamp(volume, 0f, 1f));
    }

    /// <inheritdoc/>
    public void SetPitch(int voice, float pitch)
    {
        if (fallback is not null) { fallback.SetPitch(voice, pitch); return; }
        var v = Find(voice);
        if (v is not null) RL.SetSoundPitch(v.Alias, pitch > 0f ? pitch : 1f);
    }

    /// <summary>A paused voice is not playing; a looping one plays until stopped, even between its restarts.</summary>
    public bool IsPlaying(int voice)
    {
        if (fallback is not null) return fallback.IsPlaying(voice);
        var v = Find(voice);
        return v is not null && !v.Paused && (v.Loop || v.Held || RL.IsSoundPlaying(v.Alias));
    }

    /// <inheritdoc/>
    public void SetSuspended(bool suspended)
    {
        if (fallback is not null) { fallback.SetSuspended(suspended); return; }
        if (disposed || suspended == this.suspended) return;
        this.suspended = suspended;
        for (var i = 0; i < voices.Length; i++)
        {
            var v = voices[i];
            if (!v.InUse || v.Paused) continue;
            if (suspended) Hold(v);
            else if (v.Held)
            {
                RL.ResumeSound(v.Alias);
                v.Held = false;
            }
        }
    }

    /// <inheritdoc/>
    public void Update(float unscaledDeltaTime)
    {
        if (fallback is not null) { fallback.Update(unscaledDeltaTime); return; }
        if (disposed || suspended) return;
        for (var i = 0; i < voices.Length; i++)
        {
            var v = voices[i];
            if (!v.InUse || v.Paused || RL.IsSoundPlaying(v.Alias)) continue;
            if (v.Loop) RL.PlaySound(v.Alias);
            else v.InUse = false;
        }
    }

    private static void Hold(RaylibVoice voice)
    {
        if (voice.Held) return;
        RL.PauseSound(voice.Alias);
        voice.Held = true;
    }

    /// <summary>Unloads every voice and uploaded clip; the backend plays nothing afterwards.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (fallback is not null) return;
        for (var i = 0; i < voices.Length; i++)
        {
            var v = voices[i];
            if (!v.HasAlias) continue;
            RL.StopSound(v.Alias);
            RL.UnloadSoundAlias(v.Alias);
            v.HasAlias = false;
            v.InUse = false;
        }
        foreach (var clip in uploaded)
        {
            if (clip.BackendHandle is RaylibClipHandle h && h.Owner == this)
            {
                RL.UnloadSound(h.Sound);
                clip.BackendHandle = null;
            }
        }
        uploaded.Clear();
        RL.CloseAudioDevice();
    }

    private Sound Upload(AudioClip clip)
    {
        if (clip.BackendHandle is RaylibClipHandle h && h.Owner == this) return h.Sound;
        var sound = LoadSound(clip);
        clip.BackendHandle = new RaylibClipHandle(this, sound);
        uploaded.Add(clip);
        return sound;
    }

    /// <summary>Converts to 16-bit samples; raylib copies the wave, so the buffer is only pinned for the call.</summary>
    private static unsafe Sound LoadSound(AudioClip clip)
    {
        var source = clip.Samples;
        var pcm = new short[Math.Max(source.Length, clip.Channels)];
        for (var i = 0; i < source.Length; i++) pcm[i] = (short)(Math.Clamp(source[i], -1f, 1f) * SampleScale);
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)(pcm.Length / clip.Channels),
                SampleRate = (uint)clip.SampleRate,
                SampleSize = SampleBits,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            return RL.LoadSoundFromWave(wave);
        }
    }

    /// <summary>A free slot, else the oldest one-shot's, else the oldest loop's: music and ambience outlast bursts of effects.</summary>
    private RaylibVoice TakeSlot()
    {
        RaylibVoice? oldest = null;
        for (var i = 0; i < voices.Length; i++)
        {
            var v = voices[i];
            if (!v.InUse) return v;
            if (oldest is null || IsBetterVictim(v, oldest)) oldest = v;
        }
        RL.StopSound(oldest!.Alias);
        oldest.InUse = false;
        return oldest;
    }

    private static bool IsBetterVictim(RaylibVoice candidate, RaylibVoice current) =>
        candidate.Loop != current.Loop ? !candidate.Loop : candidate.StartedAt < current.StartedAt;

    private RaylibVoice? Find(int id)
    {
        if (id <= 0) return null;
        for (var i = 0; i < voices.Length; i++)
        {
            var v = voices[i];
            if (v.InUse && v.Id == id) return v;
        }
        return null;
    }

    private int NextId()
    {
        var id = nextId;
        nextId = nextId == int.MaxValue ? 1 : nextId + 1;
        return id;
    }
}
