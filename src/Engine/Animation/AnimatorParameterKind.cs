namespace MissionShooter.Engine;

public enum AnimatorParameterKind
{
    Bool,
    Float,
    Int,

    /// <summary>A bool that a transition using it sets back to false when it fires.</summary>
    Trigger,
}
