namespace MissionShooter.Game;

public enum MissionOutcome
{
    Victory,
    Defeat,
}
