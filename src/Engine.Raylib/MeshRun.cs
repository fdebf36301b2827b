using System.Numerics;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace MissionShooter.Engine.Raylib;

/// <summary>
/// Draws meshes one by one as raylib's DrawMesh does (the same uniforms, worked out by the same raymath
/// functions, the diffuse map on slot 0) but leaves the program, texture and vertex array bound from one
/// draw to the next, so the software GL re-validates only what changed instead of everything per draw.
/// <see cref="Begin"/> takes the camera rlgl holds, <see cref="End"/> unbinds; call it before anything
/// that expects rlgl's own state.
/// </summary>
internal sealed unsafe class MeshRun
{
    private bool open;
    private Matrix4x4 view, projection;

    /// <summary>Takes rlgl's current view and projection for the draws that follow, as DrawMesh reads them per draw.</summary>
    public void Begin()
    {
        view = Rlgl.GetMatrixModelview();
        projection = Rlgl.GetMatrixProjection();
    }

    /// <summary>Draws <paramref name="mesh"/> with <paramref name="material"/>'s program and diffuse map at <paramref name="transform"/>, under the camera of the last <see cref="Begin"/>.</summary>
    public void Draw(RlMesh mesh, RlMaterial material, in Matrix4x4 transform)
    {
        var shader = material.Shader;
        var locs = shader.Locs;
        Rlgl.EnableShader(shader.Id);
        var map = material.Maps[0];
        var colorLoc = locs[(int)ShaderLocationIndex.ColorDiffuse];
        if (colorLoc != -1)
        {
            var c = map.Color;
            var values = stackalloc float[4] { c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f };
            Rlgl.SetUniform(colorLoc, values, (int)ShaderUniformDataType.Vec4, 1);
        }
        var viewLoc = locs[(int)ShaderLocationIndex.MatrixView];
        if (viewLoc != -1) Rlgl.SetUniformMatrix(viewLoc, view);
        var projectionLoc = locs[(int)ShaderLocationIndex.MatrixProjection];
        if (projectionLoc != -1) Rlgl.SetUniformMatrix(projectionLoc, projection);
        var modelLoc = locs[(int)ShaderLocationIndex.MatrixModel];
        if (modelLoc != -1) Rlgl.SetUniformMatrix(modelLoc, transform);
        var normalLoc = locs[(int)ShaderLocationIndex.MatrixNormal];
        if (normalLoc != -1) Rlgl.SetUniformMatrix(normalLoc, Raymath.MatrixTranspose(Raymath.MatrixInvert(transform)));
        if (map.Texture.Id > 0)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(map.Texture.Id);
            var slot = 0;
            Rlgl.SetUniform(locs[(int)ShaderLocationIndex.MapAlbedo], &slot, (int)ShaderUniformDataType.Int, 1);
        }
        if (!Rlgl.EnableVertexArray(mesh.VaoId))
        {
            End();
            Raylib_cs.Raylib.DrawMesh(mesh, material, transform);
            return;
        }
        open = true;
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], Raymath.MatrixMultiply(Raymath.MatrixMultiply(transform, view), projection));
        if (mesh.Indices != null) Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        else Rlgl.DrawVertexArray(0, mesh.VertexCount);
    }

    /// <summary>Unbinds what the draws since the last call left bound.</summary>
    public void End()
    {
        if (!open) return;
        open = false;
        Rlgl.DisableVertexArray();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }
}
