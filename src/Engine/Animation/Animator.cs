namespace MissionShooter.Engine;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: parameters by name, the current state
/// and cross-fades between states. Like <see cref="Animation"/> it advances in the late pass, so
/// parameters set in any per-frame call steer this frame's transitions and pose. Names that the
/// controller does not know, and parameters set with the wrong kind, are ignored with one warning each.
/// </summary>
public sealed partial class Animator : Component
{
    private readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);
    private readonly HashSet<string> warned = new(StringComparer.Ordinal);
    private AnimatorController? controller;
    private AnimatorParameterKind[] kinds = Array.Empty<AnimatorParameterKind>();
    private float[] values = Array.Empty<float>();
    private float[] velocities = Array.Empty<float>();

    /// <summary>Setting a controller resets the parameters to its defaults and enters its default state.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            ResetParameters();
            EnterDefaultState();
        }
    }

    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>True when the controller defines a parameter of this name.</summary>
    public bool HasParameter(string name) => parameterIndex.ContainsKey(name);

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value)
    {
        var i = Index(name, AnimatorParameterKind.Bool);
        if (i >= 0) values[i] = value ? 1f : 0f;
    }

    /// <summary>The value of a bool parameter; false when there is none.</summary>
    public bool GetBool(string name)
    {
        var i = Index(name, AnimatorParameterKind.Bool);
        return i >= 0 && values[i] != 0f;
    }

    /// <summary>Sets an int parameter.</summary>
    public void SetInteger(string name, int value)
    {
        var i = Index(name, AnimatorParameterKind.Int);
        if (i >= 0) values[i] = value;
    }

    /// <summary>The value of an int parameter; 0 when there is none.</summary>
    public int GetInteger(string name)
    {
        var i = Index(name, AnimatorParameterKind.Int);
        return i >= 0 ? (int)values[i] : 0;
    }

    /// <summary>Sets a float parameter at once.</summary>
    public void SetFloat(string name, float value)
    {
        var i = Index(name, AnimatorParameterKind.Float);
        if (i < 0) return;
        values[i] = value;
        velocities[i] = 0f;
    }

    /// <summary>
    /// Moves the float toward <paramref name="value"/> with critically damped smoothing, reaching it in
    /// about <paramref name="dampTime"/> seconds when called every frame with that frame's time.
    /// </summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime)
    {
        var i = Index(name, AnimatorParameterKind.Float);
        if (i >= 0) values[i] = SmoothDamping.Step(values[i], value, ref velocities[i], dampTime, deltaTime);
    }

    /// <summary>The value of a float parameter; 0 when there is none.</summary>
    public float GetFloat(string name)
    {
        var i = Index(name, AnimatorParameterKind.Float);
        return i >= 0 ? values[i] : 0f;
    }

    /// <summary>Sets a trigger; it stays set until a transition that tests it fires, or it is reset.</summary>
    public void SetTrigger(string name)
    {
        var i = Index(name, AnimatorParameterKind.Trigger);
        if (i >= 0) values[i] = 1f;
    }

    /// <summary>Clears a trigger that no transition has used yet.</summary>
    public void ResetTrigger(string name)
    {
        var i = Index(name, AnimatorParameterKind.Trigger);
        if (i >= 0) values[i] = 0f;
    }

    private void ResetParameters()
    {
        parameterIndex.Clear();
        var ps = controller?.Parameters;
        var n = ps?.Count ?? 0;
        kinds = new AnimatorParameterKind[n];
        values = new float[n];
        velocities = new float[n];
        for (var i = 0; i < n; i++)
        {
            parameterIndex[ps![i].Name] = i;
            kinds[i] = ps[i].Kind;
            values[i] = ps[i].Default;
        }
    }

    /// <summary>Index of a parameter of the expected kind, or -1 after warning (once per name) about a missing or mismatched one.</summary>
    private int Index(string name, AnimatorParameterKind kind)
    {
        if (parameterIndex.TryGetValue(name, out var i) && kinds[i] == kind) return i;
        if (warned.Add(name))
        {
            var why = parameterIndex.ContainsKey(name) ? $"is a {kinds[i]}, not a {kind}" : "does not exist";
            Log.Warning($"animator on '{GameObject.Name}': parameter '{name}' {why}");
        }
        return -1;
    }

    /// <summary>The value a condition reads: bools and triggers as 0 or 1, ints as whole numbers.</summary>
    private bool Holds(in AnimatorCondition c)
    {
        if (!parameterIndex.TryGetValue(c.Parameter, out var i))
        {
            if (warned.Add(c.Parameter)) Log.Warning($"animator on '{GameObject.Name}': a transition tests unknown parameter '{c.Parameter}'");
            return false;
        }
        var v = values[i];
        return c.Mode switch
        {
            AnimatorConditionMode.If => v != 0f,
            AnimatorConditionMode.IfNot => v == 0f,
            AnimatorConditionMode.Greater => v > c.Threshold,
            AnimatorConditionMode.Less => v < c.Threshold,
            AnimatorConditionMode.Equals => v == c.Threshold,
            _ => v != c.Threshold,
        };
    }

    private void ConsumeTriggers(AnimatorTransition t)
    {
        var cs = t.Conditions;
        for (var k = 0; k < cs.Count; k++)
            if (parameterIndex.TryGetValue(cs[k].Parameter, out var i) && kinds[i] == AnimatorParameterKind.Trigger) values[i] = 0f;
    }
}
