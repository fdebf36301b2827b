using MissionShooter.Engine;

namespace MissionShooter.Game.Content.Audio;

/// <summary>Writes a clip as 16-bit PCM WAV, for listening to generated sounds outside the game.</summary>
public static class WavEncoder
{
    /// <summary>Writes the clip as a 16-bit PCM WAV file, for listening to generated sounds.</summary>
    public static void Save(AudioClip clip, string path)
    {
        using var stream = File.Create(path);
        using var w = new BinaryWriter(stream);
        var dataBytes = clip.Samples.Length * 2;
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)clip.Channels);
        w.Write(clip.SampleRate);
        w.Write(clip.SampleRate * clip.Channels * 2);
        w.Write((short)(clip.Channels * 2));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (var s in clip.Samples) w.Write((short)(Math.Clamp(s, -1f, 1f) * short.MaxValue));
    }
}
