/*
 * Feeds ContentLibrary with pairs of a name and a delegate that makes the item, so listing the
 * catalog paints, renders or builds nothing. The library's constructor walks the three iterators
 * and wraps each delegate in a Lazy, which runs it on first request or from BuildAll. That Lazy is
 * what makes an item a single shared instance; a delegate called twice makes the item twice.
 * BuildAll runs recipes on several threads at once, so a recipe must not depend on another's
 * progress or on unguarded shared state. Names must be unique within each list, because the
 * library adds them to a dictionary that throws on a duplicate.
 */
using MissionShooter.Engine;
using MissionShooter.Game.Content.Audio;
using MissionShooter.Game.Content.Meshes;
using MissionShooter.Game.Content.Textures;
using N = MissionShooter.Game.Content.TextureNames;
using S = MissionShooter.Game.Content.SoundNames;

namespace MissionShooter.Game.Content;

/// <summary>What the content library holds: each name with the seeded recipe that makes it.</summary>
public static class ContentCatalog
{
    /// <summary>Edge in pixels of the square wall, ground and prop surface textures.</summary>
    public const int SurfaceSize = 512;
    /// <summary>Edge in pixels of the square weapon skin textures.</summary>
    public const int SkinSize = 256;
    /// <summary>Edge in pixels of the square HUD and menu icons.</summary>
    public const int IconSize = 64;
    /// <summary>Edge in pixels of the square crosshair textures.</summary>
    public const int CrosshairSize = 32;

    /// <summary>Every texture name with the seeded recipe that paints it.</summary>
    public static IEnumerable<(string, Func<Texture>)> Textures()
    {
        // Where a recipe takes a seed, it is the number after the size. Keep it fixed when adding
        // or reordering entries, since the same content on every run depends on it; the order of
        // the lines only decides the order in which the library lists the names.
        yield return (N.Concrete, () => MasonryTextures.Concrete(SurfaceSize, 101));
        yield return (N.Brick, () => MasonryTextures.Brick(SurfaceSize, 102));
        yield return (N.WoodPlanks, () => WoodTextures.Planks(SurfaceSize, 103));
        yield return (N.Crate, () => WoodTextures.Crate(SurfaceSize, 104));
        yield return (N.MetalBrushed, () => MetalTextures.Brushed(SurfaceSize, 105));
        yield return (N.MetalCorrugated, () => MetalTextures.Corrugated(SurfaceSize, 106));
        yield return (N.Sand, () => GroundTextures.Sand(SurfaceSize, 107));
        yield return (N.CamoWoodland, () => CamouflageTextures.Woodland(SurfaceSize, 108));
        yield return (N.CamoDesert, () => CamouflageTextures.Desert(SurfaceSize, 109));
        yield return (N.GunDefault, () => WeaponSkinTextures.GunDefault(SkinSize, 201));
        yield return (N.SmgDefault, () => WeaponSkinTextures.SmgDefault(SkinSize, 202));
        yield return (N.HmgDefault, () => WeaponSkinTextures.HmgDefault(SkinSize, 203));
        // One recipe paints both gold pistol skins: seeds 204 and 205 set them apart, and the name
        // is passed in because the recipe serves two entries.
        yield return (N.GunSkin, () => WeaponSkinTextures.GunGold(SkinSize, 204, N.GunSkin));
        yield return (N.Gun2Skin, () => WeaponSkinTextures.GunGold(SkinSize, 205, N.Gun2Skin));
        yield return (N.SmgSkin, () => WeaponSkinTextures.SmgTiger(SkinSize, 206));
        yield return (N.HmgSkin, () => WeaponSkinTextures.HmgDigital(SkinSize, 207));
        yield return (N.FlagCloth, () => EmblemTextures.FlagCloth(SkinSize, 301));
        // From here on the recipes take a size and no seed.
        yield return (N.Gem, () => EmblemTextures.Gem(IconSize));
        yield return (N.Grenade, () => HudIcons.Grenade(IconSize));
        yield return (N.CrosshairLine, () => HudIcons.CrosshairLine(CrosshairSize));
        yield return (N.CrosshairDot, () => HudIcons.CrosshairDot(CrosshairSize));
        yield return (N.HitArrow, () => HudIcons.HitArrow(IconSize));
        yield return (N.Pause, () => HudIcons.Pause(IconSize));
        yield return (N.SoundOn, () => HudIcons.SoundOn(IconSize));
        yield return (N.SoundOff, () => HudIcons.SoundOff(IconSize));
        yield return (N.MusicOn, () => HudIcons.MusicOn(IconSize));
        yield return (N.MusicOff, () => HudIcons.MusicOff(IconSize));
        yield return (N.AutoShoot, () => HudIcons.AutoShoot(IconSize));
    }

