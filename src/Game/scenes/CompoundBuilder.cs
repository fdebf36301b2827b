using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Content;
using MissionShooter.Game.Content.Data;
using MissionShooter.Game.Content.Meshes;

namespace MissionShooter.Game.Scenes;

/// <summary>
/// The walled compound from its data: one static object per prop with its mesh, its look's
/// material and a collider of its shape tagged with its surface. Barrels carry the "Barrel" tag
/// instead, which the player's weapons and explosions look for. Water does not block: its collider
/// is a trigger.
/// </summary>
public sealed class CompoundBuilder
{
    /// <summary>Name of the object holding every prop.</summary>
    public const string RootName = "Environment";
    /// <summary>Tag of a barrel, which shots and explosions set off.</summary>
    public const string BarrelTag = "Barrel";

    /// <summary>Layer of level geometry: what the soldiers see through and walk on.</summary>
    public const int LevelLayer = 0;

    private const float GroundMetersPerTile = 4f;

    /// <summary>
    /// The ground is drawn as square pieces this wide (a whole number of texture tiles, so the sand runs
    /// on across them): each piece is lit only by the lamps that reach it, and those behind the view
    /// are not drawn at all, where one ground mesh would be lit by every lamp on every pixel.
    /// </summary>
    private const float GroundPieceMeters = 5f * GroundMetersPerTile;
    private const float TankSaddleHeight = 0.5f;

    /// <summary>Name of the prop that is the ground under the whole compound.</summary>
    public const string GroundName = "Ground";
    /// <summary>Name of each drawn piece of the ground, a child of the ground's object.</summary>
    public const string GroundPieceName = "GroundPiece";

    private readonly World world;
    private readonly CompoundMaterials materials;
    private readonly ContentLibrary content;
    private readonly Dictionary<(Vector3 Size, string Look), Mesh> boxMeshes = new();
    private readonly Mesh blobDisc;
    private readonly Material blobMaterial;
    private readonly List<MeshPart> stillBlobs = new();

    /// <summary>
    /// A builder that draws props with <paramref name="materials"/> and meshes from <paramref name="content"/>.
    /// </summary>
    public CompoundBuilder(World world, ContentLibrary content, CompoundMaterials materials)
    {
        this.world = world;
        this.content = content;
        this.materials = materials;
        blobMaterial = BlobShadows.Material();
        blobDisc = content.Mesh(MeshNames.BlobShadow);
    }

    /// <summary>The barrels made, for the explosive component to be attached to.</summary>
    public List<GameObject> Barrels { get; } = new();

    /// <summary>Builds every prop of <paramref name="data"/> under one root and returns the root.</summary>
    public GameObject Build(CompoundData data)
    {
        var root = new GameObject(world, RootName);
        foreach (var prop in data.Props) BuildProp(prop, root.Transform);
        if (stillBlobs.Count > 0) BlobShadows.Combined(world, root.Transform, stillBlobs, blobMaterial);
        return root;
    }

    private void BuildProp(PropData prop, Transform parent)
    {
        var go = new GameObject(world, prop.Name) { Tag = prop.Surface, Layer = LevelLayer };
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = prop.Position;
        go.Transform.LocalRotation = MathUtil.FromEuler(0f, prop.Yaw, 0f);
        var material = materials.For(prop.Look);
        switch (prop.Kind)
        {
            case PropKind.Box:
                if (prop.Name == GroundName && CanCutIntoPieces(prop.Size)) DrawInPieces(go, prop, material);
                else Draw(go, BoxMesh(prop), material);
                var box = go.AddComponent<BoxCollider>();
                box.Size = prop.Size;
                box.IsTrigger = !prop.Solid;
                break;
            case PropKind.Ramp:
                BuildRamp(go, prop, material);
                break;
            case PropKind.Barrel:
                BuildBarrel(go, prop, material);
                break;
            case PropKind.Tank:
                BuildTank(go, prop, material);
                break;
        }

        if (!BlobShadows.Suits(prop)) return;
        // A barrel can blow up and go: its blob goes with it. The rest share one mesh.
        if (prop.Kind == PropKind.Barrel) BlobShadows.UnderProp(world, go, prop, blobDisc, blobMaterial);
        else stillBlobs.Add(BlobShadows.PartUnder(prop, blobDisc));
    }

