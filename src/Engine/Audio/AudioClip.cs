namespace MissionShooter.Engine;

/// <summary>
/// A sound made of PCM samples (mono or interleaved stereo, -1 to 1). Backends upload it once and
/// keep their handle here.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    /// <summary>A silent clip of a given length, for tests and placeholders of timing only.</summary>
    public static AudioClip Silent(string name, float seconds, int sampleRate = 8000) =>
        new(name, new float[Math.Max(1, (int)(seconds * sampleRate))], sampleRate);

    public string Name { get; }

    public float[] Samples { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    public float Length => Samples.Length / (float)Channels / SampleRate;

    internal object? BackendHandle { get; set; }

    public override string ToString() => Name;
}
