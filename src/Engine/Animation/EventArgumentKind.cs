namespace MissionShooter.Engine;

/// <summary>Which parameter, if any, an animation event passes to its receiver.</summary>
public enum EventArgumentKind
{
    /// <summary>The method takes no argument.</summary>
    None,
    /// <summary>The method takes the event's string.</summary>
    String,
    /// <summary>The method takes the event's float.</summary>
    Float,
    /// <summary>The method takes the event's int.</summary>
    Int,
}
