namespace MissionShooter.Engine;

/// <summary>
/// Plays nothing but keeps time: a voice reports playing until its clip's length (divided by
/// pitch) has passed in real time, or forever when looping, unless stopped or paused.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    /// <summary>Voices made with the backend: a squad's guns, steps and blasts overlap a few dozen, a crowd of 96 soldiers' a couple of hundred, so playing them makes nothing.</summary>
    public const int VoiceRoom = 256;

    private readonly Dictionary<int, Voice> voices = new(VoiceRoom);
    private readonly List<int> finished = new(VoiceRoom);
    private readonly Stack<Voice> spare = new(VoiceRoom);
    private int nextId = 1;
    private bool suspended;

    /// <summary>A backend with <see cref="VoiceRoom"/> voices ready.</summary>
    public NullAudioBackend()
    {
        for (var i = 0; i < VoiceRoom; i++) spare.Push(new Voice());
    }

    private sealed class Voice
    {
        public AudioClip Clip = null!;
        public float Elapsed;
        public float Pitch;
        public float Volume;
        public bool Loop;
        public bool Paused;
    }

    /// <inheritdoc/>
    public bool IsAudible => false;

    /// <summary>How many of the latest starts <see cref="History"/> keeps at most, so a long run does not grow it forever.</summary>
    public const int HistoryLimit = 4096;

    /// <summary>The clips started, in order, with their volume (the latest <see cref="HistoryLimit"/>); tests read what played.</summary>
    public List<(AudioClip Clip, float Volume)> History { get; } = new(HistoryLimit);

    /// <summary>The current volume of each voice still playing that plays <paramref name="clip"/>; tests read what is heard now.</summary>
    public List<float> VolumesOf(AudioClip clip)
    {
        var list = new List<float>();
        foreach (var v in voices.Values)
            if (ReferenceEquals(v.Clip, clip) && !v.Paused) list.Add(v.Volume);
        return list;
    }

    /// <inheritdoc/>
    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        var id = nextId++;
        var v = spare.Count > 0 ? spare.Pop() : new Voice();
        v.Clip = clip;
        v.Elapsed = 0f;
        v.Pitch = pitch <= 0f ? 1f : pitch;
        v.Volume = volume;
        v.Loop = loop;
        v.Paused = false;
        voices[id] = v;
        if (History.Count >= HistoryLimit) History.RemoveRange(0, HistoryLimit / 2);
        History.Add((clip, volume));
        return id;
    }

    /// <inheritdoc/>
    public void Stop(int voice)
    {
        if (voices.Remove(voice, out var v)) spare.Push(v);
    }

    /// <inheritdoc/>
    public void Pause(int voice)
    {
        if (voices.TryGetValue(voice, out var v)) v.Paused = true;
    }

    /// <inheritdoc/>
    public void Resume(int voice)
    {
        if (voices.TryGetValue(voice, out var v)) v.Paused = false;
    }

    /// <inheritdoc/>
    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v)) v.Volume = volume;
    }

    /// <inheritdoc/>
    public void SetPitch(int voice, float pitch)
    {
        if (voices.TryGetValue(voice, out var v)) v.Pitch = pitch <= 0f ? 1f : pitch;
    }

    /// <inheritdoc/>
    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && !v.Paused;

    /// <inheritdoc/>
    public void SetSuspended(bool suspended) => this.suspended = suspended;

    /// <inheritdoc/>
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
        foreach (var id in finished) Stop(id);
    }
}