    /// <summary>Every sound name with the seeded recipe that renders it, variants included.</summary>
    public static IEnumerable<(string, Func<AudioClip>)> Sounds()
    {
        yield return Clip(S.PistolShot, () => WeaponSounds.PistolShot(11));
        yield return Clip(S.SmgShot, () => WeaponSounds.SmgShot(12));
        yield return Clip(S.HmgShot, () => WeaponSounds.HmgShot(13));
        yield return Clip(S.Reload, () => MechanicalSounds.Reload(14));
        yield return Clip(S.EmptyClick, () => MechanicalSounds.EmptyClick(15));
        yield return Clip(S.Ready, () => MechanicalSounds.Ready(16));
        // Walking, running and crouching share one recipe and differ in the seed and the last two
        // arguments, so a change inside StepLoop alters all three sounds.
        yield return Clip(S.WalkLoop, () => MovementSounds.StepLoop(17, 4, 0.5f, 1f));
        yield return Clip(S.RunLoop, () => MovementSounds.StepLoop(18, 4, 0.32f, 1.3f));
        yield return Clip(S.CrouchLoop, () => MovementSounds.StepLoop(19, 4, 0.7f, 0.6f));
        yield return Clip(S.ClimbLoop, () => MovementSounds.ClimbLoop(20));
        yield return Clip(S.Jump, () => MovementSounds.Jump(21));
        yield return Clip(S.Land, () => MovementSounds.Land(22));
        yield return Clip(S.BombTick, () => MechanicalSounds.BombTick(23));
        yield return Clip(S.Typing, () => MechanicalSounds.TypingClick(24));
        // This recipe takes no seed, so the method itself serves as the delegate.
        yield return Clip(S.UiClick, MechanicalSounds.UiClick);
        yield return Clip(S.UiConfirm, MechanicalSounds.UiConfirm);
        yield return Clip(S.Death, () => VoiceSounds.Death(25));
        // Seed 29 stands out of sequence here: 26 to 28 belong to the music entries below, so 30
        // is the next number free before the footsteps start at 40.
        yield return Clip(S.CallOut, () => VoiceSounds.CallOut(29));
        yield return Clip(S.Headshot, MechanicalSounds.HeadshotDing);
        yield return Clip(S.LevelComplete, () => MusicSounds.LevelComplete(26));
        yield return Clip(S.LevelFail, () => MusicSounds.LevelFail(27));
        yield return Clip(S.Music, () => MusicSounds.Loop(28));
        for (var i = 0; i < S.FootstepVariants; i++)
        {
            // The seed is copied to a local because the recipe runs later. A lambda that read i
            // itself would see the loop's final value, giving every footstep the seed 40 +
            // FootstepVariants. The name needs no copy, as S.Footstep(i) is evaluated at once.
            var seed = 40 + i;
            yield return Clip(S.Footstep(i), () => MovementSounds.Footstep(seed));
        }
        for (var i = 0; i < S.HurtVariants; i++)
        {
            // Each family of variants starts ten above the last, so footsteps own 40 to 49 and
            // hurt sounds 50 to 59. An eleventh footstep would take seed 50, the same as the first
            // hurt sound.
            var seed = 50 + i;
            yield return Clip(S.Hurt(i), () => VoiceSounds.Hurt(seed));
        }
        for (var i = 0; i < S.ExplosionVariants; i++)
        {
            var seed = 60 + i;
            yield return Clip(S.Explosion(i), () => WeaponSounds.Explosion(seed));
        }
        for (var i = 0; i < S.ChatterVariants; i++)
        {
            var seed = 70 + i;
            yield return Clip(S.Chatter(i), () => VoiceSounds.RadioChatter(seed));
        }
        for (var i = 0; i < S.ShellVariants; i++)
        {
            var seed = 80 + i;
            yield return Clip(S.ShellCasing(i), () => MechanicalSounds.ShellCasing(seed));
        }
    }

