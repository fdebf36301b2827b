namespace MissionShooter.Packages.EnemyAI;

/// <summary>Which mesh of a <see cref="SoldierLook"/> a bone wears.</summary>
public enum BonePart { Hips, Torso, Head, UpperArm, LowerArm, UpperLeg, LowerLeg, Gun }
