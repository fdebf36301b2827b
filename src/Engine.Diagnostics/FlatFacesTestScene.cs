using System.Numerics;

namespace MissionShooter.Engine.Diagnostics;

/// <summary>
/// Flat-faced boxes on a flat ground under a sun, two point lights and fog: some drawn alone (one of
/// them mirrored, one glowing), five copies of one box close together that draw as one group. Built
/// from the flat meshes themselves, or from twins of them that each carry one more triangle of no area
/// whose corners differ in normal and colour, so the renderer shades the twins as smooth, coloured
/// meshes: both pictures must agree.
/// </summary>
public static class FlatFacesTestScene
{
    /// <summary>Builds the scene into <paramref name="world"/>, of smooth-looking twins when <paramref name="twins"/>.</summary>
    public static void Build(World world, bool twins)
    {
        var settings = RenderSettings.Of(world);
        settings.FogEnabled = true;
        settings.FogStart = 6f;
        settings.FogEnd = 30f;

        var checker = TestTextures.Checker(64, 4, new Color(0.8f, 0.6f, 0.35f), new Color(0.5f, 0.55f, 0.6f), "Faces");
        var box = Form(PrimitiveMeshes.Box(), twins);
        var ground = Form(PrimitiveMeshes.Plane(60f, 15f), twins);
        var textured = new Material("Textured", Color.White, checker);
        var plain = new Material("Plain", new Color(0.7f, 0.75f, 0.9f));
        var glowing = new Material("Glowing", new Color(0.9f, 0.4f, 0.3f)) { Emission = 0.5f };
        using (world.Build())
        {
            var cameraObject = new GameObject(world, "Main Camera") { Tag = Camera.MainCameraTag };
            cameraObject.Transform.Position = new Vector3(0f, 2.2f, -5f);
            cameraObject.Transform.EulerAngles = new Vector3(15f, 0f, 0f);
            cameraObject.AddComponent<Camera>();

            var sun = new GameObject(world, "Sun");
            sun.Transform.EulerAngles = new Vector3(40f, 60f, 0f);
            var sunLight = sun.AddComponent<Light>();
            sunLight.Kind = LightKind.Directional;
            sunLight.Color = new Color(1f, 0.95f, 0.85f);
            Lamp(world, new Vector3(-1.5f, 1.5f, 1f), new Color(1f, 0.5f, 0.2f), 6f);
            Lamp(world, new Vector3(2f, 1f, 4f), new Color(0.3f, 0.6f, 1f), 5f);

            RenderTestScene.Spawn(world, "Ground", ground, new Material("Ground", Color.White, checker), Vector3.Zero, Vector3.One, null, 0);
            RenderTestScene.Spawn(world, "Turned", box, textured, new Vector3(-1.8f, 0.6f, 1.5f), new Vector3(1.2f), null, 0)
                .Transform.EulerAngles = new Vector3(20f, 35f, 10f);
            // A mirrored draw flips its triangles' winding, so it shows its inner faces; their light is compared all the same.
            RenderTestScene.Spawn(world, "Mirrored", box, plain, new Vector3(1.6f, 0.5f, 1f), new Vector3(-1f, 1f, 1.4f), null, 0)
                .Transform.EulerAngles = new Vector3(0f, -25f, 0f);
            RenderTestScene.Spawn(world, "Glowing", box, glowing, new Vector3(0f, 0.4f, 3.5f), new Vector3(0.8f), null, 0);
            for (var i = 0; i < 5; i++)
            {
                RenderTestScene.Spawn(world, "Row", box, plain, new Vector3(-4f + i * 2f, 0.5f, 9f + (i % 2) * 1.5f), Vector3.One, null, 0)
                    .Transform.EulerAngles = new Vector3(0f, i * 23f, 0f);
            }
        }
    }

    private static void Lamp(World world, Vector3 at, Color color, float range)
    {
        var lamp = new GameObject(world, "Lamp");
        lamp.Transform.Position = at;
        var light = lamp.AddComponent<Light>();
        light.Color = color;
        light.Intensity = 2f;
        light.Range = range;
    }

    // The twin's extra triangle sits on the mesh's first vertex, so it covers no pixel, but its corners
    // differ in normal and colour; every other vertex is white.
    private static Mesh Form(Mesh mesh, bool twin)
    {
        if (!twin) return mesh;
        var n = mesh.Positions.Length;
        var positions = mesh.Positions.Append(mesh.Positions[0]).ToArray();
        var normals = mesh.Normals.Append(-mesh.Normals[0]).ToArray();
        var uvs = mesh.Uvs.Append(mesh.Uvs[0]).ToArray();
        var colors = Enumerable.Repeat(Color.White, n).Append(Color.Red).ToArray();
        var indices = mesh.Indices.Concat(new[] { 0, 0, n }).ToArray();
        return new Mesh(mesh.Name + " twin", positions, normals, uvs, indices, colors);
    }
}
