using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Board.Repeat;
using SandSort.Game.Modes;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Modes.Repeat;
using SandSort.Game.Modes.States;
using SandSort.Game.Solver;
using SandSort.Game.Tests.Level;

namespace SandSort.Game.Tests.Repeat;

/// <summary>The timed game's scene as the game builds it, with the SDK over a recording host, and helpers to play it by taps.</summary>
public abstract class RepeatTestBase : LevelTestBase
{
    protected static MainControllerRepeat Timed => MainControllerRepeat.instance!;
    protected static GameState Game => Timed.GetGameState()!;
    protected static List<TheStack3> Stacks => Timed.stacks;
    protected static TheStack3 Stack(int number) => Stacks[number - 1];

    /// <summary>Opens the timed scene with seeded deals and runs its first frame (the count-down is on).</summary>
    protected static MainControllerRepeat OpenTimed(int seed = 1, PlayingLevelMode mode = PlayingLevelMode.Default)
    {
        LevelMode.playingLevelMode = mode;
        GameScenes.RegisterAll();
        SceneManager.LoadScene((int)Scenes.GameRepeat);
        MainControllerRepeat.instance!.random = new Random(seed);
        Runtime.Tick(Frame);
        return Timed;
    }

    /// <summary>Past the count-down: the game state is current.</summary>
    protected static void StartPlaying()
    {
        RunUntil(() => Timed.CurrentStateType == StateType.GameState, 400);
        Runtime.Run(0.3f, Frame);
    }

    protected static void PourStack(TheStack3 from, TheStack3 to)
    {
        Tap(from);
        Runtime.Run(0.3f, Frame);
        Tap(to);
        RunUntil(() => Timed.flyStacks.Count == 0 && Timed.addStacks.Count == 0);
    }

    protected static int[][] TimedBoard() => SolvableDeal.UnitsOf(Stacks);

    /// <summary>Plays the solver's pours on the live board by taps until <paramref name="done"/> holds.</summary>
    protected static void PlayUntil(Func<bool> done, int maxPours = 40)
    {
        for (int pour = 0; pour < maxPours && !done(); pour++)
        {
            var result = BoardSolver.Solve(TimedBoard(), TheStack3.Units, SolveMode.AnySolution, 500_000,
                new SolveOptions { CompletedTubesLeave = true });
            Assert.True(result.IsSolvable && result.Moves.Count > 0, $"the timed board cannot be played on: {result.Verdict}");
            var move = result.Moves[0];
            PourStack(Stack(move.Source + 1), Stack(move.Target + 1));
            RunUntil(() => Timed.CurrentStateType is StateType.GameState or StateType.EndState, 600);
            Runtime.Run(0.3f, Frame);
        }
        Assert.True(done(), "the condition was not reached by the solver's pours");
    }

    /// <summary>Empties every tube and gives each the units listed (bottom first), at once.</summary>
    protected static void SetBoard(params int[][] tubes)
    {
        for (int i = 0; i < Stacks.Count; i++)
        {
            var tube = Stacks[i];
            while (tube.bubbles.Count > 0) tube.ReduceDirect(TheStack3.Units, null);
            if (i >= tubes.Length) continue;
            foreach (var unit in tubes[i]) tube.AddDirect(unit, 1, true);
        }
        Runtime.Tick(Frame);
    }
}
