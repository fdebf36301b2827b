namespace MissionShooter.Game.Content;

/// <summary>Names of the ready-made meshes of <see cref="ContentLibrary"/>.</summary>
public static class MeshNames
{
    /// <summary>The player's pistol model (both pistols of the shop share it).</summary>
    public const string Pistol = "Pistol";
    /// <summary>The player's submachine gun model.</summary>
    public const string Smg = "SMG";
    /// <summary>The player's heavy machine gun model.</summary>
    public const string Hmg = "HMG";
    /// <summary>A wooden crate prop, one metre a side.</summary>
    public const string Crate = "Crate";
    /// <summary>An upright oil barrel prop.</summary>
    public const string Barrel = "Barrel";
    /// <summary>The hand grenade, held and thrown.</summary>
    public const string Grenade = "Grenade";
    /// <summary>The diamond pickup.</summary>
    public const string Diamond = "Diamond";
    /// <summary>The pole of a flag of the flag-collection mode.</summary>
    public const string FlagPole = "FlagPole";
    /// <summary>The cloth of a flag of the flag-collection mode.</summary>
    public const string FlagCloth = "FlagCloth";
    /// <summary>The bomb of the defusal and planting modes.</summary>
    public const string Bomb = "Bomb";
    /// <summary>A spent cartridge case thrown from the player's weapon.</summary>
    public const string Shell = "Shell";
    /// <summary>A whole soldier in one mesh, for previews and distant figures.</summary>
    public const string Soldier = "Soldier";
    /// <summary>The soldier's hips, the root part of the jointed figure.</summary>
    public const string SoldierHips = "SoldierHips";
    /// <summary>The soldier's torso part.</summary>
    public const string SoldierTorso = "SoldierTorso";
    /// <summary>The soldier's head part, which carries the head hit box.</summary>
    public const string SoldierHead = "SoldierHead";
    /// <summary>The soldier's upper arm part (left and right share it).</summary>
    public const string SoldierUpperArm = "SoldierUpperArm";
    /// <summary>The soldier's forearm and hand part.</summary>
    public const string SoldierLowerArm = "SoldierLowerArm";
    /// <summary>The soldier's thigh part.</summary>
    public const string SoldierUpperLeg = "SoldierUpperLeg";
    /// <summary>The soldier's shin and boot part.</summary>
    public const string SoldierLowerLeg = "SoldierLowerLeg";
    /// <summary>The rifle a soldier carries.</summary>
    public const string SoldierRifle = "SoldierRifle";
    /// <summary>The grenade a soldier throws.</summary>
    public const string SoldierGrenade = "SoldierGrenade";
    /// <summary>The flat dark disc laid under figures and props as their shadow.</summary>
    public const string BlobShadow = "BlobShadow";
    /// <summary>The flat quad a bullet mark is drawn on.</summary>
    public const string BulletMark = "BulletMark";

    /// <summary>The coarser model of <paramref name="name"/> worn from the given detail level (1 and up) on.</summary>
    public static string Farther(string name, int level) => name + ".far" + level;
}
