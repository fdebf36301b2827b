using MissionShooter.Engine;
using MissionShooter.Game.Content;
using MissionShooter.Game.Menu;

namespace MissionShooter.Game.Scenes;

/// <summary>
/// The mission's sound controller: a pool for every kind of pooled sound the mission plays, the
/// looping music source, and the radio chatter that plays over it now and then.
/// </summary>
public static class MissionSoundBuilder
{
    /// <summary>Volume of the mission music while music is on.</summary>
    public const float MusicVolume = 0.55f;

    /// <summary>Plays of one kind closer together than this are dropped (two grenades in one frame make one bang).</summary>
    public const float PoolMinInterval = 0.05f;

    /// <summary>Builds the sound controller with its pools and music into <paramref name="world"/>.</summary>
    public static SoundController Build(World world, ContentLibrary content)
    {
        var go = new GameObject(world, "AudioController");
        var controller = go.AddComponent<SoundController>();
        var music = go.AddComponent<AudioSource>();
        music.Clip = content.Sound(SoundNames.Music);
        music.Loop = true;
        music.PlayOnAwake = true;
        music.Volume = MusicVolume;
        music.Channel = AudioChannel.Music;
        controller.audioMusic = music;
        controller.environmentVoices = content.Variants(SoundNames.Chatter, SoundNames.ChatterVariants);
        controller.pool = new[]
        {
            Pool(AudioType.Grenade, content.Variants(SoundNames.Explosion, SoundNames.ExplosionVariants)),
            Pool(AudioType.DeathSfx, content.Sound(SoundNames.Death)),
            Pool(AudioType.Realod, content.Sound(SoundNames.Reload)),
            Pool(AudioType.BulletHit, content.Variants(SoundNames.ShellCasing, SoundNames.ShellVariants)),
            Pool(AudioType.HeadShot, content.Sound(SoundNames.Headshot)),
            Pool(AudioType.LevelComplete, content.Sound(SoundNames.LevelComplete)),
            Pool(AudioType.LevelFail, content.Sound(SoundNames.LevelFail)),
            Pool(AudioType.GamePlayVoices, content.Variants(SoundNames.Chatter, SoundNames.ChatterVariants)),
        };
        return controller;
    }

    private static AudioPool Pool(AudioType type, params AudioClip[] clips) =>
        new() { name = type.ToString(), type = type, clips = clips, minInterval = PoolMinInterval };
}
