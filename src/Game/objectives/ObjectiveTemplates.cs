using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Packages.Minimap;

namespace MissionShooter.Game.Objectives;

/// <summary>
/// Ready-made templates of the objective objects, laid out as their components expect (child order,
/// trigger volume, sound sources, radar marker). Meshes and clips are optional; absent ones fall back
/// to plain shapes and silence. Each call makes its own meshes and materials, shared by its copies.
/// </summary>
public static class ObjectiveTemplates
{
    /// <summary>Size of a flag's trigger volume, m.</summary>
    public static readonly Vector3 FlagVolume = new(1.5f, 2.5f, 1.5f);
    /// <summary>Size of a defusable bomb's trigger volume, m.</summary>
    public static readonly Vector3 BombVolume = new(2.5f, 2f, 2.5f);
    /// <summary>Size of a plant site's trigger volume, m.</summary>
    public static readonly Vector3 PlantSiteVolume = new(2f, 2f, 2f);
    /// <summary>Size of a diamond's trigger volume, m.</summary>
    public static readonly Vector3 DiamondVolume = new(1f, 1.2f, 1f);

    private static readonly Vector3 BombSize = new(0.6f, 0.4f, 0.4f);

    /// <summary>A flag: <c>flagcollect</c> on a trigger volume, a pole and a cloth, an objective marker.</summary>
    public static Template Flag(Mesh? pole = null, Mesh? cloth = null)
    {
        var box = ObjectiveParts.UnitBox();
        var material = new Material("Flag", new Color(0.85f, 0.1f, 0.1f));
        return new Template("Flag", w =>
        {
            var go = new GameObject(w, "Flag");
            ObjectiveParts.Trigger(go, FlagVolume);
            go.AddComponent<flagcollect>();
            MinimapMarker.Attach(go, MinimapMarkerKind.Objective);
            ObjectiveParts.Visual(w, go.Transform, "Pole", new Vector3(0f, 1.2f, 0f), pole is null ? new Vector3(0.06f, 2.4f, 0.06f) : Vector3.One, material, pole ?? box);
            ObjectiveParts.Visual(w, go.Transform, "Cloth", new Vector3(0.35f, 2f, 0f), cloth is null ? new Vector3(0.7f, 0.45f, 0.02f) : Vector3.One, material, cloth ?? box);
            return go;
        });
    }

    /// <summary>
    /// A defusable bomb (the level controller's <c>bombDiffuseObject</c>): <c>BombDiffuse</c> on a trigger
    /// volume with a sound source of its own; child 0 the armed light (with <c>Blink123</c>), child 1 the
    /// ticking source <c>timer</c> (off until the player stands in range), child 2 the model; a bomb marker.
    /// </summary>
    public static Template DefusableBomb(Mesh? model = null, AudioClip? tick = null)
    {
        var box = ObjectiveParts.UnitBox();
        var body = new Material("Bomb", new Color(0.2f, 0.22f, 0.2f));
        var lamp = new Material("BombLight", Color.Red, null, MaterialKind.Unlit);
        var colours = new[] { Color.Red, new Color(1f, 0.4f, 0f), Color.Yellow };
        return new Template("DefusableBomb", w =>
        {
            var go = new GameObject(w, "DefusableBomb");
            ObjectiveParts.Trigger(go, BombVolume);
            ObjectiveParts.Sound(go, null);
            var light = ObjectiveParts.Visual(w, go.Transform, "ArmedLight", new Vector3(0f, 0.45f, 0f), new Vector3(0.12f), lamp, box);
            light.AddComponent<Blink123>().light = (Color[])colours.Clone();
            var ticking = new GameObject(w, "Ticking");
            ticking.Transform.SetParent(go.Transform, false);
            BombDiffuse.Configure(go, ObjectiveParts.Sound(ticking, tick)).ArmedLight = light;
            ObjectiveParts.Visual(w, go.Transform, "Model", new Vector3(0f, 0.2f, 0f), model is null ? BombSize : Vector3.One, body, model ?? box);
            return go;
        });
    }

