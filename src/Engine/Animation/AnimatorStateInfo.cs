namespace MissionShooter.Engine;

/// <summary>What an animator is playing: the state's name, its normalised time (1.5 is half way through a second loop) and its length in seconds.</summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool Loops)
{
    /// <summary>True when the state is the one named <paramref name="name"/>.</summary>
    public bool IsName(string name) => string.Equals(Name, name, StringComparison.Ordinal);
}
