/*
 * Turns a seed into a voice clip by drawing a few parameters, giving VoiceSynth.Render curves of
 * pitch, vowel and loudness over time, and finishing the returned buffer. The same generator is
 * passed on to Render for jitter and breath, so adding or reordering a draw changes what follows
 * for a given seed. Distortion comes before the level step because it alters the peak which that
 * step measures, and the edge fades come last. The radio burst adds a second pass that filters the
 * speech and lays noise over it.
 */
using MissionShooter.Game.Content.Noise;
using static MissionShooter.Game.Content.Audio.Synth;

namespace MissionShooter.Game.Content.Audio;

/// <summary>Pain, death and radio chatter made with <see cref="VoiceSynth"/>.</summary>
public static class VoiceSounds
{
    private const int ChatterSyllablesMin = 5;
    private const int ChatterSyllablesMax = 10;

    /// <summary>A short pained grunt: pitch jumps up then falls, on an open vowel.</summary>
    public static float[] Hurt(int seed)
    {
        var random = new ContentRandom(seed);
        var length = random.Range(0.3f, 0.45f);
        var basePitch = random.Range(105f, 145f);
        var v = new[] { Vowel.Uh, Vowel.Ah, Vowel.Eh }[random.Range(0, 3)];
        // The pitch is a bell-shaped bump centred on 0.05 s over a steady fall: with length 0.4
        // the factor is about 1.17 at the start, 1.32 at 0.05 s and 0.75 at the end.
        var output = VoiceSynth.Render(
            length,
            t => basePitch * (1f + 0.35f * MathF.Exp(-MathF.Pow((t - 0.05f) / 0.06f, 2f)) - 0.25f * t / length),
            t => Vowel.Lerp(v, Vowel.Uh, t / length),
            t => AttackDecay(t, 0.015f, length * 0.3f),
            0.35f,
            random);
        Saturate(output, 1.6f);
        return FadeEdges(Normalize(output));
    }

    /// <summary>A long falling groan that opens from "ah" to "oh" and runs out of breath.</summary>
    public static float[] Death(int seed)
    {
        var random = new ContentRandom(seed);
        const float length = 1.2f;
        // Pitch sinks from 165 Hz to about 71 Hz, with a wobble that widens with t. Lerp does not
        // clamp, so Min holds the vowel at "oh" after 0.8 s.
        var output = VoiceSynth.Render(
            length,
            t => 165f * MathF.Exp(-t * 0.7f) + 8f * MathF.Sin(t * 31f) * t,
            t => Vowel.Lerp(Vowel.Ah, Vowel.Oh, MathF.Min(1f, t / 0.8f)),
            t => AttackDecay(t, 0.05f, 0.45f) * (1f - t / length),
            0.4f,
            random);
        var gasp = Biquad.BandPass(1500f, 0.8f, SampleRate);
        for (var i = 0; i < output.Length; i++)
        {
            var t = Time(i);
            // This envelope is 0 until 0.7 s, peaks at 0.9 s and is still near 0.3 at the end,
            // hence the longer fade-out below.
            output[i] += gasp.Process(random.Signed()) * 0.05f * AttackDecay(t - 0.7f, 0.2f, 0.25f);
        }
        Saturate(output, 1.4f);
        return FadeEdges(Normalize(output), 0.0005f, 0.05f);
    }

