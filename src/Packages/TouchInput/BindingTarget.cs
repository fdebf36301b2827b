namespace MissionShooter.Packages.TouchInput;

/// <summary>
/// One bindable action: a named button (<see cref="Sign"/> 0), or one direction of a named axis
/// (+1 the positive keys, -1 the negative keys).
/// </summary>
public readonly record struct BindingTarget(string Name, int Sign = 0)
{
    /// <summary>One direction of an axis rather than a button.</summary>
    public bool IsAxis => Sign != 0;
}
