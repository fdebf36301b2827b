namespace MissionShooter.Engine;

/// <summary>
/// Plays clips on its object and the objects below it. <see cref="Play(string)"/> restarts a clip and
/// stops the others; a clip that plays once stops when its time reaches its length and leaves its
/// final pose. Time advances by the scaled frame time in the late pass: a clip played from any
/// script's per-frame call counts that frame, so a clip of length L at speed s is playing for exactly
/// ceil(L / s / frame time) frames, starting with the frame of the call, whatever the component order.
/// A clip played after this component's late pass, or before its first frame, starts counting in the
/// next frame. Disabling the component stops every clip, leaving the pose as it is.
/// </summary>
public sealed partial class Animation : Component
{
    private readonly List<AnimationState> states = new();
    private readonly Dictionary<string, AnimationState> byName = new(StringComparer.Ordinal);
    private readonly HashSet<string> warnedNames = new(StringComparer.Ordinal);
    private AnimationClip? defaultClip;
    private AnimationState? queued;

    /// <summary>Whether enabling the component plays <see cref="Clip"/> from its start.</summary>
    public bool PlayAutomatically { get; set; } = true;

    /// <summary>The default clip; setting one adds it to the clips if it is not there yet.</summary>
    public AnimationClip? Clip
    {
        get => defaultClip;
        set
        {
            defaultClip = value;
            if (value is not null && !byName.ContainsKey(value.Name)) AddClip(value);
        }
    }

    /// <summary>How many clips the component holds.</summary>
    public int ClipCount => states.Count;

    /// <summary>Whether any clip is playing (fading out included).</summary>
    public bool IsPlaying
    {
        get
        {
            for (var i = 0; i < states.Count; i++)
                if (states[i].IsPlaying) return true;
            return false;
        }
    }

    /// <summary>The state of a clip by name; unknown names throw, as they are mistakes in the code that builds the object.</summary>
    public AnimationState this[string name] =>
        byName.TryGetValue(name, out var s) ? s : throw new KeyNotFoundException($"'{GameObject.Name}' has no clip named '{name}'.");

    /// <summary>The state of the clip at <paramref name="index"/>, in the order the clips were added.</summary>
    public AnimationState GetStateAt(int index) => states[index];

    /// <summary>The state of a clip by name, or null when there is none.</summary>
    public AnimationState? GetState(string name) => byName.GetValueOrDefault(name);

    /// <summary>The clip added under <paramref name="name"/>, or null.</summary>
    public AnimationClip? GetClip(string name) => byName.TryGetValue(name, out var s) ? s.Clip : null;

    /// <summary>Adds a clip under its own name, replacing a clip of that name.</summary>
    public AnimationState AddClip(AnimationClip clip) => AddClip(clip, clip.Name);

    /// <summary>Adds a clip under <paramref name="name"/>, replacing a clip of that name.</summary>
    public AnimationState AddClip(AnimationClip clip, string name)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (byName.TryGetValue(name, out var old)) states.Remove(old);
        var state = new AnimationState(name, clip);
        states.Add(state);
        byName[name] = state;
        return state;
    }

    /// <summary>Removes the named clip (and forgets it as default or queued clip); an unknown name is ignored.</summary>
    public void RemoveClip(string name)
    {
        if (!byName.Remove(name, out var s)) return;
        states.Remove(s);
        if (queued == s) queued = null;
        if (defaultClip == s.Clip) defaultClip = null;
    }

    /// <summary>True while the named clip plays.</summary>
    public bool IsPlayingClip(string name) => byName.TryGetValue(name, out var s) && s.IsPlaying;

    /// <summary>Restarts the default clip; false when there is none.</summary>
    public bool Play() => defaultClip is not null && Play(defaultClip);

    /// <summary>Restarts the named clip and stops the others; an unknown name is logged once and ignored.</summary>
    public bool Play(string name)
    {
        var s = Resolve(name);
        if (s is null) return false;
        Begin(s);
        return true;
    }

    /// <summary>Restarts the named clip at <paramref name="speed"/>, which stays its speed for later plays.</summary>
    public bool Play(string name, float speed)
    {
        var s = Resolve(name);
        if (s is null) return false;
        s.Speed = speed;
        Begin(s);
        return true;
    }

    /// <summary>Restarts the clip, adding it under its name first if this component does not have it.</summary>
    public bool Play(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!byName.TryGetValue(clip.Name, out var s) || s.Clip != clip) s = AddClip(clip);
        Begin(s);
        return true;
    }

    /// <summary>
    /// Fades the named clip in over <paramref name="fadeLength"/> seconds of game time while the others
    /// fade out and stop; a clip that is already playing continues from where it is.
    /// </summary>
    public bool CrossFade(string name, float fadeLength = 0.3f)
    {
        var target = Resolve(name);
        if (target is null) return false;
        if (!(fadeLength > 0f) || !IsPlaying)
        {
            Begin(target);
            return true;
        }
        for (var i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if (s == target || !s.IsPlaying) continue;
            s.FadeTarget = 0f;
            s.FadeRate = s.Weight / fadeLength;
        }
        if (!target.IsPlaying)
        {
            target.Restart();
            target.Weight = 0f;
        }
        target.FadeTarget = 1f;
        target.FadeRate = (1f - target.Weight) / fadeLength;
        return true;
    }

    /// <summary>Plays the named clip once every clip playing now has stopped (at once if none is); a later call replaces the queued clip.</summary>
    public bool PlayQueued(string name)
    {
        var s = Resolve(name);
        if (s is null) return false;
        if (IsPlaying) queued = s;
        else Begin(s);
        return true;
    }

    /// <summary>Stops every clip and drops the queued one; the pose stays as it is.</summary>
    public void Stop()
    {
        for (var i = 0; i < states.Count; i++) Halt(states[i]);
        queued = null;
    }

    /// <summary>Stops the named clip, leaving its pose; the others go on.</summary>
    public void Stop(string name)
    {
        if (byName.TryGetValue(name, out var s)) Halt(s);
    }

    /// <summary>Looks up the objects every added clip drives now, so a clip's first play or sample looks nothing up.</summary>
    public void Bind()
    {
        for (var i = 0; i < states.Count; i++) states[i].Binding(GameObject);
    }

    /// <summary>Looks the bound objects up again, after the hierarchy below this object changed.</summary>
    public void Rebind()
    {
        for (var i = 0; i < states.Count; i++) states[i].DropBinding();
    }

    /// <summary>Plays the default clip from its start when <see cref="PlayAutomatically"/> is set.</summary>
    protected internal override void OnEnable()
    {
        if (PlayAutomatically && defaultClip is not null) Play(defaultClip);
    }

    /// <summary>Stops every clip, leaving the pose as it is.</summary>
    protected internal override void OnDisable() => Stop();

    private AnimationState? Resolve(string name)
    {
        if (byName.TryGetValue(name, out var s)) return s;
        if (warnedNames.Add(name)) Log.Warning($"'{GameObject.Name}' has no clip named '{name}' to play");
        return null;
    }

    private static void Halt(AnimationState s)
    {
        s.IsPlaying = false;
        s.Finishing = false;
    }
}
