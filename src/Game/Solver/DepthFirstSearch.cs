using System.Runtime.CompilerServices;

namespace SandSort.Game.Solver;

/// <summary>
/// Any-solution search: an iterative depth-first walk over distinct boards, pours undone in place on
/// backtrack. It also counts dead ends with Tarjan's strongly-connected-component bookkeeping: when
/// the walk leaves a group of boards that can reach one another but nothing outside except boards
/// already dead, and no solution was found among them, the whole group is dead. Pours can often be
/// poured back, so such groups are the rule rather than the exception.
/// </summary>
internal sealed class DepthFirstSearch
{
    private const int Dead = -1;

    private int[] moveBuffer = new int[4096];
    private Frame[] frames = new Frame[256];
    private StateFingerprint[] openBoards = new StateFingerprint[1024];
    private int[] openIndices = new int[1024];
    private int openCount;

    private struct Frame
    {
        public int End, Cursor, Incoming, Index, Low;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SolveResult Run(TubeBoard board, VisitedTable visited, SolveOptions options, int stateBudget)
    {
        visited.Reset(Math.Min(stateBudget, 1 << 12));
        openCount = 0;
        if (board.IsSolved) return new SolveResult { Verdict = SolveVerdict.Solvable, StatesExplored = 1, IsOptimal = true };

        int depth = 0, explored = 0, dead = 0;
        Enter(board, visited, options, ref depth, ref explored, incoming: -1, bufferStart: 0);
        while (depth > 0)
        {
            ref Frame frame = ref frames[depth - 1];
            if (frame.Cursor == frame.End)
            {
                dead += Retreat(board, visited, ref depth);
                continue;
            }

            int move = moveBuffer[frame.Cursor++];
            int source = PackedMove.Source(move), target = PackedMove.Target(move), units = PackedMove.Units(move);
            if (!visited.TryAdd(board.FingerprintAfter(source, target, units), explored, out int known))
            {
                if (known != Dead) frame.Low = Math.Min(frame.Low, known);
                continue;
            }

            board.Move(source, target, units);
            if (board.IsSolved)
                return new SolveResult { Verdict = SolveVerdict.Solvable, Moves = PathTo(depth, move), StatesExplored = explored + 1, DeadEndStates = dead };
            if (explored + 1 >= stateBudget)
                return new SolveResult { Verdict = SolveVerdict.Undecided, StatesExplored = explored + 1, DeadEndStates = dead };
            Enter(board, visited, options, ref depth, ref explored, move, frame.End);
        }
        return new SolveResult { Verdict = SolveVerdict.Unsolvable, StatesExplored = explored, DeadEndStates = dead };
    }

    /// <summary>Opens a frame for the board just reached (already in the table under the next index).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Enter(TubeBoard board, VisitedTable visited, SolveOptions options, ref int depth, ref int explored, int incoming, int bufferStart)
    {
        int index = explored++;
        if (incoming < 0) visited.TryAdd(board.Fingerprint, index, out _);
        PushOpen(board.Fingerprint, index);

        int needed = bufferStart + MoveGenerator.MaxMoves(board.TubeCount);
        if (moveBuffer.Length < needed) Array.Resize(ref moveBuffer, Math.Max(needed, moveBuffer.Length * 2));
        if (frames.Length == depth) Array.Resize(ref frames, depth * 2);

        var moves = moveBuffer.AsSpan(bufferStart);
        int count = MoveGenerator.Generate(board, options.CompletedTubesLeave, moves);
        if (options.GuidedMoveOrder) MoveOrdering.Sort(board, moves[..count]);
        frames[depth++] = new Frame { End = bufferStart + count, Cursor = bufferStart, Incoming = incoming, Index = index, Low = index };
    }

    /// <summary>Leaves the top frame and undoes its pour; returns how many boards this proved dead.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int Retreat(TubeBoard board, VisitedTable visited, ref int depth)
    {
        ref Frame frame = ref frames[depth - 1];
        int proven = 0;
        if (frame.Low == frame.Index)
        {
            while (openCount > 0 && openIndices[openCount - 1] >= frame.Index)
            {
                visited.Set(openBoards[--openCount], Dead);
                proven++;
            }
        }
        else
        {
            ref Frame parent = ref frames[depth - 2];
            parent.Low = Math.Min(parent.Low, frame.Low);
        }
        if (frame.Incoming >= 0)
            board.Move(PackedMove.Target(frame.Incoming), PackedMove.Source(frame.Incoming), PackedMove.Units(frame.Incoming));
        depth--;
        return proven;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void PushOpen(StateFingerprint fingerprint, int index)
    {
        if (openCount == openBoards.Length)
        {
            Array.Resize(ref openBoards, openCount * 2);
            Array.Resize(ref openIndices, openCount * 2);
        }
        openBoards[openCount] = fingerprint;
        openIndices[openCount++] = index;
    }

    private PourMove[] PathTo(int depth, int lastMove)
    {
        var path = new PourMove[depth];
        for (int i = 1; i < depth; i++) path[i - 1] = PackedMove.Unpack(frames[i].Incoming);
        path[depth - 1] = PackedMove.Unpack(lastMove);
        return path;
    }
}
