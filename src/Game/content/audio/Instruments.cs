using MissionShooter.Game.Content.Noise;
using static MissionShooter.Game.Content.Audio.Synth;

namespace MissionShooter.Game.Content.Audio;

/// <summary>Single notes and drum hits of the music, each rendered into its own buffer.</summary>
public static class Instruments
{
    /// <summary>A synthesized kick drum hit, as samples at <see cref="Synth.SampleRate"/>.</summary>
    public static float[] Kick(ContentRandom random)
    {
        var output = Buffer(0.35f);
        var phase = 0f;
        for (var i = 0; i < output.Length; i++)
        {
            var t = Time(i);
            phase += (45f + 85f * MathF.Exp(-t / 0.03f)) / SampleRate;
            output[i] = Sine(phase) * AttackDecay(t, 0.001f, 0.16f) + random.Signed() * AttackDecay(t, 0.0002f, 0.002f) * 0.4f;
        }
        return FadeEdges(output);
    }

    /// <summary>A synthesized snare hit, as samples at <see cref="Synth.SampleRate"/>.</summary>
    public static float[] Snare(ContentRandom random)
    {
        var output = Buffer(0.3f);
        var band = Biquad.BandPass(2000f, 0.7f, SampleRate);
        for (var i = 0; i < output.Length; i++)
        {
            var t = Time(i);
            output[i] = band.Process(random.Signed()) * AttackDecay(t, 0.001f, 0.07f) * 1.6f + Sine(t * 190f) * AttackDecay(t, 0.001f, 0.04f) * 0.6f;
        }
        return FadeEdges(output);
    }

    /// <summary>A synthesized hi-hat hit whose noise dies away over <paramref name="decay"/> seconds.</summary>
    public static float[] HiHat(ContentRandom random, float decay)
    {
        var output = Buffer(decay * 6f);
        var high = Biquad.HighPass(7500f, 0.8f, SampleRate);
        for (var i = 0; i < output.Length; i++) output[i] = high.Process(random.Signed()) * AttackDecay(Time(i), 0.0005f, decay);
        return FadeEdges(output);
    }

    /// <summary>A low tom for fills: a falling sine with a soft stick noise.</summary>
    public static float[] Tom(ContentRandom random, float hz)
    {
        var output = Buffer(0.4f);
        var phase = 0f;
        for (var i = 0; i < output.Length; i++)
        {
            var t = Time(i);
            phase += hz * (1f + 0.3f * MathF.Exp(-t / 0.05f)) / SampleRate;
            output[i] = Sine(phase) * AttackDecay(t, 0.001f, 0.15f) + random.Signed() * AttackDecay(t, 0.0005f, 0.006f) * 0.3f;
        }
        return FadeEdges(output);
    }

    /// <summary>A plucked synth bass: saw and sub square through a low-pass that snaps open and closes.</summary>
    public static float[] Bass(float hz, float length)
    {
        var output = Buffer(length + 0.05f);
        var filter = Biquad.LowPass(800f, 1.4f, SampleRate);
        for (var i = 0; i < output.Length; i++)
        {
            var t = Time(i);
            if ((i & 15) == 0) filter.SetLowPass(180f + 1100f * MathF.Exp(-t / 0.06f), 1.4f, SampleRate);
            var sub = Sine(t * hz * 0.5f) * 0.6f;
            var gate = t < length ? 1f : MathF.Max(0f, 1f - (t - length) / 0.05f);
            output[i] = (filter.Process(Saw(t * hz) * 0.8f) + sub) * AttackDecay(t, 0.003f, 0.4f) * gate;
        }
        return output;
    }

    /// <summary>A slow string-like pad note: detuned saws, dark filter, long attack and release.</summary>
    public static float[] Pad(float hz, float hold, float attack, float release)
    {
        var output = Buffer(hold + release);
        var filter = Biquad.LowPass(1100f, 0.6f, SampleRate);
        var detune = MathF.Pow(2f, 7f / 1200f);
        for (var i = 0; i < output.Length; i++)
        {
            var t = Time(i);
            var env = t < attack ? t / attack : t < hold ? 1f : MathF.Max(0f, 1f - (t - hold) / release);
            var s = Saw(t * hz * detune) + Saw(t * hz / detune + 0.37f) + 0.5f * Sine(t * hz * 0.5f);
            output[i] = filter.Process(s) * env * env;
        }
        return output;
    }

    /// <summary>A short bright pluck for arpeggios.</summary>
    public static float[] Pluck(float hz)
    {
        var output = Buffer(0.35f);
        var filter = Biquad.LowPass(3000f, 1f, SampleRate);
        for (var i = 0; i < output.Length; i++)
        {
            var t = Time(i);
            if ((i & 15) == 0) filter.SetLowPass(600f + 3500f * MathF.Exp(-t / 0.04f), 1f, SampleRate);
            output[i] = filter.Process(Saw(t * hz) * 0.6f + Triangle(t * hz * 2f) * 0.4f) * AttackDecay(t, 0.002f, 0.09f);
        }
        return FadeEdges(output);
    }

    /// <summary>A brassy lead for the stingers: saw and square with an opening filter and slight vibrato.</summary>
    public static float[] Lead(float hz, float length, float brightness, float vibrato)
    {
        var output = Buffer(length);
        var filter = Biquad.LowPass(1000f, 0.9f, SampleRate);
        var phase = 0f;
        for (var i = 0; i < output.Length; i++)
        {
            var t = Time(i);
            if ((i & 15) == 0) filter.SetLowPass(500f + brightness * (1f - MathF.Exp(-t / 0.05f)) * MathF.Exp(-t / 1.2f), 0.9f, SampleRate);
            phase += hz * (1f + vibrato * MathF.Sin(t * 2f * MathF.PI * 5.5f) * MathF.Min(1f, t * 2f)) / SampleRate;
            var square = Saw(phase) > 0f ? 0.5f : -0.5f;
            output[i] = filter.Process(Saw(phase) * 0.7f + square * 0.4f) * AttackDecay(t, 0.01f, length * 0.45f);
        }
        return FadeEdges(output, 0.0005f, 0.05f);
    }
}
