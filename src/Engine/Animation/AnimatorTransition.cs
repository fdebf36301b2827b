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

    public string Destination { get; }

    public float Duration { get; }

    /// <summary>Normalised time of the source state before which the transition waits; null for none.</summary>
    public float? ExitTime { get; private set; }

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    /// <summary>A bool is true or a trigger is set.</summary>
    public AnimatorTransition If(string parameter) => When(parameter, AnimatorConditionMode.If);

    public AnimatorTransition IfNot(string parameter) => When(parameter, AnimatorConditionMode.IfNot);

    public AnimatorTransition Greater(string parameter, float threshold) => When(parameter, AnimatorConditionMode.Greater, threshold);

    public AnimatorTransition Less(string parameter, float threshold) => When(parameter, AnimatorConditionMode.Less, threshold);

    public AnimatorTransition AfterExitTime(float normalizedTime)
    {
        ExitTime = normalizedTime;
        return this;
    }
}
