using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using MissionShooter.Engine;
using MissionShooter.Engine.Raylib;
using MissionShooter.Engine.Raylib.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace MissionShooter.Bench;

/// <summary>
/// <c>render [--frames N] [--warmup N] [--no-msaa]</c>: opens a 1280x720 window (needs DISPLAY, e.g. under
/// Xvfb), runs the benchmark scene uncapped and prints one JSON object: median and p99 frame time of the
/// full game frame (world update and drawing), draw calls and allocations per frame, and the same
/// figures for a bare raylib loop that draws the same meshes at the same transforms with raylib's
/// default material, in the same process and window.
/// </summary>
public static class RenderBench
{
    private const int DefaultFrames = 600;
    private const int DefaultWarmup = 120;

    public static int Run(string[] args)
    {
        var frames = DefaultFrames;
        var warmup = DefaultWarmup;
        var multisample = false;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "render": break;
                case "--frames" when i + 1 < args.Length: frames = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--warmup" when i + 1 < args.Length: warmup = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--no-msaa": multisample = false; break;
                case "--msaa": multisample = true; break;
                default:
                    Console.Error.WriteLine($"render bench: unknown argument {args[i]}");
                    return 2;
            }
        }
        if (!RaylibWindowHost.HasDisplay())
        {
            Console.Error.WriteLine("render bench: no display; run under Xvfb (Xvfb :99 -screen 0 1280x720x24 -nolisten tcp & DISPLAY=:99)");
            return 2;
        }

        using var world = new World();
        using var host = new RaylibWindowHost(world, new RaylibWindowOptions { Multisample = multisample, TargetFrameRate = 0 });
        RenderBenchScene.Build(world);
        host.Run(warmup);

        var ours = new double[frames];
        var drawCalls = 0L;
        var stopwatch = new Stopwatch();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 0; f < frames; f++)
        {
            stopwatch.Restart();
            host.Run(1);
            ours[f] = stopwatch.Elapsed.TotalMilliseconds;
            drawCalls += host.Renderer.LastFrame.DrawCalls;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        var stats = host.Renderer.LastFrame;

        var bare = BareLoop(world, frames, warmup);
        var result = new Dictionary<string, object>
        {
            ["bench"] = "render",
            ["width"] = host.Display.Width,
            ["height"] = host.Display.Height,
            ["msaa"] = host.Multisampled,
            ["frames"] = frames,
            ["medianMs"] = Round(Percentile(ours, 0.5)),
            ["p99Ms"] = Round(Percentile(ours, 0.99)),
            ["drawCallsPerFrame"] = Round(drawCalls / (double)frames),
            ["meshDraws"] = stats.MeshDraws,
            ["culled"] = stats.Culled,
            ["particles"] = stats.Particles,
            ["screenCommands"] = stats.ScreenCommands,
            ["allocatedBytesPerFrame"] = Round(allocated / (double)frames),
            ["bareMeshDraws"] = bare.Draws,
            ["bareMedianMs"] = Round(Percentile(bare.Times, 0.5)),
            ["bareP99Ms"] = Round(Percentile(bare.Times, 0.99)),
            ["ratio"] = Round(Percentile(ours, 0.5) / Percentile(bare.Times, 0.5)),
            ["targetMedianMs"] = 16.7,
            ["targetRatio"] = 1.25,
        };
        Console.WriteLine(JsonSerializer.Serialize(result));
        return 0;
    }

    /// <summary>Every mesh renderer of the world drawn with DrawMesh and the default material, nothing else.</summary>
    private static (double[] Times, int Draws) BareLoop(World world, int frames, int warmup)
    {
        var renderers = new List<MeshRenderer>();
        world.FindObjectsOfType(renderers);
        var camera = Camera.Main(world) ?? throw new InvalidOperationException("the bench scene has no main camera");
        var meshes = new Raylib_cs.Mesh[renderers.Count];
        var transforms = new Matrix4x4[renderers.Count];
        for (var i = 0; i < renderers.Count; i++)
        {
            meshes[i] = ((GpuMesh)renderers[i].Mesh!.BackendHandle!).Mesh;
            transforms[i] = Matrix4x4.Transpose(renderers[i].Transform.LocalToWorld);
        }
        var material = RL.LoadMaterialDefault();
        var view = Matrix4x4.Transpose(CameraMatrices.View(camera));
        var times = new double[frames];
        var stopwatch = new Stopwatch();
        for (var f = -warmup; f < frames; f++)
        {
            stopwatch.Restart();
            var width = RL.GetScreenWidth();
            var height = RL.GetScreenHeight();
            var projection = Matrix4x4.Transpose(CameraMatrices.Perspective(camera.FieldOfView, width / (float)height, camera.NearClip, camera.FarClip));
            RL.BeginDrawing();
            RL.ClearBackground(Raylib_cs.Color.SkyBlue);
            Rlgl.DrawRenderBatchActive();
            var savedProjection = Rlgl.GetMatrixProjection();
            var savedModelView = Rlgl.GetMatrixModelview();
            Rlgl.SetMatrixProjection(projection);
            Rlgl.SetMatrixModelView(view);
            Rlgl.EnableDepthTest();
            for (var i = 0; i < meshes.Length; i++) RL.DrawMesh(meshes[i], material, transforms[i]);
            Rlgl.DisableDepthTest();
            Rlgl.SetMatrixProjection(savedProjection);
            Rlgl.SetMatrixModelView(savedModelView);
            RL.EndDrawing();
            if (f >= 0) times[f] = stopwatch.Elapsed.TotalMilliseconds;
        }
        return (times, meshes.Length);
    }

    private static double Percentile(double[] values, double q)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        var index = (int)Math.Clamp(Math.Ceiling(q * sorted.Length) - 1, 0, sorted.Length - 1);
        return sorted[index];
    }

    private static double Round(double v) => Math.Round(v, 3);
}
