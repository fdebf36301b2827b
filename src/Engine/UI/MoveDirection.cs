namespace MissionShooter.Engine.UI;

/// <summary>A direction of keyboard or gamepad navigation on the screen.</summary>
public enum MoveDirection { Left, Right, Up, Down }
