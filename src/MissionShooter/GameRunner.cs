/*
 * Turns a command line into one finished run and an exit code. Run works in two stages: the first
 * parses and checks the options, reads the input script and loads the game data before any log
 * file or store is opened; the second opens the log and the store, builds the world, attaches a
 * window or stays headless, loads the first scene and runs it. Helpers report refusals as
 * CommandLineException, which either stage turns into one line on stderr and BadArguments. The
 * finally block releases whatever the second stage managed to create.
 */
using MissionShooter.Engine;
using MissionShooter.Engine.Raylib;
using MissionShooter.Engine.Store;
using MissionShooter.Game;
using MissionShooter.Game.Autoplay;
using MissionShooter.Game.Content.Data;
using MissionShooter.Game.Diagnostics;
using MissionShooter.Game.Scenes;

namespace MissionShooter;

/// <summary>Builds the world the command line describes and runs it; returns the process exit code.</summary>
internal static class GameRunner
{
    /// <summary>
    /// BadArguments also covers a store held by another running game, and Failure covers a store
    /// dump that could not be written as well as an unhandled exception.
    /// </summary>
    public const int Ok = 0, Failure = 1, BadArguments = 2, BadGameData = 3;

    public static int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr) => Run(args, stdout, stderr, null);

    /// <summary>As <see cref="Run(IReadOnlyList{string}, TextWriter, TextWriter)"/>, with the game's data files read through <paramref name="readDataFile"/> (tests).</summary>
    internal static int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr, Func<string, string>? readDataFile)
    {
        // Declared outside the try so the second stage can use them; each catch returns, so all
        // three are set once the first stage has passed.
        CommandLineOptions options;
        ScriptedInput? script;
        GameData data;
        try
        {
            options = CommandLineParser.Parse(args);
            if (options.ShowHelp)
            {
                stdout.WriteLine(CommandLineParser.Usage);
                return Ok;
            }
            if (options.Screenshots.Count > 0 && options.Headless)
                throw new CommandLineException("--screenshot: screenshots need a window");
            // Reading the script here means a missing or malformed one is refused before the log
            // file is opened and before the store is touched.
            script = options.InputFile is null ? null : InputScriptFile.Read(options.InputFile);
            if (!options.Headless && !HasDisplay()) throw new CommandLineException("no display: use --headless");
            if (options.Autoplay && !AutoplayStartCheck.IsMissionScene(options.Scene))
                throw new CommandLineException($"--autoplay: the bot plays only in the mission scene; add --scene {GameScenes.GamePlay}");
            // Must name the same file that SaveStore.Open is given below, or the overwrite checks
            // would guard the wrong path.
            var storePath = options.StorePath ?? SaveStore.DefaultPath();
            if (options.LogPath is not null)
            {
                // There is no EnsureWritable for the log because OpenLog opens the file early in
                // the second stage and reports a failure there itself.
                OutputFileCheck.EnsureNotTheStore("--log", options.LogPath, storePath);
                OutputFileCheck.EnsureNotTheInput("--log", options.LogPath, options.InputFile);
            }
            if (options.DumpStorePath is not null)
            {
                OutputFileCheck.EnsureNotTheStore("--dump-store", options.DumpStorePath, storePath);
                OutputFileCheck.EnsureNotTheInput("--dump-store", options.DumpStorePath, options.InputFile);
                OutputFileCheck.EnsureWritable("--dump-store", options.DumpStorePath);
            }
            foreach (var (_, path) in options.Screenshots)
            {
                // The comparisons come before EnsureWritable, so a path that names the store or
                // the script is refused without being opened for writing.
                OutputFileCheck.EnsureNotTheStore("--screenshot", path, storePath);
                OutputFileCheck.EnsureNotTheInput("--screenshot", path, options.InputFile);
                OutputFileCheck.EnsureWritable("--screenshot", path, createFolder: true);
            }
            // Loaded last, so a run with both a bad argument and bad data reports the argument and
            // returns 2, not 3.
            data = GameData.Load(readDataFile);
        }
        catch (CommandLineException e)
        {
            stderr.WriteLine(e.Message);
            return BadArguments;
        }
        catch (DataFileException e)
        {
            // The message names the file, the record and the field; a stack trace would only hide it.
            stderr.WriteLine(OneLine(e.Message));
            return BadGameData;
        }

        // These start as null so the finally block can dispose exactly what was created, wherever
        // the setup stopped.
        TextLogSink? fileLog = null;
        SaveStore? store = null;
        World? world = null;
        RaylibWindowHost? window = null;
        RaylibAudioBackend? audio = null;
        var errors = new TextLogSink(stderr);
        try
        {
            // Opened inside the try so a CommandLineException from OpenLog reaches the catch
            // below, and before the store so that a store in use can be recorded in the file too.
            if (options.LogPath is not null) fileLog = OpenLog(options.LogPath, stderr);
            // Lines of the store before the world's log exists are kept and replayed; later ones
            // (a write failing mid-game) go straight to the log, the log file and stderr.
            var storeLines = new List<string>();
            // StoreLine captures this variable, not its value: assigning it later switches the
            // callback from collecting lines to logging them.
            Log? gameLog = null;
            void StoreLine(string line)
            {
                if (gameLog is null) storeLines.Add(line);
                else gameLog.Warning(line);
            }
            try
            {
                store = SaveStore.Open(options.StorePath ?? SaveStore.DefaultPath(), StoreLine);
            }
            catch (StoreInUseException e)
            {
                // Returning from here still runs the finally block, which closes the log file.
                return StoreInUse(e, options, stderr, fileLog);
            }
            // The --set values are written to the store further down, so they are not in it yet at
            // this check.
            if (options.Autoplay) AutoplayStartCheck.CheckMode(options, store);
            world = new World(new WorldOptions
            {
                Store = store,
                Seed = options.Seed,
                Device = new DesktopDeviceInfo { ForcedOnline = options.Online },
            });
            // The file receives lines of every level, while stderr gets only warnings and errors
            // through the filter.
            if (fileLog is not null) world.Log.AddSink(fileLog);
            world.Log.AddSink(new LevelFilterSink(errors, LogLevel.Warning));
            // Set only after both sinks are attached, so neither the replayed lines nor later
            // store warnings miss the file or stderr.
            gameLog = world.Log;
            foreach (var line in storeLines) world.Log.Warning(line);
            if (script is not null) world.Input.AddProvider(script);
            foreach (var set in options.Sets)
            {
                // Applied before the game is installed and the first scene loads, so both start
                // from the overridden values.
                set.ApplyTo(store);
                if (set.Warning is not null) world.Log.Warning(set.Warning);
            }

            // The window opens before the first scene so its display set-up sees the real screen.
            if (!options.Headless)
            {
                window = new RaylibWindowHost(world);
                // Requests have to be registered before window.Run starts counting frames.
                foreach (var (frame, path) in options.Screenshots) window.RequestScreenshot(frame, path);
                world.SetService<IInputDevice>(new RaylibInputDevice());
                world.SetService<IClipboard>(new RaylibClipboard());
                world.SetService<IUrlOpener>(new DesktopUrlOpener());
                var log = world.Log;
                audio = new RaylibAudioBackend(line => log.Info(line));
                world.Audio = audio;
            }
            GameBootstrap.Install(world, data);
            DebugStagers.Install(world);
            // Without a seed the bot is given 0, while the world above receives the null as it is.
            if (options.Autoplay)
            {
                // The run ends with the first mission the bot finishes; its line also goes to the console.
                AutoplayBot.Install(world, new AutoplayOptions
                {
                    Seed = options.Seed ?? 0,
                    Skill = options.AutoplaySkill,
                    QuitAtMissionEnd = true,
                    MissionEnded = report => stdout.WriteLine(report.ToString()),
                });
            }
            // Resolved after the installs because the name or index is checked against
            // world.Scenes.
            var first = ResolveScene(world, options.Scene);
            world.LoadFirstScene(first);
            if (window is not null)
            {
                window.Run(options.Frames);
                // What is still pending was never reached: a screenshot asked for at frame 500 in
                // a run of 100 frames gives a warning here, and the exit code stays Ok.
                foreach (var frame in window.PendingScreenshotFrames)
                    world.Log.Warning($"--screenshot {frame}: the run ended before frame {frame}");
            }
            else
            {
                new HeadlessHost(world).Run(options.Frames);
            }
            // Must happen after the run, to capture its final state, and before the finally block
            // disposes the store.
            if (options.DumpStorePath is not null && !TryDump(options.DumpStorePath, store, world.Log)) return Failure;
            return Ok;
        }
        catch (CommandLineException e)
        {
            stderr.WriteLine(e.Message);
            return BadArguments;
        }
        catch (Exception e)
        {
            // Written straight to the file and stderr, not through world.Log, because the
            // exception may have come before the world existed.
            var text = "unhandled exception: " + e;
            fileLog?.Write(LogLevel.Error, text);
            stderr.WriteLine(Log.Format(LogLevel.Error, text));
            return Failure;
        }
        finally
        {
            // The world goes first, while the audio, window and store it uses still exist; the log
            // file closes last so that lines written during the other disposals can still reach
            // it.
            world?.Dispose();
            audio?.Dispose();
            window?.Dispose();
            store?.Dispose();
            fileLog?.Dispose();
        }
    }

    /// <summary>The store belongs to a running game: say so on stderr, and in a window when the run has one.</summary>
    private static int StoreInUse(StoreInUseException e, CommandLineOptions options, TextWriter stderr, TextLogSink? fileLog)
    {
        var message = $"store: {e.StorePath} is in use by another running game; close that game first (this one was not started)";
        stderr.WriteLine(message);
        fileLog?.Write(LogLevel.Error, message);
        // The frame limit and screenshot requests carry over, so a run with a frame limit also
        // ends when it is refused.
        if (!options.Headless) StoreInUseWindow.Show(message, options.Frames, options.Screenshots);
        return BadArguments;
    }

    private static TextLogSink OpenLog(string path, TextWriter stderr)
    {
        // Checked separately because opening a directory as a file fails with a misleading access
        // error.
        if (Directory.Exists(path)) throw new CommandLineException($"--log {path}: is a directory, not a file");
        try
        {
            // The callback reports to stderr directly, since the log file is the very thing that
            // failed; failures while opening go to the catch instead.
            return TextLogSink.ToFile(path, reason =>
                stderr.WriteLine(Log.Format(LogLevel.Warning, $"--log {path}: cannot be written any more ({reason}); the log file stops here; warnings and errors still go to stderr")));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new CommandLineException($"--log {path}: cannot be written ({e.Message})");
        }
    }

    /// <summary>The path was checked at start; a failure now (a full disk, a folder taken away) is still said in one line.</summary>
    private static bool TryDump(string path, SaveStore store, Log log)
    {
        try
        {
            // ToJson is evaluated before the file is opened, so if it throws, an existing dump is
            // left untouched.
            File.WriteAllText(path, store.ToJson());
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"--dump-store {path}: cannot be written ({e.Message})");
            return false;
        }
    }

    /// <summary>
    /// A CR LF pair counts as one line ending, so it becomes a single space.
    /// </summary>
    private static string OneLine(string text) => text.ReplaceLineEndings(" ");

    private static int ResolveScene(World world, string? scene)
    {
        if (scene is null) return GameScenes.Boot;
        // NumberStyles.None accepts digits only, so "3" is an index while "-1", "+3" and a number
        // too large for an int are looked up as names. The index therefore needs no check for
        // being negative.
        if (int.TryParse(scene, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var index))
        {
            if (index < world.Scenes.SceneCount) return index;
            throw new CommandLineException($"--scene {scene}: no scene with that build index (0 to {world.Scenes.SceneCount - 1})");
        }
        var byName = world.Scenes.IndexOf(scene);
        if (byName < 0) throw new CommandLineException($"--scene {scene}: no scene with that name");
        return byName;
    }

    /// <summary>A window needs an X or Wayland display; opening one without it would crash in native code.</summary>
    public static bool HasDisplay() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
