namespace MissionShooter.Game.Mission;

/// <summary>Where a mission stands, as the mission controller publishes it.</summary>
public enum MissionPhase
{
    /// <summary>Being played.</summary>
    Running,
    /// <summary>Stopped under the pause panel.</summary>
    Paused,
    /// <summary>Won: the victory sequence runs or its panel shows.</summary>
    Won,
    /// <summary>Lost: the defeat sequence runs or its panel shows.</summary>
    Lost,
}
