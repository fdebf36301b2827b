using MissionShooter.Engine;

namespace MissionShooter.Game.Objectives;

/// <summary>
/// What an objective asks of the mission it belongs to. The level controller answers it; the scene
/// hands it to each objective when the objective is made.
/// </summary>
public interface IObjectiveMission
{
    /// <summary>The record of the level played, or null when the level index lies outside the data.</summary>
    Enemy? Record { get; }

    /// <summary>The index of the level played into the level records and the explosion camera poses.</summary>
    int LevelIndex { get; }

    /// <summary>The template of a planted bomb, spawned at a site by each plant.</summary>
    Template? PlantedBomb { get; }

    /// <summary>Reports one bomb defused; the mission counts it and may end.</summary>
    void BombDefused();

    /// <summary>Reports the mission's goal reached: the mission is won.</summary>
    void Complete();
}
