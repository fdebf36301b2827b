namespace MissionShooter.Engine;

/// <summary>
/// A way from one state to another: taken in the first frame in which every condition holds and,
/// with an exit time, the source state's normalised time has reached it. The destination fades in
/// over <see cref="Duration"/> seconds of game time (0 cuts at once).
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> conditions = new();

    internal AnimatorTransition(string destination, float duration)
    {
        Destination = destination;
        Duration = float.IsFinite(duration) && duration > 0f ? duration : 0f;
    }

    /// <summary>The state the transition leads to.</summary>
    public string Destination { get; }

    /// <summary>Seconds of game time the destination takes to fade in; 0 cuts at once.</summary>
    public float Duration { get; }

    /// <summary>Normalised time of the source state before which the transition waits; null for none.</summary>
    public float? ExitTime { get; private set; }

    /// <summary>The conditions that must all hold.</summary>
    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    /// <summary>Adds a condition comparing <paramref name="parameter"/> by <paramref name="mode"/>.</summary>
    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    /// <summary>A bool is true or a trigger is set.</summary>
    public AnimatorTransition If(string parameter) => When(parameter, AnimatorConditionMode.If);

    /// <summary>Adds a condition that a bool is false.</summary>
    public AnimatorTransition IfNot(string parameter) => When(parameter, AnimatorConditionMode.IfNot);

    /// <summary>Adds a condition that a float or int is above <paramref name="threshold"/>.</summary>
    public AnimatorTransition Greater(string parameter, float threshold) => When(parameter, AnimatorConditionMode.Greater, threshold);

    /// <summary>Adds a condition that a float or int is below <paramref name="threshold"/>.</summary>
    public AnimatorTransition Less(string parameter, float threshold) => When(parameter, AnimatorConditionMode.Less, threshold);

    /// <summary>Makes the transition wait until the source state's normalised time reaches <paramref name="normalizedTime"/>.</summary>
    public AnimatorTransition AfterExitTime(float normalizedTime)
    {
        ExitTime = normalizedTime;
        return this;
    }
}
