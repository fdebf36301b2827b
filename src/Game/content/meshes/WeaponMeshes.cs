using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Game.Content.Meshes;

/// <summary>
/// The player's weapons as single meshes: muzzle towards +Z, top towards +Y, the grip's top at the
/// origin so a weapon node can hold it there. Parts carry a vertex tint over the skin texture.
/// </summary>
public static class WeaponMeshes
{
    /// <summary>Skin textures repeat this often on weapon parts, so patterns read at hand size.</summary>
    public const float SkinMetersPerTile = 0.2f;

    private static readonly Color steel = new(0.95f, 0.95f, 0.95f);
    private static readonly Color darker = new(0.7f, 0.7f, 0.7f);
    private static readonly Color grip = new(0.55f, 0.55f, 0.55f);

    /// <summary>The pistol, muzzle along +Z, grip at the origin.</summary>
    public static Mesh Pistol()
    {
        var parts = new[]
        {
            MeshPart.At(Box(0.03f, 0.032f, 0.19f, 0.004f), new Vector3(0f, 0.03f, 0.045f), steel),
            MeshPart.At(Box(0.028f, 0.022f, 0.15f, 0.003f), new Vector3(0f, 0.006f, 0.035f), darker),
            MeshPart.At(Box(0.027f, 0.11f, 0.045f, 0.006f), new Vector3(0f, -0.045f, -0.02f), grip, new Vector3(-14f, 0f, 0f)),
            MeshPart.At(Box(0.006f, 0.006f, 0.05f, 0f), new Vector3(0f, -0.017f, 0.04f), darker),
            MeshPart.At(Box(0.006f, 0.025f, 0.006f, 0f), new Vector3(0f, -0.005f, 0.063f), darker),
            MeshPart.At(Cylinder(0.007f, 0.02f), new Vector3(0f, 0.03f, 0.145f), darker, new Vector3(90f, 0f, 0f)),
            MeshPart.At(Box(0.006f, 0.008f, 0.008f, 0f), new Vector3(0f, 0.05f, 0.13f), darker),
        };
        return MeshFactory.Combine(MeshNames.Pistol, parts);
    }

    /// <summary>The submachine gun, muzzle along +Z, grip at the origin.</summary>
    public static Mesh Smg()
    {
        var parts = new[]
        {
            MeshPart.At(Box(0.045f, 0.06f, 0.3f, 0.006f), new Vector3(0f, 0.03f, 0.06f), steel),
            MeshPart.At(Cylinder(0.011f, 0.12f), new Vector3(0f, 0.035f, 0.27f), darker, new Vector3(90f, 0f, 0f)),
            MeshPart.At(Box(0.03f, 0.16f, 0.035f, 0.004f), new Vector3(0f, -0.07f, 0.12f), darker, new Vector3(8f, 0f, 0f)),
            MeshPart.At(Box(0.032f, 0.1f, 0.04f, 0.006f), new Vector3(0f, -0.04f, -0.02f), grip, new Vector3(-15f, 0f, 0f)),
            MeshPart.At(Box(0.03f, 0.05f, 0.2f, 0.005f), new Vector3(0f, 0.02f, -0.17f), grip),
            MeshPart.At(Box(0.02f, 0.025f, 0.06f, 0.003f), new Vector3(0f, 0.072f, 0.02f), darker),
        };
        return MeshFactory.Combine(MeshNames.Smg, parts);
    }

    /// <summary>The heavy machine gun, muzzle along +Z, grip at the origin.</summary>
    public static Mesh Hmg()
    {
        var parts = new List<MeshPart>
        {
            MeshPart.At(Box(0.08f, 0.1f, 0.42f, 0.01f), new Vector3(0f, 0.04f, 0.05f), steel),
            MeshPart.At(Cylinder(0.028f, 0.36f, 12), new Vector3(0f, 0.05f, 0.43f), darker, new Vector3(90f, 0f, 0f)),
            MeshPart.At(Cylinder(0.014f, 0.62f, 10), new Vector3(0f, 0.05f, 0.55f), darker, new Vector3(90f, 0f, 0f)),
            MeshPart.At(Cylinder(0.02f, 0.05f, 10), new Vector3(0f, 0.05f, 0.86f), grip, new Vector3(90f, 0f, 0f)),
            MeshPart.At(Box(0.1f, 0.11f, 0.12f, 0.008f), new Vector3(-0.085f, 0.0f, 0.08f), darker),
            MeshPart.At(Box(0.04f, 0.11f, 0.05f, 0.008f), new Vector3(0f, -0.05f, -0.06f), grip, new Vector3(-12f, 0f, 0f)),
            MeshPart.At(Box(0.05f, 0.08f, 0.24f, 0.008f), new Vector3(0f, 0.02f, -0.27f), grip),
            MeshPart.At(Box(0.015f, 0.05f, 0.14f, 0.004f), new Vector3(0f, 0.12f, 0.06f), darker),
        };
        foreach (var side in new[] { -1f, 1f })
            parts.Add(MeshPart.At(Cylinder(0.006f, 0.3f, 8), new Vector3(side * 0.07f, -0.1f, 0.62f), darker, new Vector3(-20f, 0f, side * 25f)));
        return MeshFactory.Combine(MeshNames.Hmg, parts);
    }

    private static Mesh Box(float x, float y, float z, float bevel) =>
        MeshFactory.Box(new Vector3(x, y, z), bevel, 1, SkinMetersPerTile);

    private static Mesh Cylinder(float radius, float height, int segments = 12) =>
        MeshFactory.Cylinder(radius, height, segments, true, SkinMetersPerTile);
}
