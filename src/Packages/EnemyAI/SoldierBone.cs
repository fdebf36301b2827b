namespace MissionShooter.Packages.EnemyAI;

/// <summary>The parts of a soldier's body; the order is parents before children.</summary>
public enum SoldierBone
{
    /// <summary>The pelvis, root of the body.</summary>
    Hips,
    /// <summary>The chest, on the hips.</summary>
    Spine,
    /// <summary>The head, on the spine.</summary>
    Head,
    /// <summary>Left upper arm, on the spine.</summary>
    UpperArmL,
    /// <summary>Left forearm, on the left upper arm.</summary>
    LowerArmL,
    /// <summary>Right upper arm, on the spine.</summary>
    UpperArmR,
    /// <summary>Right forearm, on the right upper arm.</summary>
    LowerArmR,
    /// <summary>Left thigh, on the hips.</summary>
    UpperLegL,
    /// <summary>Left shin, on the left thigh.</summary>
    LowerLegL,
    /// <summary>Right thigh, on the hips.</summary>
    UpperLegR,
    /// <summary>Right shin, on the right thigh.</summary>
    LowerLegR,
    /// <summary>The rifle, carried on the spine; it drops at death.</summary>
    Gun,
}
