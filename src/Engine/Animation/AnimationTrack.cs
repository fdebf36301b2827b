using System.Numerics;

namespace MissionShooter.Engine;

/// <summary>
/// Keys of one value of one object, addressed by a path relative to the animated object ("" is the
/// object itself, "arm/hand" a descendant). Keys are sorted by time; before the first key the track
/// holds the first value, after the last key the last value. Rotations turn along the shortest arc
/// between neighbouring keys, so a turn of 180 degrees or more needs keys in between.
/// </summary>
public sealed class AnimationTrack
{
    private readonly float[] times;
    private readonly Vector3[] vectors;
    private readonly Quaternion[] rotations;
    private readonly float[] floats;

    private AnimationTrack(string path, TrackProperty property, string floatName, KeyInterpolation interpolation, float[] times)
    {
        Path = path;
        Property = property;
        FloatName = floatName;
        Interpolation = interpolation;
        this.times = times;
        vectors = Array.Empty<Vector3>();
        rotations = Array.Empty<Quaternion>();
        floats = Array.Empty<float>();
    }

    private AnimationTrack(string path, TrackProperty property, KeyInterpolation interpolation, float[] times, Vector3[] values)
        : this(path, property, string.Empty, interpolation, times) => vectors = values;

    private AnimationTrack(string path, KeyInterpolation interpolation, float[] times, Quaternion[] values)
        : this(path, TrackProperty.LocalRotation, string.Empty, interpolation, times) => rotations = values;

    private AnimationTrack(string path, string floatName, KeyInterpolation interpolation, float[] times, float[] values)
        : this(path, TrackProperty.Float, floatName, interpolation, times) => floats = values;

    /// <summary>Where the animated object is, relative to the object playing the clip ("" is that object).</summary>
    public string Path { get; }

    /// <summary>The value the track writes.</summary>
    public TrackProperty Property { get; }

    /// <summary>The property name of a <see cref="TrackProperty.Float"/> track; empty otherwise.</summary>
    public string FloatName { get; }

    /// <summary>How the value moves between neighbouring keys.</summary>
    public KeyInterpolation Interpolation { get; }

    /// <summary>Number of keys.</summary>
    public int KeyCount => times.Length;

    /// <summary>Clip time of the key at <paramref name="index"/>, in time order.</summary>
    public float KeyTime(int index) => times[index];

    /// <summary>A track of a position or scale; the keys are sorted by time here.</summary>
    public static AnimationTrack Vector(string path, TrackProperty property, KeyInterpolation interpolation,
        ReadOnlySpan<(float Time, Vector3 Value)> keys)
    {
        if (property is not (TrackProperty.LocalPosition or TrackProperty.LocalScale))
            throw new ArgumentException("Vector keys drive a position or a scale.", nameof(property));
        var (t, v) = Sorted(keys);
        return new AnimationTrack(path ?? string.Empty, property, interpolation, t, v);
    }

    /// <summary>A track of a rotation; the keys are sorted by time here.</summary>
    public static AnimationTrack Rotation(string path, KeyInterpolation interpolation, ReadOnlySpan<(float Time, Quaternion Value)> keys)
    {
        var (t, q) = Sorted(keys);
        for (var i = 0; i < q.Length; i++) q[i] = Quaternion.Normalize(q[i]);
        return new AnimationTrack(path ?? string.Empty, interpolation, t, q);
    }

    /// <summary>A track of the named float <paramref name="property"/>; the keys are sorted by time here.</summary>
    public static AnimationTrack Float(string path, string property, KeyInterpolation interpolation, ReadOnlySpan<(float Time, float Value)> keys)
    {
        if (string.IsNullOrEmpty(property)) throw new ArgumentException("A float track needs a property name.", nameof(property));
        var (t, f) = Sorted(keys);
        return new AnimationTrack(path ?? string.Empty, property, interpolation, t, f);
    }

    /// <summary>The position or scale at clip time <paramref name="time"/>.</summary>
    public Vector3 SampleVector(float time)
    {
        var i = Locate(time, out var u);
        return u <= 0f ? vectors[i] : Vector3.Lerp(vectors[i], vectors[i + 1], u);
    }

    /// <summary>The rotation at clip time <paramref name="time"/>.</summary>
    public Quaternion SampleRotation(float time)
    {
        var i = Locate(time, out var u);
        return u <= 0f ? rotations[i] : Quaternion.Slerp(rotations[i], rotations[i + 1], u);
    }

    /// <summary>The float at clip time <paramref name="time"/>.</summary>
    public float SampleFloat(float time)
    {
        var i = Locate(time, out var u);
        return u <= 0f ? floats[i] : floats[i] + (floats[i + 1] - floats[i]) * u;
    }

    /// <summary>Index of the key at or before <paramref name="time"/> and the eased fraction toward the next one.</summary>
    private int Locate(float time, out float u)
    {
        u = 0f;
        var last = times.Length - 1;
        if (time <= times[0]) return 0;
        if (time >= times[last]) return last;
        int lo = 0, hi = last;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (times[mid] <= time) lo = mid;
            else hi = mid;
        }
        var span = times[hi] - times[lo];
        var x = span > 0f ? (time - times[lo]) / span : 1f;
        u = Interpolation switch
        {
            KeyInterpolation.SmoothStep => x * x * (3f - 2f * x),
            KeyInterpolation.Constant => 0f,
            _ => x,
        };
        return lo;
    }

    private static (float[] Times, T[] Values) Sorted<T>(ReadOnlySpan<(float Time, T Value)> keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A track needs at least one key.", nameof(keys));
        var pairs = keys.ToArray();
        for (var i = 0; i < pairs.Length; i++)
            if (!float.IsFinite(pairs[i].Time)) throw new ArgumentException("Key times must be finite.", nameof(keys));
        // Stable, so two keys at one time make a jump in the order they were given.
        var ordered = pairs.Select((p, i) => (p, i)).OrderBy(x => x.p.Time).ThenBy(x => x.i).ToArray();
        var t = new float[ordered.Length];
        var v = new T[ordered.Length];
        for (var i = 0; i < ordered.Length; i++)
        {
            t[i] = ordered[i].p.Time;
            v[i] = ordered[i].p.Value;
        }
        return (t, v);
    }
}
