using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;

namespace MissionShooter.Engine.Raylib;

/// <summary>
/// Draws one camera's meshes and particles: lights and fog set once; each draw lit only by those of
/// the lights that can reach what it draws, with the program of that light count or the unlit one (<see cref="LitPrograms"/>); opaque meshes
/// grouped by mesh, material and the lights that reach them, each group of several drawn in one
/// instanced call, the groups and the copies in a group nearest first (<see cref="OpaqueOrder"/>),
/// with the program that discards only where a surface can be cut (<see cref="SurfaceCutout"/>),
/// single draws back to back without unbinding between them (<see cref="MeshRun"/>),
/// flushed early (<see cref="RasterFlush"/>), the textures last frame bound only after that flush
/// bound first (<see cref="LateTextures"/>) so no later draw stalls on them;
/// then the sky where nothing opaque stands (for a sky-clearing camera), it and the opaque meshes
/// without blending (they write alpha 1); then transparent meshes from
/// far to near without writing depth; then particles. The camera's left-handed view and projection
/// go to rlgl as they are (transposed into raylib's layout), so positions, normals and lights all
/// stay in engine axes.
/// </summary>
internal sealed unsafe class MeshPass
{
    /// <summary>Groups smaller than this draw mesh by mesh; instancing only pays from a few copies up.</summary>
    private const int MinInstances = 3;

    private readonly LitPrograms programs;
    private readonly MeshUploader meshes;
    private readonly TextureUploader textures;
    private readonly SkyRenderer sky;
    private readonly Texture2D white;
    private readonly Texture softSprite = SoftSprite.Create();
    private readonly Vector4[] pointPositionRange = new Vector4[ShaderSources.MaxPointLights];
    private readonly Vector3[] pointColor = new Vector3[ShaderSources.MaxPointLights];
    private readonly float[] pointDistance = new float[ShaderSources.MaxPointLights];
    private int pointCount;
    // Room for as many draws as the gather's list starts with, so a fight that shows more pooled copies
    // than an earlier frame did (marks, casings) grows nothing while it plays.
    private float[] transparentKeys = new float[SceneGather.InitialRenderers];
    private int[] transparentItems = new int[SceneGather.InitialRenderers];
    private long[] opaqueKeys = new long[SceneGather.InitialRenderers];
    private int[] opaqueItems = new int[SceneGather.InitialRenderers];
    private Matrix4x4[] models = new Matrix4x4[SceneGather.InitialRenderers];
    private Matrix4x4[] instances = new Matrix4x4[SceneGather.InitialRenderers];
    private GpuMesh[] gpus = new GpuMesh[SceneGather.InitialRenderers];
    private int[] lightMasks = new int[SceneGather.InitialRenderers];
    private float[] orderKeys = new float[SceneGather.InitialRenderers];
    private bool[] cutouts = new bool[SceneGather.InitialRenderers];
    private float[] sortedOrderKeys = new float[SceneGather.InitialRenderers];
    private float[] groupKeys = new float[SceneGather.InitialRenderers];
    private int[] groupOrder = new int[SceneGather.InitialRenderers];
    private int[] groupStarts = new int[SceneGather.InitialRenderers];
    private int[] groupCounts = new int[SceneGather.InitialRenderers];
    private FrustumSphereTest frustum;
    private readonly LateTextures lateTextures = new();
    private GpuMesh? warmMesh;
    private bool warmPending;
    private readonly MeshRun run = new();

    public MeshPass(LitPrograms programs, MeshUploader meshes, TextureUploader textures, SkyRenderer sky)
    {
        this.sky = sky;
        this.programs = programs;
        this.meshes = meshes;
        this.textures = textures;
        white = programs.White;
    }

    /// <summary>Starts a frame: its first camera first binds the textures last frame bound only after a flush.</summary>
    public void BeginFrame()
    {
        lateTextures.BeginFrame();
        warmPending = lateTextures.Warm.Count > 0;
    }

