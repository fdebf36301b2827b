/*
 * Wires a SoundController by hand in an empty GameWorld and reads the null backend's play history
 * to learn which clips were started. Controller and Pool supply the sources and silent clips, and
 * the tests step frames because intervals and voices depend on game time. The last test checks the
 * clock of the backend itself.
 */
using MissionShooter.Engine;
using MissionShooter.Game.Core;
using MissionShooter.Game.Menu;

namespace MissionShooter.Game.Tests.menu;

public class SoundControllerTests
{
    /// <summary>
    /// Volume keys must be in the store before this call, since they are applied at creation. The
    /// fields are assigned inside the Build scope; the pool's sources exist once it closes, without
    /// a frame being stepped.
    /// </summary>
    private static SoundController Controller(GameWorld g, params AudioPool[] pools)
    {
        using (g.World.Build())
        {
            var go = new GameObject(g.World, "SoundController");
            var music = new GameObject(g.World, "Music").AddComponent<AudioSource>();
            music.Clip = AudioClip.Silent("music", 30f);
            var sc = go.AddComponent<SoundController>();
            sc.audioMusic = music;
            sc.pool = pools;
            sc.environmentVoices = new[] { AudioClip.Silent("voice", 1f) };
            return sc;
        }
    }

    /// <summary>
    /// Clips are named by type and index, such as "HeadShot0", which is how the tests recognise
    /// them in the history.
    /// </summary>
    private static AudioPool Pool(AudioType type, int clips, float minInterval)
    {
        var list = new AudioClip[clips];
        for (var i = 0; i < clips; i++) list[i] = AudioClip.Silent($"{type}{i}", 0.1f);
        return new AudioPool { name = type.ToString(), type = type, clips = list, minInterval = minInterval };
    }

    [Fact]
    public void PoolDropsPlaysCloserThanItsInterval()
    {
        using var g = new GameWorld();
        var sc = Controller(g, Pool(AudioType.DeathSfx, 3, 0.5f));
        var played = new List<float>();
        var backend = (NullAudioBackend)g.World.Audio;
        // With an interval of 0.5, the play at 0.3 is dropped, 0.6 is heard, 0.9 is dropped as 0.3
        // after it, and 1.2 is heard. A dropped play does not restart the interval, or 1.2 would
        // be dropped too. The small tolerance in the loop absorbs rounding in the summed frame
        // times.
        foreach (var at in new[] { 0.3f, 0.6f, 0.9f, 1.2f })
        {
            while (g.World.Time.Time < at - 1e-4f) g.Step();
            var n = backend.History.Count;
            sc.playFromPool(AudioType.DeathSfx);
            if (backend.History.Count > n) played.Add(at);
        }
        Assert.Equal(new[] { 0.6f, 1.2f }, played);
    }

    [Fact]
    public void PoolUsesItsSourcesInTurn()
    {
        using var g = new GameWorld();
        var sc = Controller(g, Pool(AudioType.HeadShot, 3, 0f));
        var order = new List<string>();
        var backend = (NullAudioBackend)g.World.Audio;
        for (var i = 0; i < 5; i++)
        {
            g.Step();
            sc.playFromPool(AudioType.HeadShot);
            order.Add(backend.History[^1].Clip.Name);
        }
        Assert.Equal(new[] { "HeadShot0", "HeadShot1", "HeadShot2", "HeadShot0", "HeadShot1" }, order);
        // The controller has no pool of this type, so the call must return without throwing.
        sc.playFromPool(AudioType.BulletHit);
    }

    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(0, 1, false)]
    public void SwitchesApplyAtCreationAndVoicesNeedEffectsOn(int sfx, int music, bool voices)
    {
        using var g = new GameWorld();
        g.World.Store.SetInt(SaveKeys.SfxVolume, sfx);
        g.World.Store.SetInt(SaveKeys.MusicVolume, music);
        var sc = Controller(g, Pool(AudioType.LevelComplete, 1, 0f));
        Assert.Equal(sfx, sc.sfxVolume);
        Assert.Equal(music, sc.audioMusic!.Volume);
        Assert.Equal((float)sfx, sc.pool[0].sources[0].Volume);
        g.Step(60 * 5);
        var backend = (NullAudioBackend)g.World.Audio;
        Assert.Equal(voices, backend.History.Exists(h => h.Clip.Name == "voice"));
        // In the second row the music volume is 1, yet the source is expected to be silent because
        // effects are off.
        Assert.Equal(voices, sc.audioMusic.IsPlaying);
    }

    [Fact]
    public void NullBackendKeepsTimeForAPlayingClip()
    {
        using var g = new GameWorld();
        AudioSource src;
        using (g.World.Build()) src = new GameObject(g.World, "s").AddComponent<AudioSource>();
        src.Clip = AudioClip.Silent("half", 0.5f);
        src.Play();
        // Half a second is 30 frames at 60 per second: after 29 the clip still plays, after 31 it
        // has ended. Stepping over frame 30 avoids depending on rounding.
        g.Step(29);
        Assert.True(src.IsPlaying);
        g.Step(2);
        Assert.False(src.IsPlaying);
    }
}
