namespace MissionShooter.Engine.UI;

/// <summary>A direction of keyboard or gamepad navigation on the screen.</summary>
public enum MoveDirection
{
    /// <summary>Left arrow, or the pad pushed left.</summary>
    Left,

    /// <summary>Right arrow, or the pad pushed right.</summary>
    Right,

    /// <summary>Up arrow, or the pad pushed up.</summary>
    Up,

    /// <summary>Down arrow, or the pad pushed down.</summary>
    Down,
}
