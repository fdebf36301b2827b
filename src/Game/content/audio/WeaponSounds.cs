/*
 * Synthesises weapon clips sample by sample from a seed. Gunshots share one routine driven by a
 * ShotVoice record, while the blast has its own loop. In both, a single noise value per sample
 * feeds several filters with separate envelopes, and a sine of falling pitch adds the low end. The
 * layers are summed, then distorted, scaled to the target peak and faded at the edges, in that
 * order.
 */
using MissionShooter.Game.Content.Noise;
using static MissionShooter.Game.Content.Audio.Synth;

namespace MissionShooter.Game.Content.Audio;

/// <summary>Gunshots and explosions.</summary>
public static class WeaponSounds
{
    /// <summary>The character of one gunshot: crack, body, thump and room tail.</summary>
    private readonly record struct ShotVoice(
        float Length, float CrackHz, float BodyDecay, float ThumpStartHz, float ThumpEndHz, float ThumpDecay,
        float TailCutoff, float TailDecay, float Drive);

    /// <summary>
    /// Values are positional, in the order ShotVoice declares them; frequencies are in Hz and times
    /// in seconds.
    /// </summary>
    private static readonly ShotVoice pistol = new(0.55f, 2600f, 0.022f, 170f, 70f, 0.035f, 2200f, 0.13f, 2.2f);
    private static readonly ShotVoice smg = new(0.32f, 3200f, 0.014f, 200f, 95f, 0.022f, 2800f, 0.07f, 2.6f);
    private static readonly ShotVoice hmg = new(1.3f, 1500f, 0.05f, 95f, 38f, 0.12f, 900f, 0.38f, 3.2f);

    /// <summary>The pistol's shot as samples; the seed picks the variation.</summary>
    public static float[] PistolShot(int seed) => Shot(pistol, seed);

    /// <summary>Short and tight, so rapid fire does not smear into one noise.</summary>
    public static float[] SmgShot(int seed) => Shot(smg, seed);

    /// <summary>The heavy machine gun's shot as samples; the seed picks the variation.</summary>
    public static float[] HmgShot(int seed) => Shot(hmg, seed);

    private static float[] Shot(ShotVoice voice, int seed)
    {
        var random = new ContentRandom(seed);
        var output = Buffer(voice.Length);
        // The seed varies this centre by up to 10 percent (2340 to 2860 Hz for the pistol) and
        // picks the noise; the voice fixes the rest of the shot.
        var crack = Biquad.BandPass(voice.CrackHz * random.Range(0.9f, 1.1f), 0.9f, SampleRate);
        var tail = Biquad.LowPass(voice.TailCutoff, 0.7f, SampleRate);
        var air = Biquad.HighPass(5000f, 0.7f, SampleRate);
        var phase = 0f;
        for (var i = 0; i < output.Length; i++)
        {
            var t = Time(i);
            var noise = random.Signed();
            var transient = t < 0.0025f ? noise * (1f - t / 0.0025f) : 0f;
            var body = crack.Process(noise) * AttackDecay(t, 0.0008f, voice.BodyDecay) * 2.2f;
            var fizz = air.Process(noise) * AttackDecay(t, 0.0003f, voice.BodyDecay * 0.5f) * 0.5f;
            var hz = voice.ThumpEndHz + (voice.ThumpStartHz - voice.ThumpEndHz) * MathF.Exp(-t / (voice.ThumpDecay * 0.6f));
            // Summing hz / SampleRate keeps the phase continuous while the pitch glides; for the
            // pistol hz is 170 at the start and about 107 after 0.021 s.
            phase += hz / SampleRate;
            var thump = Sine(phase) * AttackDecay(t, 0.001f, voice.ThumpDecay) * 1.3f;
            var room = tail.Process(noise) * AttackDecay(t - 0.004f, 0.01f, voice.TailDecay) * 0.8f;
            output[i] = transient * 0.6f + body + fizz + thump + room;
        }
        Saturate(output, voice.Drive);
        return FadeEdges(Normalize(output));
    }

    /// <summary>
    /// A blast: a hard crack, a noise burst whose brightness falls away, a sub rumble, and debris
    /// crackle scattered through the tail.
    /// </summary>
    public static float[] Explosion(int seed)
    {
        var random = new ContentRandom(seed);
        var output = Buffer(2.8f);
        var sweep = Biquad.LowPass(4000f, 0.8f, SampleRate);
        var rumble = Biquad.LowPass(120f, 1.2f, SampleRate);
        var debris = Biquad.BandPass(2500f, 2f, SampleRate);
        var subPhase = 0f;
        var subStart = random.Range(50f, 60f);
        for (var i = 0; i < output.Length; i++)
        {
            var t = Time(i);
            var noise = random.Signed();
            // Retuned every 32 samples from sample 0 on, so the cutoff given at creation is
            // replaced before use; it is 3980 Hz at first and about 1578 Hz at 0.18 s.
            if ((i & 31) == 0) sweep.SetLowPass(180f + 3800f * MathF.Exp(-t / 0.18f), 0.8f, SampleRate);
            var burst = sweep.Process(noise) * AttackDecay(t, 0.004f, 0.55f) * 1.6f;
            var low = rumble.Process(noise) * AttackDecay(t, 0.02f, 0.9f) * 6f;
            subPhase += (subStart * MathF.Exp(-t / 0.6f) + 28f) / SampleRate;
            var sub = Sine(subPhase) * AttackDecay(t, 0.005f, 0.45f) * 0.9f;
            var crack = t < 0.006f ? noise * (1f - t / 0.006f) * 0.9f : 0f;
            // The chance is per sample: 0.0009 at 44100 samples a second means about 40 grains a
            // second at first, thinning to about 15 by 1.2 s.
            var grit = random.Next() < 0.0009f * MathF.Exp(-t / 1.2f) ? random.Range(0.4f, 1f) : 0f;
            var crackle = debris.Process(grit * 6f) * (t > 0.15f ? 1f : 0f);
            output[i] = crack + burst + low + sub + crackle;
        }
        Saturate(output, 1.8f);
        return FadeEdges(Normalize(output), 0.0005f, 0.3f);
    }
}
