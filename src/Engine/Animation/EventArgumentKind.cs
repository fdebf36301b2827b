namespace MissionShooter.Engine;

/// <summary>Which parameter, if any, an animation event passes to its receiver.</summary>
public enum EventArgumentKind
{
    None,
    String,
    Float,
    Int,
}
