using System.Numerics;

namespace MissionShooter.Engine.Diagnostics;

/// <summary>
/// A small lit scene whose screenshot can be judged by eye and by tests: a textured ground, lit
/// boxes and a sphere under a sun and a point light with fog, an unlit red box at +X and a blue one
/// at -X, a particle fountain, a weapon camera drawing a green box over a yellow slab that stands
/// nearer the main camera, and a screen-list panel with text, pie, ring, line and image.
/// </summary>
public static class RenderTestScene
{
    /// <summary>Layer of the objects only the weapon camera draws.</summary>
    public const int WeaponLayer = 8;

    /// <summary>Magenta panel of the screen list, window pixels (x, y, width, height).</summary>
    public static readonly Vector4 Panel = new(40f, 40f, 300f, 90f);

    /// <summary>Text of the magenta panel, with a degree sign, a percent and a multiplication sign.</summary>
    public const string PanelText = "MissionShooter 42° 75% ×3";

    /// <summary>Colour of the unlit box at +X.</summary>
    public static readonly Color RightMarkerColor = Color.Red;
    /// <summary>Colour of the unlit box at -X.</summary>
    public static readonly Color LeftMarkerColor = Color.Blue;
    /// <summary>Colour of the box the weapon camera draws.</summary>
    public static readonly Color WeaponColor = Color.Green;
    /// <summary>Colour of the slab nearer the main camera that the weapon box is drawn over.</summary>
    public static readonly Color SlabColor = new(1f, 1f, 0f);
    /// <summary>Colour of the screen-list panel.</summary>
    public static readonly Color PanelColor = new(1f, 0f, 1f);

    /// <summary>Builds the scene into <paramref name="world"/>.</summary>
    public static void Build(World world)
    {
        var settings = RenderSettings.Of(world);
        settings.FogStart = 15f;
        settings.FogEnd = 70f;

        var checker = TestTextures.Checker(128, 8, new Color(0.55f, 0.6f, 0.5f), new Color(0.35f, 0.42f, 0.32f), "Ground");
        var crate = TestTextures.Checker(64, 4, new Color(0.8f, 0.6f, 0.35f), new Color(0.6f, 0.42f, 0.22f), "Crate");
        var box = PrimitiveMeshes.Box();
        using (world.Build())
        {
            var cameraObject = new GameObject(world, "Main Camera") { Tag = Camera.MainCameraTag };
            cameraObject.Transform.Position = new Vector3(0f, 1.7f, -6f);
            cameraObject.Transform.EulerAngles = new Vector3(8f, 0f, 0f);
            var main = cameraObject.AddComponent<Camera>();
            main.CullingMask = ~(1 << WeaponLayer);

            var weaponCamera = new GameObject(world, "Weapon Camera");
            weaponCamera.Transform.SetParent(cameraObject.Transform, false);
            var weapon = weaponCamera.AddComponent<Camera>();
            weapon.Depth = 1f;
            weapon.Clear = CameraClear.DepthOnly;
            weapon.FieldOfView = 50f;
            weapon.CullingMask = 1 << WeaponLayer;

            Spawn(world, "Weapon", box, new Material("Weapon", WeaponColor, kind: MaterialKind.Unlit),
                new Vector3(0.35f, -0.3f, 1f), new Vector3(0.12f), cameraObject.Transform, WeaponLayer);
            // Nearer the eye than the weapon: without the depth-only clear it would hide the weapon.
            Spawn(world, "Slab", box, new Material("Slab", SlabColor, kind: MaterialKind.Unlit),
                new Vector3(0.215f, -0.185f, 0.5f), new Vector3(0.14f, 0.14f, 0.01f), cameraObject.Transform, 0);

            var sun = new GameObject(world, "Sun");
            sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
            var sunLight = sun.AddComponent<Light>();
            sunLight.Kind = LightKind.Directional;
            sunLight.Color = new Color(1f, 0.96f, 0.88f);

            var lamp = new GameObject(world, "Lamp");
            lamp.Transform.Position = new Vector3(-1.2f, 1.2f, 1.5f);
            var lampLight = lamp.AddComponent<Light>();
            lampLight.Color = new Color(1f, 0.55f, 0.2f);
            lampLight.Intensity = 2.5f;
            lampLight.Range = 5f;

            Spawn(world, "Ground", PrimitiveMeshes.Plane(80f, 20f), new Material("Ground", Color.White, checker), Vector3.Zero, Vector3.One, null, 0);
            Spawn(world, "Right Marker", box, new Material("Right", RightMarkerColor, kind: MaterialKind.Unlit), new Vector3(3f, 1f, 2f), Vector3.One, null, 0);
            Spawn(world, "Left Marker", box, new Material("Left", LeftMarkerColor, kind: MaterialKind.Unlit), new Vector3(-3f, 1f, 2f), Vector3.One, null, 0);
            Spawn(world, "Ball", PrimitiveMeshes.Sphere(0.8f, 16, 32), new Material("Ball", new Color(0.9f, 0.9f, 0.95f)), new Vector3(0f, 0.8f, 3f), Vector3.One, null, 0);
            var glow = new Material("Glow", new Color(0.2f, 0.9f, 1f), kind: MaterialKind.Lit) { Emission = 0.8f };
            Spawn(world, "Glow Pillar", PrimitiveMeshes.Capsule(0.3f, 2f), glow, new Vector3(1.5f, 1f, 6f), Vector3.One, null, 0);
            var glass = new Material("Glass", new Color(0.4f, 0.8f, 1f, 0.35f), kind: MaterialKind.Transparent);
            Spawn(world, "Glass", box, glass, new Vector3(-1.2f, 0.6f, 0.5f), new Vector3(1.2f), null, 0);
            for (var i = 0; i < 12; i++)
            {
                var row = i / 4;
                var col = i % 4;
                var material = new Material("Crate", Color.White, crate) { TextureScale = new Vector2(1f, 1f) };
                Spawn(world, "Crate", box, material, new Vector3(-6f + col * 4f, 0.75f, 10f + row * 12f),
                    new Vector3(1.5f), null, 0).Transform.EulerAngles = new Vector3(0f, i * 17f, 0f);
            }

            var fountain = new GameObject(world, "Fountain");
            fountain.Transform.Position = new Vector3(1.4f, 0.1f, 1.5f);
            fountain.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
            var particles = fountain.AddComponent<ParticleSystem>();
            particles.EmissionRate = 60f;
            particles.StartSpeed = 3f;
            particles.StartSize = 0.12f;
            particles.StartLifetime = 1.2f;
            particles.GravityModifier = 0.5f;
            particles.SpreadAngle = 15f;
            particles.StartColor = new Color(1f, 0.6f, 0.1f);

            new GameObject(world, "Hud").AddComponent<TestSceneHud>();
        }
    }

    internal static GameObject Spawn(World world, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, Transform? parent, int layer)
    {
        var go = new GameObject(world, name) { Layer = layer };
        if (parent is not null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return go;
    }
}
