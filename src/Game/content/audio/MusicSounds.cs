using System.Collections.Concurrent;
using MissionShooter.Game.Content.Noise;
using static MissionShooter.Game.Content.Audio.Synth;

namespace MissionShooter.Game.Content.Audio;

/// <summary>
/// The in-mission music loop and the end-of-mission stingers. The loop is rendered into a ring:
/// tails that run past the end come in again at the start, so it repeats without a seam.
/// </summary>
public static class MusicSounds
{
    /// <summary>Beats per minute of the music loop.</summary>
    public const float Tempo = 120f;
    /// <summary>Length of the music loop in bars.</summary>
    public const int Bars = 16;
    private const int StepsPerBar = 16;
    private const int RootNote = 38;
    private const float PadAttack = 0.8f;
    private const float PadRelease = 1.2f;

    /// <summary>Room after a bar's last step for tails: pads hold two bars and then release.</summary>
    private const float BarTail = PadRelease + 0.5f;

    /// <summary>How far apart bars must be to be mixed at once: a bar and its tail span less than three bars.</summary>
    private const int BarsApart = 4;

    // Semitones above the root for the chord of each pair of bars: i, VI, iv, V in a minor key.
    private static readonly int[][] progression = { new[] { 0, 3, 7 }, new[] { -4, 0, 3 }, new[] { -7, -4, 0 }, new[] { -5, -1, 2 } };
    private static readonly bool[] kickSteps = Steps(0, 6, 8, 11);
    private static readonly bool[] snareSteps = Steps(4, 12);
    private static readonly int[] bassLine = { 0, 0, 12, 0, 0, 0, 12, 7, 0, 0, 12, 0, 3, 0, 10, 7 };

    /// <summary>Seconds per sixteenth-note step at <see cref="Tempo"/>.</summary>
    public static float StepSeconds => 60f / Tempo / 4f;

    /// <summary>Length of the whole music loop in seconds.</summary>
    public static float LoopSeconds => Bars * StepsPerBar * StepSeconds;

    /// <summary>A tense minor groove: drums, pulsing bass and a pad, with an arpeggio in the second half.</summary>
    public static float[] Loop(int seed)
    {
        var random = new ContentRandom(seed);
        var output = Buffer(LoopSeconds);
        var kit = new DrumKit(
            Instruments.Kick(random),
            Instruments.Snare(random),
            Instruments.HiHat(random, 0.025f),
            Instruments.HiHat(random, 0.12f),
            new[] { Instruments.Tom(random, 110f), Instruments.Tom(random, 90f), Instruments.Tom(random, 70f) });
        // Every random draw happens here, in order, so the bars can be rendered in parallel and still
        // come out the same on every run.
        var velocities = new float[Bars * StepsPerBar];
        for (var i = 0; i < velocities.Length; i++) velocities[i] = 0.85f + 0.15f * random.Next();
        var notes = new NoteCache();
        var barSamples = (int)(StepsPerBar * StepSeconds * SampleRate);
        // Bars are mixed straight into the ring, in parallel only where their sounds cannot meet: a bar
        // rings on into the two after it, so bars four apart never share a sample, the wrap included.
        for (var phase = 0; phase < BarsApart; phase++)
        {
            var first = phase;
            Parallel.For(0, Bars / BarsApart, k =>
            {
                var bar = first + k * BarsApart;
                RenderBar(bar, kit, velocities, notes, output, bar * barSamples);
            });
        }
        Saturate(output, 1.2f);
        return Normalize(output, 0.85f);
    }

    private sealed record DrumKit(float[] Kick, float[] Snare, float[] Hat, float[] OpenHat, float[][] Toms);

    /// <summary>
    /// The loop's tuned notes, each rendered once: a note depends only on its pitch, and the same few
    /// pitches come back in every bar. A race may render a note twice; both copies are the same.
    /// </summary>
    private sealed class NoteCache
    {
        private readonly ConcurrentDictionary<int, float[]> bass = new(), plucks = new(), pads = new();

        public float[] Bass(int note) => bass.GetOrAdd(note, n => Instruments.Bass(MidiToHz(n), StepSeconds * 0.8f));

        public float[] Pluck(int note) => plucks.GetOrAdd(note, n => Instruments.Pluck(MidiToHz(n)));

