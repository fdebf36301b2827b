/*
 * Fills a world with a fixed load for the renderer; nothing here is random, so each build places
 * its objects alike. Build makes the shared textures, meshes and materials first, then opens the
 * world.Build() scope and creates camera, lights, ground, crates, figures, particles and HUD
 * inside it. Figure assembles one jointed body through Part, which calls RenderTestScene.Spawn and
 * returns the new Transform so that it can be the parent of the next part. Fog settings are not
 * touched, so they stay as the world already has them.
 */
using System.Numerics;

namespace MissionShooter.Engine.Diagnostics;

/// <summary>
/// The render benchmark's scene: a ground, 500 textured boxes in view, 20 walking figures of 10
/// jointed parts each, about 50 live particles, a sun, four point lights, fog and a full HUD.
/// </summary>
public static class RenderBenchScene
{
    /// <summary>Textured boxes in view.</summary>
    public const int Boxes = 500;
    /// <summary>Walking figures.</summary>
    public const int Figures = 20;
    /// <summary>Jointed parts of each figure.</summary>
    public const int PartsPerFigure = 10;

    /// <summary>Builds the scene into <paramref name="world"/>.</summary>
    public static void Build(World world)
    {
        var crate = TestTextures.Checker(64, 4, new Color(0.8f, 0.6f, 0.35f), new Color(0.55f, 0.4f, 0.2f), "BenchCrate");
        var ground = TestTextures.Checker(128, 8, new Color(0.5f, 0.55f, 0.45f), new Color(0.35f, 0.4f, 0.3f), "BenchGround");
        // The crates and the figures' torsos share this one mesh, so a change to it shows on all
        // of them.
        var box = PrimitiveMeshes.Box();
        var limb = PrimitiveMeshes.Capsule(0.08f, 0.45f, 8, 12);
        var head = PrimitiveMeshes.Sphere(0.13f, 8, 12);
        var crateMaterial = new Material("Crate", Color.White, crate);
        var cloth = new Material("Cloth", new Color(0.3f, 0.4f, 0.25f));
        var skin = new Material("Skin", new Color(0.85f, 0.7f, 0.55f));
        using (world.Build())
        {
            var cameraObject = new GameObject(world, "Main Camera") { Tag = Camera.MainCameraTag };
            // Stands 16 units in front of the first crate row, which lies at z = 0.
            cameraObject.Transform.Position = new Vector3(0f, 9f, -16f);
            cameraObject.Transform.EulerAngles = new Vector3(28f, 0f, 0f);
            cameraObject.AddComponent<Camera>().FieldOfView = 70f;

            var sun = new GameObject(world, "Sun");
            sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
            sun.AddComponent<Light>().Kind = LightKind.Directional;
            for (var i = 0; i < 4; i++)
            {
                var lamp = new GameObject(world, "Lamp");
                // The lamps stand at x = -12, -4, 4 and 12; with a range of 8, the reach of
                // neighbours overlaps.
                lamp.Transform.Position = new Vector3(-12f + i * 8f, 2f, 4f);
                var light = lamp.AddComponent<Light>();
                light.Color = new Color(1f, 0.6f, 0.3f);
                light.Intensity = 2f;
                light.Range = 8f;
            }

            RenderTestScene.Spawn(world, "Ground", PrimitiveMeshes.Plane(120f, 30f), new Material("Ground", Color.White, ground), Vector3.Zero, Vector3.One, null, 0);
            for (var i = 0; i < Boxes; i++)
            {
                // Remainder and integer division lay out 25 columns and 20 rows: i = 26 gives
                // column 1, row 1, so x = -22 and z = 2. A larger Boxes adds rows further back.
                var x = i % 25;
                var z = i / 25;
                var go = RenderTestScene.Spawn(world, "Crate", box, crateMaterial, new Vector3(-24f + x * 2f, 0.4f, z * 2f), new Vector3(0.8f), null, 0);
                // Evaluated from the left as (i * 7) % 90: crate 12 turns 84 degrees, crate 13
                // turns 91 - 90 = 1.
                go.Transform.EulerAngles = new Vector3(0f, i * 7f % 90f, 0f);
            }
            for (var f = 0; f < Figures; f++) Figure(world, f, limb, head, box, cloth, skin);

            var smoke = new GameObject(world, "Sparks");
            smoke.Transform.Position = new Vector3(0f, 1f, 0f);
            smoke.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
            var particles = smoke.AddComponent<ParticleSystem>();
            // 60 particles a second living 1 second would come to about 60, so this cap is what
            // limits the count.
            particles.MaxParticles = 50;
            particles.EmissionRate = 60f;
            particles.StartLifetime = 1f;
            particles.StartSpeed = 4f;
            particles.SpreadAngle = 30f;
            particles.GravityModifier = 0.6f;
            particles.StartColor = new Color(1f, 0.75f, 0.2f);

            new GameObject(world, "Hud").AddComponent<BenchHud>();
        }
    }

    private static void Figure(World world, int index, Mesh limb, Mesh head, Mesh box, Material cloth, Material skin)
    {
        var root = new GameObject(world, "Figure");
        var torso = Part(world, "Torso", box, cloth, root.Transform, new Vector3(0f, 1.25f, 0f), new Vector3(0.4f, 0.6f, 0.22f));
        Part(world, "Head", head, skin, torso, new Vector3(0f, 0.45f, 0f), Vector3.One);
        // Holds upper arms and thighs only; forearms and shins are their children and move with
        // them.
        var swinging = new Transform[4];
        for (var side = 0; side < 2; side++)
        {
            var x = side == 0 ? -0.28f : 0.28f;
            var upperArm = Part(world, "UpperArm", limb, cloth, torso, new Vector3(x, 0.1f, 0f), Vector3.One);
            Part(world, "Forearm", limb, skin, upperArm, new Vector3(0f, -0.4f, 0f), Vector3.One);
            var thigh = Part(world, "Thigh", limb, cloth, torso, new Vector3(x * 0.5f, -0.55f, 0f), Vector3.One);
            Part(world, "Shin", limb, cloth, thigh, new Vector3(0f, -0.45f, 0f), Vector3.One);
            // Side 0, at negative x, fills slots 0 and 1 and side 1 fills 2 and 3, giving arm,
            // thigh, arm, thigh.
            swinging[side * 2] = upperArm;
            swinging[side * 2 + 1] = thigh;
        }
        var animator = root.AddComponent<FigureAnimator>();
        animator.Swinging = swinging;
        // Two rows of ten: index 13 gives x = -18 + 3 * 4 = -6 and z = -5 + 1 * 3.5 = -1.5. The
        // integer division keeps each row straight.
        animator.Centre = new Vector3(-18f + (index % 10) * 4f, 0f, -5f + (index / 10) * 3.5f);
        animator.Radius = 1.5f;
        animator.Phase = index * 0.7f;
    }

    /// <summary>
    /// The position is relative to the parent, because Spawn parents first and then sets
    /// LocalPosition.
    /// </summary>
    private static Transform Part(World world, string name, Mesh mesh, Material material, Transform parent, Vector3 position, Vector3 scale) =>
        RenderTestScene.Spawn(world, name, mesh, material, position, scale, parent, 0).Transform;
}
