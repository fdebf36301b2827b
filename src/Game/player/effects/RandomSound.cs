using MissionShooter.Engine;

namespace MissionShooter.Game.Player.Effects;

/// <summary>
/// The one rule every random sound list follows: pick any entry but 0, play it once at a slightly
/// lowered random pitch, then swap it into entry 0 so the same clip never plays twice running.
/// A list needs at least two clips; a shorter one plays nothing.
/// </summary>
public static class RandomSound
{
    /// <summary>
    /// Plays a random clip of <paramref name="clips"/> by the rule above and returns it; null when nothing played.
    /// </summary>
    public static AudioClip? PlayAndSwap(AudioSource? source, AudioClip[] clips, GameRandom random)
    {
        if (source is null || clips.Length < 2) return null;
        var k = random.Range(1, clips.Length);
        var clip = clips[k];
        source.Clip = clip;
        source.Pitch = 0.9f + 0.1f * random.Value;
        source.Play();
        clips[k] = clips[0];
        clips[0] = clip;
        return clip;
    }
}
