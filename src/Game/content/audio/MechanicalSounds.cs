/*
 * Renders short mechanical and interface sounds by synthesis, as arrays of samples. A method that
 * returns a clip allocates its buffer, fills it from oscillators, shaped noise or both, then
 * passes it through Normalize and FadeEdges. AddClick and AddNoiseSlide instead add into a buffer
 * the caller owns, at an offset in seconds, so layers may overlap and build up a sequence such as
 * the reload. No state is kept between calls. Seeded clips create one ContentRandom and draw from
 * it in sequence, so adding or reordering layers changes the noise of those that follow.
 */
using MissionShooter.Game.Content.Noise;
using static MissionShooter.Game.Content.Audio.Synth;

namespace MissionShooter.Game.Content.Audio;

/// <summary>Weapon handling, the bomb, keyboards and interface feedback.</summary>
public static class MechanicalSounds
{
    /// <summary>A clip of metal on metal: a sharp click with two short resonances.</summary>
    public static void AddClick(float[] output, float at, float gain, float pitch, ContentRandom random)
    {
        // The rings have no oscillator: narrow band-passes are struck by the noise burst below.
        // Pitch scales all three centres together, so 0.7 moves 3200 Hz to 2240 Hz. New filters
        // per call mean that no ringing carries over from an earlier click.
        var ringA = Biquad.BandPass(3200f * pitch, 12f, SampleRate);
        var ringB = Biquad.BandPass(5100f * pitch, 14f, SampleRate);
        var body = Biquad.BandPass(900f * pitch, 2f, SampleRate);
        var start = (int)(at * SampleRate);
        var length = (int)(0.09f * SampleRate);
        // A click that runs past the end of the buffer is cut off there. The start has no such
        // check, so the offset must not be negative.
        for (var i = 0; i < length && start + i < output.Length; i++)
        {
            var t = Time(i);
            var hit = random.Signed() * AttackDecay(t, 0.0002f, 0.0025f);
            var ring = (ringA.Process(hit) + ringB.Process(hit) * 0.7f) * 5f;
            output[start + i] += (hit * 0.8f + ring + body.Process(hit) * 1.5f) * gain;
        }
    }

    /// <summary>Magazine out, a slide of the fresh one, magazine seated, then the bolt pulled and let go.</summary>
    public static float[] Reload(int seed)
    {
        var random = new ContentRandom(seed);
        // The last click starts at 1.3 s and lasts 0.09 s, so it ends at 1.39 s, inside the
        // buffer. Moving steps later needs a longer buffer.
        var output = Buffer(1.5f);
        AddClick(output, 0.05f, 0.8f, 1f, random);
        AddNoiseSlide(output, 0.12f, 0.22f, 1200f, 2600f, 0.35f, random);
        AddNoiseSlide(output, 0.6f, 0.15f, 1800f, 900f, 0.3f, random);
        AddClick(output, 0.76f, 1f, 0.8f, random);
        // Starts 0.03 s after the previous click, while that one is still sounding, so the two sum
        // into a double clack.
        AddClick(output, 0.79f, 0.6f, 1.1f, random);
        AddNoiseSlide(output, 1.08f, 0.08f, 2500f, 1500f, 0.35f, random);
        AddClick(output, 1.16f, 0.9f, 0.9f, random);
        AddClick(output, 1.3f, 1f, 0.7f, random);
        return FadeEdges(Normalize(output));
    }

    /// <summary>Hammer falling on an empty chamber: one dry click.</summary>
    public static float[] EmptyClick(int seed)
    {
        var random = new ContentRandom(seed);
        var output = Buffer(0.14f);
        AddClick(output, 0.002f, 1f, 1.3f, random);
        return FadeEdges(Normalize(output));
    }

    /// <summary>Drawing a weapon: a cloth rustle and the slide racked.</summary>
    public static float[] Ready(int seed)
    {
        var random = new ContentRandom(seed);
        var output = Buffer(0.6f);
        AddNoiseSlide(output, 0f, 0.2f, 900f, 1600f, 0.25f, random);
        AddNoiseSlide(output, 0.22f, 0.09f, 2600f, 1800f, 0.4f, random);
        AddClick(output, 0.3f, 1f, 0.85f, random);
        AddClick(output, 0.42f, 0.8f, 1.05f, random);
        return FadeEdges(Normalize(output));
    }

    /// <summary>One bomb timer tick and the silence after it; played in a loop it ticks twice a second.</summary>
    public static float[] BombTick(int seed)
    {
        var random = new ContentRandom(seed);
        // The buffer's length sets the tick rate: 0.5 s gives two ticks a second when looped. Only
        // the first 0.08 s is written, and the rest stays silent.
        var output = Buffer(0.5f);
        for (var i = 0; i < (int)(0.08f * SampleRate); i++)
        {
            var t = Time(i);
            var env = AttackDecay(t, 0.0004f, 0.012f);
            output[i] = (Sine(t * 2200f) * 0.8f + Sine(t * 4410f) * 0.35f + random.Signed() * 0.3f * AttackDecay(t, 0.0002f, 0.002f)) * env;
        }
        return FadeEdges(Normalize(output), 0.0002f, 0.01f);
    }

