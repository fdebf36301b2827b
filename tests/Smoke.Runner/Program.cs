/*
 * Turns the command line into one run of a window and an exit code. Two probe modes are matched
 * first and return by themselves; otherwise the options are parsed, a display is required, and the
 * input probe may take over. What remains builds a world and a host, chooses one base scene, lays
 * optional widgets, ads and controls over it, runs the frames and writes the report last.
 */
using System.Globalization;
using System.Text.Json;
using MissionShooter.Engine;
using MissionShooter.Engine.Raylib;
using MissionShooter.Engine.Diagnostics;

namespace MissionShooter.Smoke.Runner;

/// <summary>
/// Opens a window on the diagnostic scene for the smoke tests, runs it for a number of frames and
/// saves screenshots: <c>--frames N --screenshot F:PATH... [--report PATH] [--no-msaa] [--scene test|bench|widgets|flat|flat-twins] [--sky PITCH,YAW,ROLL]</c>. The
/// report is a JSON object of what the renderer drew in its last frame. Exit 2 on bad arguments or
/// without a display. <c>--type-checks</c> alone runs <see cref="TypeCheckProbe"/> instead, headless;
/// <c>--draw-paths FOLDER</c> alone runs <see cref="DrawPathProbe"/>.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var frames = 30;
        string? report = null;
        var multisample = true;
        var benchScene = false;
        var widgets = false;
        // Null means no flat scene was asked for; false and true both select it, without or with
        // twins.
        bool? flatTwins = null;
        System.Numerics.Vector3? skyAngles = null;
        var controls = false;
        string? ads = null;
        string? inputProbe = null;
        var shots = new List<(int, string)>();
        // Matches only when it is the sole argument; combined with others it reaches the loop
        // below and is rejected as unknown. It comes before the display check because it needs no
        // window.
        if (args is ["--type-checks"]) return TypeCheckProbe.Run();
        if (args is ["--draw-paths", var drawFolder])
            return RaylibWindowHost.HasDisplay() ? DrawPathProbe.Run(drawFolder) : 2;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The length test makes an option without its value fall through to the default
                // case, which reports it and returns 2. The same holds for each option below that
                // takes a value.
                case "--frames" when i + 1 < args.Length:
                    frames = int.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--screenshot" when i + 1 < args.Length:
                    var value = args[++i];
                    // Only the first colon separates, so the path may contain more: 12:out/a:b.png
                    // means frame 12 and path out/a:b.png.
                    var colon = value.IndexOf(':');
                    shots.Add((int.Parse(value[..colon], CultureInfo.InvariantCulture), value[(colon + 1)..]));
                    break;
                case "--report" when i + 1 < args.Length:
                    report = args[++i];
                    break;
                case "--scene" when i + 1 < args.Length:
                    var scene = args[++i];
                    // All three choices are set anew, so a later --scene replaces an earlier one.
                    // A name not listed here, test included, leaves them unset and ends up at the
                    // default test scene.
                    benchScene = scene == "bench";
                    widgets = scene == "widgets";
                    flatTwins = scene switch { "flat" => false, "flat-twins" => true, _ => null };
                    break;
                case "--sky" when i + 1 < args.Length:
                    // Invariant parsing keeps the decimal point independent of the machine's
                    // locale, which matters because the comma already separates the angles.
                    var angles = args[++i].Split(',').Select(a => float.Parse(a, CultureInfo.InvariantCulture)).ToArray();
                    skyAngles = new System.Numerics.Vector3(angles[0], angles[1], angles[2]);
                    break;
                case "--input-probe" when i + 1 < args.Length:
                    inputProbe = args[++i];
                    break;
                case "--ads" when i + 1 < args.Length:
                    ads = args[++i];
                    break;
                case "--controls":
                    controls = true;
                    break;
                case "--no-msaa":
                    multisample = false;
                    break;
                default:
                    Console.Error.WriteLine($"unknown argument {args[i]}");
                    return 2;
            }
        }
        // Placed after parsing, so bad arguments are reported even on a machine without a display.
        if (!RaylibWindowHost.HasDisplay())
        {
            Console.Error.WriteLine("no display");
            return 2;
        }

        // The probe opens its own world and window, so it has to return before the ones below are
        // created. Of the other options only the frame count reaches it.
        if (inputProbe is not null) return InputProbe.Run(inputProbe, frames);

        using var world = new World();
        // Disposal runs in reverse order, so the host goes before the world it was given.
        using var host = new RaylibWindowHost(world, new RaylibWindowOptions { Multisample = multisample });
        // Requests are queued before the run starts, since Run does not return until its frames
        // are over.
        foreach (var (frame, path) in shots) host.RequestScreenshot(frame, path);
        // The first match wins: --sky overrides any --scene, and the test scene is what remains
        // when nothing else was chosen.
        if (skyAngles is { } turn) SkyTestScene.Build(world, turn);
        else if (benchScene) RenderBenchScene.Build(world);
        else if (flatTwins is { } twins) FlatFacesTestScene.Build(world, twins);
        else RenderTestScene.Build(world);
        // The widgets choice leaves the bench and flat flags unset, so without --sky the overlay
        // lies over the test scene.
        if (widgets) WidgetOverlay.Build(world);
        if (ads is not null) AdShowcase.Build(world, ads);
        if (controls)
        {
            // The input package draws its on-screen stick and buttons over whatever the scene shows.
            var device = new MissionShooter.Engine.Raylib.RaylibInputDevice();
            // One device serves both as the world's input service and as the source for the input
            // package, so both read the same state.
            world.SetService<IInputDevice>(device);
            world.SetService(new MissionShooter.Packages.TouchInput.TouchInput(world, device));
        }
        var run = host.Run(frames);
        if (report is not null)
        {
            // Holds the figures of the last frame, not totals over the run, while the frames entry
            // below is the value Run returned.
            var s = host.Renderer.LastFrame;
            File.WriteAllText(report, JsonSerializer.Serialize(new Dictionary<string, object?>
            {
                ["frames"] = run,
                ["cameras"] = s.Cameras,
                ["meshDraws"] = s.MeshDraws,
                ["culled"] = s.Culled,
                ["particles"] = s.Particles,
                ["screenCommands"] = s.ScreenCommands,
                ["drawCalls"] = s.DrawCalls,
                ["font"] = host.Renderer.FontPath,
                ["multisampled"] = host.Multisampled,
                ["width"] = host.Display.Width,
                ["height"] = host.Display.Height,
            }));
        }
        return 0;
    }
}
