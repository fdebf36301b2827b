/*
 * Assembles a soldier from boxes, spheres, capsules and a cylinder, placed in metres and combined
 * into a single mesh. Torso, neck, head and helmet are placed once on the centre line, then a loop
 * adds leg, boot, arm and hand for each side.
 */
using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Game.Content.Meshes;

/// <summary>A soldier figure in one mesh, feet on y = 0, facing +Z, about 1.8 m tall.</summary>
public static class FigureMeshes
{
    /// <summary>Uniform cloth repeats this often, so a camouflage texture shows at a believable scale.</summary>
    private const float ClothMetersPerTile = 0.6f;

    /// <summary>The whole soldier in one mesh, parts in their rest pose.</summary>
    public static Mesh Soldier()
    {
        var uniform = Color.White;
        var gear = new Color(0.45f, 0.45f, 0.4f);
        var skin = new Color(0.85f, 0.66f, 0.52f);
        var boots = new Color(0.18f, 0.16f, 0.14f);
        var limb = MeshFactory.Capsule(0.075f, 0.85f, 10, 3, ClothMetersPerTile);
        var arm = MeshFactory.Capsule(0.06f, 0.7f, 10, 3, ClothMetersPerTile);
        // Parts overlap so no gaps show: the hips reach up to 0.94 and the torso starts at 0.89.
        // The gear box is slightly larger than the torso, 0.44 against 0.42 wide, so it covers the
        // cloth instead of sharing its surface.
        var parts = new List<MeshPart>
        {
            MeshPart.At(MeshFactory.Box(new Vector3(0.42f, 0.58f, 0.24f), 0.06f, 2, ClothMetersPerTile), new Vector3(0f, 1.18f, 0f), uniform),
            MeshPart.At(MeshFactory.Box(new Vector3(0.44f, 0.36f, 0.28f), 0.04f, 1, ClothMetersPerTile), new Vector3(0f, 1.22f, 0.01f), gear),
            MeshPart.At(MeshFactory.Box(new Vector3(0.38f, 0.16f, 0.22f), 0.04f, 1, ClothMetersPerTile), new Vector3(0f, 0.86f, 0f), uniform),
            MeshPart.At(MeshFactory.Cylinder(0.05f, 0.08f, 10, false, ClothMetersPerTile), new Vector3(0f, 1.51f, 0f), skin),
            MeshPart.At(MeshFactory.Sphere(0.11f, 14, 8, ClothMetersPerTile), new Vector3(0f, 1.64f, 0.01f), skin, null, new Vector3(0.9f, 1.05f, 1f)),
            MeshPart.At(MeshFactory.Sphere(0.13f, 14, 8, ClothMetersPerTile), new Vector3(0f, 1.69f, 0f), gear, null, new Vector3(1f, 0.75f, 1.05f)),
        };
        // The sign mirrors every x offset, so both halves stay symmetrical when a number changes.
        foreach (var side in new[] { -1f, 1f })
        {
            parts.Add(MeshPart.At(limb, new Vector3(side * 0.1f, 0.47f, 0f), uniform));
            // Half the boot's height of 0.08 is 0.04, which puts the sole exactly on y = 0.
            parts.Add(MeshPart.At(MeshFactory.Box(new Vector3(0.12f, 0.08f, 0.26f), 0.02f, 1, ClothMetersPerTile), new Vector3(side * 0.1f, 0.04f, 0.04f), boots));
            // The roll changes sign with the side, while the pitch of -12 is the same for both
            // arms.
            parts.Add(MeshPart.At(arm, new Vector3(side * 0.27f, 1.12f, 0.04f), uniform, new Vector3(-12f, 0f, side * 8f)));
            parts.Add(MeshPart.At(MeshFactory.Sphere(0.05f, 8, 6, ClothMetersPerTile), new Vector3(side * 0.3f, 0.8f, 0.11f), skin));
        }
        return MeshFactory.Combine(MeshNames.Soldier, parts);
    }
}
