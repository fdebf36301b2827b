namespace MissionShooter.Game.Player.Weapons;

/// <summary>The per-mode store keys of shots fired and enemy hits; a mode value outside the four counts nothing.</summary>
public static class ShotCounters
{
    /// <summary>
    /// The store keys of shots and hits of mode value <paramref name="mode"/>; false for a mode outside the four.
    /// </summary>
    public static bool For(string mode, out string shots, out string hits)
    {
        switch (mode)
        {
            case "FlagCollectMode": shots = "ShotsFiredFlag"; hits = "EnemyHitFlag"; return true;
            case "BombDiffuse": shots = "ShotsFiredBomb"; hits = "EnemyHitBomb"; return true;
            case "BombPlant": shots = "ShotsFiredBombPlant"; hits = "EnemyHitBombPlant"; return true;
            case "HostageRescue": shots = "ShotsFiredHostageRescue"; hits = "EnemyHitHostageRescue"; return true;
            default: shots = hits = ""; return false;
        }
    }
}
