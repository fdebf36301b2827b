using MissionShooter.Game.Content.Noise;
using static MissionShooter.Game.Content.Audio.Synth;

namespace MissionShooter.Game.Content.Audio;

/// <summary>
/// A source-filter voice: a buzzing glottal pulse with jitter plus breath noise, shaped by three
/// moving formant filters. Callers give the pitch, vowel and loudness as curves over time.
/// </summary>
public static class VoiceSynth
{
    private const int RetuneEvery = 32;
    private static readonly float[] formantQ = { 6f, 10f, 16f };
    private static readonly float[] formantGain = { 1f, 0.55f, 0.3f };

    /// <summary>
    /// Renders a voice of <paramref name="length"/> seconds whose pitch, vowel and loudness follow the given curves of time.
    /// </summary>
    public static float[] Render(float length, Func<float, float> pitchHz, Func<float, Vowel> vowel, Func<float, float> loudness, float breath, ContentRandom random)
    {
        var output = Buffer(length);
        var f1 = new Biquad();
        var f2 = new Biquad();
        var f3 = new Biquad();
        var glottal = Biquad.LowPass(2500f, 0.7f, SampleRate);
        var phase = 0f;
        var jitter = 1f;
        for (var i = 0; i < output.Length; i++)
        {
            var t = Time(i);
            if (i % RetuneEvery == 0)
            {
                var v = vowel(t);
                f1.SetBandPass(v.F1, formantQ[0], SampleRate);
                f2.SetBandPass(v.F2, formantQ[1], SampleRate);
                f3.SetBandPass(v.F3, formantQ[2], SampleRate);
            }
            var before = phase;
            phase += pitchHz(t) * jitter / SampleRate;
            if ((int)phase != (int)before) jitter = 1f + 0.012f * random.Signed();
            var pulse = glottal.Process(-Saw(phase));
            var excitation = pulse + random.Signed() * breath;
            var voiced = f1.Process(excitation) * formantGain[0] + f2.Process(excitation) * formantGain[1] + f3.Process(excitation) * formantGain[2];
            output[i] = voiced * loudness(t);
        }
        return output;
    }
}
