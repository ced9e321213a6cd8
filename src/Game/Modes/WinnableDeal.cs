using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Solver;

namespace SandSort.Game.Modes;

/// <summary>
/// Keeps a generated challenge level winnable: a deal the solver proves unsolvable, or (in the step-limit
/// mode) whose fewest pours exceed the step limit, is drawn again. A deal the state budget cannot decide
/// is kept, and so is the last draw when every try was refused.
/// </summary>
public static class WinnableDeal
{
    public const int StateBudget = 150_000;
    public const int MaxDraws = 12;

    public static LevelData Draw(PlayingLevelMode mode, Func<LevelData> drawOnce)
    {
        var deal = drawOnce();
        for (int attempt = 1; attempt < MaxDraws && IsRefused(deal, mode); attempt++) deal = drawOnce();
        return deal;
    }

    /// <summary>True when the solver shows that the deal cannot be won in this mode.</summary>
    public static bool IsRefused(LevelData deal, PlayingLevelMode mode)
    {
        var options = new SolveOptions { CompletedTubesLeave = mode == PlayingLevelMode.MultiStacks };
        bool stepLimited = mode == PlayingLevelMode.StepLimit;
        var result = BoardSolver.Solve(deal, SpecialLevelDeal.UnitsPerTube,
            stepLimited ? SolveMode.MinimumPours : SolveMode.AnySolution, StateBudget, options);
        bool refused = result.Verdict == SolveVerdict.Unsolvable
                       || (stepLimited && result.IsSolvable && result.IsOptimal && result.PourCount > LevelMode.StepLimit);
        if (refused) Log.Info($"challenge deal of {deal.numStack} tubes drawn again: {result.Verdict}, {result.PourCount} pours");
        return refused;
    }
}
