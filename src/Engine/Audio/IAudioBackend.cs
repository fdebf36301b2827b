namespace MissionShooter.Engine;

/// <summary>Plays clips as voices. Voice ids are positive; 0 means "no voice".</summary>
public interface IAudioBackend
{
    /// <summary>True when sound actually reaches a device.</summary>
    bool IsAudible { get; }

    /// <summary>Starts a clip and returns its voice id (positive).</summary>
    int Play(AudioClip clip, float volume, float pitch, bool loop);

    /// <summary>Ends a voice for good; unknown or finished ids are ignored.</summary>
    void Stop(int voice);

    /// <summary>Holds a voice where it is until <see cref="Resume"/>.</summary>
    void Pause(int voice);

    /// <summary>Lets a held voice go on from where it stopped.</summary>
    void Resume(int voice);

    /// <summary>Sets a playing voice's gain (0 to 1).</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Sets a playing voice's pitch factor (1 is as recorded).</summary>
    void SetPitch(int voice, float pitch);

    /// <summary>True while the voice sounds: started, not finished, stopped or paused.</summary>
    bool IsPlaying(int voice);

    /// <summary>
    /// Holds every voice where it is (the application is suspended) or lets them go on; a voice
    /// started while suspended starts held. Held voices still count as playing.
    /// </summary>
    void SetSuspended(bool suspended);

    /// <summary>Advances the backend by the frame's real time.</summary>
    void Update(float unscaledDeltaTime);
}
