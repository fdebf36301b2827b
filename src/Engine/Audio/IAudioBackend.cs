namespace MissionShooter.Engine;

/// <summary>Plays clips as voices. Voice ids are positive; 0 means "no voice".</summary>
public interface IAudioBackend
{
    /// <summary>True when sound actually reaches a device.</summary>
    bool IsAudible { get; }

    int Play(AudioClip clip, float volume, float pitch, bool loop);

    void Stop(int voice);

    void Pause(int voice);

    void Resume(int voice);

    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);

    bool IsPlaying(int voice);

    /// <summary>
    /// Holds every voice where it is (the application is suspended) or lets them go on; a voice
    /// started while suspended starts held. Held voices still count as playing.
    /// </summary>
    void SetSuspended(bool suspended);

    /// <summary>Advances the backend by the frame's real time.</summary>
    void Update(float unscaledDeltaTime);
}