    private Mesh BoxMesh(PropData prop)
    {
        var key = (prop.Size, prop.Look);
        if (boxMeshes.TryGetValue(key, out var mesh)) return mesh;
        var tile = CompoundMaterials.StretchesTexture(prop.Look) ? (float?)null
            : prop.Name == GroundName ? GroundMetersPerTile : MeshFactory.DefaultMetersPerTile;
        mesh = MeshFactory.Box(prop.Size, CompoundMaterials.BevelOf(prop.Look), MeshFactory.DefaultBevelSegments, tile, prop.Look + "-box");
        boxMeshes.Add(key, mesh);
        return mesh;
    }

    private static bool CanCutIntoPieces(Vector3 size) =>
        size.X > GroundPieceMeters && IsWholeMultiple(size.X, GroundPieceMeters) && IsWholeMultiple(size.Z, GroundPieceMeters);

    private static bool IsWholeMultiple(float length, float piece)
    {
        var n = MathF.Round(length / piece);
        return n >= 1f && MathF.Abs(n * piece - length) < 1e-3f;
    }

    /// <summary>The box as a grid of equal pieces under its object, which keeps the one collider of the whole.</summary>
    private void DrawInPieces(GameObject go, PropData prop, Material material)
    {
        var columns = (int)MathF.Round(prop.Size.X / GroundPieceMeters);
        var rows = (int)MathF.Round(prop.Size.Z / GroundPieceMeters);
        var mesh = MeshFactory.Box(new Vector3(GroundPieceMeters, prop.Size.Y, GroundPieceMeters), 0f, MeshFactory.DefaultBevelSegments,
            GroundMetersPerTile, prop.Look + "-piece");
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var at = new Vector3((column + 0.5f) * GroundPieceMeters - prop.Size.X * 0.5f, 0f, (row + 0.5f) * GroundPieceMeters - prop.Size.Z * 0.5f);
                Draw(Child(go, GroundPieceName, at), mesh, material);
            }
        }
    }

    /// <summary>The data places a ramp by the middle of its foot; the wedge mesh is centred on its own box.</summary>
    private void BuildRamp(GameObject go, PropData prop, Material material)
    {
        var shape = Child(go, "Wedge", new Vector3(0f, prop.Size.Y * 0.5f, 0f));
        var mesh = MeshFactory.Ramp(prop.Size, name: prop.Name);
        Draw(shape, mesh, material);
        shape.AddComponent<MeshCollider>().Mesh = mesh;
    }

    /// <summary>The barrel model stands on its base and is scaled to the data's size; the position is its centre.</summary>
    private void BuildBarrel(GameObject go, PropData prop, Material material)
    {
        var model = content.Mesh(MeshNames.Barrel);
        var (min, max) = model.Bounds;
        var extent = max - min;
        var shape = Child(go, "Model", new Vector3(0f, -prop.Size.Y * 0.5f, 0f));
        shape.Transform.LocalScale = new Vector3(prop.Size.X / extent.X, prop.Size.Y / extent.Y, prop.Size.Z / extent.Z);
        Draw(shape, model, material);
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = prop.Size.X * 0.5f;
        capsule.Height = prop.Size.Y;
        go.Tag = BarrelTag;
        Barrels.Add(go);
    }

    /// <summary>A fuel tank lies on two saddles: its length (the data's height) runs along its local Z.</summary>
    private void BuildTank(GameObject go, PropData prop, Material material)
    {
        var radius = prop.Size.X * 0.5f;
        var length = prop.Size.Y;
        var body = Child(go, "Body", Vector3.Zero);
        body.Transform.LocalRotation = MathUtil.FromEuler(90f, 0f, 0f);
        Draw(body, MeshFactory.Capsule(radius, length, name: prop.Name), material);
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = length;
        var saddle = MeshFactory.Box(new Vector3(radius * 1.6f, TankSaddleHeight, 0.4f), 0.03f, name: "saddle");
        var steel = materials.For("concrete");
        foreach (var z in new[] { -length * 0.3f, length * 0.3f })
            Draw(Child(go, "Saddle", new Vector3(0f, -radius + TankSaddleHeight * 0.5f, z)), saddle, steel);
    }

    private GameObject Child(GameObject parent, string name, Vector3 localPosition)
    {
        var go = new GameObject(world, name) { Tag = parent.Tag, Layer = parent.Layer };
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = localPosition;
        return go;
    }

    private static void Draw(GameObject go, Mesh mesh, Material material)
    {
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        r.CastShadows = material.Kind == MaterialKind.Lit;
    }
}
