/*
 * Checks that a sound's volume is its own volume times its channel's gain times the master gain,
 * both for sounds already playing and for new ones. The backend is read back per clip, so song and
 * bang show the Music and Effects channels separately.
 */
using MissionShooter.Engine;

namespace MissionShooter.Engine.Tests.Audio;

public sealed class AudioMixerTests
{
    [Fact]
    public void GainsScaleNewAndPlayingSoundsOfTheirChannelOnly()
    {
        using var t = new TestWorld();
        var audio = (NullAudioBackend)t.World.Audio;
        var song = new AudioClip("song", new float[48000 * 10], 48000);
        var bang = new AudioClip("bang", new float[48000 * 10], 48000);
        var music = new GameObject(t.World, "Music").AddComponent<AudioSource>();
        music.Channel = AudioChannel.Music;
        music.Volume = 0.8f;
        music.Clip = song;
        music.Loop = true;
        music.Play();
        var effects = new GameObject(t.World, "Effects").AddComponent<AudioSource>();
        effects.PlayOneShot(bang, 0.5f);

        t.World.Mixer.Master = 0.5f;
        t.World.Mixer.Music = 0.5f;
        // The song gives 0.8 * 0.5 * 0.5 = 0.2. The one-shot gives 0.5 * 0.5 = 0.25, as the
        // Effects gain is still 1.
        Assert.Equal(0.2f, Assert.Single(audio.VolumesOf(song)), 4);
        Assert.Equal(0.25f, Assert.Single(audio.VolumesOf(bang)), 4);

        t.World.Mixer.Effects = 0f;
        Assert.Equal(0f, Assert.Single(audio.VolumesOf(bang)));
        Assert.Equal(0.2f, Assert.Single(audio.VolumesOf(song)), 4);
        effects.PlayOneShot(bang);
        // The newest history entry is the shot just started, which must begin at the muted gain.
        Assert.Equal(0f, audio.History[^1].Volume);

        // A source off the mixer's list no longer follows it.
        music.GameObject.SetActive(false);
        t.World.Mixer.Music = 1f;
        Assert.Empty(audio.VolumesOf(song));
    }
}
