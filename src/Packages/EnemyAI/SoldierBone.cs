namespace MissionShooter.Packages.EnemyAI;

/// <summary>The parts of a soldier's body; the order is parents before children.</summary>
public enum SoldierBone
{
    Hips,
    Spine,
    Head,
    UpperArmL,
    LowerArmL,
    UpperArmR,
    LowerArmR,
    UpperLegL,
    LowerLegL,
    UpperLegR,
    LowerLegR,
    Gun,
}
