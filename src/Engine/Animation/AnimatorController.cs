namespace MissionShooter.Engine;

/// <summary>
/// The definition an <see cref="Animator"/> runs: parameters with their starting values, named
/// states and the transitions between them. The first state added is where an animator starts.
/// One controller may drive many animators; each keeps its own parameter values and state.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<(string Name, AnimatorParameterKind Kind, float Default)> parameters = new();
    private readonly Dictionary<string, AnimatorState> states = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> anyState = new();

    /// <summary>An empty controller; add parameters and states before an animator uses it.</summary>
    public AnimatorController(string name = "controller") => Name = name;

    /// <summary>The name logs and warnings know the controller by.</summary>
    public string Name { get; }

    /// <summary>The state an animator enters first: the first state added unless set otherwise.</summary>
    public string? DefaultState { get; set; }

    /// <summary>The parameters with their kinds and starting values, in the order added.</summary>
    public IReadOnlyList<(string Name, AnimatorParameterKind Kind, float Default)> Parameters => parameters;

    /// <summary>Every state of the controller.</summary>
    public IReadOnlyCollection<AnimatorState> States => states.Values;

    /// <summary>Transitions checked from whatever state is current, before that state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyState;

    /// <summary>Adds a bool parameter with its starting value.</summary>
    public AnimatorController AddBool(string name, bool value = false) => AddParameter(name, AnimatorParameterKind.Bool, value ? 1f : 0f);

    /// <summary>Adds a float parameter with its starting value.</summary>
    public AnimatorController AddFloat(string name, float value = 0f) => AddParameter(name, AnimatorParameterKind.Float, value);

    /// <summary>Adds an int parameter with its starting value.</summary>
    public AnimatorController AddInt(string name, int value = 0) => AddParameter(name, AnimatorParameterKind.Int, value);

    /// <summary>Adds a trigger, unset at start.</summary>
    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterKind.Trigger, 0f);

    /// <summary>Adds a state playing <paramref name="clip"/>; the first state added is the default.</summary>
    public AnimatorState AddState(string name, AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (states.ContainsKey(name)) throw new ArgumentException($"Controller '{Name}' already has a state '{name}'.", nameof(name));
        var s = new AnimatorState(name, clip);
        states.Add(name, s);
        DefaultState ??= name;
        return s;
    }

    /// <summary>A state mixing <paramref name="low"/> into <paramref name="high"/> as the float <paramref name="parameter"/> goes from one threshold to the other.</summary>
    public AnimatorState AddBlendState(string name, string parameter, (float Threshold, AnimationClip Clip) low, (float Threshold, AnimationClip Clip) high)
    {
        var s = AddState(name, low.Clip);
        s.SetBlend(parameter, low.Threshold, high.Clip, high.Threshold);
        return s;
    }

    /// <summary>Adds a way into <paramref name="destination"/> from whatever state is current.</summary>
    public AnimatorTransition AddAnyStateTransition(string destination, float duration = 0f)
    {
        var t = new AnimatorTransition(destination, duration);
        anyState.Add(t);
        return t;
    }

    /// <summary>The state of this name, or null.</summary>
    public AnimatorState? GetState(string name) => states.GetValueOrDefault(name);

    private AnimatorController AddParameter(string name, AnimatorParameterKind kind, float value)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A parameter needs a name.", nameof(name));
        if (parameters.Exists(p => p.Name == name)) throw new ArgumentException($"Controller '{Name}' already has a parameter '{name}'.", nameof(name));
        parameters.Add((name, kind, value));
        return this;
    }
}
