namespace Vellmire.Engine.Navigation;

/// <summary>
/// A priority queue for whole-number priorities that never fall below the last one taken and never lie
/// more than the bucket count beyond it, as in A* with integer costs and a consistent estimate: one stack
/// per priority in a ring, so pushing and taking are constant time. Equal priorities come out newest first.
/// </summary>
internal sealed class BucketQueue
{
    private readonly List<int>[] buckets;
    private readonly int mask;
    private int count;
    private int cursor;

    /// <param name="span">The largest step between a priority taken and one pushed after it.</param>
    public BucketQueue(int span)
    {
        int size = 1;
        while (size <= span)
        {
            size <<= 1;
        }
        buckets = new List<int>[size];
        for (int i = 0; i < size; i++)
        {
            buckets[i] = new List<int>();
        }
        mask = size - 1;
    }

    public void Clear()
    {
        foreach (List<int> bucket in buckets)
        {
            bucket.Clear();
        }
        count = 0;
    }

    public void Push(int item, int priority)
    {
        if (count == 0)
        {
            cursor = priority;
        }
        buckets[Math.Max(priority, cursor) & mask].Add(item);
        count++;
    }

    public bool TryPop(out int item)
    {
        while (count > 0)
        {
            List<int> bucket = buckets[cursor & mask];
            if (bucket.Count > 0)
            {
                item = bucket[^1];
                bucket.RemoveAt(bucket.Count - 1);
                count--;
                return true;
            }
            cursor++;
        }
        item = -1;
        return false;
    }
}
