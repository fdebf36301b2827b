namespace MissionShooter.Game.Player;

/// <summary>
/// The defusable bomb of the bomb-defusal mode as the player controller sees it: a player who dies
/// stops any defusal in progress. The bomb objective's component implements it.
/// </summary>
public interface IDefusalBomb
{
    /// <summary>A defuse is under way; the player's death clears it.</summary>
    bool isDiffuse { get; set; }
}
