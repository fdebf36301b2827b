namespace MissionShooter.Engine.Physics;

/// <summary>Which sides of the mover's capsule touched something during one Move.</summary>
[Flags]
public enum MoveResult
{
    /// <summary>The move touched nothing.</summary>
    None = 0,
    /// <summary>Something blocked the capsule's sides.</summary>
    Sides = 1,
    /// <summary>Something blocked the top of the capsule.</summary>
    Above = 2,
    /// <summary>The capsule ended on walkable ground.</summary>
    Below = 4,
}
