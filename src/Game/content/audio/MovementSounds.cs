using MissionShooter.Game.Content.Noise;
using static MissionShooter.Game.Content.Audio.Synth;

namespace MissionShooter.Game.Content.Audio;

/// <summary>Footsteps on concrete, the movement loops made of them, jumping and landing.</summary>
public static class MovementSounds
{
    /// <summary>Silence before the first step of a loop, so the loop point falls between steps.</summary>
    private const float LoopLead = 0.02f;

    /// <summary>A boot on concrete: heel strike (thud and grit), then a lighter toe scuff.</summary>
    public static float[] Footstep(int seed, float weight = 1f)
    {
        var random = new ContentRandom(seed);
        var output = Buffer(0.22f);
        var grit = Biquad.BandPass(random.Range(1400f, 2200f), 1.1f, SampleRate);
        var scuff = Biquad.BandPass(random.Range(3000f, 4200f), 0.8f, SampleRate);
        var thudHz = random.Range(80f, 110f);
        var toeAt = random.Range(0.035f, 0.055f);
        var phase = 0f;
        for (var i = 0; i < output.Length; i++)
        {
            var t = Time(i);
            var noise = random.Signed();
            phase += thudHz * (1f + 0.6f * MathF.Exp(-t / 0.01f)) / SampleRate;
            var heel = Sine(phase) * AttackDecay(t, 0.001f, 0.018f) * weight;
            var crunch = grit.Process(noise) * AttackDecay(t, 0.0008f, 0.012f) * 1.6f;
            var toe = scuff.Process(noise) * AttackDecay(t - toeAt, 0.004f, 0.025f) * 0.7f;
            output[i] = heel + crunch + toe;
        }
        return FadeEdges(Normalize(output));
    }

    /// <summary>Evenly spaced steps, alternating feet, in a clip that repeats without a seam.</summary>
    public static float[] StepLoop(int seed, int steps, float interval, float weight)
    {
        var output = Buffer(steps * interval);
        for (var k = 0; k < steps; k++)
        {
            var step = Footstep(seed + k * 7, weight * (k % 2 == 0 ? 1f : 0.85f));
            MixInto(output, step, (int)((LoopLead + k * interval) * SampleRate), k % 2 == 0 ? 1f : 0.8f, wrap: true);
        }
        return Normalize(output);
    }

    /// <summary>Hands and boots on ladder rungs: short metallic clanks with a ring.</summary>
    public static float[] ClimbLoop(int seed)
    {
        const int steps = 4;
        const float interval = 0.42f;
        var random = new ContentRandom(seed);
        var output = Buffer(steps * interval);
        for (var k = 0; k < steps; k++)
        {
            var clank = Buffer(0.3f);
            var ringA = Biquad.BandPass(random.Range(900f, 1100f), 25f, SampleRate);
            var ringB = Biquad.BandPass(random.Range(2300f, 2700f), 30f, SampleRate);
            for (var i = 0; i < clank.Length; i++)
            {
                var t = Time(i);
                var hit = random.Signed() * AttackDecay(t, 0.0005f, 0.006f);
                clank[i] = hit * 0.5f + (ringA.Process(hit) * 3f + ringB.Process(hit) * 2f) * AttackDecay(t, 0.001f, 0.08f) * 6f;
            }
            MixInto(output, clank, (int)((LoopLead + k * interval) * SampleRate), k % 2 == 0 ? 1f : 0.7f, wrap: true);
        }
        return Normalize(output);
    }

    /// <summary>A push off the ground: a scuff and a rustle of gear.</summary>
    public static float[] Jump(int seed)
    {
        var random = new ContentRandom(seed);
        var output = Buffer(0.35f);
        var cloth = Biquad.BandPass(1800f, 0.6f, SampleRate);
        var push = Biquad.BandPass(700f, 1f, SampleRate);
        for (var i = 0; i < output.Length; i++)
        {
            var t = Time(i);
            var noise = random.Signed();
            var rustle = cloth.Process(noise) * AttackDecay(t, 0.04f, 0.09f) * (0.7f + 0.3f * Sine(t * 23f));
            var scuff = push.Process(noise) * AttackDecay(t, 0.002f, 0.03f) * 1.5f;
            output[i] = rustle + scuff;
        }
        return FadeEdges(Normalize(output));
    }

    /// <summary>Both boots hitting the ground: a heavy thud, grit, and a rattle of kit.</summary>
    public static float[] Land(int seed)
    {
        var random = new ContentRandom(seed);
        var output = Buffer(0.4f);
        var grit = Biquad.LowPass(1600f, 0.9f, SampleRate);
        var rattle = Biquad.BandPass(3500f, 4f, SampleRate);
        var phase = 0f;
        for (var i = 0; i < output.Length; i++)
        {
            var t = Time(i);
            var noise = random.Signed();
            phase += (60f + 60f * MathF.Exp(-t / 0.02f)) / SampleRate;
            var thud = Sine(phase) * AttackDecay(t, 0.002f, 0.06f) * 1.4f;
            var dirt = grit.Process(noise) * AttackDecay(t, 0.001f, 0.04f);
            var click = random.Next() < 0.004f ? random.Signed() : 0f;
            var kit = rattle.Process(click * 4f) * AttackDecay(t - 0.02f, 0.01f, 0.08f);
            output[i] = thud + dirt + kit;
        }
        Saturate(output, 1.5f);
        return FadeEdges(Normalize(output));
    }
}
