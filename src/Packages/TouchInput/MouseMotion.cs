namespace MissionShooter.Packages.TouchInput;

/// <summary>Which direction of pointer motion drives an axis; <c>Wheel</c> is the scroll wheel, in notches.</summary>
public enum MouseMotion { None, X, Y, Wheel }