    public void Draw(Camera camera, SceneGather scene, RenderSettings settings, int width, int height, ref RenderStats stats)
    {
        var aspect = width / (float)Math.Max(1, height);
        var view = CameraMatrices.View(camera);
        var projection = CameraMatrices.Perspective(camera.FieldOfView, aspect, camera.NearClip, camera.FarClip);
        frustum.Set(view * projection);
        var eye = camera.Transform.Position;

        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(RaylibConvert.ToRaylib(projection));
        Rlgl.SetMatrixModelView(RaylibConvert.ToRaylib(view));
        run.Begin();
        Rlgl.EnableDepthTest();
        SetLights(scene, settings, eye);

        if (warmPending) WarmLateTextures(ref stats);

        var renderers = scene.Renderers;
        Reserve(renderers.Count);
        var opaque = 0;
        var transparent = 0;
        var mask = camera.CullingMask;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if ((mask & (1 << r.GameObject.Layer)) == 0) continue;
            var gpu = meshes.Get(r.Mesh!);
            var model = r.Transform.LocalToWorld;
            if (!IsVisible(gpu, in model, out var centre, out var radius))
            {
                stats.Culled++;
                continue;
            }
            gpus[i] = gpu;
            models[i] = RaylibConvert.ToRaylib(model);
            lightMasks[i] = LightReach.Mask(pointPositionRange.AsSpan(0, pointCount), centre, radius);
            var material = r.DrawMaterial!;
            var distanceSquared = Vector3.DistanceSquared(centre, eye);
            if (material.Kind == MaterialKind.Transparent)
            {
                transparentKeys[transparent] = -distanceSquared;
                transparentItems[transparent++] = i;
            }
            else
            {
                var cutout = SurfaceCutout.Needed(material.Kind, RaylibConvert.ToRaylib(material.Color).A / 255f,
                    material.Texture is null ? 1f : textures.MinAlpha(material.Texture), gpu.MinVertexAlpha);
                cutouts[i] = cutout;
                orderKeys[i] = OpaqueOrder.Key(MathF.Sqrt(distanceSquared), radius, cutout);
                opaqueKeys[opaque] = (long)gpu.Id << 36 | (long)(RuntimeHelpers.GetHashCode(material) & 0xFFFFFFF) << 8 | (uint)(lightMasks[i] & 0xFF);
                opaqueItems[opaque++] = i;
            }
        }

        // Groups of one mesh, material and light set; then the groups nearest first, and the copies
        // in each group too, since an instanced draw rasterises its copies in order.
        Array.Sort(opaqueKeys, opaqueItems, 0, opaque);
        // Opaque and cutout programs write alpha 1, so blending would give the source colour back
        // unchanged; with it off the software GL neither reads the target nor blends per fragment.
        Rlgl.DisableColorBlend();
        var groups = 0;
        for (var start = 0; start < opaque;)
        {
            var material = renderers[opaqueItems[start]].DrawMaterial!;
            var end = start;
            var nearest = float.MaxValue;
            while (end < opaque && opaqueKeys[end] == opaqueKeys[start] && renderers[opaqueItems[end]].DrawMaterial == material)
            {
                var key = orderKeys[opaqueItems[end]];
                sortedOrderKeys[end++] = key;
                nearest = MathF.Min(nearest, key);
            }
            groupStarts[groups] = start;
            groupCounts[groups] = end - start;
            groupKeys[groups] = nearest;
            groupOrder[groups] = groups;
            groups++;
            start = end;
        }
        Array.Sort(groupKeys, groupOrder, 0, groups);
        for (var g = 0; g < groups; g++)
        {
            var start = groupStarts[groupOrder[g]];
            var count = groupCounts[groupOrder[g]];
            if (count > 1) Array.Sort(sortedOrderKeys, opaqueItems, start, count);
            var first = opaqueItems[start];
            DrawGroup(renderers[first].DrawMaterial!, gpus[first], cutouts[first], start, count, ref stats);
            if (RasterFlush.After(g, groups))
            {
                run.End();
                GlFlush.Flush();
                lateTextures.Flushed();
            }
        }
        run.End();

        if (camera.Clear == CameraClear.SkyAndDepth)
        {
            sky.Draw(camera, settings, width, height);
            stats.DrawCalls++;
        }
        Rlgl.EnableColorBlend();

        if (transparent > 0)
        {
            Array.Sort(transparentKeys, transparentItems, 0, transparent);
            Rlgl.DisableDepthMask();
            for (var k = 0; k < transparent; k++)
            {
                var i = transparentItems[k];
                DrawSingle(false, renderers[i].DrawMaterial!, gpus[i], in models[i], lightMasks[i]);
            }
            run.End();
            Rlgl.EnableDepthMask();
            stats.MeshDraws += transparent;
            stats.DrawCalls += transparent;
        }

