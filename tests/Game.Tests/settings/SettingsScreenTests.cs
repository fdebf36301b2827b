/*
 * Drives the settings screen by pointer and keys and checks that a choice is stored, takes effect
 * at once and survives a restart. A restart is played by disposing one world and opening another
 * on the same database file, which FileStore reopens from this instance's temporary folder.
 * AssertApplied runs in both worlds, so the same expectations cover the live change and the next
 * start. The rebinding tests compare stored names, live bindings and, through Holds, what a key
 * press really does.
 */
using MissionShooter.Engine;
using MissionShooter.Engine.Store;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Scenes;
using MissionShooter.Game.Settings;
using MissionShooter.Packages.TouchInput;

namespace MissionShooter.Game.Tests.settings;

public sealed class SettingsScreenTests : IDisposable
{
    /// <summary>
    /// xUnit creates an instance per test, so a fresh GUID keeps the database of one test away from
    /// another's.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ms-settings-" + Guid.NewGuid().ToString("N"));

    public SettingsScreenTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        // Pooled SQLite connections can keep the database file open, which would make deleting the
        // folder fail on Windows, so they are cleared first.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// Opens the same file on each call, so what one world saved is there for the next.
    /// </summary>
    private SaveStore FileStore() => SaveStore.Open(Path.Combine(folder, "progress.db"));

    [Fact]
    public void EveryValueSetOnTheScreenIsStoredAppliedAtOnceAndAgainAtTheNextStart()
    {
        using (var g = SettingsUi.Menu(FileStore()))
        {
            SettingsUi.OpenMenuSettings(g, "LOOK");
            // The fraction is a place on the track: 1 gives the maximum of 3, 0 gives
            // MinSensitivity, and 0.5 on the pad slider lands near the middle, which is why that
            // value is checked as a range.
            SettingsUi.Drag(g, "MouseSensitivity", 1f);
            SettingsUi.Drag(g, "AimSensitivity", 0f);
            SettingsUi.Drag(g, "PadSensitivity", 0.5f);
            SettingsUi.Drag(g, "FieldOfView", 1f);
            SettingsUi.Click(g, "InvertY");
            Assert.Equal("3.00", SettingsUi.Find(g, "MouseSensitivityValue").GetComponent<UiText>()!.Text);
            Assert.Equal("110", SettingsUi.Find(g, "FieldOfViewValue").GetComponent<UiText>()!.Text);
            SettingsUi.Click(g, "TabSOUND");
            SettingsUi.Drag(g, "MasterVolume", 0.5f);
            SettingsUi.Drag(g, "MusicVolume", 0.25f);
            SettingsUi.Drag(g, "EffectsVolume", 0f);
            SettingsUi.Click(g, "TabDISPLAY");
            SettingsUi.Choose(g, "WindowSize", 0);
            SettingsUi.Choose(g, "DisplayMode", 1);
            SettingsUi.Click(g, "VSync");
            // The list takes a position, so the cap of 0 is looked up; AssertApplied then expects
            // a TargetFrameRate of 0.
            SettingsUi.Choose(g, "FrameCap", Array.IndexOf(PlayerSettings.FrameCaps, 0));
            SettingsUi.Choose(g, "OnScreenControls", (int)OnScreenControlsMode.Never);

            var s = g.World.Store;
            Assert.Equal(3f, s.GetFloat(SettingsKeys.MouseSensitivity), 3);
            Assert.Equal(PlayerSettings.MinSensitivity, s.GetFloat(SettingsKeys.AimSensitivity), 3);
            Assert.InRange(s.GetFloat(SettingsKeys.PadSensitivity), 1.4f, 1.7f);
            Assert.Equal(110, s.GetInt(SettingsKeys.FieldOfView));
            Assert.Equal(1, s.GetInt(SettingsKeys.InvertY));
            Assert.Equal(0.5f, s.GetFloat(SettingsKeys.MasterVolume), 3);
            Assert.Equal(0.25f, s.GetFloat(SettingsKeys.MusicLevel), 3);
            Assert.Equal(0f, s.GetFloat(SettingsKeys.EffectsLevel));
            Assert.Equal((int)DisplayMode.Borderless, s.GetInt(SettingsKeys.DisplayMode));
            // The window size is kept even though the mode chosen after it is borderless.
            Assert.Equal((1024, 576), (s.GetInt(SettingsKeys.WindowWidth), s.GetInt(SettingsKeys.WindowHeight)));
            Assert.Equal(1, s.GetInt(SettingsKeys.VSync));
            Assert.Equal(0, s.GetInt(SettingsKeys.FrameCap));
            Assert.Equal((int)OnScreenControlsMode.Never, s.GetInt(SettingsKeys.OnScreenControls));
            AssertApplied(g);
        }

        // The next start: the boot reads the same file.
        using (var g = new GameWorld(input: new VirtualInputDevice(), store: FileStore()))
        {
            g.World.LoadFirstScene(GameScenes.Boot);
            g.Step(3);
            // No settings screen is opened in this world, so what AssertApplied sees must come
            // from the file.
            AssertApplied(g);
            var settings = g.World.GetService<PlayerSettings>()!;
            Assert.Equal((110, true, 0.25f), (settings.FieldOfView, settings.InvertY, settings.MusicLevel));
        }
    }

