using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using MissionShooter.Engine;
using MissionShooter.Engine.Raylib;
using MissionShooter.Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace MissionShooter.Bench;

/// <summary>
/// <c>render [--frames N] [--warmup N] [--chunk N] [--msaa] [--size WxH]</c>: opens a 1280x720 window, or of <c>--size</c> (needs DISPLAY, e.g.
/// under Xvfb) and, after a warm-up of each, runs three loops in turn in chunks of the same length, in one
/// window and one process, so a drift of the machine's speed falls on all three alike: our full game frame
/// (world update and drawing of the benchmark scene), a bare raylib loop drawing the same meshes with the
/// same lit shader, lights and fog (one DrawMesh each, no engine), and a bare loop drawing them with
/// raylib's default unlit material. Prints one JSON object: median and p99 frame time of each, the
/// engine's overhead (ours / bare lit) and the cost of our shading (bare lit / bare unlit, and ours /
/// bare unlit), each as the ratio of the medians and the min/median/max of the per-round ratios.
/// </summary>
public static class RenderBench
{
    private const int DefaultFrames = 600;
    private const int DefaultWarmup = 120;
    private const int DefaultChunk = 50;

    public static int Run(string[] args)
    {
        var frames = DefaultFrames;
        var warmup = DefaultWarmup;
        var chunk = DefaultChunk;
        var multisample = false;
        var width = RaylibWindowOptions.DefaultWidth;
        var height = RaylibWindowOptions.DefaultHeight;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "render": break;
                case "--frames" when i + 1 < args.Length: frames = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--warmup" when i + 1 < args.Length: warmup = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--chunk" when i + 1 < args.Length: chunk = Math.Max(1, int.Parse(args[++i], CultureInfo.InvariantCulture)); break;
                case "--no-msaa": multisample = false; break;
                case "--msaa": multisample = true; break;
                case "--size" when i + 1 < args.Length:
                    var size = args[++i].Split('x');
                    if (size.Length != 2 || !int.TryParse(size[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
                        || !int.TryParse(size[1], NumberStyles.None, CultureInfo.InvariantCulture, out height) || width < 1 || height < 1)
                    {
                        Console.Error.WriteLine($"render bench: --size {args[i]}: expected WIDTHxHEIGHT, e.g. 1920x1080");
                        return 2;
                    }
                    break;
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
        using var host = new RaylibWindowHost(world, new RaylibWindowOptions { Multisample = multisample, TargetFrameRate = 0, Width = width, Height = height });
        RenderBenchScene.Build(world);
        host.Run(warmup);
        using var bare = new BareLoops(world);
        bare.Frames(warmup, lit: true, new double[warmup], 0);
        bare.Frames(warmup, lit: false, new double[warmup], 0);

        var rounds = (frames + chunk - 1) / chunk;
        frames = rounds * chunk;
        var ours = new double[frames];
        var bareLit = new double[frames];
        var bareUnlit = new double[frames];
        var overheadRounds = new double[rounds];
        var shadingRounds = new double[rounds];
        var drawCalls = 0L;
        var allocated = 0L;
        var stopwatch = new Stopwatch();
        for (var r = 0; r < rounds; r++)
        {
            var at = r * chunk;
            // The order turns each round, so neither loop always follows the same one.
            for (var k = 0; k < 3; k++)
            {
                switch ((r + k) % 3)
                {
                    case 0:
                        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
                        for (var f = at; f < at + chunk; f++)
                        {
                            stopwatch.Restart();
                            host.Run(1);
                            ours[f] = stopwatch.Elapsed.TotalMilliseconds;
                            drawCalls += host.Renderer.LastFrame.DrawCalls;
                        }
                        allocated += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
                        break;
                    case 1:
                        bare.Capture();
                        bare.Frames(chunk, lit: true, bareLit, at);
                        break;
                    default:
                        bare.Capture();
                        bare.Frames(chunk, lit: false, bareUnlit, at);
                        break;
                }
            }
            var o = Stats.Median(ours[at..(at + chunk)]);
            var l = Stats.Median(bareLit[at..(at + chunk)]);
            overheadRounds[r] = o / l;
            shadingRounds[r] = l / Stats.Median(bareUnlit[at..(at + chunk)]);
        }
        var stats = host.Renderer.LastFrame;
        var oursMedian = Stats.Median(ours);
        var litMedian = Stats.Median(bareLit);
        var unlitMedian = Stats.Median(bareUnlit);
        var result = new Dictionary<string, object>
        {
            ["bench"] = "render",
            ["width"] = host.Display.Width,
            ["height"] = host.Display.Height,
            ["msaa"] = host.Multisampled,
            ["frames"] = frames,
            ["chunk"] = chunk,
            ["medianMs"] = Stats.Round(oursMedian),
            ["p99Ms"] = Stats.Round(Stats.Percentile(ours, 0.99)),
            ["drawCallsPerFrame"] = Stats.Round(drawCalls / (double)frames),
            ["meshDraws"] = stats.MeshDraws,
            ["culled"] = stats.Culled,
            ["particles"] = stats.Particles,
            ["screenCommands"] = stats.ScreenCommands,
            ["allocatedBytesPerFrame"] = Stats.Round(allocated / (double)frames),
            ["bareMeshDraws"] = bare.Draws,
            ["bareLitMedianMs"] = Stats.Round(litMedian),
            ["bareLitP99Ms"] = Stats.Round(Stats.Percentile(bareLit, 0.99)),
            ["bareUnlitMedianMs"] = Stats.Round(unlitMedian),
            ["bareUnlitP99Ms"] = Stats.Round(Stats.Percentile(bareUnlit, 0.99)),
            ["overheadRatio"] = Stats.Round(oursMedian / litMedian),
            ["overheadRatioRounds"] = Spread(overheadRounds),
            ["shadingRatio"] = Stats.Round(litMedian / unlitMedian),
            ["shadingRatioRounds"] = Spread(shadingRounds),
            ["oursToUnlitRatio"] = Stats.Round(oursMedian / unlitMedian),
            ["targetMedianMs"] = 16.7,
            ["targetOverheadRatio"] = 1.05,
        };
        Console.WriteLine(JsonSerializer.Serialize(result));
        return 0;
    }

    private static Dictionary<string, double> Spread(double[] values) => new()
    {
        ["min"] = Stats.Round(values.Min()),
        ["median"] = Stats.Round(Stats.Median(values)),
        ["max"] = Stats.Round(values.Max()),
    };

    /// <summary>
    /// What a program on raylib alone would do to draw the scene's meshes: one DrawMesh per renderer at its
    /// transform of the chunk's start, lit by the same program with the same sun, lamps and fog the
    /// renderer would set, or with raylib's default material.
    /// </summary>
    private sealed unsafe class BareLoops : IDisposable
    {
        private readonly List<MeshRenderer> renderers = new();
        private readonly Camera camera;
        private readonly Raylib_cs.Mesh[] meshes;
        private readonly Matrix4x4[] transforms;
        private readonly Raylib_cs.Color[] colors;
        private readonly Texture2D[] textures;
        private readonly Vector4[] uvs;
        private readonly Vector3[] surfaces;
        private readonly Raylib_cs.Material unlit;
        private readonly LitShader?[] programs;
        private readonly int[] programOf;
        private readonly bool[] transparent;
        private readonly Texture2D white;
        private readonly Vector4[] lampPositionRange;
        private readonly Vector3[] lampColor;
        private readonly RenderSettings settings;
        private readonly Light? sun;
        private readonly Stopwatch stopwatch = new();

        public BareLoops(World world)
        {
            world.FindObjectsOfType(renderers);
            camera = Camera.Main(world) ?? throw new InvalidOperationException("the bench scene has no main camera");
            var n = renderers.Count;
            meshes = new Raylib_cs.Mesh[n];
            transforms = new Matrix4x4[n];
            colors = new Raylib_cs.Color[n];
            textures = new Texture2D[n];
            uvs = new Vector4[n];
            surfaces = new Vector3[n];
            unlit = RL.LoadMaterialDefault();
            var lights = new List<Light>();
            world.FindObjectsOfType(lights);
            sun = lights.FirstOrDefault(l => l.Kind == LightKind.Directional);
            var lamps = lights.Where(l => l.Kind != LightKind.Directional).Take(ShaderSources.MaxPointLights).ToArray();
            lampPositionRange = lamps.Select(l => new Vector4(l.Transform.Position, MathF.Max(0.001f, l.Range))).ToArray();
            lampColor = lamps.Select(l => RaylibConvert.Rgb(l.Color) * l.Intensity).ToArray();
            // The renderer's programs for a draw lit by every lamp, by surface kind, cutout rule and mesh form.
            programs = new LitShader?[16];
            programOf = new int[n];
            transparent = new bool[n];
            for (var i = 0; i < n; i++)
            {
                var r = renderers[i];
                var m = r.DrawMaterial!;
                var gpu = (GpuMesh)r.Mesh!.BackendHandle!;
                meshes[i] = gpu.Mesh;
                colors[i] = RaylibConvert.ToRaylib(m.Color);
                uvs[i] = new Vector4(m.TextureScale.X, m.TextureScale.Y, m.TextureOffset.X, m.TextureOffset.Y);
                surfaces[i] = new Vector3(m.Emission, m.Kind == MaterialKind.Lit ? 1f : 0f, m.Kind == MaterialKind.Transparent ? 1f : 0f);
                // The same program per surface as the renderer picks: lit or unlit by its kind, the cutout one
                // only where a texel can be cut, the one of the mesh's form.
                var cutout = SurfaceCutout.Needed(m.Kind, colors[i].A / 255f, m.Texture is null ? 1f : SurfaceCutout.LowestAlpha(m.Texture.Pixels),
                    gpu.MinVertexAlpha);
                var lit = m.Kind == MaterialKind.Lit;
                var form = lit ? gpu.Form : gpu.Form & ~MeshForm.FlatNormals;
                var slot = ((lit ? 0 : 2) + (cutout ? 1 : 0)) * 4 + (int)form;
                programs[slot] ??= new LitShader(instanced: false, cutout, lit ? lamps.Length : 0, lit, form);
                programOf[i] = slot;
                transparent[i] = m.Kind == MaterialKind.Transparent;
            }
            white = unlit.Maps[0].Texture;
            for (var i = 0; i < n; i++) textures[i] = renderers[i].DrawMaterial!.Texture?.BackendHandle is Texture2D t ? t : white;
            settings = RenderSettings.Of(world);
            Capture();
        }

        public int Draws => meshes.Length;

        /// <summary>Takes the renderers' transforms as they stand now.</summary>
        public void Capture()
        {
            for (var i = 0; i < renderers.Count; i++) transforms[i] = RaylibConvert.ToRaylib(renderers[i].Transform.LocalToWorld);
        }

        /// <summary>Draws <paramref name="count"/> frames, each timed into <paramref name="times"/> from <paramref name="at"/> on.</summary>
        public void Frames(int count, bool lit, double[] times, int at)
        {
            for (var f = 0; f < count; f++)
            {
                stopwatch.Restart();
                Frame(lit);
                times[at + f] = stopwatch.Elapsed.TotalMilliseconds;
            }
        }

        private void Frame(bool lit)
        {
            var width = RL.GetScreenWidth();
            var height = RL.GetScreenHeight();
            var view = CameraMatrices.View(camera);
            var projection = CameraMatrices.Perspective(camera.FieldOfView, width / (float)height, camera.NearClip, camera.FarClip);
            RL.BeginDrawing();
            // The renderer's clear, which takes the stencil with the depth (see GlClear).
            GlClear.All(RaylibConvert.ToRaylib(settings.SkyHorizonColor));
            Rlgl.DrawRenderBatchActive();
            var savedProjection = Rlgl.GetMatrixProjection();
            var savedModelView = Rlgl.GetMatrixModelview();
            Rlgl.SetMatrixProjection(RaylibConvert.ToRaylib(projection));
            Rlgl.SetMatrixModelView(RaylibConvert.ToRaylib(view));
            Rlgl.EnableDepthTest();
            if (lit)
            {
                SetLights();
                var blending = true;
                for (var i = 0; i < meshes.Length; i++)
                {
                    var program = programs[programOf[i]]!;
                    // Blending only where the renderer blends: its opaque draws write alpha 1 and draw without.
                    if (transparent[i] != blending)
                    {
                        blending = transparent[i];
                        if (blending) Rlgl.EnableColorBlend();
                        else Rlgl.DisableColorBlend();
                    }
                    var material = program.Material;
                    material.Maps[0].Color = colors[i];
                    material.Maps[0].Texture = textures[i];
                    program.SetSurface(uvs[i], surfaces[i]);
                    RL.DrawMesh(meshes[i], material, transforms[i]);
                }
                Rlgl.EnableColorBlend();
            }
            else
            {
                for (var i = 0; i < meshes.Length; i++) RL.DrawMesh(meshes[i], unlit, transforms[i]);
            }
            Rlgl.DisableDepthTest();
            Rlgl.SetMatrixProjection(savedProjection);
            Rlgl.SetMatrixModelView(savedModelView);
            RL.EndDrawing();
        }

        private void SetLights()
        {
            var sunDirection = sun is null ? -Vector3.UnitY : Vector3.Normalize(sun.Transform.Forward);
            var sunColor = sun is null ? Vector3.Zero : RaylibConvert.Rgb(sun.Color) * sun.Intensity;
            var fogColor = new Vector4(RaylibConvert.Rgb(settings.FogColor), settings.FogEnabled ? 1f : 0f);
            var fogRange = new Vector2(settings.FogStart, settings.FogEnd);
            var ambient = RaylibConvert.Rgb(settings.AmbientColor);
            foreach (var program in programs)
            {
                if (program is null) continue;
                program.SetFrame(camera.Transform.Position, sunDirection, sunColor, ambient, lampPositionRange, lampColor, fogColor, fogRange);
                program.Prepare();
                program.SetLightMask(-1);
            }
        }

        public void Dispose()
        {
            foreach (var program in programs) program?.Dispose();
        }
    }
}
