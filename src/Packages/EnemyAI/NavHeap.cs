/*
 * Hands a path search its cheapest queued cell first. Push appends a cell and lifts it, or finds
 * it through the slot map and lowers its key; Pop takes slot 0 and sinks the last entry from
 * there. Reset must run before the first Push, because the zeroed arrays would otherwise show
 * every cell as queued in slot 0.
 */
namespace MissionShooter.Packages.EnemyAI;

/// <summary>A binary min-heap of cell indices keyed by cost, with decrease-key; sized once for a grid.</summary>
internal sealed class NavHeap
{
    private readonly int[] items;
    private readonly float[] keys;
    /// <summary>
    /// Slot of each cell in items, or -1 once popped; valid only where the cell's stamp is current.
    /// </summary>
    private readonly int[] positions;
    private readonly int[] stamps;
    private int stamp;

    public NavHeap(int capacity)
    {
        items = new int[capacity];
        keys = new float[capacity];
        positions = new int[capacity];
        stamps = new int[capacity];
    }

    public int Count { get; private set; }

    public void Reset()
    {
        Count = 0;
        // Outdates every cell's slot at once, so no array needs clearing between searches.
        stamp++;
    }

    public bool Contains(int cell) => stamps[cell] == stamp && positions[cell] >= 0;

    /// <summary>Adds a cell, or lowers its key when it is already queued.</summary>
    public void Push(int cell, float key)
    {
        if (stamps[cell] == stamp && positions[cell] >= 0)
        {
            var at = positions[cell];
            if (key >= keys[at]) return;
            keys[at] = key;
            // A lowered key can only break the order with its parent, so nothing needs sinking.
            Up(at);
            return;
        }

        stamps[cell] = stamp;
        items[Count] = cell;
        keys[Count] = key;
        positions[cell] = Count;
        Up(Count++);
    }

    /// <summary>
    /// Call only while Count is above zero; a popped cell may be pushed again.
    /// </summary>
    public int Pop()
    {
        var top = items[0];
        positions[top] = -1;
        Count--;
        if (Count > 0)
        {
            items[0] = items[Count];
            keys[0] = keys[Count];
            positions[items[0]] = 0;
            Down(0);
        }

        return top;
    }

    private void Up(int i)
    {
        while (i > 0)
        {
            // Slots 3 and 4 both give parent 1.
            var parent = (i - 1) >> 1;
            if (keys[parent] <= keys[i]) break;
            Swap(i, parent);
            i = parent;
        }
    }

    private void Down(int i)
    {
        while (true)
        {
            var left = i * 2 + 1;
            if (left >= Count) break;
            var smallest = left + 1 < Count && keys[left + 1] < keys[left] ? left + 1 : left;
            if (keys[i] <= keys[smallest]) break;
            Swap(i, smallest);
            i = smallest;
        }
    }

    private void Swap(int a, int b)
    {
        (items[a], items[b]) = (items[b], items[a]);
        (keys[a], keys[b]) = (keys[b], keys[a]);
        // Without this, Push would lower the key of the wrong cell.
        positions[items[a]] = a;
        positions[items[b]] = b;
    }
}
