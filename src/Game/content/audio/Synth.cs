using MissionShooter.Game.Content.Noise;

namespace MissionShooter.Game.Content.Audio;

/// <summary>Building blocks for synthesised sound: buffers, oscillators, envelopes, mixing and level.</summary>
public static class Synth
{
    /// <summary>Samples per second of every generated sound.</summary>
    public const int SampleRate = 44100;

    /// <summary>Peak that finished clips are scaled to: loud, with headroom for pitch and mixing.</summary>
    public const float TargetPeak = 0.9f;

    /// <summary>A silent buffer of the given length in seconds, at least one sample.</summary>
    public static float[] Buffer(float seconds) => new float[Math.Max(1, (int)(seconds * SampleRate))];

    /// <summary>Time in seconds of sample index <paramref name="sample"/>.</summary>
    public static float Time(int sample) => sample / (float)SampleRate;

    /// <summary>Frequency in Hz of a MIDI note number (69 is A at 440 Hz); fractional notes bend.</summary>
    public static float MidiToHz(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>A saw from a phase in cycles, -1 to 1.</summary>
    public static float Saw(float phase) => 2f * (phase - MathF.Floor(phase)) - 1f;

    /// <summary>Sine wave at <paramref name="phase"/> in cycles, range [-1, 1].</summary>
    public static float Sine(float phase) => MathF.Sin(2f * MathF.PI * phase);

    /// <summary>Triangle wave at <paramref name="phase"/> in cycles, range [-1, 1].</summary>
    public static float Triangle(float phase)
    {
        var p = phase - MathF.Floor(phase);
        return p < 0.5f ? 4f * p - 1f : 3f - 4f * p;
    }

    /// <summary>Linear rise over <paramref name="attack"/> seconds, then exponential fall with time constant <paramref name="decay"/>.</summary>
    public static float AttackDecay(float t, float attack, float decay)
    {
        if (t < 0f) return 0f;
        if (t < attack) return t / attack;
        return MathF.Exp(-(t - attack) / decay);
    }

    /// <summary>
    /// Adds <paramref name="source"/> into <paramref name="target"/> from sample <paramref name="offset"/>;
    /// with <paramref name="wrap"/> what runs past the end comes in again at the start (for loops).
    /// </summary>
    public static void MixInto(float[] target, float[] source, int offset, float gain, bool wrap = false)
    {
        for (var i = 0; i < source.Length; i++)
        {
            var j = offset + i;
            if (wrap) j %= target.Length;
            else if (j >= target.Length) break;
            if (j < 0) continue;
            target[j] += source[i] * gain;
        }
    }

    /// <summary>Rounds peaks off like an overdriven channel; drive 1 is gentle.</summary>
    public static void Saturate(float[] samples, float drive)
    {
        var norm = MathF.Tanh(drive);
        for (var i = 0; i < samples.Length; i++) samples[i] = MathF.Tanh(samples[i] * drive) / norm;
    }

    /// <summary>Scales so the largest magnitude is <paramref name="peak"/>; silence stays silent.</summary>
    public static float[] Normalize(float[] samples, float peak = TargetPeak)
    {
        var max = 0f;
        foreach (var s in samples) max = MathF.Max(max, MathF.Abs(s));
        if (max <= 1e-9f) return samples;
        var k = peak / max;
        for (var i = 0; i < samples.Length; i++) samples[i] *= k;
        return samples;
    }

    /// <summary>Short linear fades at both ends so a one-shot starts and stops without a click.</summary>
    public static float[] FadeEdges(float[] samples, float fadeIn = 0.0005f, float fadeOut = 0.01f)
    {
        var n = samples.Length;
        var a = Math.Min(n, (int)(fadeIn * SampleRate));
        var b = Math.Min(n, (int)(fadeOut * SampleRate));
        for (var i = 0; i < a; i++) samples[i] *= i / (float)a;
        for (var i = 0; i < b; i++) samples[n - 1 - i] *= i / (float)b;
        return samples;
    }

    /// <summary>Fills a buffer with white noise from a seeded generator.</summary>
    public static float[] Noise(int length, ContentRandom random)
    {
        var n = new float[length];
        for (var i = 0; i < length; i++) n[i] = random.Signed();
        return n;
    }
}
