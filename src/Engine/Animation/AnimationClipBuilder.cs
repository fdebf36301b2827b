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

    public AnimationClipBuilder Wrap(WrapMode mode)
    {
        wrapMode = mode;
        return this;
    }

    public AnimationClipBuilder Loop() => Wrap(WrapMode.Loop);

    public AnimationClipBuilder ClampForever() => Wrap(WrapMode.ClampForever);

    /// <summary>Sets the interpolation of the tracks added after this call.</summary>
    public AnimationClipBuilder Interpolate(KeyInterpolation mode)
    {
        interpolation = mode;
        return this;
    }

    public AnimationClipBuilder Position(string path, params ReadOnlySpan<(float Time, Vector3 Value)> keys) =>
        Add(AnimationTrack.Vector(path, TrackProperty.LocalPosition, interpolation, keys));

    public AnimationClipBuilder Scale(string path, params ReadOnlySpan<(float Time, Vector3 Value)> keys) =>
        Add(AnimationTrack.Vector(path, TrackProperty.LocalScale, interpolation, keys));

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

    public AnimationClipBuilder Event(float time, string method) => AddEvent(new AnimationEvent(time, method));

    public AnimationClipBuilder Event(float time, string method, string argument) =>
        AddEvent(new AnimationEvent(time, method) { ArgumentKind = EventArgumentKind.String, StringParameter = argument ?? string.Empty });

    public AnimationClipBuilder Event(float time, string method, float argument) =>
        AddEvent(new AnimationEvent(time, method) { ArgumentKind = EventArgumentKind.Float, FloatParameter = argument });

    public AnimationClipBuilder Event(float time, string method, int argument) =>
        AddEvent(new AnimationEvent(time, method) { ArgumentKind = EventArgumentKind.Int, IntParameter = argument });

    public AnimationClip ToClip() => new(name, length, wrapMode, tracks, events);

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
