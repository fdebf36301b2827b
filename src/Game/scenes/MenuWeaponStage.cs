using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Content;
using MissionShooter.Game.Core;
using MissionShooter.Game.Menu;

namespace MissionShooter.Game.Scenes;

/// <summary>
/// The shop's 3D preview: the three weapon models on one turntable in a dark studio, framed by
/// the menu camera so the model stands in the left part of the screen, clear of the shop's
/// information plate on the right. The menu's opaque panels cover it everywhere else.
/// </summary>
public sealed class MenuWeaponStage
{
    /// <summary>Length of a shop weapon model on the turntable, m.</summary>
    public const float ModelLength = 0.7f;

    /// <summary>Each twin pistol's length: the pair side by side takes the place of one model.</summary>
    public const float PistolLength = 0.5f;

    /// <summary>Sideways distance between the twin pistols' centres, and how far the second stands back.</summary>
    public const float PairGap = 0.17f;
    /// <summary>How far the second twin pistol stands back, m.</summary>
    public const float PairStagger = 0.1f;

    /// <summary>The lowest point of every model stays this far above the plinth's top, bob included.</summary>
    public const float Clearance = 0.04f;

    /// <summary>Where the turntable stands in front of the menu camera.</summary>
    public static readonly Vector3 TurntablePosition = new(-0.5f, 0.16f, 0f);
    private static readonly Vector3 PlinthOffset = new(0f, -0.3f, 0f);
    /// <summary>Thickness of the plinth under the turntable.</summary>
    public const float PlinthThickness = 0.05f;
    private const float BobHeight = 0.015f;

    /// <summary>Height of the plinth's top above the turntable's centre (negative: below it).</summary>
    public static float PlinthTop => PlinthOffset.Y + PlinthThickness * 0.5f;
    private static readonly Vector3 CameraPosition = new(0f, 0.42f, -2.3f);

    private readonly World world;
    private readonly ContentLibrary content;

    /// <summary>
    /// A stage in <paramref name="world"/> with models from <paramref name="content"/>.
    /// </summary>
    public MenuWeaponStage(World world, ContentLibrary content)
    {
        this.world = world;
        this.content = content;
    }

    /// <summary>Per weapon, the node that is shown alone.</summary>
    public GameObject[] Turntables { get; } = new GameObject[Weapon_Manager.WeaponCount];

    /// <summary>Per weapon, the drawn model whose surface texture the skins replace.</summary>
    public GameObject[] Models { get; } = new GameObject[Weapon_Manager.WeaponCount];

    /// <summary>Builds the camera, lights, turntable and the three weapon models.</summary>
    public void Build()
    {
        var settings = RenderSettings.Of(world);
        settings.AmbientColor = new Color(0.42f, 0.42f, 0.46f);
        settings.SkyTopColor = new Color(0.03f, 0.035f, 0.05f);
        settings.SkyHorizonColor = new Color(0.1f, 0.12f, 0.15f);
        settings.SkyGroundColor = new Color(0.03f, 0.03f, 0.035f);

        var cameraGo = new GameObject(world, "Main Camera") { Tag = Camera.MainCameraTag };
        cameraGo.Transform.LocalPosition = CameraPosition;
        cameraGo.Transform.LookAt(new Vector3(0f, 0.12f, 0f));
        var camera = cameraGo.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.Clear = CameraClear.SkyAndDepth;

        var key = new GameObject(world, "KeyLight");
        key.Transform.LocalRotation = MathUtil.FromEuler(40f, -30f, 0f);
        var keyLight = key.AddComponent<Light>();
        keyLight.Kind = LightKind.Directional;
        keyLight.Intensity = 1.1f;
        var rim = new GameObject(world, "RimLight");
        rim.Transform.LocalPosition = TurntablePosition + new Vector3(0.6f, 0.7f, 0.8f);
        var rimLight = rim.AddComponent<Light>();
        rimLight.Color = HudStyle.Accent;
        rimLight.Intensity = 1.6f;
        rimLight.Range = 3f;

        var plinth = new GameObject(world, "Plinth");
        plinth.Transform.LocalPosition = TurntablePosition + PlinthOffset;
        var plinthRenderer = plinth.AddComponent<MeshRenderer>();
        plinthRenderer.Mesh = PrimitiveMeshes.Box(new Vector3(0.86f, PlinthThickness, 0.5f), "Plinth");
        plinthRenderer.SharedMaterial = new Material("Plinth", new Color(0.16f, 0.17f, 0.19f), content.Texture(TextureNames.MetalBrushed));

        var meshes = new[] { MeshNames.Pistol, MeshNames.Smg, MeshNames.Hmg };
        for (var i = 0; i < meshes.Length; i++) Turntable(i, content.Mesh(meshes[i]));
    }

    /// <summary>
    /// Every model is scaled to one length and centred on the turntable, whatever its own size, and
    /// lifted where it would reach into the plinth. The twin pistols stand as a pair: the second
    /// pistol is a child of the first, so a skin on the first dresses both.
    /// </summary>
    private void Turntable(int weapon, Mesh mesh)
    {
        var table = new GameObject(world, "Turntable" + weapon);
        table.Transform.LocalPosition = TurntablePosition;
        var spin = table.AddComponent<Spin>();
        spin.degreesPerSecond = 32f;
        spin.bobHeight = BobHeight;
        spin.bobPerSecond = 0.4f;

        var pair = weapon == 0;
        var (min, max) = mesh.Bounds;
        var extent = max - min;
        var scale = (pair ? PistolLength : ModelLength) / MathF.Max(extent.X, MathF.Max(extent.Y, extent.Z));
        var centre = -(min + max) * 0.5f * scale;
        var lowest = -extent.Y * 0.5f * scale;
        var lift = MathF.Max(0f, PlinthTop + Clearance + BobHeight - lowest);
        var model = new GameObject(world, "WeaponModel" + weapon);
        model.Transform.SetParent(table.Transform, false);
        model.Transform.LocalScale = new Vector3(scale);
        model.Transform.LocalPosition = centre + new Vector3(pair ? PairGap * 0.5f : 0f, lift, pair ? PairStagger * 0.5f : 0f);
        var material = new Material("Weapon" + weapon, Color.White, content.WeaponSkin(weapon, upgraded: false));
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        if (pair)
        {
            var second = new GameObject(world, "WeaponModel0Second");
            second.Transform.SetParent(model.Transform, false);
            second.Transform.LocalPosition = new Vector3(-PairGap, 0f, -PairStagger) / scale;
            var secondRenderer = second.AddComponent<MeshRenderer>();
            secondRenderer.Mesh = mesh;
            secondRenderer.SharedMaterial = material;
        }
        Turntables[weapon] = table;
        Models[weapon] = model;
    }
}
