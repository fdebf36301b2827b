namespace MissionShooter.Packages.EnemyAI;

/// <summary>
/// Coarser part meshes a soldier wears from a distance on: only the part meshes of <paramref name="Parts"/>
/// are used (a missing one keeps the nearer level's mesh). <paramref name="From"/> is the distance in
/// metres as seen through a view of <see cref="SoldierDetailSwitch.ReferenceFieldOfView"/>; a wider view
/// makes soldiers look farther, a narrower one nearer.
/// </summary>
/// <param name="From">Distance from which this level is worn, m, through the reference view.</param>
/// <param name="Parts">The look whose part meshes this level wears.</param>
public sealed record SoldierDetailLevel(float From, SoldierLook Parts);
