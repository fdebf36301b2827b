namespace MissionShooter.Game.Player;

/// <summary>
/// A hit box that is not one of the enemy package's soldier parts (a target dummy, a test stand-in):
/// the hit-scan fire treats it as an enemy hit box. It is expected to answer the "Damage" message
/// as well, as the package's parts do.
/// </summary>
public interface IEnemyHitBox
{
    /// <summary>Takes <paramref name="damage"/> from a player's shot, melee or blast.</summary>
    void DamageByPlayer(float damage);
}
