using System.Runtime.CompilerServices;

namespace SandSort.Game.Solver;

/// <summary>
/// The searchable board: one packed code and fill per tube, the running fingerprint, and a count of
/// tubes that are neither empty nor complete, so "solved" is a single comparison.
/// </summary>
internal sealed class TubeBoard
{
    private ulong[] codes = new ulong[16];
    private int[] fills = new int[16];
    private StateFingerprint[] tubeHashes = new StateFingerprint[16];
    private readonly int[] colourTotals = new int[TubeCode.MaxColour + 2];
    private int unsettled;

    public int TubeCount { get; private set; }
    public int Capacity { get; private set; }
    public StateFingerprint Fingerprint { get; private set; }
    public bool IsSolved => unsettled == 0;

    /// <summary>Units of each stored colour byte (colour + 1) on the board.</summary>
    public ReadOnlySpan<int> ColourTotals => colourTotals;

    public ReadOnlySpan<ulong> Codes => codes.AsSpan(0, TubeCount);

    public void Load(IReadOnlyList<int[]> tubes, int capacity)
    {
        Span<ulong> packed = tubes.Count <= 256 ? stackalloc ulong[tubes.Count] : new ulong[tubes.Count];
        for (int i = 0; i < tubes.Count; i++) packed[i] = TubeCode.Encode(tubes[i]);
        Load(packed, capacity);
        Array.Clear(colourTotals);
        foreach (var tube in tubes)
            foreach (int colour in tube) colourTotals[colour + 1]++;
    }

    /// <summary>Replaces the tubes keeping the colour totals (a state of the same puzzle).</summary>
    public void Load(ReadOnlySpan<ulong> tubeCodes, int capacity)
    {
        Capacity = capacity;
        TubeCount = tubeCodes.Length;
        if (codes.Length < TubeCount)
        {
            codes = new ulong[TubeCount];
            fills = new int[TubeCount];
            tubeHashes = new StateFingerprint[TubeCount];
        }
        Fingerprint = default;
        unsettled = 0;
        for (int i = 0; i < TubeCount; i++)
        {
            codes[i] = tubeCodes[i];
            fills[i] = TubeCode.Fill(tubeCodes[i]);
            tubeHashes[i] = StateFingerprint.OfTube(codes[i]);
            Fingerprint += tubeHashes[i];
            if (!TubeCode.IsSettled(codes[i], fills[i], capacity)) unsettled++;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ulong Code(int tube) => codes[tube];
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Fill(int tube) => fills[tube];
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Top(int tube) => TubeCode.Top(codes[tube], fills[tube]);
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int TopRun(int tube) => TubeCode.TopRun(codes[tube], fills[tube]);
    /// <summary>Moves the top <paramref name="units"/> of <paramref name="from"/> onto <paramref name="to"/> without checking the rule (pours and their undo).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Move(int from, int to, int units)
    {
        ulong fromCode = codes[from], toCode = codes[to];
        ulong newFrom = TubeCode.KeepBottom(fromCode, fills[from] - units);
        ulong newTo = toCode | TubeCode.Layer(Top(from), units, fills[to]);

        unsettled -= Unsettled(fromCode, fills[from]) + Unsettled(toCode, fills[to]);
        fills[from] -= units;
        fills[to] += units;
        unsettled += Unsettled(newFrom, fills[from]) + Unsettled(newTo, fills[to]);

        var newFromHash = StateFingerprint.OfTube(newFrom);
        var newToHash = StateFingerprint.OfTube(newTo);
        Fingerprint = Fingerprint - tubeHashes[from] - tubeHashes[to] + newFromHash + newToHash;
        (codes[from], codes[to], tubeHashes[from], tubeHashes[to]) = (newFrom, newTo, newFromHash, newToHash);
    }

    /// <summary>The fingerprint the board would have after <see cref="Move"/>, without moving.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public StateFingerprint FingerprintAfter(int from, int to, int units)
    {
        ulong newFrom = TubeCode.KeepBottom(codes[from], fills[from] - units);
        ulong newTo = codes[to] | TubeCode.Layer(Top(from), units, fills[to]);
        return Fingerprint - tubeHashes[from] - tubeHashes[to] + StateFingerprint.OfTube(newFrom) + StateFingerprint.OfTube(newTo);
    }

    public void CopyCodesTo(Span<ulong> destination) => Codes.CopyTo(destination);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int Unsettled(ulong code, int fill) => TubeCode.IsSettled(code, fill, Capacity) ? 0 : 1;
}
