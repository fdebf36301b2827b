namespace MissionShooter.Engine;

/// <summary>Yielded by a routine: resume in the first later frame in which the condition holds.</summary>
public sealed class WaitUntil
{
    /// <summary>A wait until <paramref name="condition"/> returns true.</summary>
    public WaitUntil(Func<bool> condition) => Condition = condition;

    /// <summary>Asked once per frame; the routine resumes when it returns true.</summary>
    public Func<bool> Condition { get; }
}