        public float[] Pad(int note) => pads.GetOrAdd(note, n => Instruments.Pad(MidiToHz(n), 2 * StepsPerBar * StepSeconds, PadAttack, PadRelease));
    }

    /// <summary>One bar mixed into the ring from sample <paramref name="start"/> on, its ringing tail wrapping round the end.</summary>
    private static void RenderBar(int bar, DrumKit kit, float[] velocities, NoteCache notes, float[] ring, int start)
    {
        var step = StepSeconds;
        var chord = progression[bar / 2 % progression.Length];
        var fill = bar % 8 == 7;
        for (var s = 0; s < StepsPerBar; s++)
        {
            var at = (int)(s * step * SampleRate);
            var velocity = velocities[bar * StepsPerBar + s];
            if (fill && s >= 12) Mix(ring, kit.Toms[(s - 12) % kit.Toms.Length], start + at, 0.8f * velocity);
            else
            {
                if (kickSteps[s]) Mix(ring, kit.Kick, start + at, 1f);
                if (snareSteps[s]) Mix(ring, kit.Snare, start + at, 0.55f * velocity);
            }
            if (s % 2 == 0 || bar >= Bars / 2) Mix(ring, s == 14 ? kit.OpenHat : kit.Hat, start + at, (s % 4 == 2 ? 0.22f : 0.14f) * velocity);
            var bassNote = RootNote + chord[0] + bassLine[s];
            if (s % 2 == 0 || bassLine[s] != 0) Mix(ring, notes.Bass(bassNote), start + at, 0.35f);
            if (bar >= Bars / 2)
            {
                var arpNote = RootNote + 24 + chord[s % 3] + (s % 8 >= 4 ? 12 : 0);
                Mix(ring, notes.Pluck(arpNote), start + at, 0.09f * velocity);
            }
        }
        if (bar % 2 == 0)
        {
            foreach (var note in chord)
                Mix(ring, notes.Pad(RootNote + 24 + note), start, 0.08f);
        }
    }

    private static void Mix(float[] ring, float[] sound, int at, float gain) => MixInto(ring, sound, at, gain, wrap: true);

    /// <summary>Victory: a bright rising major arpeggio that lands on a held chord with a cymbal.</summary>
    public static float[] LevelComplete(int seed)
    {
        var random = new ContentRandom(seed);
        var output = Buffer(2.6f);
        int[] notes = { 72, 76, 79, 84 };
        for (var k = 0; k < notes.Length; k++)
        {
            var at = k * 0.11f;
            MixInto(output, Instruments.Lead(MidiToHz(notes[k]), 2.6f - at, 3500f, 0.004f), (int)(at * SampleRate), k == notes.Length - 1 ? 0.5f : 0.3f);
        }
        foreach (var note in new[] { 60, 64, 67 })
            MixInto(output, Instruments.Lead(MidiToHz(note), 2.1f, 1800f, 0.003f), (int)(0.44f * SampleRate), 0.25f);
        var crash = Instruments.HiHat(random, 0.6f);
        MixInto(output, crash, (int)(0.44f * SampleRate), 0.25f);
        MixInto(output, Instruments.Kick(random), (int)(0.44f * SampleRate), 0.6f);
        return FadeEdges(Normalize(output), 0.0005f, 0.2f);
    }

    /// <summary>Defeat: a slow descending minor figure ending on a low, wavering note.</summary>
    public static float[] LevelFail(int seed)
    {
        var random = new ContentRandom(seed);
        var output = Buffer(3f);
        int[] notes = { 67, 63, 60 };
        for (var k = 0; k < notes.Length; k++)
            MixInto(output, Instruments.Lead(MidiToHz(notes[k]), 0.6f, 1200f, 0.006f), (int)(k * 0.38f * SampleRate), 0.35f);
        var end = (int)(1.14f * SampleRate);
        MixInto(output, Instruments.Lead(MidiToHz(48), 1.85f, 900f, 0.012f), end, 0.45f);
        MixInto(output, Instruments.Lead(MidiToHz(51), 1.85f, 700f, 0.012f), end, 0.2f);
        MixInto(output, Instruments.Tom(random, 60f), end, 0.5f);
        return FadeEdges(Normalize(output), 0.0005f, 0.2f);
    }

    private static bool[] Steps(params int[] on)
    {
        var steps = new bool[StepsPerBar];
        foreach (var s in on) steps[s] = true;
        return steps;
    }
}
