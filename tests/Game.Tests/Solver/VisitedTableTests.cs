using SandSort.Game.Solver;

namespace SandSort.Game.Tests.Solver;

/// <summary>
/// The solver's table of boards seen. A search starts on a few slots even when an earlier search left larger
/// arrays, and grows within them: no board may be lost or answer with another's value on the way.
/// </summary>
public sealed class VisitedTableTests
{
    // boards in the earlier search (0: a fresh table), expected size of the next, boards then added
    [Theory]
    [InlineData(0, 16, 5000)]
    [InlineData(200_000, 16, 5000)]   // grows inside the arrays the large search left
    [InlineData(200_000, 16, 300_000)] // and past them
    [InlineData(3000, 4096, 3000)]
    public void Every_board_added_is_found_again_with_its_own_value(int earlier, int expected, int boards)
    {
        var table = new VisitedTable();
        if (earlier > 0)
        {
            table.Reset(earlier);
            for (int i = 0; i < earlier; i++) Assert.True(table.TryAdd(Key(i, salt: 7), i, out _));
        }

        table.Reset(expected);
        for (int i = 0; i < boards; i++)
        {
            Assert.True(table.TryAdd(Key(i, salt: 1), i, out var stored), $"board {i} was taken for one seen before");
            Assert.Equal(i, stored);
        }
        Assert.Equal(boards, table.Count);
        for (int i = 0; i < boards; i++)
        {
            Assert.False(table.TryAdd(Key(i, salt: 1), -5, out var stored), $"board {i} was lost");
            Assert.Equal(i, stored);
        }
        Assert.True(table.TryAdd(Key(0, salt: 7), 1, out _), "a board of the earlier search came back");
    }

    [Fact]
    public void A_value_set_after_growing_is_the_one_read()
    {
        var table = new VisitedTable();
        table.Reset(8);
        for (int i = 0; i < 2000; i++) table.TryAdd(Key(i, salt: 3), i, out _);
        table.Set(Key(1234, salt: 3), -1);
        Assert.False(table.TryAdd(Key(1234, salt: 3), 0, out var stored));
        Assert.Equal(-1, stored);
    }

    private static StateFingerprint Key(int i, int salt) =>
        StateFingerprint.OfTube((ulong)i * 2654435761UL + (ulong)salt * 0x9E3779B97F4A7C15UL);
}
