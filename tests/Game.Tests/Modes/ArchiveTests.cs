/*
 * Writes values through ArchiveController and reads them back, in places also straight from
 * SettingsStore, to separate what is stored from what the property returns. The number of extra
 * tubes is capped by a limit the test supplies, and the video count wraps. The remaining tests
 * cover defaults and the round trip of booleans and the end time.
 */
using SandSort.Engine;
using SandSort.Game.Common;
using SandSort.Game.Modes;
using SandSort.Game.Tests.Board;

namespace SandSort.Game.Tests.Modes;

/// <summary>The modes' stored values and their two write rules.</summary>
public sealed class ArchiveTests : BoardTestBase
{
    /// <summary>
    /// The smaller of the two numbers wins: 7 under a limit of 3 is stored as 3, while 1 stays 1.
    /// The raw store is checked too, so the cap must apply on writing.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 3)]
    [InlineData(1, 3, 1)]
    [InlineData(5, 2, 2)]
    public void Extra_tubes_are_stored_no_higher_than_the_remote_limit(int written, int limit, int read)
    {
        GameServices.MaxAddStackNum = () => limit;

        ArchiveController.StackAddNum = written;

        Assert.Equal(read, ArchiveController.StackAddNum);
        Assert.Equal(read, SettingsStore.GetInt("StackAddNum"));
    }

    [Fact]
    public void The_speed_up_video_count_runs_to_three_then_starts_again()
    {
        var read = new List<int>();
        // Writing 4 reads back as 0, not 1, so the count after a third video passes through zero.
        foreach (int value in new[] { 1, 2, 3, 4, 1 })
        {
            ArchiveController.SpeedUpVideoTimes = value;
            read.Add(ArchiveController.SpeedUpVideoTimes);
        }

        Assert.Equal([1, 2, 3, 0, 1], read);
    }

    [Fact]
    public void A_fresh_install_reads_the_defaults_and_booleans_store_one_or_zero()
    {
        Assert.Equal(-1, ArchiveController.SelfID);
        Assert.Equal(0, ArchiveController.SelfRank);
        // With nothing stored the end reads as about now, which means no time in stock; five
        // seconds allow for a slow run.
        Assert.True(Math.Abs((ArchiveController.SpeedUpStopTime - DateTime.Now).TotalSeconds) < 5);

        ArchiveController.SpeedUpTriple = true;
        Assert.Equal(1, SettingsStore.GetInt("SpeedUpTriple"));
        ArchiveController.SpeedUpTriple = false;
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, SettingsStore.GetInt("SpeedUpTriple", -1));
    }

    [Fact]
    public void The_speed_up_end_reads_back_the_same_instant()
    {
        var end = new DateTime(2025, 3, 4, 5, 6, 7, DateTimeKind.Local);

        ArchiveController.SpeedUpStopTime = end;

        Assert.Equal(end, ArchiveController.SpeedUpStopTime);
    }
}
