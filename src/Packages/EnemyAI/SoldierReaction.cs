namespace MissionShooter.Packages.EnemyAI;

/// <summary>The time from seeing the player to the first shot.</summary>
public static class SoldierReaction
{
    /// <summary>Seconds after a sighting before the soldier may fire; already fighting and just lost from sight halves it.</summary>
    public static float Delay(SensesTuning senses, bool aware, float unseenFor) =>
        senses.ReactionTime * (aware && unseenFor < 3f ? 0.5f : 1f);
}
