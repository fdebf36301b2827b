namespace MissionShooter.Engine;

/// <summary>
/// A named, immutable piece of motion: keyed tracks on transforms below the animated object, a
/// length in seconds, a wrap mode and events by time. One clip may be played by many objects at once;
/// what a player binds to (transforms, float targets) lives in the player, not here.
/// </summary>
public sealed class AnimationClip
{
    private readonly AnimationTrack[] tracks;
    private readonly AnimationEvent[] events;

    /// <summary>A clip of <paramref name="length"/> seconds; the events are sorted by time here.</summary>
    public AnimationClip(string name, float length, WrapMode wrapMode, IEnumerable<AnimationTrack> tracks, IEnumerable<AnimationEvent> events)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A clip needs a name.", nameof(name));
        if (!float.IsFinite(length) || length < 0f) throw new ArgumentOutOfRangeException(nameof(length), "A clip's length is a finite number of seconds, zero or more.");
        Name = name;
        Length = length;
        WrapMode = wrapMode;
        this.tracks = tracks.ToArray();
        // Stable by time, so events at one moment fire in the order they were added.
        this.events = events.Select((e, i) => (e, i)).OrderBy(x => x.e.Time).ThenBy(x => x.i).Select(x => x.e).ToArray();
    }

    /// <summary>The name an <see cref="Animation"/> plays the clip by.</summary>
    public string Name { get; }

    /// <summary>Seconds of clip time from start to end, at speed 1.</summary>
    public float Length { get; }

    /// <summary>What happens when playback reaches the end.</summary>
    public WrapMode WrapMode { get; }

    /// <summary>The keyed values the clip writes.</summary>
    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    /// <summary>Events sorted by time.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    internal AnimationTrack[] TrackArray => tracks;

    internal AnimationEvent[] EventArray => events;

    /// <summary>Starts the definition of a clip in code; the builder converts to the clip.</summary>
    public static AnimationClipBuilder Build(string name, float length) => new(name, length);

    /// <summary>Name, length and wrap mode, for logs and test failures.</summary>
    public override string ToString() => $"{Name} ({Length:0.###} s, {WrapMode})";
}
