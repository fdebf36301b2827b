namespace MissionShooter.Packages.TouchInput;

/// <summary>Which direction of pointer motion drives an axis.</summary>
public enum MouseMotion { None, X, Y }
