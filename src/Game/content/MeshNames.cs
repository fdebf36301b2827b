namespace MissionShooter.Game.Content;

/// <summary>Names of the ready-made meshes of <see cref="ContentLibrary"/>.</summary>
public static class MeshNames
{
    public const string Pistol = "Pistol";
    public const string Smg = "SMG";
    public const string Hmg = "HMG";
    public const string Crate = "Crate";
    public const string Barrel = "Barrel";
    public const string Grenade = "Grenade";
    public const string Diamond = "Diamond";
    public const string FlagPole = "FlagPole";
    public const string FlagCloth = "FlagCloth";
    public const string Bomb = "Bomb";
    public const string Shell = "Shell";
    public const string Soldier = "Soldier";
    public const string SoldierHips = "SoldierHips";
    public const string SoldierTorso = "SoldierTorso";
    public const string SoldierHead = "SoldierHead";
    public const string SoldierUpperArm = "SoldierUpperArm";
    public const string SoldierLowerArm = "SoldierLowerArm";
    public const string SoldierUpperLeg = "SoldierUpperLeg";
    public const string SoldierLowerLeg = "SoldierLowerLeg";
    public const string SoldierRifle = "SoldierRifle";
    public const string SoldierGrenade = "SoldierGrenade";
    public const string BlobShadow = "BlobShadow";
    public const string BulletMark = "BulletMark";
}
