namespace MissionShooter.Game;

/// <summary>
/// An enemy's body-part collider as the player's hit-scan fire sees it. The game's link to the enemy
/// package puts a component with this interface beside every package hit box, forwarding to the
/// package's own player-damage call. The package's hit box answers the "Damage" message itself, so
/// the link must not.
/// </summary>
public interface IEnemyHitBox
{
    void DamageByPlayer(float damage);
}
