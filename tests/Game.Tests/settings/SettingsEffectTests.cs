/*
 * Measures the effect of settings on a running game instead of reading the settings back. Look
 * cases run the same motion twice through Turn, with and without a change, and compare the ratio
 * of the angles. The others set a value through PlayerSettings, the store or the settings screen,
 * and then read the camera, the guns, the audio backend, the touch input or the display. A value
 * that is read at start has to be in the store before the world loads its scene.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Content;
using MissionShooter.Game.Core;
using MissionShooter.Game.Menu;
using MissionShooter.Game.Player;
using MissionShooter.Game.Player.Weapons;
using MissionShooter.Game.Scenes;
using MissionShooter.Game.Settings;
using MissionShooter.Packages.TouchInput;

namespace MissionShooter.Game.Tests.settings;

/// <summary>What each setting changes in play: look, field of view, volumes, on-screen controls, the reduced display size.</summary>
public sealed class SettingsEffectTests
{
    /// <summary>Yaw and pitch turned by the same mouse motion (and the pad's stick) under the given settings.</summary>
    private static (float Yaw, float Pitch) Turn(Action<PlayerSettings> change, bool aim = false, bool pad = false)
    {
        using var g = SettingsUi.Mission();
        change(g.World.GetService<PlayerSettings>()!);
        var yaw = playerrotate.Instance!;
        var pitch = g.World.FindObjectOfType<camerarotate>()!;
        // The right button stays down through the whole turn, so the aiming sensitivity applies to
        // all six frames.
        if (aim) g.Input!.SetMouseButton(MouseButton.Right, true);
        g.Step(5);
        // The start angles are taken after five frames, so whatever the start or the aiming does
        // to the view is left out of the result.
        var (y0, p0) = (yaw.rotationX, pitch.rotationY);
        for (var i = 0; i < 6; i++)
        {
            if (pad)
            {
                // A stick is a held position while a mouse delta is a single movement, hence one
                // value kept over the frames here and a fresh delta per frame below.
                g.Input!.SetGamepadAxis(GamepadAxis.RightX, 0.5f);
                g.Input.SetGamepadAxis(GamepadAxis.RightY, -0.2f);
            }
            else g.Input!.AddMouseDelta(new Vector2(4f, -2f));
            g.Step();
        }
        g.Input!.SetGamepadAxis(GamepadAxis.RightX, 0f);
        g.Input.SetGamepadAxis(GamepadAxis.RightY, 0f);
        // Thirty frames without input let a turn still under way finish before the angles are
        // read.
        g.Step(30);
        return (yaw.rotationX - y0, pitch.rotationY - p0);
    }

    /// <summary>
    /// Doubling the mouse sensitivity must leave the stick alone, so the last case expects a ratio
    /// of 1. Inverting changes the sign of the pitch and not of the yaw.
    /// </summary>
    public static TheoryData<string, float, float> LookCases => new()
    {
        // setting, expected yaw ratio, expected pitch ratio against the defaults
        { "mouse x2", 2f, 2f },
        { "invert", 1f, -1f },
        { "aim x0.5", 0.5f, 0.5f },
        { "pad x2", 2f, 2f },
        { "mouse x2 on the pad", 1f, 1f },
    };

    [Theory]
    [MemberData(nameof(LookCases))]
    public void LookSettingsScaleAndFlipTheLookInput(string setting, float yawRatio, float pitchRatio)
    {
        var aim = setting.StartsWith("aim");
        // "pad x2" matches by its start and "mouse x2 on the pad" by its end, so both turn with
        // the stick although the second changes the mouse setting.
        var pad = setting.StartsWith("pad") || setting.EndsWith("pad");
        Action<PlayerSettings> change = setting switch
        {
            "mouse x2" or "mouse x2 on the pad" => s => s.MouseSensitivity = 2f,
            "invert" => s => s.InvertY = true,
            "aim x0.5" => s => s.AimSensitivity = 0.5f,
            _ => s => s.PadSensitivity = 2f,
        };
        // The reference turn uses the same aim and pad flags, so the ratio shows the changed
        // setting alone.
        var (yaw0, pitch0) = Turn(_ => { }, aim, pad);
        var (yaw, pitch) = Turn(change, aim, pad);
        // Guards the divisions below: a turn near zero would make the ratios meaningless.
        Assert.True(MathF.Abs(yaw0) > 1f && MathF.Abs(pitch0) > 0.5f, $"the reference turn is too small: {yaw0}, {pitch0}");
        Assert.Equal(yawRatio, yaw / yaw0, 2);
        Assert.Equal(pitchRatio, pitch / pitch0, 2);
    }

    [Fact]
    public void TheFieldOfViewReachesTheCameraAtOnceAndKeepsTheAimingZoom()
    {
        using var g = SettingsUi.Mission();
        var camera = Camera.Main(g.World)!;
        Assert.Equal(PlayerSettings.DefaultFieldOfView, camera.FieldOfView, 1);
        g.World.GetService<PlayerSettings>()!.FieldOfView = 100;
        g.Step(90);
        Assert.Equal(100f, camera.FieldOfView, 1);
        var guns = new List<Firearm>();
        // Inactive guns are included because weapons not in hand must get the new field of view
        // too.
        g.World.FindObjectsOfType(guns, includeInactive: true);
        Assert.NotEmpty(guns);
        Assert.All(guns, gun => Assert.Equal(100f, gun.normalFOV));
        // With a normal view of 100 the aiming view must lie between 45 and 80, so it still zooms
        // in.
        Assert.All(guns, gun => Assert.True(gun.aimFOV < 100f * 0.8f && gun.aimFOV > 45f));
    }

    [Fact]
    public void VolumesReachTheMixerAndASwitchOffSilencesWhateverItsSliderSays()
    {
        using var g = SettingsUi.Menu();
        var audio = (NullAudioBackend)g.World.Audio;
        var music = ContentLibrary.Shared.Sound(SoundNames.Music);
        // The volume at the default settings serves as the unit for the later checks.
        var full = Assert.Single(audio.VolumesOf(music));
        var settings = g.World.GetService<PlayerSettings>()!;
        settings.MasterVolume = 0.5f;
        settings.MusicLevel = 0.4f;
        // Master and music levels multiply: 0.5 * 0.4 = 0.2 of the full volume.
        Assert.Equal(full * 0.2f, Assert.Single(audio.VolumesOf(music)), 3);
        settings.EffectsLevel = 0.1f;
        // The effects level must not reach the music, so the value stays the same.
        Assert.Equal(full * 0.2f, Assert.Single(audio.VolumesOf(music)), 3);

        SettingsUi.OpenMenuSettings(g, "SOUND");
        SettingsUi.Drag(g, "MusicVolume", 1f);
        // The slider at its end gives a music level of 1, which leaves the master's 0.5.
        Assert.Equal(full * 0.5f, Assert.Single(audio.VolumesOf(music)), 3);
        SettingsUi.Click(g, "MusicOn");
        Assert.Equal(0, g.World.Store.GetInt(SaveKeys.MusicVolume));
        Assert.Empty(audio.VolumesOf(music));
        // The switch is stored apart from the level, so the slider's value survives being switched
        // off.
        Assert.Equal(1f, settings.MusicLevel);
    }

    [Fact]
    public void EffectsOffInTheMissionMutesThePoolsAtAnyEffectsLevel()
    {
        // The switch is stored before the game starts, so the sound pools are created with effects
        // already off.
        using var g = SettingsUi.Mission(prepare: s => s.SetInt(SaveKeys.SfxVolume, 0));
        g.World.GetService<PlayerSettings>()!.EffectsLevel = 1f;
        var sound = SoundController.instance!;
        Assert.All(sound.audioList.Values, p => Assert.All(p.sources, s => Assert.Equal(0f, s.Volume)));
    }

    public static TheoryData<OnScreenControlsMode, bool, bool, bool> OnScreenCases => new()
    {
        // mode, shown in keyboard play, shown after a touch, shown after keys again
        { OnScreenControlsMode.Automatic, false, true, false },
        { OnScreenControlsMode.Always, true, true, true },
        { OnScreenControlsMode.Never, false, false, false },
    };

    [Theory]
    [MemberData(nameof(OnScreenCases))]
    public void OnScreenControlsFollowTheirMode(OnScreenControlsMode mode, bool keyboard, bool touched, bool keysAgain)
    {
        using var g = SettingsUi.Mission(prepare: s => s.SetInt(SettingsKeys.OnScreenControls, (int)mode));
        var input = g.World.GetService<TouchInput>()!;
        g.Press(Key.W, 10);
        Assert.Equal(keyboard, input.OnScreenControlsShown);
        // One touch is held for two frames and lifted before the check, so the controls must stay
        // shown after the finger is gone.
        g.Input!.SetTouches((1, new Vector2(900f, 300f)));
        g.Step(2);
        g.Input.SetTouches();
        g.Step();
        Assert.Equal(touched, input.OnScreenControlsShown);
        g.Press(Key.W, 3);
        Assert.Equal(keysAgain, input.OnScreenControlsShown);
    }

    /// <summary>
    /// Each case comes to the same drawn size: a window of 1024 by 576 at scale 1, or 1280 by 720
    /// at 0.8, since 1280 * 0.8 = 1024 and 720 * 0.8 = 576.
    /// </summary>
    [Theory]
    [InlineData(DisplayMode.Windowed, 1024, 576, 1f)]
    [InlineData(DisplayMode.Borderless, 1280, 720, 0.8f)]
    [InlineData(DisplayMode.FullScreen, 1280, 720, 0.8f)]
    public void TheReducedDisplaySizeShrinksTheWindowOrTheRenderScaleAndKeepsTheMode(DisplayMode mode, int width, int height, float scale)
    {
        var store = Engine.Store.SaveStore.OpenInMemory();
        store.SetInt(SettingsKeys.DisplayMode, (int)mode);
        using var g = new GameWorld(new FixedDeviceInfo { SystemMemoryMB = 2048 }, store: store);
        g.World.LoadFirstScene(GameScenes.Boot);
        Assert.Equal((mode, width, height, scale), (g.Display.Mode, g.Display.Width, g.Display.Height, g.Display.RenderScale));
    }
}
