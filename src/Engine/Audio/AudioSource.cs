namespace MissionShooter.Engine;

/// <summary>
/// Plays clips on the world's audio backend: one main voice (Play, Pause, Stop) and any number of
/// one-shots. <see cref="IsPlaying"/> tells whether the main clip plays (one-shots do not count,
/// as in the common engines); <see cref="IsAnyPlaying"/> includes them. Disabling it stops its sound.
/// </summary>
public sealed class AudioSource : Component
{
    // A gun's source overlaps a dozen shots' tails in a burst: room for them from the start.
    private const int OneShotRoom = 16;

    private readonly List<int> oneShots = new(OneShotRoom);
    private readonly List<float> oneShotScales = new(OneShotRoom);
    private int voice;
    private float volume = 1f;
    private float pitch = 1f;
    private bool paused;
    private AudioChannel channel;

    /// <summary>The clip <see cref="Play"/> starts as the main voice.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Whether the main voice starts over when its clip ends.</summary>
    public bool Loop { get; set; }

    /// <summary>Starts the main clip as soon as the source is enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Plays this source at zero gain without stopping it; takes effect at the next play or volume change.</summary>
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

    /// <summary>Gain of this source from 0 to 1, before the channel and master gains; applies to the main voice already playing.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (voice != 0) World.Audio.SetVolume(voice, EffectiveVolume);
        }
    }

    /// <summary>Playback speed and pitch factor (1 is as recorded); applies to the main voice already playing.</summary>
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

    /// <summary>Starts <see cref="Clip"/> from the beginning as the main voice, stopping the one before; does nothing while disabled.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled || Clip is null) return;
        StopMain();
        voice = World.Audio.Play(Clip, EffectiveVolume, pitch, Loop);
        paused = false;
    }

    /// <summary>Plays a clip once beside the main voice, at this source's volume times <paramref name="volumeScale"/>; does nothing while disabled.</summary>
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

    /// <summary>Stops the main voice and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        foreach (var v in oneShots) World.Audio.Stop(v);
        oneShots.Clear();
        oneShotScales.Clear();
    }

    /// <summary>Holds the main voice where it is; one-shots go on.</summary>
    public void Pause()
    {
        if (voice == 0 || paused) return;
        World.Audio.Pause(voice);
        paused = true;
    }

    /// <summary>Lets the main voice held by <see cref="Pause"/> go on from where it stopped.</summary>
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

    /// <summary>Joins the mixer and starts the main clip when <see cref="PlayOnAwake"/> is set.</summary>
    protected internal override void OnEnable()
    {
        World.Mixer.Register(this);
        if (PlayOnAwake) Play();
    }

    /// <summary>Leaves the mixer and stops everything this source plays.</summary>
    protected internal override void OnDisable()
    {
        World.Mixer.Unregister(this);
        Stop();
    }
}
