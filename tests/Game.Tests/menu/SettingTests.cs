/*
 * Checks that the menu's music and effects switches agree with the integer keys in the save store.
 * Each test opens a MenuScene, flips a switch or presets the keys, then compares the on and off
 * objects, the audio source objects or the backend's play history with what was stored.
 */
using MissionShooter.Engine;
using MissionShooter.Game.Content;

namespace MissionShooter.Game.Tests.menu;

public class SettingTests
{
    [Fact]
    public void FreshInstallSwitchesBothOn()
    {
        using var m = new MenuScene();
        foreach (var key in new[] { "musicvolume", "sfxvolume", "musicvolumeFirst", "sfxvolumeFirst" }) Assert.Equal(1, m.Store.GetInt(key));
        var s = m.Setting;
        Assert.True(s.musicOn!.ActiveSelf);
        Assert.False(s.musicOff!.ActiveSelf);
        Assert.True(s.soundOn!.ActiveSelf);
        Assert.False(s.soundOff!.ActiveSelf);
        Assert.True(s.musicSource!.GameObject.ActiveSelf);
        Assert.True(s.sfxSource!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASwitchTurnedOffStaysOffAfterARestart(bool music)
    {
        using var m = new MenuScene();
        if (music) m.Setting.MusicVoluneOff();
        else m.Setting.SfxVolumeOff();
        m.Reload();

        var key = music ? "musicvolume" : "sfxvolume";
        Assert.Equal(0, m.Store.GetInt(key));
        // HasKey rules out a zero that merely comes from an absent key. With music true,
        // "musicvolume" and "musicvolumeFirst" both hold 0 while the effects side stays on.
        Assert.True(m.Store.HasKey(key + "First"));
        Assert.Equal(0, m.Store.GetInt(key + "First"));
        var s = m.Setting;
        Assert.Equal(music, s.musicOff!.ActiveSelf);
        Assert.Equal(!music, s.musicOn!.ActiveSelf);
        Assert.Equal(!music, s.soundOff!.ActiveSelf);
        Assert.Equal(music, s.soundOn!.ActiveSelf);
        Assert.Equal(!music, s.musicSource!.GameObject.ActiveSelf);
        Assert.Equal(music, s.sfxSource!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void ClickAudioPlaysOnlyWithEffectsOn(int sfx, bool heard)
    {
        using var m = new MenuScene(s =>
        {
            // Both keys are preset, because a start on an empty store sets them to 1.
            s.SetInt("sfxvolumeFirst", sfx);
            s.SetInt("sfxvolume", sfx);
        });
        var backend = (NullAudioBackend)m.World.Audio;
        // Counted beforehand, so confirm sounds already played during loading do not affect the
        // result.
        var before = backend.History.Count(h => h.Clip.Name == SoundNames.UiConfirm);
        m.Setting.ClickAudio(1);
        Assert.Equal(heard ? before + 1 : before, backend.History.Count(h => h.Clip.Name == SoundNames.UiConfirm));
        // Nothing is asserted afterwards: this index just has to be accepted without an exception.
        m.Setting.ClickAudio(7);
    }
}
