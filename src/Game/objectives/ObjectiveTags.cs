namespace MissionShooter.Game.Objectives;

/// <summary>Tags the objective objects recognise on the colliders that enter their trigger volumes.</summary>
public static class ObjectiveTags
{
    /// <summary>Only the player's own colliders carry it; enemies, grenades and props never do.</summary>
    public const string Player = "Player";
}
