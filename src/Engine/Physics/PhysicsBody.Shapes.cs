using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace MissionShooter.Engine.Physics;

/// <summary>Collider construction. Centres and rotations are in the body's local frame.</summary>
public sealed partial class PhysicsBody
{
    /// <summary>Size is the full edge length on each axis.</summary>
    public ColliderProxy AddBox(Vector3 size, Vector3 centre, Quaternion rotation)
    {
        if (!(size.X > 0f && size.Y > 0f && size.Z > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(size), size, "Box size must be positive.");
        }

        return AddPrimitive(new BoxShape(JitterMath.ToJ(size)), ColliderShapeKind.Box, centre, rotation);
    }

    /// <summary>A box of full edge lengths <paramref name="size"/> at the body's origin.</summary>
    public ColliderProxy AddBox(Vector3 size) => AddBox(size, Vector3.Zero, Quaternion.Identity);

    /// <summary>A sphere of <paramref name="radius"/> at <paramref name="centre"/>, in the body's frame.</summary>
    public ColliderProxy AddSphere(float radius, Vector3 centre)
    {
        if (!(radius > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "Radius must be positive.");
        }

        return AddPrimitive(new SphereShape(radius), ColliderShapeKind.Sphere, centre, Quaternion.Identity);
    }

    /// <summary>Height is the full height including both caps, along local Y; at least 2 * radius.</summary>
    public ColliderProxy AddCapsule(float radius, float height, Vector3 centre)
    {
        if (!(radius > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "Radius must be positive.");
        }

        var shape = new CapsuleShape(radius, MathF.Max(0f, height - 2f * radius));
        return AddPrimitive(shape, ColliderShapeKind.Capsule, centre, Quaternion.Identity);
    }

    /// <summary>
    /// A triangle mesh in the body's local frame, for static or kinematic scenery. Triangles are
    /// one-sided: rays only hit them from the side their counter-clockwise winding faces.
    /// Degenerate triangles are skipped.
    /// </summary>
    public ColliderProxy AddMesh(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices)
    {
        if (kind == BodyKind.Dynamic)
        {
            throw new InvalidOperationException("Triangle meshes only go on static or kinematic bodies.");
        }

        var points = new JVector[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            points[i] = JitterMath.ToJ(vertices[i]);
        }

        var mesh = new TriangleMesh(points, indices, true);
        int count = mesh.Indices.Length;
        if (count == 0)
        {
            throw new ArgumentException("The mesh has no usable triangles.", nameof(indices));
        }

        var shapes = new RigidBodyShape[count];
        for (int i = 0; i < count; i++)
        {
            shapes[i] = new TriangleShape(mesh, i);
        }

        return world.AttachCollider(this, ColliderShapeKind.Mesh, shapes, false);
    }

    private ColliderProxy AddPrimitive(RigidBodyShape shape, ColliderShapeKind shapeKind, Vector3 centre,
        Quaternion rotation)
    {
        RigidBodyShape placed = shape;
        if (centre != Vector3.Zero || rotation != Quaternion.Identity)
        {
            JMatrix turn = JMatrix.CreateFromQuaternion(JitterMath.ToJ(Quaternion.Normalize(rotation)));
            placed = new TransformedShape(shape, JitterMath.ToJ(centre), turn);
        }

        return world.AttachCollider(this, shapeKind, [placed], true);
    }
}
