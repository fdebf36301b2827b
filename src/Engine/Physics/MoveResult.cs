namespace MissionShooter.Engine.Physics;

/// <summary>Which sides of the mover's capsule touched something during one Move.</summary>
[Flags]
public enum MoveResult
{
    None = 0,
    Sides = 1,
    Above = 2,
    Below = 4,
}
