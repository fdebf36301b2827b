namespace MissionShooter.Engine;

/// <summary>The test a transition condition applies to its parameter.</summary>
public enum AnimatorConditionMode
{
    /// <summary>A bool is true, or a trigger is set.</summary>
    If,
    /// <summary>A bool is false.</summary>
    IfNot,
    /// <summary>The parameter is above the threshold.</summary>
    Greater,
    /// <summary>The parameter is below the threshold.</summary>
    Less,
    /// <summary>An int parameter equals the threshold.</summary>
    Equals,
    /// <summary>An int parameter differs from the threshold.</summary>
    NotEqual,
}
