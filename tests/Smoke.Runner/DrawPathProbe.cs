using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.Raylib;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace MissionShooter.Smoke.Runner;

/// <summary>
/// Draws one sequence of lit and unlit meshes twice, once through raylib's own DrawMesh and once through
/// the renderer's <see cref="MeshRun"/>, and saves each frame as a PNG in the given folder
/// (<c>mesh.png</c>, <c>run.png</c>). The sequence switches program, texture, colour and light set
/// between draws and includes a mirrored and a non-uniformly scaled transform, so anything the run
/// leaves bound or uploads differently shows up as differing pixels.
/// </summary>
internal static class DrawPathProbe
{
    public static int Run(string folder)
    {
        Directory.CreateDirectory(folder);
        using var world = new World();
        using var host = new RaylibWindowHost(world, new RaylibWindowOptions { Multisample = false });
        using var programs = new LitPrograms();
        var cube = RL.GenMeshCube(1f, 1f, 1f);
        var sphere = RL.GenMeshSphere(0.6f, 12, 16);
        var image = RL.GenImageChecked(64, 64, 8, 8, Raylib_cs.Color.Orange, Raylib_cs.Color.DarkBlue);
        var texture = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        var run = new MeshRun();
        var lights = new[] { new Vector4(-1.5f, 1.5f, 3f, 6f), new Vector4(2f, -1f, 2f, 5f) };
        var colours = new[] { new Vector3(1f, 0.9f, 0.7f), new Vector3(0.3f, 0.6f, 1f) };
        var view = Matrix4x4.CreateLookAt(new Vector3(0f, 1.2f, 6f), Vector3.Zero, Vector3.UnitY);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(1f, RL.GetScreenWidth() / (float)RL.GetScreenHeight(), 0.1f, 50f);
        foreach (var (name, useRun) in new[] { ("mesh", false), ("run", true) })
        {
            // The second frame is the one saved: the first warms both paths' programs and textures.
            for (var frame = 0; frame < 2; frame++)
            {
                RL.BeginDrawing();
                RL.ClearBackground(Raylib_cs.Color.Black);
                Rlgl.DrawRenderBatchActive();
                Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
                Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
                run.Begin();
                Rlgl.EnableDepthTest();
                programs.SetFrame(new Vector3(0f, 1.2f, 6f), Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f)), new Vector3(0.8f),
                    new Vector3(0.15f), lights, colours, new Vector4(0.5f, 0.6f, 0.7f, 1f), new Vector2(4f, 30f));
                void Draw(Raylib_cs.Mesh mesh, bool lit, int lightMask, Texture2D? map, Raylib_cs.Color tint, Matrix4x4 model)
                {
                    // raylib's cube has flat faces and neither shape has vertex colours: the programs of those forms.
                    var program = programs.For(instanced: false, cutout: false, lit, lightMask, mesh.VaoId == cube.VaoId ? MeshForm.FlatNormals : MeshForm.None);
                    unsafe
                    {
                        program.Material.Maps[0].Texture = map ?? programs.White;
                        program.Material.Maps[0].Color = tint;
                    }
                    program.SetSurface(new Vector4(1f, 1f, 0f, 0f), new Vector3(lit ? 0f : 0.2f, lit ? 1f : 0f, 0f));
                    var rlModel = Matrix4x4.Transpose(model);
                    if (useRun) run.Draw(mesh, program.Material, in rlModel);
                    else RL.DrawMesh(mesh, program.Material, rlModel);
                }
                Draw(cube, true, 0b11, texture, Raylib_cs.Color.White, Matrix4x4.CreateRotationY(0.6f) * Matrix4x4.CreateTranslation(-1.6f, 0.4f, 0f));
                Draw(sphere, true, 0b01, null, new Raylib_cs.Color(200, 60, 60, 255), Matrix4x4.CreateScale(1.4f, 0.7f, 1f) * Matrix4x4.CreateTranslation(0.2f, 0.9f, -0.5f));
                Draw(cube, true, 0b10, null, new Raylib_cs.Color(90, 200, 90, 255), Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateRotationX(0.5f) * Matrix4x4.CreateTranslation(1.5f, -0.3f, 0.5f));
                Draw(sphere, false, 0, texture, Raylib_cs.Color.SkyBlue, Matrix4x4.CreateTranslation(0f, -1.2f, 1f));
                Draw(cube, true, 0b11, texture, new Raylib_cs.Color(255, 255, 255, 255), Matrix4x4.CreateScale(3f, 0.2f, 2f) * Matrix4x4.CreateTranslation(0f, -1.9f, 0f));
                Draw(sphere, true, 0b11, null, Raylib_cs.Color.White, Matrix4x4.CreateTranslation(-0.4f, 0.1f, 1.8f));
                run.End();
                Rlgl.DisableDepthTest();
                if (frame == 1)
                {
                    Rlgl.DrawRenderBatchActive();
                    var shot = RL.LoadImageFromScreen();
                    RL.ExportImage(shot, Path.Combine(folder, name + ".png"));
                    RL.UnloadImage(shot);
                }
                RL.EndDrawing();
            }
        }
        RL.UnloadTexture(texture);
        RL.UnloadMesh(cube);
        RL.UnloadMesh(sphere);
        return 0;
    }
}
