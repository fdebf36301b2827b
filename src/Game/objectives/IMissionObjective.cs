namespace MissionShooter.Game.Objectives;

/// <summary>An objective component that publishes to the mission's <see cref="ObjectiveState"/> and reports to its mission.</summary>
public interface IMissionObjective
{
    /// <summary>Gives the objective the state it publishes and the mission it reports to; called once, when it is made.</summary>
    void Join(ObjectiveState state, IObjectiveMission mission);
}
