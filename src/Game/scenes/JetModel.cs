/*
 * Assembles one combined jet mesh from primitive shapes placed in the model's own axes, with Y up
 * and Z forward. The exhaust points are shared between the nozzle geometry and outside readers, so
 * both follow one set of coordinates.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Content.Meshes;

namespace MissionShooter.Game.Scenes;

/// <summary>A fighter jet in one mesh, nose along +Z, about 14 m long; the exhausts sit at <see cref="Exhausts"/>.</summary>
public static class JetModel
{
    /// <summary>The exhausts in the jet model's axes, left then right.</summary>
    public static readonly Vector3[] Exhausts = { new(-0.55f, 0f, -6.9f), new(0.55f, 0f, -6.9f) };

    /// <summary>Builds the jet's mesh, nose along +Z.</summary>
    public static Mesh Build()
    {
        // The windscreen, hull and dark parts differ by part colour alone, which is why one mesh
        // is enough for the whole aircraft.
        var hull = new Color(0.62f, 0.65f, 0.68f);
        var dark = new Color(0.25f, 0.27f, 0.3f);
        var glass = new Color(0.15f, 0.22f, 0.3f);
        // Turning a shape 90 degrees about X lays its upright axis along Z, as the fuselage, nose
        // and nozzles need. Each nozzle is 1.2 long and sits 0.6 ahead of its exhaust point, so
        // its centre is at z -6.3 and its rear rim at -6.9, on the exhaust itself.
        var parts = new List<MeshPart>
        {
            MeshPart.At(MeshFactory.Capsule(0.9f, 12f, 16, 4, 2f), new Vector3(0f, 0f, 0f), hull, new Vector3(90f, 0f, 0f), new Vector3(1f, 1f, 0.8f)),
            MeshPart.At(MeshFactory.Cone(0.75f, 2.2f, 16, false, 2f), new Vector3(0f, 0f, 6.9f), hull, new Vector3(90f, 0f, 0f)),
            MeshPart.At(MeshFactory.Sphere(0.55f, 14, 8, 2f), new Vector3(0f, 0.7f, 3.2f), glass, null, new Vector3(0.9f, 0.7f, 2.2f)),
            MeshPart.At(MeshFactory.Box(new Vector3(11f, 0.18f, 3.2f), 0.06f, 1, 2f), new Vector3(0f, -0.15f, -0.8f), hull),
            MeshPart.At(MeshFactory.Box(new Vector3(4.6f, 0.14f, 1.6f), 0.05f, 1, 2f), new Vector3(0f, 0f, -5.6f), hull),
            MeshPart.At(MeshFactory.Box(new Vector3(0.16f, 2.4f, 2f), 0.05f, 1, 2f), new Vector3(0f, 1.4f, -5.4f), hull, new Vector3(-20f, 0f, 0f)),
            MeshPart.At(MeshFactory.Cylinder(0.45f, 1.2f, 14, false, 2f), Exhausts[0] + new Vector3(0f, 0f, 0.6f), dark, new Vector3(90f, 0f, 0f)),
            MeshPart.At(MeshFactory.Cylinder(0.45f, 1.2f, 14, false, 2f), Exhausts[1] + new Vector3(0f, 0f, 0.6f), dark, new Vector3(90f, 0f, 0f)),
            MeshPart.At(MeshFactory.Box(new Vector3(0.6f, 0.5f, 2.4f), 0.1f, 1, 2f), new Vector3(-1.1f, -0.2f, 1.6f), dark),
            MeshPart.At(MeshFactory.Box(new Vector3(0.6f, 0.5f, 2.4f), 0.1f, 1, 2f), new Vector3(1.1f, -0.2f, 1.6f), dark),
        };
        return MeshFactory.Combine("Jet", parts);
    }
}
