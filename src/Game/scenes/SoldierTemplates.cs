using MissionShooter.Engine;
using MissionShooter.Game.Content;
using MissionShooter.Game.Content.Data;
using MissionShooter.Game.Content.Meshes;
using MissionShooter.Packages.EnemyAI;
using MissionShooter.Packages.Minimap;

namespace MissionShooter.Game.Scenes;

/// <summary>
/// The two enemy templates, indexed by <see cref="EnemyType"/>: A a rifleman in desert camouflage,
/// B a heavy in woodland camouflage. Their shapes come from the soldier package, their cloth and
/// sounds from the content kit. Each carries a radar marker, switched off at its death.
/// </summary>
public static class SoldierTemplates
{
    /// <summary>Patrol waypoints each soldier is given.</summary>
    public const int RouteLength = 4;

    /// <summary>The templates for a level whose soldiers fight with <paramref name="skill"/>.</summary>
    public static Template[] Build(ContentLibrary content, SoldierSkill skill)
    {
        var a = Look(content, TextureNames.CamoDesert, new Color(0.86f, 0.8f, 0.66f), SoundNames.SmgShot);
        var b = Look(content, TextureNames.CamoWoodland, new Color(0.7f, 0.78f, 0.62f), SoundNames.HmgShot);
        return new[]
        {
            Marked("SoldierA", For(SoldierTuning.Rifleman, skill), a),
            Marked("SoldierB", For(SoldierTuning.Heavy, skill), b),
        };
    }

    /// <summary>A kind's preset scaled to the player's body, then given the level's skill.</summary>
    public static SoldierTuning For(SoldierTuning preset, SoldierSkill skill) =>
        skill.Apply(ForPlayerBody(preset), ForPlayerBody(SoldierTuning.Rifleman));

    /// <summary>
    /// The package's presets hurt a body of 100 hit points; the player's has 1000, so every blow
    /// is scaled to keep the fight as dangerous as they were tuned to be.
    /// </summary>
    public const float PlayerBodyScale = 10f;

    /// <summary>
    /// Tuning <paramref name="t"/> with its damage scaled by <see cref="PlayerBodyScale"/>, for the player's health scale.
    /// </summary>
    public static SoldierTuning ForPlayerBody(SoldierTuning t) => t with
    {
        Weapon = t.Weapon with { Damage = t.Weapon.Damage * PlayerBodyScale, MeleeDamage = t.Weapon.MeleeDamage * PlayerBodyScale },
        Grenade = t.Grenade with { Damage = t.Grenade.Damage * PlayerBodyScale },
    };

    private static Template Marked(string name, SoldierTuning tuning, SoldierLook look) => new(name, w =>
    {
        var soldier = SoldierBuilder.Build(w, name, tuning, look, RouteLength);
        MinimapMarker.Attach(soldier, MinimapMarkerKind.Soldier);
        return soldier;
    });

    private static SoldierLook Look(ContentLibrary content, string camo, Color tint, string shot) =>
        Parts(content, SoldierMeshes.Levels[0], SoldierLook.Plain(tint)) with
        {
            Farther = FartherLevels(content),
            Grenade = content.Mesh(MeshNames.SoldierGrenade),
            // The head's mesh carries its colours (skin, helmet, eyes).
            Skin = new Material("soldier-head", Color.White),
            ShadowQuad = content.Mesh(MeshNames.BlobShadow),
            ShadowMaterial = BlobShadows.Material(),
            ImpactMark = content.Mesh(MeshNames.BulletMark),
            ImpactMaterial = new Material("soldier-bullet-mark", new Color(1f, 1f, 1f, 0.92f), null, MaterialKind.Transparent),
            Uniform = new Material("uniform-" + camo, tint, content.Texture(camo)),
            GunMaterial = new Material("soldier-gun", new Color(0.3f, 0.3f, 0.32f), content.Texture(TextureNames.MetalBrushed)),
            FireSound = content.Sound(shot),
            ThrowSound = content.Sound(SoundNames.UiClick),
            ExplosionSound = content.Sound(SoundNames.Explosion(1)),
            CallOutSound = content.Sound(SoundNames.CallOut),
        };

    /// <summary>
    /// The coarser part meshes of the levels after the full one, each from its distance. A part no
    /// coarser than at the level before is left out, so it keeps that mesh: soldiers at either level
    /// then share its draws.
    /// </summary>
    private static SoldierDetailLevel[] FartherLevels(ContentLibrary content)
    {
        var levels = new SoldierDetailLevel[SoldierMeshes.Levels.Count - 1];
        var nearer = Parts(content, SoldierMeshes.Levels[0], new SoldierLook());
        for (var k = 0; k < levels.Length; k++)
        {
            var detail = SoldierMeshes.Levels[k + 1];
            var parts = Parts(content, detail, new SoldierLook());
            levels[k] = new SoldierDetailLevel(detail.From, parts with
            {
                Hips = Coarser(parts.Hips, nearer.Hips),
                Torso = Coarser(parts.Torso, nearer.Torso),
                Head = Coarser(parts.Head, nearer.Head),
                UpperArm = Coarser(parts.UpperArm, nearer.UpperArm),
                LowerArm = Coarser(parts.LowerArm, nearer.LowerArm),
                UpperLeg = Coarser(parts.UpperLeg, nearer.UpperLeg),
                LowerLeg = Coarser(parts.LowerLeg, nearer.LowerLeg),
                Gun = Coarser(parts.Gun, nearer.Gun),
            });
            // A part left out wears the nearer mesh, which has the same triangles as this level's own, so
            // the next level compares against this level's meshes either way.
            nearer = parts;
        }
        return levels;
    }

    /// <summary><paramref name="mesh"/>, or null when it has the same triangles as <paramref name="nearer"/>.</summary>
    private static Mesh? Coarser(Mesh? mesh, Mesh? nearer) =>
        mesh is null || nearer is null || mesh.Indices.AsSpan().SequenceEqual(nearer.Indices) && mesh.Positions.AsSpan().SequenceEqual(nearer.Positions)
            ? null : mesh;

    private static SoldierLook Parts(ContentLibrary content, PartDetail detail, SoldierLook look) => look with
    {
        Hips = content.Mesh(detail.Name(MeshNames.SoldierHips)),
        Torso = content.Mesh(detail.Name(MeshNames.SoldierTorso)),
        Head = content.Mesh(detail.Name(MeshNames.SoldierHead)),
        UpperArm = content.Mesh(detail.Name(MeshNames.SoldierUpperArm)),
        LowerArm = content.Mesh(detail.Name(MeshNames.SoldierLowerArm)),
        UpperLeg = content.Mesh(detail.Name(MeshNames.SoldierUpperLeg)),
        LowerLeg = content.Mesh(detail.Name(MeshNames.SoldierLowerLeg)),
        Gun = content.Mesh(detail.Name(MeshNames.SoldierRifle)),
    };
}
