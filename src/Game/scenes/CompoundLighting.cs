using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Content;
using MissionShooter.Game.Content.Meshes;
using MissionShooter.Game.Player.Effects;

namespace MissionShooter.Game.Scenes;

/// <summary>
/// Late-afternoon light over the compound: a warm, low sun so walls and crates show their shape,
/// a cool ambient fill, haze that swallows the far wall, and lamps on the towers and in the
/// barracks, each flickering a little. The renderer takes at most eight point lights; the lamps
/// stay below that.
/// </summary>
public static class CompoundLighting
{
    /// <summary>Name of the sun's object.</summary>
    public const string SunName = "Sun";
    /// <summary>Name of the object holding the lamps.</summary>
    public const string LampsName = "Lamps";

    /// <summary>Colour of the warm late-afternoon sun.</summary>
    public static readonly Color SunColor = new(1f, 0.86f, 0.66f);
    /// <summary>Intensity of the sun.</summary>
    public const float SunIntensity = 1.15f;
    /// <summary>Height of the sun above the horizon, degrees.</summary>
    public const float SunPitch = 32f;
    /// <summary>Heading of the sun's light about the vertical axis, degrees.</summary>
    public const float SunYaw = -128f;

    private static readonly Color LampColor = new(1f, 0.78f, 0.45f);
    private static readonly Color BarracksLampColor = new(1f, 0.9f, 0.7f);

    /// <summary>A lamp flickers between these fractions of its steady intensity.</summary>
    public const float FlickerLow = 0.85f;
    /// <summary>The top of a lamp's flicker, a fraction of its steady intensity.</summary>
    public const float FlickerHigh = 1.05f;

    /// <summary>Lamp positions: the plaza tower, the outpost's watchtower, the three barracks, the depot gate.</summary>
    private static readonly (string Name, Vector3 Position, float Range, bool Indoor)[] lamps =
    {
        ("TowerLamp", new Vector3(2.3f, 5.3f, 2.3f), 16f, false),
        ("WatchtowerLamp", new Vector3(52f, 6.4f, 52f), 18f, false),
        ("BarracksALamp", new Vector3(22f, 3.2f, 22f), 9f, true),
        ("BarracksBLamp", new Vector3(42f, 3.2f, 22f), 9f, true),
        ("BarracksCLamp", new Vector3(32f, 3.2f, 44f), 10f, true),
        ("DepotLamp", new Vector3(-30f, 5.5f, 12f), 16f, false),
    };

    /// <summary>Sets ambient, haze and sky, and makes the sun and the lamps.</summary>
    public static void Build(World world, ContentLibrary content)
    {
        var settings = RenderSettings.Of(world);
        settings.AmbientColor = new Color(0.36f, 0.38f, 0.46f);
        settings.FogEnabled = true;
        settings.FogColor = new Color(0.78f, 0.74f, 0.68f);
        settings.FogStart = 45f;
        settings.FogEnd = 190f;
        settings.SkyTopColor = new Color(0.25f, 0.45f, 0.76f);
        settings.SkyHorizonColor = new Color(0.92f, 0.8f, 0.64f);
        settings.SkyGroundColor = new Color(0.5f, 0.44f, 0.36f);

        var sun = new GameObject(world, SunName);
        sun.Transform.Rotation = MathUtil.FromEuler(SunPitch, SunYaw, 0f);
        var light = sun.AddComponent<Light>();
        light.Kind = LightKind.Directional;
        light.Color = SunColor;
        light.Intensity = SunIntensity;

        var root = new GameObject(world, LampsName);
        var bulb = MeshFactory.Sphere(0.14f, 10, 6, null, "lamp-bulb");
        var housing = MeshFactory.Cylinder(0.2f, 0.12f, 12, true, null, "lamp-housing");
        var glow = new Material("lamp-glow", new Color(1f, 0.9f, 0.65f), null, MaterialKind.Unlit) { Emission = 1f };
        var metal = new Material("lamp-housing", new Color(0.2f, 0.2f, 0.22f), content.Texture(TextureNames.MetalBrushed));
        foreach (var (name, position, range, indoor) in lamps)
        {
            var lamp = new GameObject(world, name);
            lamp.Transform.SetParent(root.Transform, false);
            lamp.Transform.LocalPosition = position;
            var l = lamp.AddComponent<Light>();
            l.Kind = LightKind.Point;
            l.Color = indoor ? BarracksLampColor : LampColor;
            l.Intensity = indoor ? 1.4f : 1.8f;
            l.Range = range;
            var flicker = lamp.AddComponent<Lightflicker>();
            flicker.minFlickerIntensity = l.Intensity * FlickerLow;
            flicker.maxFlickerIntensity = l.Intensity * FlickerHigh;
            Part(world, lamp, "Bulb", bulb, glow, Vector3.Zero);
            Part(world, lamp, "Housing", housing, metal, new Vector3(0f, 0.16f, 0f));
        }
    }

    private static void Part(World world, GameObject parent, string name, Mesh mesh, Material material, Vector3 at)
    {
        var go = new GameObject(world, name);
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = at;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        r.CastShadows = false;
    }
}
