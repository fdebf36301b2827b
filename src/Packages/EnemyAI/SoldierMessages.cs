namespace MissionShooter.Packages.EnemyAI;

/// <summary>
/// Every name this package sends as a message, spelled as the receivers' methods are: renaming a
/// receiver means renaming it here, and the game refers to these rather than spelling them again.
/// </summary>
public static class SoldierMessages
{
    /// <summary>Damage taken: one float (or a <see cref="DamageWithForce"/>) to a hit box, the player or a barrel.</summary>
    public const string Damage = "Damage";
}