    /// <summary>
    /// Reads the input, mixer and display rather than PlayerSettings, to prove that values arrive
    /// where they are used. The numbers mirror the drags and choices of the calling test and have
    /// to change with them.
    /// </summary>
    private static void AssertApplied(GameWorld g)
    {
        var input = g.World.GetService<TouchInput>()!;
        Assert.Equal(3f, input.MouseLookScale, 3);
        Assert.InRange(input.PadLookScale, 1.4f, 1.7f);
        Assert.Equal(OnScreenControlsMode.Never, input.OnScreenMode);
        Assert.Equal((0.5f, 0.25f, 0f), (g.World.Mixer.Master, g.World.Mixer.Music, g.World.Mixer.Effects));
        Assert.Equal(0, g.Display.TargetFrameRate);
        Assert.Equal(DisplayMode.Borderless, g.Display.Mode);
        Assert.True(g.Display.VSync);
    }

    [Fact]
    public void TheWindowSizeAppliesInWindowedModeAndTheDisplayIsLeftAloneUntilChosen()
    {
        using var g = SettingsUi.Menu();
        // Zero resolution changes shows that starting the menu does not resize a display for which
        // nothing was chosen.
        Assert.Equal((1280, 720, 0), (g.Display.Width, g.Display.Height, g.Display.ResolutionChanges));
        SettingsUi.OpenMenuSettings(g, "DISPLAY");
        SettingsUi.Choose(g, "WindowSize", 2);
        // Entry 2 of the size list is 1600 by 900, and picking it leaves the mode windowed.
        Assert.Equal((1600, 900, DisplayMode.Windowed), (g.Display.Width, g.Display.Height, g.Display.Mode));
    }

