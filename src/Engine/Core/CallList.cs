namespace MissionShooter.Engine;

/// <summary>
/// Components that take one per-frame callback, in the order they became live. Entries that stop
/// being live stay until the end of the frame, so a list never changes under an iteration.
/// </summary>
internal sealed class CallList
{
    public const byte UpdateBit = 1, LateBit = 2, FixedBit = 4;

    private readonly List<Component> items = new(1024);
    private readonly byte bit;

    public CallList(byte bit) => this.bit = bit;

    public int Count => items.Count;

    public Component this[int index] => items[index];

    public void Add(Component c)
    {
        if ((c.ListMembership & bit) != 0) return;
        c.ListMembership |= bit;
        items.Add(c);
    }

    public void Compact()
    {
        var w = 0;
        for (var r = 0; r < items.Count; r++)
        {
            var c = items[r];
            if (c.Live && !c.IsDestroyed) items[w++] = c;
            else c.ListMembership &= (byte)~bit;
        }
        if (w < items.Count) items.RemoveRange(w, items.Count - w);
    }
}
