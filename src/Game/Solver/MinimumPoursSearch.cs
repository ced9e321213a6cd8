/*
 * Finds a shortest pour sequence by taking boards from a bucket queue in order of pours made plus
 * estimated pours left. Run seeds the queue with the start board, and Expand then adds or reroutes
 * the boards one pour away. A node is an index shared by the parallel arrays, the visited table
 * and the queue. The buffers outlive a run and are reused, so one instance serves one search at a
 * time, and the caller's board is overwritten as nodes are loaded.
 */
using System.Runtime.CompilerServices;

namespace SandSort.Game.Solver;

/// <summary>
/// Minimum-pours search: A* over distinct boards with <see cref="PourLowerBound"/> as the estimate.
/// Each reached board is a node holding its tubes, its best pour count so far and the pour that led
/// there, so the solution is read back along the parents once a solved board is taken from the queue.
/// </summary>
internal sealed class MinimumPoursSearch
{
    private readonly BucketQueue open = new();
    /// <summary>
    /// Node n's tubes occupy tubeCount entries starting at n * tubeCount.
    /// </summary>
    private ulong[] nodeCodes = Array.Empty<ulong>();
    private int[] parents = Array.Empty<int>();
    private int[] incoming = Array.Empty<int>();
    private int[] pours = Array.Empty<int>();
    private int[] estimates = Array.Empty<int>();
    private bool[] expanded = Array.Empty<bool>();
    private int[] moveBuffer = Array.Empty<int>();
    private int nodeCount, tubeCount;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SolveResult Run(TubeBoard board, VisitedTable visited, SolveOptions options, int stateBudget)
    {
        tubeCount = board.TubeCount;
        int capacity = board.Capacity;
        nodeCount = 0;
        open.Clear();
        visited.Reset(Math.Min(stateBudget, 1 << 12));
        if (moveBuffer.Length < MoveGenerator.MaxMoves(tubeCount)) moveBuffer = new int[MoveGenerator.MaxMoves(tubeCount)];

        AddNode(board, parent: -1, move: -1, pourCount: 0);
        visited.TryAdd(board.Fingerprint, 0, out _);
        open.Push(estimates[0], 0);

        while (open.TryPop(out int priority, out int node))
        {
            // Rerouting leaves the old queue entry behind. With estimate 4, a board queued at 5 +
            // 4 = 9 and rerouted to 4 pours is queued again at 8; the entry at 9 no longer matches
            // and is dropped.
            if (expanded[node] || priority != pours[node] + estimates[node]) continue; // superseded by a shorter route
            expanded[node] = true;
            board.Load(nodeCodes.AsSpan(node * tubeCount, tubeCount), capacity);
            // Tested on leaving the queue, not on being reached, since a queued solved board may
            // still gain a shorter route.
            if (board.IsSolved)
                return new SolveResult { Verdict = SolveVerdict.Solvable, Moves = PathTo(node), StatesExplored = nodeCount, IsOptimal = true };
            if (!Expand(board, visited, options, node, stateBudget))
                return new SolveResult { Verdict = SolveVerdict.Undecided, StatesExplored = nodeCount };
        }
        return new SolveResult { Verdict = SolveVerdict.Unsolvable, StatesExplored = nodeCount };
    }

    /// <summary>Queues every board one pour away; false when the budget ran out.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool Expand(TubeBoard board, VisitedTable visited, SolveOptions options, int node, int stateBudget)
    {
        int count = MoveGenerator.Generate(board, options.CompletedTubesLeave, moveBuffer);
        int childPours = pours[node] + 1;
        for (int i = 0; i < count; i++)
        {
            int move = moveBuffer[i];
            int source = PackedMove.Source(move), target = PackedMove.Target(move), units = PackedMove.Units(move);
            bool added = visited.TryAdd(board.FingerprintAfter(source, target, units), nodeCount, out int known);
            // Expanded nodes keep their route, so a minimal result relies on the estimate falling
            // by at most one per pour. Only unexpanded nodes are rerouted, and these have no
            // children whose stored moves could go stale.
            if (!added && (expanded[known] || childPours >= pours[known])) continue;
            if (added && nodeCount >= stateBudget) return false;

            board.Move(source, target, units);
            if (added) AddNode(board, node, move, childPours);
            else Reroute(board, known, node, move, childPours);
            open.Push(childPours + estimates[known], known);
            // Undoes the pour, because the remaining moves were generated for the parent board.
            board.Move(target, source, units);
        }
        return true;
    }

    private void AddNode(TubeBoard board, int parent, int move, int pourCount)
    {
        EnsureRoomForNode();
        Reroute(board, nodeCount, parent, move, pourCount);
        // Cleared explicitly because the array may hold flags from an earlier run.
        expanded[nodeCount] = false;
        estimates[nodeCount] = PourLowerBound.Estimate(board);
        nodeCount++;
    }

    /// <summary>Points a node at a (shorter) route; its tubes are stored in the order that route produces.</summary>
    private void Reroute(TubeBoard board, int node, int parent, int move, int pourCount)
    {
        board.CopyCodesTo(nodeCodes.AsSpan(node * tubeCount, tubeCount));
        parents[node] = parent;
        incoming[node] = move;
        pours[node] = pourCount;
    }

    private void EnsureRoomForNode()
    {
        if (nodeCount == parents.Length)
        {
            int size = Math.Max(1024, parents.Length * 2);
            Array.Resize(ref parents, size);
            Array.Resize(ref incoming, size);
            Array.Resize(ref pours, size);
            Array.Resize(ref estimates, size);
            Array.Resize(ref expanded, size);
        }
        // Checked even when no node array grew, since a later board may have more tubes: 1024
        // nodes need 10240 codes at 10 tubes but 14336 at 14.
        if (nodeCodes.Length < parents.Length * tubeCount) Array.Resize(ref nodeCodes, parents.Length * tubeCount);
    }

    private PourMove[] PathTo(int node)
    {
        // Filled backwards from the last pour; the length stops the walk before the root's move of
        // -1, and a solved start gives an empty path.
        var path = new PourMove[pours[node]];
        for (int i = path.Length - 1; i >= 0; i--, node = parents[node]) path[i] = PackedMove.Unpack(incoming[node]);
        return path;
    }
}
