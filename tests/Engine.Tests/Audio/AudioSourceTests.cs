using MissionShooter.Engine;

namespace MissionShooter.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    [Fact]
    public void A_source_firing_short_one_shots_all_game_keeps_its_memory_and_still_reaches_the_ones_playing()
    {
        using var t = new TestWorld();
        var audio = (NullAudioBackend)t.World.Audio;
        var shot = new AudioClip("shot", new float[4800], 48000);
        var gun = new GameObject(t.World, "Gun").AddComponent<AudioSource>();
        void Fire(int frames)
        {
            for (var f = 0; f < frames; f++)
            {
                gun.PlayOneShot(shot);
                gun.PlayOneShot(shot);
                t.Step();
            }
        }
        Fire(60);

        // Far more shots than any list of them would hold without growing, had ended ones been kept.
        long allocated = MissionShooter.Tests.Shared.Allocations.Settled(() => Fire(3000));

        Assert.Equal(0, allocated);
        t.World.Mixer.Effects = 0.5f;
        // A 0.1 s clip: the shots of the last five frames still play (the sixth ended with its frame), at the new gain.
        Assert.Equal(10, audio.VolumesOf(shot).Count);
        Assert.All(audio.VolumesOf(shot), v => Assert.Equal(0.5f, v, 4));
    }
}