    /// <summary>
    /// A soldier's shout on spotting the player: two loud barked syllables, "eh" then "ah", the
    /// second higher and held, with a hoarse edge.
    /// </summary>
    public static float[] CallOut(int seed)
    {
        var random = new ContentRandom(seed);
        const float first = 0.16f;
        const float gap = 0.06f;
        const float second = 0.3f;
        const float length = first + gap + second;
        var basePitch = random.Range(150f, 175f);
        // From 0.16 s to 0.22 s the second syllable's local time is negative, so AttackDecay
        // returns 0 and the gap is silent.
        var output = VoiceSynth.Render(
            length,
            t => t < first ? basePitch * (1.05f - 0.2f * t / first) : basePitch * (1.25f - 0.3f * (t - first - gap) / second),
            t => t < first ? Vowel.Lerp(Vowel.Eh, Vowel.Ah, t / first) : Vowel.Lerp(Vowel.Ah, Vowel.Uh, (t - first - gap) / second),
            t => t < first ? AttackDecay(t, 0.01f, first * 0.7f) : AttackDecay(t - first - gap, 0.015f, second * 0.6f),
            0.45f,
            random);
        Saturate(output, 2.2f);
        return FadeEdges(Normalize(output));
    }

    /// <summary>
    /// A burst of radio speech: babbled syllables with consonant hiss, squeezed through a narrow,
    /// overdriven band with a hiss bed, opened and closed by squelch clicks.
    /// </summary>
    public static float[] RadioChatter(int seed)
    {
        var random = new ContentRandom(seed);
        var syllables = random.Range(ChatterSyllablesMin, ChatterSyllablesMax + 1);
        var starts = new float[syllables];
        var lengths = new float[syllables];
        var vowels = new Vowel[syllables];
        var at = 0.12f;
        for (var k = 0; k < syllables; k++)
        {
            starts[k] = at;
            lengths[k] = random.Range(0.08f, 0.19f);
            vowels[k] = Vowel.All[random.Range(0, Vowel.All.Length)];
            at += lengths[k] + (random.Next() < 0.2f ? random.Range(0.12f, 0.25f) : random.Range(0.01f, 0.05f));
        }
        // The last syllable and its pause end at or before this point, so the closing squelch,
        // which begins 0.08 s later, does not cover speech.
        var length = at + 0.2f;
        var basePitch = random.Range(105f, 135f);
        var speech = VoiceSynth.Render(
            length,
            t => basePitch * (1.1f - 0.2f * t / length + 0.08f * MathF.Sin(t * 9f)),
            t => vowels[SyllableAt(starts, t)],
            t =>
            {
                var k = SyllableAt(starts, t);
                var local = t - starts[k];
                return local < 0f || local > lengths[k] ? 0f : MathF.Sin(MathF.PI * local / lengths[k]);
            },
            0.25f,
            random);
        var hissBand = Biquad.BandPass(4000f, 1.5f, SampleRate);
        var low = Biquad.HighPass(450f, 0.8f, SampleRate);
        var high = Biquad.LowPass(2700f, 0.8f, SampleRate);
        var bed = Biquad.BandPass(2000f, 0.7f, SampleRate);
        var output = new float[speech.Length];
        for (var i = 0; i < output.Length; i++)
        {
            var t = Time(i);
            var k = SyllableAt(starts, t);
            var consonant = hissBand.Process(random.Signed()) * AttackDecay(t - starts[k], 0.003f, 0.02f) * 0.5f;
            var s = high.Process(low.Process(speech[i] + consonant)) * 4f;
            // Gains of 4 and 2.5 push the band hard into tanh, which bounds it to -1 to 1; the bed
            // is added afterwards and stays undistorted.
            s = MathF.Tanh(s * 2.5f);
            var squelch = (t < 0.05f || t > length - 0.12f) ? 0.35f : 0.06f;
            output[i] = s + bed.Process(random.Signed()) * squelch;
        }
        return FadeEdges(Normalize(output, 0.8f), 0.002f, 0.01f);
    }

    /// <summary>
    /// Index of the last syllable begun by t, or 0 before the first; starts must ascend. The index
    /// holds through the following pause, so the loudness curve checks the length itself. With
    /// starts 0.12, 0.3 and 0.5, t = 0.4 gives 1.
    /// </summary>
    private static int SyllableAt(float[] starts, float t)
    {
        var k = 0;
        while (k + 1 < starts.Length && starts[k + 1] <= t) k++;
        return k;
    }
}
