using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Game.Player.Weapons;

/// <summary>Small builders for the rig's and effects' objects: nodes, drawn parts, emitters, generated sprites.</summary>
public static class RigParts
{
    /// <summary>An empty node under <paramref name="parent"/> at <paramref name="localPosition"/>.</summary>
    public static GameObject Node(World world, Transform? parent, string name, Vector3 localPosition, int layer = 0)
    {
        var go = new GameObject(world, name) { Layer = layer };
        if (parent is not null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = localPosition;
        return go;
    }

    /// <summary>A drawn node under <paramref name="parent"/> at <paramref name="localPosition"/>.</summary>
    public static MeshRenderer Drawn(World world, Transform? parent, string name, Mesh mesh, Material material, Vector3 localPosition, int layer = 0)
    {
        var go = Node(world, parent, name, localPosition, layer);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        r.CastShadows = layer == 0;
        return r;
    }

    /// <summary>A particle emitter on <paramref name="go"/> with the given look, speed and lifetime.</summary>
    public static ParticleSystem Emitter(GameObject go, Color color, float size, float speed, float lifetime, float gravity = 0f, float spread = 25f)
    {
        var p = go.AddComponent<ParticleSystem>();
        p.StartColor = color;
        p.StartSize = size;
        p.StartSpeed = speed;
        p.StartLifetime = lifetime;
        p.GravityModifier = gravity;
        p.SpreadAngle = spread;
        p.EmissionRate = 0f;
        p.MaxParticles = 64;
        return p;
    }

    /// <summary>A soft round spot, bright in the middle, with a few rays for a flash or a crack.</summary>
    /// <summary>
    /// A bullet mark: opaque to about half its radius, then a ragged soft rim, white so the material's
    /// colour tints it. Deterministic (the rim's raggedness comes from the angle, not a random source).
    /// </summary>
    public static Texture Spot(string name, int size)
    {
        var pixels = new byte[size * size * 4];
        var half = size * 0.5f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f - half) / half;
                var dy = (y + 0.5f - half) / half;
                var r = MathF.Sqrt(dx * dx + dy * dy);
                var angle = MathF.Atan2(dy, dx);
                var edge = 0.82f + 0.08f * MathF.Sin(angle * 5f) + 0.05f * MathF.Sin(angle * 11f + 1.3f);
                var a = Math.Clamp((edge - r) / (edge * 0.45f), 0f, 1f);
                var i = (y * size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(a * 255f);
            }
        }
        return new Texture(name, size, size, pixels);
    }

    /// <summary>
    /// A star texture for muzzle flashes: <paramref name="rays"/> rays on <paramref name="size"/> pixels square.
    /// </summary>
    public static Texture Star(string name, int size, int rays, float rayWidth)
    {
        var pixels = new byte[size * size * 4];
        var half = size * 0.5f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f - half) / half;
                var dy = (y + 0.5f - half) / half;
                var r = MathF.Sqrt(dx * dx + dy * dy);
                var angle = MathF.Atan2(dy, dx);
                var ray = rays > 0 ? MathF.Pow(MathF.Abs(MathF.Cos(angle * rays * 0.5f)), 1f / rayWidth) : 0f;
                var core = MathF.Max(0f, 1f - r * 2.2f);
                var a = Math.Clamp(core + ray * MathF.Max(0f, 1f - r), 0f, 1f);
                var i = (y * size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(a * 255f);
            }
        }
        return new Texture(name, size, size, pixels);
    }
}