    /// <summary>A key press: a plastic click with a little thock.</summary>
    public static float[] TypingClick(int seed)
    {
        var random = new ContentRandom(seed);
        var output = Buffer(0.07f);
        var clack = Biquad.BandPass(random.Range(1700f, 2100f), 3f, SampleRate);
        var bright = Biquad.HighPass(4000f, 0.7f, SampleRate);
        for (var i = 0; i < output.Length; i++)
        {
            var t = Time(i);
            // One draw feeds both filters, so the dull and bright parts are coloured versions of
            // the same burst.
            var noise = random.Signed();
            output[i] = clack.Process(noise) * AttackDecay(t, 0.0003f, 0.006f) * 3f
                + bright.Process(noise) * AttackDecay(t, 0.0002f, 0.0015f)
                + Sine(t * 320f) * AttackDecay(t, 0.0005f, 0.008f) * 0.5f;
        }
        return FadeEdges(Normalize(output));
    }

    /// <summary>The soft pop of pressing a button.</summary>
    public static float[] UiClick()
    {
        var output = Buffer(0.09f);
        var phase = 0f;
        for (var i = 0; i < output.Length; i++)
        {
            var t = Time(i);
            // Phase is summed in cycles because the frequency glides, from 1400 Hz at the start to
            // about 957 Hz after 0.01 s and on towards 700 Hz. Multiplying time by the current
            // frequency would give the wrong pitch.
            phase += (700f + 700f * MathF.Exp(-t / 0.01f)) / SampleRate;
            output[i] = Sine(phase) * AttackDecay(t, 0.001f, 0.018f) + Sine(phase * 2f) * AttackDecay(t, 0.0005f, 0.006f) * 0.3f;
        }
        return FadeEdges(Normalize(output, 0.7f));
    }

    /// <summary>A two-note rising blip for confirming a choice.</summary>
    public static float[] UiConfirm()
    {
        var output = Buffer(0.22f);
        var phase = 0f;
        for (var i = 0; i < output.Length; i++)
        {
            var t = Time(i);
            var second = t >= 0.07f;
            // The pitch steps up by about a fifth at 0.07 s, but the phase runs on, so the
            // waveform doesn't jump; only the envelope restarts.
            phase += (second ? 1318.5f : 880f) / SampleRate;
            var env = second ? AttackDecay(t - 0.07f, 0.003f, 0.05f) : AttackDecay(t, 0.003f, 0.03f);
            output[i] = (Triangle(phase) * 0.7f + Sine(phase * 2f) * 0.3f) * env;
        }
        return FadeEdges(Normalize(output, 0.7f));
    }

    /// <summary>A bright ring confirming a head shot: bell partials, higher ones dying first.</summary>
    public static float[] HeadshotDing()
    {
        // The three arrays are read by the same index and must stay equally long. The ratios are
        // not whole numbers, which gives a bell's colour; the highest partial lies near 14 kHz and
        // must stay below half the sample rate.
        var ratios = new[] { 1f, 2.76f, 5.4f, 8.93f };
        var decays = new[] { 0.35f, 0.18f, 0.08f, 0.04f };
        var gains = new[] { 1f, 0.5f, 0.3f, 0.15f };
        var output = Buffer(0.9f);
        const float fundamental = 1567.98f;
        for (var i = 0; i < output.Length; i++)
        {
            var t = Time(i);
            var s = 0f;
            for (var k = 0; k < ratios.Length; k++) s += Sine(t * fundamental * ratios[k]) * gains[k] * AttackDecay(t, 0.001f, decays[k]);
            output[i] = s;
        }
        return FadeEdges(Normalize(output, 0.8f));
    }

    /// <summary>A spent case bouncing on a hard floor: a few high pings of falling loudness.</summary>
    public static float[] ShellCasing(int seed)
    {
        var random = new ContentRandom(seed);
        var output = Buffer(0.45f);
        var at = 0f;
        var gain = 1f;
        var pitch = random.Range(0.9f, 1.2f);
        for (var bounce = 0; bounce < 4; bounce++)
        {
            var start = (int)(at * SampleRate);
            for (var i = 0; start + i < output.Length && i < (int)(0.08f * SampleRate); i++)
            {
                var t = Time(i);
                // Added rather than assigned, since a bounce lasts 0.08 s and the next may begin
                // sooner.
                output[start + i] += (Sine(t * 4100f * pitch) + Sine(t * 6900f * pitch) * 0.6f) * AttackDecay(t, 0.0003f, 0.02f) * gain;
            }
            // The gap shrinks with the gain, so bounces crowd together as they fade: the gaps are
            // the drawn value times 1, 0.55 and about 0.3. The last bounce starts by about 0.204 s
            // at the latest, so it fits the buffer.
            at += random.Range(0.06f, 0.11f) * gain;
            gain *= 0.55f;
        }
        return FadeEdges(Normalize(output, 0.8f));
    }

    /// <summary>
    /// Adds band-passed noise whose centre moves in a straight line from fromHz to toHz while
    /// loudness follows half a sine, silent at the start and loudest midway. The reload's first
    /// slide, 1200 to 2600 Hz over 0.22 s, thus peaks at 1900 Hz.
    /// </summary>
    private static void AddNoiseSlide(float[] output, float at, float length, float fromHz, float toHz, float gain, ContentRandom random)
    {
        var filter = Biquad.BandPass(fromHz, 2f, SampleRate);
        var start = (int)(at * SampleRate);
        var count = (int)(length * SampleRate);
        for (var i = 0; i < count && start + i < output.Length; i++)
        {
            var f = (float)i / count;
            // Retuning every 16 samples saves trigonometry, and it keeps the filter's state, so
            // the sweep stays continuous.
            if ((i & 15) == 0) filter.SetBandPass(fromHz + (toHz - fromHz) * f, 2f, SampleRate);
            var env = MathF.Sin(MathF.PI * f);
            output[start + i] += filter.Process(random.Signed()) * env * gain * 3f;
        }
    }
}
