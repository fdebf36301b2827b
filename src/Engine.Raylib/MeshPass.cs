using System.Numerics;
using Raylib_cs;

namespace MissionShooter.Engine.Raylib;

/// <summary>
/// Draws one camera's meshes and particles: lights and fog set once, opaque meshes in scene order,
/// then transparent meshes from far to near without writing depth, then particles. The camera's
/// left-handed view and projection go to rlgl as they are (transposed into raylib's layout), so
/// positions, normals and lights all stay in engine axes.
/// </summary>
internal sealed unsafe class MeshPass
{
    private readonly LitShader shader;
    private readonly MeshUploader meshes;
    private readonly TextureUploader textures;
    private readonly Texture2D white;
    private readonly Vector4[] pointPositionRange = new Vector4[ShaderSources.MaxPointLights];
    private readonly Vector3[] pointColor = new Vector3[ShaderSources.MaxPointLights];
    private readonly float[] pointDistance = new float[ShaderSources.MaxPointLights];
    private float[] sortKeys = new float[64];
    private int[] sortItems = new int[64];
    private FrustumSphereTest frustum;

    public MeshPass(LitShader shader, MeshUploader meshes, TextureUploader textures)
    {
        this.shader = shader;
        this.meshes = meshes;
        this.textures = textures;
        white = shader.Material.Maps[0].Texture;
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
        Rlgl.EnableDepthTest();

        SetLights(scene, settings, eye);
        var transparent = 0;
        var renderers = scene.Renderers;
        var mask = camera.CullingMask;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if ((mask & (1 << r.GameObject.Layer)) == 0) continue;
            var gpu = meshes.Get(r.Mesh!);
            var model = r.Transform.LocalToWorld;
            if (!IsVisible(gpu, in model, out var centre))
            {
                stats.Culled++;
                continue;
            }
            if (r.DrawMaterial!.Kind == MaterialKind.Transparent)
            {
                AddSorted(transparent++, i, -Vector3.DistanceSquared(centre, eye));
                continue;
            }
            DrawMesh(r, gpu, in model);
            stats.MeshDraws++;
        }

        if (transparent > 0)
        {
            Array.Sort(sortKeys, sortItems, 0, transparent);
            Rlgl.DisableDepthMask();
            for (var k = 0; k < transparent; k++)
            {
                var r = renderers[sortItems[k]];
                DrawMesh(r, meshes.Get(r.Mesh!), r.Transform.LocalToWorld);
            }
            Rlgl.EnableDepthMask();
            stats.MeshDraws += transparent;
        }

        var particles = ParticleRenderer.Draw(scene.Particles, camera);
        stats.Particles += particles;
        if (particles > 0) stats.DrawCalls++;

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
    }

    private bool IsVisible(GpuMesh gpu, in Matrix4x4 model, out Vector3 centre)
    {
        centre = Vector3.Transform(gpu.Centre, model);
        var scale = MathF.Max(new Vector3(model.M11, model.M12, model.M13).Length(),
            MathF.Max(new Vector3(model.M21, model.M22, model.M23).Length(), new Vector3(model.M31, model.M32, model.M33).Length()));
        return frustum.Visible(centre, gpu.BoundingRadius * scale);
    }

    private void DrawMesh(MeshRenderer r, GpuMesh gpu, in Matrix4x4 model)
    {
        var m = r.DrawMaterial!;
        var map = shader.Material.Maps;
        map[0].Color = RaylibConvert.ToRaylib(m.Color);
        map[0].Texture = m.Texture is null ? white : textures.Get(m.Texture);
        shader.SetSurface(
            new Vector4(m.TextureScale.X, m.TextureScale.Y, m.TextureOffset.X, m.TextureOffset.Y),
            new Vector3(m.Emission, m.Kind == MaterialKind.Lit ? 1f : 0f, m.Kind == MaterialKind.Transparent ? 1f : 0f));
        RL.DrawMesh(gpu.Mesh, shader.Material, RaylibConvert.ToRaylib(model));
    }

    private void AddSorted(int slot, int item, float key)
    {
        if (slot == sortKeys.Length)
        {
            Array.Resize(ref sortKeys, slot * 2);
            Array.Resize(ref sortItems, slot * 2);
        }
        sortKeys[slot] = key;
        sortItems[slot] = item;
    }

    /// <summary>The sun, ambient, fog and the point lights nearest the eye (at most eight).</summary>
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
        shader.SetFrame(eye, sunDirection, sunColor, RaylibConvert.Rgb(settings.AmbientColor),
            pointPositionRange.AsSpan(0, count), pointColor.AsSpan(0, count), fogColor, new Vector2(settings.FogStart, settings.FogEnd));
    }
}
