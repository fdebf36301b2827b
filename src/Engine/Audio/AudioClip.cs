namespace MissionShooter.Engine;

/// <summary>
/// A sound made of PCM samples (mono or interleaved stereo, -1 to 1). Backends upload it once and
/// keep their handle here.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Wraps samples already decoded; the rate must be positive and the channels 1 or 2.</summary>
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

    /// <summary>The name the clip was loaded under, for logs and tests.</summary>
    public string Name { get; }

    /// <summary>The PCM samples, -1 to 1, interleaved when stereo.</summary>
    public float[] Samples { get; }

    /// <summary>Sample frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>1 for mono, 2 for interleaved stereo.</summary>
    public int Channels { get; }

    /// <summary>Playing time in seconds at pitch 1.</summary>
    public float Length => Samples.Length / (float)Channels / SampleRate;

    internal object? BackendHandle { get; set; }

    /// <summary>The clip's name, so logs and test failures say which sound it was.</summary>
    public override string ToString() => Name;
}
