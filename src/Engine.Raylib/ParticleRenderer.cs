using System.Numerics;
using Raylib_cs;

namespace MissionShooter.Engine.Raylib;

/// <summary>Draws particles as camera-facing squares through the rlgl batch, blended, without writing depth.</summary>
internal static class ParticleRenderer
{
    /// <summary>Draws the systems on the camera's layers; returns the number of particles drawn.</summary>
    public static int Draw(List<ParticleSystem> systems, Camera camera)
    {
        if (systems.Count == 0) return 0;
        var rotation = camera.Transform.Rotation;
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var drawn = 0;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        for (var s = 0; s < systems.Count; s++)
        {
            var system = systems[s];
            if ((camera.CullingMask & (1 << system.GameObject.Layer)) == 0) continue;
            var particles = system.Particles;
            for (var i = 0; i < particles.Length; i++)
            {
                ref readonly var p = ref particles[i];
                var half = system.SizeOf(in p) * 0.5f;
                var c = RaylibConvert.ToRaylib(system.ColorOf(in p));
                var r = right * half;
                var u = up * half;
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                Vertex(p.Position - r - u, 0f, 1f);
                Vertex(p.Position + r - u, 1f, 1f);
                Vertex(p.Position + r + u, 1f, 0f);
                Vertex(p.Position - r + u, 0f, 0f);
                drawn++;
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        return drawn;
    }

    private static void Vertex(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
