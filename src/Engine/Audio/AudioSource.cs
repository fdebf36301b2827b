namespace MissionShooter.Engine;

/// <summary>
/// Plays clips on the world's audio backend: one main voice (Play, Pause, Stop) and any number of
/// one-shots. <see cref="IsPlaying"/> tells whether the main clip plays (one-shots do not count,
/// as in the common engines); <see cref="IsAnyPlaying"/> includes them. Disabling it stops its sound.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<int> oneShots = new(4);
    private readonly List<float> oneShotScales = new(4);
    private int voice;
    private float volume = 1f;
    private float pitch = 1f;
    private bool paused;
    private AudioChannel channel;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; }

    public bool Mute { get; set; }

    /// <summary>The mixer group whose gain, under the master gain, scales this source.</summary>
    public AudioChannel Channel
    {
        get => channel;
        set
        {
            channel = value;
            RefreshVolume();
        }
    }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (voice != 0) World.Audio.SetVolume(voice, EffectiveVolume);
        }
    }

    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = value;
            if (voice != 0) World.Audio.SetPitch(voice, value);
        }
    }

    private float EffectiveVolume => Mute ? 0f : volume * World.Mixer.GainOf(channel);

    /// <summary>The main clip (started by <see cref="Play"/>) is playing and not paused.</summary>
    public bool IsPlaying => voice != 0 && World.Audio.IsPlaying(voice);

    /// <summary>The main clip or any one-shot is playing.</summary>
    public bool IsAnyPlaying
    {
        get
        {
            if (IsPlaying) return true;
            ForgetEndedOneShots();
            return oneShots.Count > 0;
        }
    }

    /// <summary>Drops the one-shots that have ended, so a source that fires all game keeps a short list.</summary>
    private void ForgetEndedOneShots()
    {
        var kept = 0;
        for (var i = 0; i < oneShots.Count; i++)
        {
            if (!World.Audio.IsPlaying(oneShots[i])) continue;
            oneShots[kept] = oneShots[i];
            oneShotScales[kept] = oneShotScales[i];
            kept++;
        }
        oneShots.RemoveRange(kept, oneShots.Count - kept);
        oneShotScales.RemoveRange(kept, oneShotScales.Count - kept);
    }

    public void Play()
    {
        if (!IsActiveAndEnabled || Clip is null) return;
        StopMain();
        voice = World.Audio.Play(Clip, EffectiveVolume, pitch, Loop);
        paused = false;
    }

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled || clip is null) return;
        ForgetEndedOneShots();
        oneShots.Add(World.Audio.Play(clip, EffectiveVolume * volumeScale, pitch, false));
        oneShotScales.Add(volumeScale);
    }

    /// <summary>Sends the current volume, with the mixer's gain, to every voice this source plays.</summary>
    internal void RefreshVolume()
    {
        if (voice != 0) World.Audio.SetVolume(voice, EffectiveVolume);
        for (var i = 0; i < oneShots.Count; i++) World.Audio.SetVolume(oneShots[i], EffectiveVolume * oneShotScales[i]);
    }

    public void Stop()
    {
        StopMain();
        foreach (var v in oneShots) World.Audio.Stop(v);
        oneShots.Clear();
        oneShotScales.Clear();
    }

    public void Pause()
    {
        if (voice == 0 || paused) return;
        World.Audio.Pause(voice);
        paused = true;
    }

    public void UnPause()
    {
        if (voice == 0 || !paused) return;
        World.Audio.Resume(voice);
        paused = false;
    }

    private void StopMain()
    {
        if (voice != 0) World.Audio.Stop(voice);
        voice = 0;
    }

    protected internal override void OnEnable()
    {
        World.Mixer.Register(this);
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        World.Mixer.Unregister(this);
        Stop();
    }
}
