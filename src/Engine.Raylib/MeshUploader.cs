using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace MissionShooter.Engine.Raylib;

/// <summary>
/// Uploads engine meshes to the GPU once, again when their <see cref="Mesh.Version"/> changes.
/// Vertex data goes up in engine axes unchanged; the index order of every triangle is reversed
/// because the left-handed projection shows the engine's clockwise front faces clockwise on screen,
/// where OpenGL expects counter-clockwise.
/// </summary>
internal sealed unsafe class MeshUploader : IDisposable
{
    private const int MaxIndexedVertices = ushort.MaxValue + 1;
    private readonly List<GpuMesh> uploaded = new();
    private int nextId;

    public GpuMesh Get(Mesh mesh)
    {
        if (mesh.BackendHandle is GpuMesh gpu)
        {
            if (gpu.Version == mesh.Version) return gpu;
            Raylib_cs.Raylib.UnloadMesh(gpu.Mesh);
            uploaded.Remove(gpu);
        }
        gpu = Upload(mesh, ++nextId);
        mesh.BackendHandle = gpu;
        uploaded.Add(gpu);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var g in uploaded) Raylib_cs.Raylib.UnloadMesh(g.Mesh);
        uploaded.Clear();
    }

    private static GpuMesh Upload(Mesh mesh, int id)
    {
        // raylib indices are 16-bit: larger meshes go up as plain triangle lists.
        var indexed = mesh.Positions.Length <= MaxIndexedVertices;
        var vertexCount = indexed ? mesh.Positions.Length : mesh.Indices.Length;
        var rl = new RlMesh
        {
            VertexCount = vertexCount,
            TriangleCount = mesh.TriangleCount,
            Vertices = Alloc<float>(vertexCount * 3),
            Normals = Alloc<float>(vertexCount * 3),
            TexCoords = Alloc<float>(vertexCount * 2),
        };
        if (mesh.Colors is not null) rl.Colors = Alloc<byte>(vertexCount * 4);
        byte minAlpha = 255;
        for (var v = 0; v < vertexCount; v++)
        {
            var src = indexed ? v : mesh.Indices[FlippedCorner(v)];
            Put3(rl.Vertices, v, mesh.Positions[src]);
            Put3(rl.Normals, v, mesh.Normals[src]);
            rl.TexCoords[v * 2] = mesh.Uvs[src].X;
            rl.TexCoords[v * 2 + 1] = mesh.Uvs[src].Y;
            if (mesh.Colors is { } colors)
            {
                var c = RaylibConvert.ToRaylib(colors[src]);
                rl.Colors[v * 4] = c.R;
                rl.Colors[v * 4 + 1] = c.G;
                rl.Colors[v * 4 + 2] = c.B;
                rl.Colors[v * 4 + 3] = c.A;
                minAlpha = Math.Min(minAlpha, c.A);
            }
        }
        if (indexed)
        {
            rl.Indices = Alloc<ushort>(mesh.Indices.Length);
            for (var i = 0; i < mesh.Indices.Length; i++) rl.Indices[i] = (ushort)mesh.Indices[FlippedCorner(i)];
        }
        Raylib_cs.Raylib.UploadMesh(ref rl, false);

        var (min, max) = mesh.Bounds;
        var centre = (min + max) * 0.5f;
        var radius = 0f;
        foreach (var p in mesh.Positions) radius = MathF.Max(radius, Vector3.Distance(p, centre));
        return new GpuMesh(id, rl, mesh.Version, radius, centre, minAlpha / 255f, MeshForms.Of(mesh));
    }

    /// <summary>Corner i of the flipped triangle list: (a, b, c) becomes (a, c, b).</summary>
    private static int FlippedCorner(int i) => (i % 3) switch { 1 => i + 1, 2 => i - 1, _ => i };

    private static void Put3(float* dst, int v, Vector3 value)
    {
        dst[v * 3] = value.X;
        dst[v * 3 + 1] = value.Y;
        dst[v * 3 + 2] = value.Z;
    }

    // raylib frees these arrays itself in UnloadMesh, so they come from its allocator.
    private static T* Alloc<T>(int count) where T : unmanaged => (T*)Raylib_cs.Raylib.MemAlloc((uint)(count * sizeof(T)));
}
