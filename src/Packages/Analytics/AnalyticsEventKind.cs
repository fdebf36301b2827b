namespace MissionShooter.Packages.Analytics;

public enum AnalyticsEventKind { LevelStart, LevelComplete, Custom }
