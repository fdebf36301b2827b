using System.Numerics;

namespace MissionShooter.Engine;

/// <summary>
/// Defines a clip in code: <c>AnimationClip.Build("fire", 0.12f).Position("slide", (0f, a), (0.05f, b)).Event(0.06f, "fireMelee")</c>.
/// Tracks take the interpolation last chosen with <see cref="Interpolate"/> (linear to begin with).
/// The builder converts implicitly to the finished clip.
/// </summary>
public sealed class AnimationClipBuilder
{
    private readonly string name;
    private readonly float length;
    private readonly List<AnimationTrack> tracks = new();
    private readonly List<AnimationEvent> events = new();
    private WrapMode wrapMode = WrapMode.Once;
    private KeyInterpolation interpolation = KeyInterpolation.Linear;

    internal AnimationClipBuilder(string name, float length)
    {
        this.name = name;
        this.length = length;
    }

    /// <summary>Sets what the clip does at its end.</summary>
    public AnimationClipBuilder Wrap(WrapMode mode)
    {
        wrapMode = mode;
        return this;
    }

    /// <summary>Makes the clip start over at its end.</summary>
    public AnimationClipBuilder Loop() => Wrap(WrapMode.Loop);

    /// <summary>Makes the clip hold its last pose and keep playing at its end.</summary>
    public AnimationClipBuilder ClampForever() => Wrap(WrapMode.ClampForever);

    /// <summary>Sets the interpolation of the tracks added after this call.</summary>
    public AnimationClipBuilder Interpolate(KeyInterpolation mode)
    {
        interpolation = mode;
        return this;
    }

    /// <summary>Keys of the local position of the object at <paramref name="path"/>.</summary>
    public AnimationClipBuilder Position(string path, params ReadOnlySpan<(float Time, Vector3 Value)> keys) =>
        Add(AnimationTrack.Vector(path, TrackProperty.LocalPosition, interpolation, keys));

    /// <summary>Keys of the local scale of the object at <paramref name="path"/>.</summary>
    public AnimationClipBuilder Scale(string path, params ReadOnlySpan<(float Time, Vector3 Value)> keys) =>
        Add(AnimationTrack.Vector(path, TrackProperty.LocalScale, interpolation, keys));

    /// <summary>Keys of the local rotation of the object at <paramref name="path"/>.</summary>
    public AnimationClipBuilder Rotation(string path, params ReadOnlySpan<(float Time, Quaternion Value)> keys) =>
        Add(AnimationTrack.Rotation(path, interpolation, keys));

    /// <summary>Rotation keys in Euler degrees (the engine's order); turned into rotations once, here.</summary>
    public AnimationClipBuilder Euler(string path, params ReadOnlySpan<(float Time, Vector3 Degrees)> keys)
    {
        var converted = new (float, Quaternion)[keys.Length];
        for (var i = 0; i < keys.Length; i++) converted[i] = (keys[i].Time, MathUtil.FromEuler(keys[i].Degrees));
        return Add(AnimationTrack.Rotation(path, interpolation, converted));
    }

    /// <summary>A named float on the bound object; see <see cref="IAnimatedFloatTarget"/>.</summary>
    public AnimationClipBuilder Float(string path, string property, params ReadOnlySpan<(float Time, float Value)> keys) =>
        Add(AnimationTrack.Float(path, property, interpolation, keys));

    /// <summary>A call of the parameterless method <paramref name="method"/> at <paramref name="time"/> seconds.</summary>
    public AnimationClipBuilder Event(float time, string method) => AddEvent(new AnimationEvent(time, method));

    /// <summary>A call of <paramref name="method"/> with a string at <paramref name="time"/> seconds.</summary>
    public AnimationClipBuilder Event(float time, string method, string argument) =>
        AddEvent(new AnimationEvent(time, method) { ArgumentKind = EventArgumentKind.String, StringParameter = argument ?? string.Empty });

    /// <summary>A call of <paramref name="method"/> with a float at <paramref name="time"/> seconds.</summary>
    public AnimationClipBuilder Event(float time, string method, float argument) =>
        AddEvent(new AnimationEvent(time, method) { ArgumentKind = EventArgumentKind.Float, FloatParameter = argument });

    /// <summary>A call of <paramref name="method"/> with an int at <paramref name="time"/> seconds.</summary>
    public AnimationClipBuilder Event(float time, string method, int argument) =>
        AddEvent(new AnimationEvent(time, method) { ArgumentKind = EventArgumentKind.Int, IntParameter = argument });

    /// <summary>The finished clip.</summary>
    public AnimationClip ToClip() => new(name, length, wrapMode, tracks, events);

    /// <summary>The finished clip, so a builder can be passed where a clip is expected.</summary>
    public static implicit operator AnimationClip(AnimationClipBuilder builder) => builder.ToClip();

    private AnimationClipBuilder Add(AnimationTrack track)
    {
        tracks.Add(track);
        return this;
    }

    private AnimationClipBuilder AddEvent(AnimationEvent e)
    {
        if (!float.IsFinite(e.Time) || e.Time < 0f || e.Time > length)
            throw new ArgumentOutOfRangeException(nameof(e), $"Event '{e.FunctionName}' at {e.Time} s lies outside clip '{name}' (0 to {length} s).");
        events.Add(e);
        return this;
    }
}
