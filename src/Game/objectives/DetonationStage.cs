namespace MissionShooter.Game.Objectives;

/// <summary>The explosion sequence of the planting mode, in the order it runs.</summary>
public enum DetonationStage
{
    /// <summary>No sequence: bombs are still to be planted.</summary>
    None,
    /// <summary>The last bomb is planted: the held bomb and the pause button are gone.</summary>
    Armed,
    /// <summary>The explosion camera shows the level's sites; the controls and the plant hands are gone.</summary>
    Watching,
}
