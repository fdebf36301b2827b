namespace MissionShooter.Engine;

/// <summary>
/// Plays back per-frame input: each entry holds a named axis, button or key at a value over a
/// range of frames (the world's frame count, first frame 1). Tests and --input runs use it.
/// </summary>
public sealed class ScriptedInput : IInputProvider
{
    private readonly List<Entry> entries = new();

    /// <summary>One held input: a name (an axis, a button or "key:CODE") at a value over an inclusive range of frames.</summary>
    public readonly record struct Entry(int FirstFrame, int LastFrame, string Name, float Value);

    /// <summary>The held inputs, in the order added.</summary>
    public IReadOnlyList<Entry> Entries => entries;

    /// <summary>Holds <paramref name="name"/> at <paramref name="value"/> from frame <paramref name="first"/> to <paramref name="last"/> inclusive.</summary>
    public ScriptedInput Hold(string name, float value, int first, int last)
    {
        if (last < first) throw new ArgumentException("the range ends before it starts");
        if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "an input value must be a finite number");
        entries.Add(new Entry(first, last, name, value));
        return this;
    }

    /// <summary>Writes every entry whose frame range covers this frame; "key:" names set keys, others an axis and a button.</summary>
    public void Poll(InputState state, World world)
    {
        var frame = world.Time.FrameCount;
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (frame < e.FirstFrame || frame > e.LastFrame) continue;
            if (e.Name.StartsWith("key:", StringComparison.Ordinal))
            {
                if (int.TryParse(e.Name.AsSpan(4), out var code)) state.SetKey(code, e.Value != 0f);
                continue;
            }
            state.SetAxis(e.Name, e.Value);
            state.SetButton(e.Name, e.Value != 0f);
        }
    }
}
