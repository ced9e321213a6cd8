namespace SandSort.Game.Solver;

/// <summary>
/// Priority queue for small non-negative integer priorities: one stack per priority. Within a
/// priority the newest entry comes out first, which favours the deeper of equally promising boards.
/// </summary>
internal sealed class BucketQueue
{
    private int[][] buckets = Array.Empty<int[]>();
    private int[] counts = Array.Empty<int>();
    private int lowest;

    public void Clear()
    {
        Array.Clear(counts);
        lowest = 0;
    }

    public void Push(int priority, int item)
    {
        if (priority >= buckets.Length) GrowTo(priority + 1);
        ref int[] bucket = ref buckets[priority];
        if (counts[priority] == bucket.Length) Array.Resize(ref bucket, Math.Max(16, bucket.Length * 2));
        bucket[counts[priority]++] = item;
        if (priority < lowest) lowest = priority;
    }

    public bool TryPop(out int priority, out int item)
    {
        while (lowest < counts.Length && counts[lowest] == 0) lowest++;
        if (lowest == counts.Length)
        {
            priority = item = -1;
            return false;
        }
        priority = lowest;
        item = buckets[lowest][--counts[lowest]];
        return true;
    }

    private void GrowTo(int size)
    {
        int oldSize = buckets.Length;
        Array.Resize(ref buckets, Math.Max(size, oldSize * 2));
        Array.Resize(ref counts, buckets.Length);
        for (int i = oldSize; i < buckets.Length; i++) buckets[i] = Array.Empty<int>();
    }
}
