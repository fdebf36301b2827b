namespace MissionShooter.Packages.EnemyAI;

/// <summary>
/// Coarser part meshes a soldier wears from a distance on: only the part meshes of <paramref name="Parts"/>
/// are used (a missing one keeps the nearer level's mesh). <paramref name="From"/> is the distance in
/// metres as seen through a view of <see cref="SoldierDetailSwitch.ReferenceFieldOfView"/>; a wider view
/// makes soldiers look farther, a narrower one nearer.
/// </summary>
public sealed record SoldierDetailLevel(float From, SoldierLook Parts);
