using System.Numerics;

namespace MissionShooter.Engine.Raylib;

/// <summary>
/// Decides when a texture drawn at one size gets a copy made at that size, and when a copy is dropped.
/// A copy is made only for a (texture, placement, source) drawn in <see cref="SteadyFrames"/>
/// consecutive frames, at most <see cref="MadePerFrame"/> per frame, so a size that animates keeps the
/// plain draw instead of costing a copy per frame. The cache holds at most its slot count of sizes,
/// the least recently drawn giving way; a copy not drawn for <see cref="IdleFrames"/> frames is released.
/// Allocates nothing after construction.
/// </summary>
/// <typeparam name="T">The copy, released through the callback the cache is made with.</typeparam>
internal sealed class SizedCopyCache<T>
{
    /// <summary>Consecutive frames a size must be drawn in before its copy is made.</summary>
    public const int SteadyFrames = 3;

    /// <summary>The most copies made in one frame.</summary>
    public const int MadePerFrame = 2;

    /// <summary>
    /// Frames a copy may go undrawn before it is released: a minute at 60 fps, so a HUD image hidden for
    /// a while (such as the crosshair dot, which the HUD hides at times) is not made again each time it comes back.
    /// </summary>
    public const int IdleFrames = 3600;

    private readonly Slot[] slots;
    private readonly Action<T> release;
    private int frame;
    private int madeThisFrame;

    /// <summary>A cache of at most <paramref name="capacity"/> sizes, whose dropped copies go to <paramref name="release"/>.</summary>
    public SizedCopyCache(Action<T> release, int capacity = 32)
    {
        if (capacity <= 0) throw new ArgumentOutOfRangeException(nameof(capacity));
        this.release = release;
        slots = new Slot[capacity];
    }

    /// <summary>Copies held now.</summary>
    public int Held
    {
        get
        {
            var n = 0;
            foreach (var s in slots) if (s.HasCopy) n++;
            return n;
        }
    }

    /// <summary>Starts a frame: copies idle for longer than <see cref="IdleFrames"/> are released.</summary>
    public void BeginFrame()
    {
        frame++;
        madeThisFrame = 0;
        for (var i = 0; i < slots.Length; i++)
        {
            ref var s = ref slots[i];
            if (s.Key is not null && frame - s.LastFrame > IdleFrames) Release(ref s);
        }
    }

    /// <summary>
    /// A draw of <paramref name="key"/>'s <paramref name="source"/> at <paramref name="placement"/> (what
    /// decides the copy's pixels: the drawn size and its sub-pixel phase) this frame. <see cref="CopyUse.Use"/> gives the copy in
    /// <paramref name="copy"/>; <see cref="CopyUse.Make"/> asks the caller to make it and hand it to
    /// <see cref="Store"/> with <paramref name="slot"/>; <see cref="CopyUse.Plain"/> means draw the texture itself.
    /// </summary>
    public CopyUse Request(object key, Vector4 placement, Vector4 source, out int slot, out T? copy)
    {
        copy = default;
        slot = Find(key, placement, source);
        if (slot < 0)
        {
            slot = Victim();
            if (slot < 0) return CopyUse.Plain;
            ref var fresh = ref slots[slot];
            Release(ref fresh);
            fresh = new Slot { Key = key, Placement = placement, Source = source, Since = frame, LastFrame = frame };
        }
        ref var s = ref slots[slot];
        if (s.LastFrame < frame - 1) s.Since = frame;
        s.LastFrame = frame;
        if (s.HasCopy)
        {
            copy = s.Copy;
            return CopyUse.Use;
        }
        if (frame - s.Since + 1 < SteadyFrames || madeThisFrame >= MadePerFrame) return CopyUse.Plain;
        return CopyUse.Make;
    }

    /// <summary>Keeps <paramref name="copy"/>, made after <see cref="Request"/> answered <see cref="CopyUse.Make"/> for <paramref name="slot"/>.</summary>
    public void Store(int slot, T copy)
    {
        ref var s = ref slots[slot];
        s.Copy = copy;
        s.HasCopy = true;
        madeThisFrame++;
    }

    /// <summary>Releases every copy and forgets every size.</summary>
    public void Clear()
    {
        for (var i = 0; i < slots.Length; i++) Release(ref slots[i]);
    }

    private int Find(object key, Vector4 placement, Vector4 source)
    {
        for (var i = 0; i < slots.Length; i++)
        {
            ref var s = ref slots[i];
            if (ReferenceEquals(s.Key, key) && s.Placement == placement && s.Source == source) return i;
        }
        return -1;
    }

    /// <summary>An empty slot, else the least recently drawn one not drawn this frame or the last, else -1.</summary>
    private int Victim()
    {
        var best = -1;
        for (var i = 0; i < slots.Length; i++)
        {
            ref var s = ref slots[i];
            if (s.Key is null) return i;
            if (s.LastFrame >= frame - 1) continue;
            if (best < 0 || s.LastFrame < slots[best].LastFrame) best = i;
        }
        return best;
    }

    private void Release(ref Slot s)
    {
        if (s.HasCopy) release(s.Copy!);
        s = default;
    }

    private struct Slot
    {
        public object? Key;
        public Vector4 Placement;
        public Vector4 Source;
        public int Since;
        public int LastFrame;
        public bool HasCopy;
        public T? Copy;
    }
}
