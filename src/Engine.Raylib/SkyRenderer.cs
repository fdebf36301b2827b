using System.Numerics;
using Raylib_cs;

namespace MissionShooter.Engine.Raylib;

/// <summary>
/// A procedural gradient sky behind a camera: no textures, one full-screen quad on the far plane,
/// drawn after the opaque meshes so only uncovered pixels are shaded.
/// </summary>
internal sealed class SkyRenderer : IDisposable
{
    private readonly Shader shader;
    private readonly int resolutionLoc, forwardLoc, rightLoc, upLoc, topLoc, horizonLoc, groundLoc;

    public SkyRenderer()
    {
        shader = Raylib_cs.Raylib.LoadShaderFromMemory(ShaderSources.FarPlaneVertex, ShaderSources.SkyFragment);
        resolutionLoc = Raylib_cs.Raylib.GetShaderLocation(shader, "resolution");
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
        var rotation = camera.Transform.Rotation;
        var halfHeight = MathF.Tan(camera.FieldOfView * MathUtil.Deg2Rad * 0.5f);
        var halfWidth = halfHeight * width / Math.Max(1, height);
        Raylib_cs.Raylib.SetShaderValue(shader, resolutionLoc, new Vector2(width, height), ShaderUniformDataType.Vec2);
        Raylib_cs.Raylib.SetShaderValue(shader, forwardLoc, Vector3.Transform(Vector3.UnitZ, rotation), ShaderUniformDataType.Vec3);
        Raylib_cs.Raylib.SetShaderValue(shader, rightLoc, Vector3.Transform(Vector3.UnitX, rotation) * halfWidth, ShaderUniformDataType.Vec3);
        Raylib_cs.Raylib.SetShaderValue(shader, upLoc, Vector3.Transform(Vector3.UnitY, rotation) * halfHeight, ShaderUniformDataType.Vec3);
        Raylib_cs.Raylib.SetShaderValue(shader, topLoc, RaylibConvert.Rgb(settings.SkyTopColor), ShaderUniformDataType.Vec3);
        Raylib_cs.Raylib.SetShaderValue(shader, horizonLoc, RaylibConvert.Rgb(settings.SkyHorizonColor), ShaderUniformDataType.Vec3);
        Raylib_cs.Raylib.SetShaderValue(shader, groundLoc, RaylibConvert.Rgb(settings.SkyGroundColor), ShaderUniformDataType.Vec3);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib_cs.Raylib.BeginShaderMode(shader);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Vertex3f(-1f, -1f, 0f);
        Rlgl.Vertex3f(1f, -1f, 0f);
        Rlgl.Vertex3f(1f, 1f, 0f);
        Rlgl.Vertex3f(-1f, 1f, 0f);
        Rlgl.End();
        Raylib_cs.Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => Raylib_cs.Raylib.UnloadShader(shader);
}
