using System.Numerics;
using Raylib_cs;

namespace MissionShooter.Engine.Raylib;

/// <summary>Draws particles as camera-facing soft round sprites through the rlgl batch, blended, without writing depth.</summary>
internal static class ParticleRenderer
{
    private const float SpriteScale = 0.65f;

    /// <summary>Draws the systems on the camera's layers; returns the number of particles drawn.</summary>
    public static int Draw(List<ParticleSystem> systems, Camera camera, uint sprite)
    {
        if (systems.Count == 0) return 0;
        var rotation = camera.Transform.Rotation;
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var drawn = 0;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(sprite);
        Rlgl.Begin(DrawMode.Quads);
        for (var s = 0; s < systems.Count; s++)
        {
            var system = systems[s];
            if ((camera.CullingMask & (1 << system.GameObject.Layer)) == 0) continue;
            var particles = system.Particles;
            for (var i = 0; i < particles.Length; i++)
            {
                ref readonly var p = ref particles[i];
                // The soft disc fades toward its rim: drawn a little larger than the particle's size.
                var half = system.SizeOf(in p) * SpriteScale;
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
