using System.Numerics;

namespace MissionShooter.Packages.EnemyAI;

/// <summary>Argument of the "Damage" message form that also pushes the struck part along Direction x Force.</summary>
public readonly record struct DamageWithForce(float Damage, Vector3 Direction, float Force);
