namespace MissionShooter.Engine;

/// <summary>The kind of value an animator parameter holds.</summary>
public enum AnimatorParameterKind
{
    /// <summary>True or false, set until changed.</summary>
    Bool,
    /// <summary>A number; blend states and Greater/Less conditions read it.</summary>
    Float,
    /// <summary>A whole number; Equals and NotEqual conditions compare it.</summary>
    Int,

    /// <summary>A bool that a transition using it sets back to false when it fires.</summary>
    Trigger,
}
