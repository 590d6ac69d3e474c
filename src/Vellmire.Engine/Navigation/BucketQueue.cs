namespace Vellmire.Engine.Navigation;

/// <summary>
/// A priority queue for whole-number priorities that never fall below the last one taken and never lie
/// more than the bucket count beyond it, as in A* with integer costs and a consistent estimate: one stack
/// per priority in a ring, so pushing and taking are constant time. Equal priorities come out newest first.
/// The stacks are chained through one pool of entries that only grows when a search pushes more than any
/// search before it, so a search allocates nothing once the pool has reached its size.
/// </summary>
internal sealed class BucketQueue
{
    private const int None = -1;

    private readonly int[] heads;
    private readonly int mask;
    private int[] items;
    private int[] below;
    private int used;
    private int count;
    private int cursor;

    /// <param name="span">The largest step between a priority taken and one pushed after it.</param>
    /// <param name="capacity">Entries to make room for at once.</param>
    public BucketQueue(int span, int capacity = 16)
    {
        int size = 1;
        while (size <= span)
        {
            size <<= 1;
        }
        heads = new int[size];
        Array.Fill(heads, None);
        mask = size - 1;
        items = new int[Math.Max(capacity, 16)];
        below = new int[items.Length];
    }

    /// <summary>Empties the queue; the pool keeps its size.</summary>
    public void Clear()
    {
        Array.Fill(heads, None);
        used = 0;
        count = 0;
    }

    public void Push(int item, int priority)
    {
        if (count == 0)
        {
            cursor = priority;
        }
        if (used == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
            Array.Resize(ref below, items.Length);
        }
        int bucket = Math.Max(priority, cursor) & mask;
        int entry = used++;
        items[entry] = item;
        below[entry] = heads[bucket];
        heads[bucket] = entry;
        count++;
    }

    public bool TryPop(out int item)
    {
        while (count > 0)
        {
            int bucket = cursor & mask;
            int entry = heads[bucket];
            if (entry != None)
            {
                item = items[entry];
                heads[bucket] = below[entry];
                count--;
                return true;
            }
            cursor++;
        }
        item = -1;
        return false;
    }
}
