using System.Runtime.CompilerServices;

namespace SandSort.Game.Solver;

/// <summary>
/// Open-addressing hash table from state fingerprint to a small integer (a search status or a node
/// index). Clearing is a stamp change, so a reused table costs nothing to empty between searches.
/// </summary>
internal sealed class VisitedTable
{
    private ulong[] highs = Array.Empty<ulong>();
    private ulong[] lows = Array.Empty<ulong>();
    private int[] values = Array.Empty<int>();
    private int[] stamps = Array.Empty<int>();
    private int stamp;
    private int mask;

    public int Count { get; private set; }

    /// <summary>
    /// Empties the table for a search expected to reach about <paramref name="expectedStates"/> boards. Its slots
    /// start at that size even when an earlier, larger search left bigger arrays, so a small search keeps its
    /// boards close together (in the processor's caches) and grows the table only if it needs to.
    /// </summary>
    public void Reset(int expectedStates)
    {
        int wanted = 1024;
        while (wanted < expectedStates * 2 && wanted < (1 << 28)) wanted <<= 1;
        if (highs.Length < wanted) Allocate(wanted);
        mask = wanted - 1;
        Count = 0;
        if (++stamp == int.MaxValue)
        {
            Array.Clear(stamps);
            stamp = 1;
        }
    }

    /// <summary>Adds the state with <paramref name="value"/> unless present; returns whether it was added and the stored value.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool TryAdd(StateFingerprint key, int value, out int storedValue)
    {
        int slot = FindSlot(key);
        if (stamps[slot] == stamp)
        {
            storedValue = values[slot];
            return false;
        }
        stamps[slot] = stamp;
        highs[slot] = key.High;
        lows[slot] = key.Low;
        values[slot] = value;
        storedValue = value;
        if (++Count * 2 > mask + 1) Grow();
        return true;
    }

    /// <summary>Overwrites the value of a state already in the table.</summary>
    public void Set(StateFingerprint key, int value) => values[FindSlot(key)] = value;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int FindSlot(StateFingerprint key)
    {
        int slot = (int)(key.Low ^ (key.High >> 32)) & mask;
        while (stamps[slot] == stamp && (highs[slot] != key.High || lows[slot] != key.Low))
            slot = (slot + 1) & mask;
        return slot;
    }

    private void Allocate(int size)
    {
        highs = new ulong[size];
        lows = new ulong[size];
        values = new int[size];
        stamps = new int[size];
        stamp = 0;
    }

    /// <summary>Doubles the slots in use, moving the boards held; new arrays only when the present ones are too small.</summary>
    private void Grow()
    {
        int size = (mask + 1) * 2;
        var (oldHighs, oldLows, oldValues, oldStamps, oldStamp, oldSize) = (highs, lows, values, stamps, stamp, mask + 1);
        if (highs.Length >= size)
        {
            // Same arrays: take the boards out first, then put them back under the larger mask.
            oldHighs = highs[..oldSize];
            oldLows = lows[..oldSize];
            oldValues = values[..oldSize];
            oldStamps = stamps[..oldSize];
            if (++stamp == int.MaxValue)
            {
                Array.Clear(stamps);
                stamp = 1;
            }
        }
        else
        {
            Allocate(size);
            stamp = 1;
        }
        mask = size - 1;
        for (int i = 0; i < oldSize; i++)
        {
            if (oldStamps[i] != oldStamp) continue;
            int slot = FindSlot(new StateFingerprint(oldHighs[i], oldLows[i]));
            stamps[slot] = stamp;
            highs[slot] = oldHighs[i];
            lows[slot] = oldLows[i];
            values[slot] = oldValues[i];
        }
    }
}