        var particles = ParticleRenderer.Draw(scene.Particles, camera, textures.Get(softSprite).Id);
        stats.Particles += particles;
        if (particles > 0) stats.DrawCalls++;

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
    }

    private void DrawGroup(Material material, GpuMesh gpu, bool cutout, int start, int count, ref RenderStats stats)
    {
        stats.MeshDraws += count;
        if (count < MinInstances)
        {
            for (var k = start; k < start + count; k++)
            {
                var i = opaqueItems[k];
                DrawSingle(cutout, material, gpus[i], in models[i], lightMasks[i]);
            }
            stats.DrawCalls += count;
            return;
        }
        // One call for the whole group; its copies share one light set.
        for (var k = 0; k < count; k++) instances[k] = models[opaqueItems[start + k]];
        var shader = programs.For(instanced: true, cutout, material.Kind == MaterialKind.Lit, lightMasks[opaqueItems[start]], gpu.Form);
        Bind(shader, material);
        fixed (Matrix4x4* transforms = instances)
            RL.DrawMeshInstanced(gpu.Mesh, shader.Material, transforms, count);
        stats.DrawCalls++;
    }

    private void DrawSingle(bool cutout, Material material, GpuMesh gpu, in Matrix4x4 model, int lightMask)
    {
        var program = programs.For(instanced: false, cutout, material.Kind == MaterialKind.Lit, lightMask, gpu.Form);
        Bind(program, material);
        run.Draw(gpu.Mesh, program.Material, in model);
    }

    private void Bind(LitShader shader, Material m)
    {
        var map = shader.Material.Maps;
        map[0].Color = RaylibConvert.ToRaylib(m.Color);
        map[0].Texture = m.Texture is null ? white : textures.Get(m.Texture);
        lateTextures.Bound(map[0].Texture.Id);
        shader.SetSurface(
            new Vector4(m.TextureScale.X, m.TextureScale.Y, m.TextureOffset.X, m.TextureOffset.Y),
            new Vector3(m.Emission, m.Kind == MaterialKind.Lit ? 1f : 0f, m.Kind == MaterialKind.Transparent ? 1f : 0f));
    }

    /// <summary>
    /// Binds each of <see cref="LateTextures.Warm"/> in a draw of one triangle under a zero model matrix:
    /// every corner lands on the clip-space origin (w = 0), which no clip plane rejects, so the triangle
    /// reaches the rasteriser's set-up and the batch in preparation refers to the texture; it has no area,
    /// so no pixel is ever covered. (A triangle with w = 1 and no area is culled before set-up and binds nothing.)
    /// </summary>
    private void WarmLateTextures(ref RenderStats stats)
    {
        warmPending = false;
        warmMesh ??= meshes.Get(new Mesh("late-texture-warm", new Vector3[3], new Vector3[3], new Vector2[3], new[] { 0, 1, 2 }));
        var program = programs.For(instanced: false, cutout: false, lit: true, 0, MeshForm.VertexColors);
        var warm = lateTextures.Warm;
        for (var i = 0; i < warm.Count; i++)
        {
            program.Material.Maps[0].Texture = new Texture2D { Id = warm[i] };
            RL.DrawMesh(warmMesh.Mesh, program.Material, default);
        }
        stats.DrawCalls += warm.Count;
    }

    private bool IsVisible(GpuMesh gpu, in Matrix4x4 model, out Vector3 centre, out float radius)
    {
        centre = Vector3.Transform(gpu.Centre, model);
        var scale = MathF.Max(new Vector3(model.M11, model.M12, model.M13).Length(),
            MathF.Max(new Vector3(model.M21, model.M22, model.M23).Length(), new Vector3(model.M31, model.M32, model.M33).Length()));
        radius = gpu.BoundingRadius * scale;
        return frustum.Visible(centre, radius);
    }

    private void Reserve(int n)
    {
        if (models.Length >= n) return;
        var size = Math.Max(n, models.Length * 2);
        Array.Resize(ref models, size);
        Array.Resize(ref instances, size);
        Array.Resize(ref gpus, size);
        Array.Resize(ref lightMasks, size);
        Array.Resize(ref orderKeys, size);
        Array.Resize(ref cutouts, size);
        Array.Resize(ref sortedOrderKeys, size);
        Array.Resize(ref groupKeys, size);
        Array.Resize(ref groupOrder, size);
        Array.Resize(ref groupStarts, size);
        Array.Resize(ref groupCounts, size);
        Array.Resize(ref opaqueKeys, size);
        Array.Resize(ref opaqueItems, size);
        Array.Resize(ref transparentKeys, size);
        Array.Resize(ref transparentItems, size);
    }

    /// <summary>The sun, ambient, fog and the point lights nearest the eye (at most eight), on every lit program.</summary>
    private void SetLights(SceneGather scene, RenderSettings settings, Vector3 eye)
    {
        var sunDirection = -Vector3.UnitY;
        var sunColor = Vector3.Zero;
        if (scene.Sun is { } sun)
        {
            sunDirection = Vector3.Normalize(sun.Transform.Forward);
            sunColor = RaylibConvert.Rgb(sun.Color) * sun.Intensity;
        }
        var count = 0;
        var lights = scene.PointLights;
        for (var i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            var p = l.Transform.Position;
            var d = Vector3.DistanceSquared(p, eye);
            if (count == pointDistance.Length && d >= pointDistance[count - 1]) continue;
            var slot = count < pointDistance.Length ? count++ : count - 1;
            while (slot > 0 && pointDistance[slot - 1] > d)
            {
                pointDistance[slot] = pointDistance[slot - 1];
                pointPositionRange[slot] = pointPositionRange[slot - 1];
                pointColor[slot] = pointColor[slot - 1];
                slot--;
            }
            pointDistance[slot] = d;
            pointPositionRange[slot] = new Vector4(p, MathF.Max(0.001f, l.Range));
            pointColor[slot] = RaylibConvert.Rgb(l.Color) * l.Intensity;
        }
        var fogColor = new Vector4(RaylibConvert.Rgb(settings.FogColor), settings.FogEnabled ? 1f : 0f);
        var fogRange = new Vector2(settings.FogStart, settings.FogEnd);
        var ambient = RaylibConvert.Rgb(settings.AmbientColor);
        pointCount = count;
        var positions = pointPositionRange.AsSpan(0, count);
        var colors = pointColor.AsSpan(0, count);
        programs.SetFrame(eye, sunDirection, sunColor, ambient, positions, colors, fogColor, fogRange);
    }
}
