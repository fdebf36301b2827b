using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Game.Content.Meshes;

/// <summary>One piece of a combined mesh: a shape, where it sits in the whole, and its vertex tint.</summary>
public readonly record struct MeshPart(Mesh Mesh, Matrix4x4 Transform, Color Tint)
{
    /// <summary>Scaled, then rotated by Euler degrees (the engine's order), then moved to <paramref name="position"/>.</summary>
    public static MeshPart At(Mesh mesh, Vector3 position, Color tint, Vector3? eulerDegrees = null, Vector3? scale = null)
    {
        var m = Matrix4x4.CreateScale(scale ?? Vector3.One)
            * Matrix4x4.CreateFromQuaternion(MathUtil.FromEuler(eulerDegrees ?? Vector3.Zero))
            * Matrix4x4.CreateTranslation(position);
        return new MeshPart(mesh, m, tint);
    }
}
