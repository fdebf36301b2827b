namespace MissionShooter.Engine;

/// <summary>
/// Plays nothing but keeps time: a voice reports playing until its clip's length (divided by
/// pitch) has passed in real time, or forever when looping, unless stopped or paused.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, Voice> voices = new();
    private readonly List<int> finished = new();
    private int nextId = 1;
    private bool suspended;

    private sealed class Voice
    {
        public required AudioClip Clip;
        public float Elapsed;
        public float Pitch;
        public float Volume;
        public bool Loop;
        public bool Paused;
    }

    public bool IsAudible => false;

    /// <summary>Every clip started, in order, with its volume; tests read what played.</summary>
    public List<(AudioClip Clip, float Volume)> History { get; } = new();

    /// <summary>The current volume of each voice still playing that plays <paramref name="clip"/>; tests read what is heard now.</summary>
    public List<float> VolumesOf(AudioClip clip)
    {
        var list = new List<float>();
        foreach (var v in voices.Values)
            if (ReferenceEquals(v.Clip, clip) && !v.Paused) list.Add(v.Volume);
        return list;
    }

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        var id = nextId++;
        voices[id] = new Voice { Clip = clip, Pitch = pitch <= 0f ? 1f : pitch, Volume = volume, Loop = loop };
        History.Add((clip, volume));
        return id;
    }

    public void Stop(int voice) => voices.Remove(voice);

    public void Pause(int voice)
    {
        if (voices.TryGetValue(voice, out var v)) v.Paused = true;
    }

    public void Resume(int voice)
    {
        if (voices.TryGetValue(voice, out var v)) v.Paused = false;
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v)) v.Volume = volume;
    }

    public void SetPitch(int voice, float pitch)
    {
        if (voices.TryGetValue(voice, out var v)) v.Pitch = pitch <= 0f ? 1f : pitch;
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && !v.Paused;

    public void SetSuspended(bool suspended) => this.suspended = suspended;

    public void Update(float unscaledDeltaTime)
    {
        if (suspended) return;
        finished.Clear();
        foreach (var (id, v) in voices)
        {
            if (v.Paused || v.Loop) continue;
            v.Elapsed += unscaledDeltaTime * v.Pitch;
            if (v.Elapsed >= v.Clip.Length) finished.Add(id);
        }
        foreach (var id in finished) voices.Remove(id);
    }
}
