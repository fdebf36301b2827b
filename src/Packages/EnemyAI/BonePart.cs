namespace MissionShooter.Packages.EnemyAI;

/// <summary>Which mesh of a <see cref="SoldierLook"/> a bone wears.</summary>
public enum BonePart
{
    /// <summary>The pelvis block.</summary>
    Hips,
    /// <summary>The chest and belly, on the spine bone.</summary>
    Torso,
    /// <summary>The head.</summary>
    Head,
    /// <summary>An upper arm, worn by both sides.</summary>
    UpperArm,
    /// <summary>A forearm with its hand, worn by both sides.</summary>
    LowerArm,
    /// <summary>A thigh, worn by both sides.</summary>
    UpperLeg,
    /// <summary>A shin with its foot, worn by both sides.</summary>
    LowerLeg,
    /// <summary>The rifle.</summary>
    Gun,
}
