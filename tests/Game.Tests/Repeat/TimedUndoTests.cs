/*
 * Checks that completing a tube is final: an undo afterwards brings none of its sand back and
 * costs no undo from the budget.
 */
using SandSort.Game.Modes.Repeat;

namespace SandSort.Game.Tests.Repeat;

/// <summary>Undo on the timed board never reaches across a tube that completed and flew away.</summary>
public class TimedUndoTests : RepeatTestBase
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_completed_tube_cannot_be_undone_and_its_sand_never_comes_back(bool earlierPour)
    {
        CreateSdk();
        OpenTimed();
        StartPlaying();
        Game.transitionCount = RoundSchedule.LateCount;
        // Stack counts from 1: the two 2s on top of [3, 2, 2] join [2, 2] and complete it, so the
        // 3 and the 1 are the two units left.
        SetBoard([3, 2, 2], [2, 2], [1], [], []);
        if (earlierPour) PourStack(Stack(3), Stack(4));
        var full = Stack(2);
        PourStack(Stack(1), full);
        Assert.DoesNotContain(full, Stacks);

        Timed.Undo();

        var units = TimedBoard().SelectMany(tube => tube).ToList();
        Assert.DoesNotContain(2, units);
        Assert.Equal(2, units.Count);
        Assert.Equal(MainControllerRepeat.UndoBudget, Timed.NumUndo);
    }
}
