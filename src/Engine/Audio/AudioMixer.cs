namespace MissionShooter.Engine;

/// <summary>
/// Gains applied on top of every source's own volume: a master gain and one per
/// <see cref="AudioChannel"/>, each 0 to 1. A change reaches the sounds already playing.
/// Enabled sources register themselves; the list changes only when sources are enabled or disabled.
/// </summary>
public sealed class AudioMixer
{
    private readonly HashSet<AudioSource> sources = new();
    private float master = 1f;
    private float music = 1f;
    private float effects = 1f;

    /// <summary>Gain over every channel.</summary>
    public float Master
    {
        get => master;
        set => Set(ref master, value);
    }

    /// <summary>Gain of the music channel.</summary>
    public float Music
    {
        get => music;
        set => Set(ref music, value);
    }

    /// <summary>Gain of the effects channel (every source not marked as music).</summary>
    public float Effects
    {
        get => effects;
        set => Set(ref effects, value);
    }

    /// <summary>The factor a source of <paramref name="channel"/> is played with.</summary>
    public float GainOf(AudioChannel channel) => master * (channel == AudioChannel.Music ? music : effects);

    internal void Register(AudioSource source)
    {
        sources.Add(source);
    }

    internal void Unregister(AudioSource source) => sources.Remove(source);

    private void Set(ref float field, float value)
    {
        var v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
        if (v == field) return;
        field = v;
        foreach (var source in sources) source.RefreshVolume();
    }
}
