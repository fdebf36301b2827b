using RlMesh = Raylib_cs.Mesh;

namespace MissionShooter.Engine.Raylib;

/// <summary>The uploaded copy of an engine mesh, kept on <see cref="Mesh.BackendHandle"/>.</summary>
internal sealed class GpuMesh
{
    public GpuMesh(RlMesh mesh, int version, float boundingRadius, System.Numerics.Vector3 centre)
    {
        Mesh = mesh;
        Version = version;
        BoundingRadius = boundingRadius;
        Centre = centre;
    }

    public RlMesh Mesh;

    public int Version { get; }

    /// <summary>Radius of a sphere around <see cref="Centre"/> holding every vertex, in mesh units.</summary>
    public float BoundingRadius { get; }

    public System.Numerics.Vector3 Centre { get; }
}
