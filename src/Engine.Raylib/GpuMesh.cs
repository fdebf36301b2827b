using RlMesh = Raylib_cs.Mesh;

namespace MissionShooter.Engine.Raylib;

/// <summary>The uploaded copy of an engine mesh, kept on <see cref="Mesh.BackendHandle"/>.</summary>
internal sealed class GpuMesh
{
    public GpuMesh(int id, RlMesh mesh, int version, float boundingRadius, System.Numerics.Vector3 centre, float minVertexAlpha, MeshForm form)
    {
        Form = form;
        MinVertexAlpha = minVertexAlpha;
        Id = id;
        Mesh = mesh;
        Version = version;
        BoundingRadius = boundingRadius;
        Centre = centre;
    }

    public RlMesh Mesh;

    /// <summary>Unique among the meshes of one uploader; draws are grouped by it.</summary>
    public int Id { get; }

    public int Version { get; }

    /// <summary>Radius of a sphere around <see cref="Centre"/> holding every vertex, in mesh units.</summary>
    public float BoundingRadius { get; }

    public System.Numerics.Vector3 Centre { get; }

    /// <summary>What the mesh is made of, so its draws run the program of that form.</summary>
    public MeshForm Form { get; }

    /// <summary>The lowest alpha of the mesh's vertex colours as the shader sees it, 1 without colours.</summary>
    public float MinVertexAlpha { get; }
}