    /// <summary>
    /// A plant site (the mission controller's <c>bombPlantPositionIndicator</c>): <c>bombplantscript</c> on a
    /// trigger volume, <c>ExplosionSound</c> on the site; child 0 the marker pad, child 1 the explosion (hidden); a plant-site marker.
    /// </summary>
    public static Template PlantSite(AudioClip? explosion = null)
    {
        var box = ObjectiveParts.UnitBox();
        var sphere = ObjectiveParts.UnitSphere();
        var pad = new Material("PlantSite", new Color(1f, 0.9f, 0.2f, 0.45f), null, MaterialKind.Transparent);
        var blast = new Material("Explosion", new Color(1f, 0.55f, 0.1f, 0.85f), null, MaterialKind.Transparent);
        return new Template("PlantSite", w =>
        {
            var go = new GameObject(w, "PlantSite");
            ObjectiveParts.Trigger(go, PlantSiteVolume);
            var site = bombplantscript.Configure(go, ObjectiveParts.Sound(go, explosion));
            ObjectiveParts.Visual(w, go.Transform, "Pad", new Vector3(0f, 0.02f, 0f), new Vector3(PlantSiteVolume.X, 0.04f, PlantSiteVolume.Z), pad, box);
            site.Explosion = ObjectiveParts.Effect(w, go.Transform, "Explosion", 4f, blast, sphere);
            return go;
        });
    }

    /// <summary>A planted bomb (the mission controller's <c>Bomb</c>): the model with a <c>Blink321</c> light.</summary>
    public static Template PlantedBomb(Mesh? model = null)
    {
        var box = ObjectiveParts.UnitBox();
        var body = new Material("Bomb", new Color(0.2f, 0.22f, 0.2f));
        var lamp = new Material("BombLight", Color.Red, null, MaterialKind.Unlit);
        return new Template("PlantedBomb", w =>
        {
            var go = new GameObject(w, "PlantedBomb");
            ObjectiveParts.Visual(w, go.Transform, "Model", new Vector3(0f, 0.2f, 0f), model is null ? BombSize : Vector3.One, body, model ?? box);
            ObjectiveParts.Visual(w, go.Transform, "Light", new Vector3(0f, 0.45f, 0f), new Vector3(0.12f), lamp, box).AddComponent<Blink321>();
            return go;
        });
    }

    /// <summary>
    /// A diamond (the mission controller's <c>DiamondPickupTemplate</c>): <c>DiamondCollection</c> on a trigger
    /// volume with <c>CollectSound</c>; child 0 the glow the drop shows, child 1 the model, child 2 the collect sparkle (hidden).
    /// </summary>
    public static Template Diamond(Mesh? model = null, AudioClip? collect = null)
    {
        var box = ObjectiveParts.UnitBox();
        var sphere = ObjectiveParts.UnitSphere();
        var gem = new Material("Diamond", new Color(0.45f, 0.9f, 1f), null, MaterialKind.Unlit);
        var glow = new Material("DiamondGlow", new Color(0.45f, 0.9f, 1f, 0.35f), null, MaterialKind.Transparent);
        var sparkle = new Material("DiamondSparkle", new Color(1f, 1f, 1f, 0.8f), null, MaterialKind.Transparent);
        return new Template("Diamond", w =>
        {
            var go = new GameObject(w, "Diamond");
            ObjectiveParts.Trigger(go, DiamondVolume);
            var d = go.AddComponent<DiamondCollection>();
            d.CollectSound = ObjectiveParts.Sound(go, collect);
            MinimapMarker.Attach(go, MinimapMarkerKind.Pickup).Size = 3f;
            d.Glow = ObjectiveParts.Effect(w, go.Transform, "Glow", 0.6f, glow, sphere);
            d.Model = ObjectiveParts.Visual(w, go.Transform, "Model", new Vector3(0f, 0.5f, 0f), model is null ? new Vector3(0.3f) : Vector3.One, gem, model ?? box);
            d.CollectEffect = ObjectiveParts.Effect(w, go.Transform, "Sparkle", 0.9f, sparkle, sphere);
            return go;
        });
    }
}