    /// <summary>Every mesh name with the recipe that builds it.</summary>
    public static IEnumerable<(string, Func<Mesh>)> Meshes()
    {
        yield return (MeshNames.Pistol, WeaponMeshes.Pistol);
        yield return (MeshNames.Smg, WeaponMeshes.Smg);
        yield return (MeshNames.Hmg, WeaponMeshes.Hmg);
        yield return (MeshNames.Crate, PropMeshes.Crate);
        yield return (MeshNames.Barrel, PropMeshes.Barrel);
        yield return (MeshNames.Grenade, PropMeshes.Grenade);
        yield return (MeshNames.Diamond, () => PropMeshes.Diamond());
        yield return (MeshNames.FlagPole, PropMeshes.FlagPole);
        yield return (MeshNames.FlagCloth, PropMeshes.FlagCloth);
        yield return (MeshNames.Bomb, PropMeshes.Bomb);
        yield return (MeshNames.Shell, PropMeshes.Shell);
        yield return (MeshNames.Soldier, FigureMeshes.Soldier);
        // Each detail level adds eight parts, and detail.Name must give a different name per level
        // or the library's constructor throws. The lambdas may capture detail directly, because
        // foreach makes a new variable for each pass, unlike the for loops above.
        foreach (var detail in SoldierMeshes.Levels)
        {
            yield return (detail.Name(MeshNames.SoldierHips), () => SoldierMeshes.Hips(detail));
            yield return (detail.Name(MeshNames.SoldierTorso), () => SoldierMeshes.Torso(detail));
            yield return (detail.Name(MeshNames.SoldierHead), () => SoldierMeshes.Head(detail));
            yield return (detail.Name(MeshNames.SoldierUpperArm), () => SoldierMeshes.UpperArm(detail));
            yield return (detail.Name(MeshNames.SoldierLowerArm), () => SoldierMeshes.LowerArm(detail));
            yield return (detail.Name(MeshNames.SoldierUpperLeg), () => SoldierMeshes.UpperLeg(detail));
            yield return (detail.Name(MeshNames.SoldierLowerLeg), () => SoldierMeshes.LowerLeg(detail));
            yield return (detail.Name(MeshNames.SoldierRifle), () => SoldierMeshes.Rifle(detail));
        }
        // Outside the loop, so a single grenade mesh under its plain name serves whatever the
        // detail level.
        yield return (MeshNames.SoldierGrenade, SoldierMeshes.Grenade);
        yield return (MeshNames.BlobShadow, () => SoftDiscs.Blob(MeshNames.BlobShadow));
        yield return (MeshNames.BulletMark, () => SoftDiscs.BulletMark(MeshNames.BulletMark, 302));
    }

    /// <summary>
    /// Turns a recipe for raw samples into one for a clip. make runs only when the returned
    /// delegate does, and the name becomes both the catalog key and the clip's own name. The
    /// samples are labelled with Synth.SampleRate without conversion, so a recipe must render at
    /// that rate or its sound plays at the wrong pitch and length.
    /// </summary>
    private static (string, Func<AudioClip>) Clip(string name, Func<float[]> make) =>
        (name, () => new AudioClip(name, make(), Synth.SampleRate));
}
