using System.Numerics;
using Raylib_cs;

namespace MissionShooter.Engine.Raylib;

/// <summary>
/// A procedural gradient sky behind a camera: no textures, one draw of a static grid on the far plane
/// (<see cref="SkyGrid"/>, uploaded once) whose vertices work out the gradient, drawn after the opaque
/// meshes so only uncovered pixels are shaded, each by a blend of what its triangle interpolates.
/// </summary>
internal sealed class SkyRenderer : IDisposable
{
    private Raylib_cs.Material material;
    private readonly GpuMesh grid;
    private readonly int forwardLoc, rightLoc, upLoc, topLoc, horizonLoc, groundLoc;

    /// <summary>Loads the sky program and uploads its grid through <paramref name="meshes"/>.</summary>
    public SkyRenderer(MeshUploader meshes)
    {
        var shader = Raylib_cs.Raylib.LoadShaderFromMemory(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        material = Raylib_cs.Raylib.LoadMaterialDefault();
        material.Shader = shader;
        grid = meshes.Get(SkyGrid.Build());
        forwardLoc = Raylib_cs.Raylib.GetShaderLocation(shader, "camForward");
        rightLoc = Raylib_cs.Raylib.GetShaderLocation(shader, "camRight");
        upLoc = Raylib_cs.Raylib.GetShaderLocation(shader, "camUp");
        topLoc = Raylib_cs.Raylib.GetShaderLocation(shader, "skyTop");
        horizonLoc = Raylib_cs.Raylib.GetShaderLocation(shader, "skyHorizon");
        groundLoc = Raylib_cs.Raylib.GetShaderLocation(shader, "skyGround");
    }

    /// <summary>Draws with depth testing on and the opaque meshes already drawn.</summary>
    public void Draw(Camera camera, RenderSettings settings, int width, int height)
    {
        var shader = material.Shader;
        var rotation = camera.Transform.Rotation;
        var halfHeight = MathF.Tan(camera.FieldOfView * MathUtil.Deg2Rad * 0.5f);
        var halfWidth = halfHeight * width / Math.Max(1, height);
        Raylib_cs.Raylib.SetShaderValue(shader, forwardLoc, Vector3.Transform(Vector3.UnitZ, rotation), ShaderUniformDataType.Vec3);
        Raylib_cs.Raylib.SetShaderValue(shader, rightLoc, Vector3.Transform(Vector3.UnitX, rotation) * halfWidth, ShaderUniformDataType.Vec3);
        Raylib_cs.Raylib.SetShaderValue(shader, upLoc, Vector3.Transform(Vector3.UnitY, rotation) * halfHeight, ShaderUniformDataType.Vec3);
        Raylib_cs.Raylib.SetShaderValue(shader, topLoc, RaylibConvert.Rgb(settings.SkyTopColor), ShaderUniformDataType.Vec3);
        Raylib_cs.Raylib.SetShaderValue(shader, horizonLoc, RaylibConvert.Rgb(settings.SkyHorizonColor), ShaderUniformDataType.Vec3);
        Raylib_cs.Raylib.SetShaderValue(shader, groundLoc, RaylibConvert.Rgb(settings.SkyGroundColor), ShaderUniformDataType.Vec3);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        // The grid is laid per camera and may come out mirrored: both windings are drawn.
        Rlgl.DisableBackfaceCulling();
        Raylib_cs.Raylib.DrawMesh(grid.Mesh, material, Matrix4x4.Identity);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>Unloads the sky's program; the grid goes with the uploader's meshes.</summary>
    public void Dispose() => Raylib_cs.Raylib.UnloadMaterial(material);
}
