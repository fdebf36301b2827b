namespace MissionShooter.Game.Autoplay;

public enum MissionOutcome
{
    Victory,
    Defeat,
}
