namespace MissionShooter.Game.Content.Audio;

/// <summary>
/// A second-order filter section (direct form I) with the usual low-pass, high-pass and band-pass
/// designs. A mutable struct: keep it in a local or field and call <see cref="Process"/> on that.
/// </summary>
public struct Biquad
{
    private float b0, b1, b2, a1, a2;
    private float x1, x2, y1, y2;

    /// <summary>A second-order low-pass filter at <paramref name="frequency"/> Hz with quality q.</summary>
    public static Biquad LowPass(float frequency, float q, int sampleRate)
    {
        var f = new Biquad();
        f.SetLowPass(frequency, q, sampleRate);
        return f;
    }

    /// <summary>A second-order high-pass filter at <paramref name="frequency"/> Hz with quality q.</summary>
    public static Biquad HighPass(float frequency, float q, int sampleRate)
    {
        var (alpha, cos) = Prepare(frequency, q, sampleRate);
        var f = new Biquad();
        f.Set((1f + cos) / 2f, -(1f + cos), (1f + cos) / 2f, 1f + alpha, -2f * cos, 1f - alpha);
        return f;
    }

    /// <summary>Band-pass with 0 dB at the centre, so stacked formants keep their level.</summary>
    public static Biquad BandPass(float frequency, float q, int sampleRate)
    {
        var f = new Biquad();
        f.SetBandPass(frequency, q, sampleRate);
        return f;
    }

    /// <summary>Retunes a low-pass in place, keeping its state, for filter sweeps.</summary>
    public void SetLowPass(float frequency, float q, int sampleRate)
    {
        var (alpha, cos) = Prepare(frequency, q, sampleRate);
        Set((1f - cos) / 2f, 1f - cos, (1f - cos) / 2f, 1f + alpha, -2f * cos, 1f - alpha);
    }

    /// <summary>Retunes a band-pass in place, keeping its state, for moving formants.</summary>
    public void SetBandPass(float frequency, float q, int sampleRate)
    {
        var (alpha, cos) = Prepare(frequency, q, sampleRate);
        Set(alpha, 0f, -alpha, 1f + alpha, -2f * cos, 1f - alpha);
    }

    /// <summary>Filters one sample and returns the output; the filter keeps its state between calls.</summary>
    public float Process(float x)
    {
        var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }

    private static (float Alpha, float Cos) Prepare(float frequency, float q, int sampleRate)
    {
        var nyquistSafe = Math.Clamp(frequency, 10f, sampleRate * 0.45f);
        var w = 2f * MathF.PI * nyquistSafe / sampleRate;
        return (MathF.Sin(w) / (2f * q), MathF.Cos(w));
    }

    private void Set(float nb0, float nb1, float nb2, float na0, float na1, float na2)
    {
        b0 = nb0 / na0;
        b1 = nb1 / na0;
        b2 = nb2 / na0;
        a1 = na1 / na0;
        a2 = na2 / na0;
    }
}
