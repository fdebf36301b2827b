using System.Numerics;
using MissionShooter.Engine.Physics;

namespace MissionShooter.Engine;

/// <summary>A static triangle mesh (for terrain and ramps); on moving bodies use boxes instead.</summary>
public sealed class MeshCollider : Collider
{
    /// <summary>The triangles the collider is made of, in the object's space; null adds no shape.</summary>
    public Mesh? Mesh { get; set; }

    private protected override ColliderProxy CreateShape(PhysicsBody body, Vector3 scale)
    {
        var mesh = Mesh ?? throw new InvalidOperationException($"mesh collider on '{GameObject.Name}' has no mesh");
        var vertices = new Vector3[mesh.Positions.Length];
        for (var i = 0; i < vertices.Length; i++) vertices[i] = mesh.Positions[i] * scale;
        return body.AddMesh(vertices, mesh.Indices);
    }
}