    [Fact]
    public void RebindingMovesTheActionResolvesTheConflictSurvivesARestartAndResetRestoresTheDefaults()
    {
        using (var g = SettingsUi.Menu(FileStore()))
        {
            SettingsUi.OpenMenuSettings(g, "CONTROLS");
            // Jump moves to J first, so the swap that follows has a key to hand over that is not
            // the default.
            SettingsUi.Rebind(g, "BindJump", "Keys", Key.J);
            Assert.Equal("J", g.World.Store.GetString(StoredBindings.KeyPrefix + "Jump"));
            Assert.Equal("J", SettingsUi.Find(g, "BindJump").Transform.Find("Keys/Text")!.GameObject.GetComponent<UiText>()!.Text);

            // G belongs to the grenade: it moves to the jump, and the grenade takes the jump's J.
            SettingsUi.Rebind(g, "BindJump", "Keys", Key.G);
            Assert.Contains("GRENADE", SettingsUi.Status(g));
            Assert.Equal("G", g.World.Store.GetString(StoredBindings.KeyPrefix + "Jump"));
            Assert.Equal("J", g.World.Store.GetString(StoredBindings.KeyPrefix + "ThrowGrenade"));

            // A pad button for the crouch, taken from the jump.
            g.Click(SettingsUi.Find(g, "BindCrouch").Transform.Find("Pad")!.GameObject);
            // Held for two frames so that the listening row sees the button, then released so that
            // it does not act as a press on the screen afterwards.
            g.Input!.SetGamepadButton(GamepadButton.South, true);
            g.Step(2);
            g.Input.SetGamepadButton(GamepadButton.South, false);
            g.Step();
            Assert.Equal("Pad.South", g.World.Store.GetString(StoredBindings.PadPrefix + "Crouch"));
            // The conflict is solved by a swap as with the keys, so the jump is left with a button
            // and not with none.
            Assert.Equal("Pad.East", g.World.Store.GetString(StoredBindings.PadPrefix + "Jump"));
        }

        using (var g = SettingsUi.Mission(FileStore()))
        {
            var input = g.World.GetService<TouchInput>()!;
            // Checks both directions in a new world: the new keys work, Space no longer jumps and
            // G no longer throws.
            Assert.True(Holds(g, input, Key.G, "Jump"));
            Assert.False(Holds(g, input, Key.Space, "Jump"));
            Assert.False(Holds(g, input, Key.G, "ThrowGrenade"));
            Assert.True(Holds(g, input, Key.J, "ThrowGrenade"));
        }

        using (var g = SettingsUi.Menu(FileStore()))
        {
            SettingsUi.OpenMenuSettings(g, "CONTROLS");
            SettingsUi.Click(g, "ResetControls");
            // The reset writes the default names to the store, so the key is present and reads
            // Space.
            Assert.Equal("Space", g.World.Store.GetString(StoredBindings.KeyPrefix + "Jump"));
            Assert.Equal("Pad.South", g.World.Store.GetString(StoredBindings.PadPrefix + "Jump"));
            // Loads the mission in the same world, so the restored bindings are tested without
            // another restart.
            g.World.Scenes.LoadScene(GameScenes.GamePlay);
            g.Step(10);
            var input = g.World.GetService<TouchInput>()!;
            Assert.True(Holds(g, input, Key.Space, "Jump"));
            Assert.True(Holds(g, input, Key.G, "ThrowGrenade"));
        }
    }

    [Fact]
    public void EscapeCancelsAListeningRowAndReservedKeysAreRefused()
    {
        using var g = SettingsUi.Menu();
        SettingsUi.OpenMenuSettings(g, "CONTROLS");
        SettingsUi.Rebind(g, "BindReload", "Keys", Key.F11);
        Assert.Contains("kept for the game", SettingsUi.Status(g));
        g.Press(Key.Escape);
        // The row goes on listening after a refused key, so Escape still has something to cancel,
        // and no binding is stored.
        Assert.Equal("Nothing changed.", SettingsUi.Status(g));
        Assert.False(g.World.Store.HasKey(StoredBindings.KeyPrefix + "Reload"));
        Assert.Equal([Key.R], g.World.GetService<TouchInput>()!.Bindings.FindButton("Reload")!.Keys);

        // Space and Enter also press a selected button: the row listening for them takes them instead.
        SettingsUi.Rebind(g, "BindReload", "Keys", Key.Space);
        Assert.Equal([Key.Space], g.World.GetService<TouchInput>()!.Bindings.FindButton("Reload")!.Keys);
        // Reload took Space from the jump, so the jump received the R that reload gave up.
        Assert.Equal([Key.R], g.World.GetService<TouchInput>()!.Bindings.FindButton("Jump")!.Keys);
        Assert.Contains("RELOAD: SPACE", SettingsUi.Status(g));
    }

    /// <summary>
    /// Reads the button while the key is down, then releases it and steps once more, so that the
    /// next call does not start with a key still held.
    /// </summary>
    private static bool Holds(GameWorld g, TouchInput input, Key key, string button)
    {
        g.Input!.SetKey(key, true);
        g.Step();
        var held = input.GetButton(button);
        g.Input.SetKey(key, false);
        g.Step();
        return held;
    }
}
