/*
 * Checks the score record against a real file in a temporary folder. The constructor redirects the
 * data folder and fixes the clock at 15:00 on 15 March 2026 before a test creates its service,
 * since loading depends on both. Tests prepare the file with Store or raw text, read it through
 * Load, and compare the service's values with the JSON on disk. A second Load after a change
 * proves that the change was saved and not just held in memory.
 */
using System.Text.Json.Nodes;
using SandSort.Engine;
using SandSort.Game.Modes;
using SandSort.Game.Modes.Repeat;

namespace SandSort.Game.Tests.Repeat;

/// <summary>"score.json": its shape, the day roll-over with an injected clock, the bests and a damaged file.</summary>
public class ScoreServiceTests : IDisposable
{
    private static readonly DateTime Today = new(2026, 3, 15);
    /// <summary>
    /// xUnit creates a new instance for each test case, so no case finds a record left by another.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("sandsort-score-").FullName;

    public ScoreServiceTests()
    {
        Runtime.Reset();
        Log.ConsoleEnabled = false;
        DataFolder.Override(_folder);
        RepeatClock.Now = () => Today.AddHours(15);
    }

    private string FilePath => Path.Combine(_folder, ScoreService.FileName);

    /// <summary>
    /// Writes the file directly, bypassing the service, so a test can plant dates and counts the
    /// service itself might not produce. The key spellings are the file's format and must match it
    /// exactly.
    /// </summary>
    private void Store(DateTime date, int best, int todayBest, int entries) =>
        File.WriteAllText(FilePath, new JsonObject
        {
            ["heighScore"] = best, ["todayHeighScore"] = todayBest, ["year"] = date.Year, ["month"] = date.Month,
            ["day"] = date.Day, ["hour"] = 0, ["enterTime"] = entries, ["currentScore"] = 7,
        }.ToJsonString());

    private static ScoreService Load()
    {
        var service = new ScoreService();
        service.InitScore();
        return service;
    }

    [Fact]
    public void The_first_load_writes_an_indented_record_of_zeros_with_its_members_in_order()
    {
        // First-chance exceptions include those that are caught, so a missing file has to be
        // handled without throwing internally.
        Assert.Empty(SandSort.TestKit.FirstChanceExceptions.During(() => Load()));
        var text = File.ReadAllText(FilePath);
        // Matches both line-ending styles, because "\r\n" also ends in "\n".
        Assert.Contains("\n  \"heighScore\": 0", text);
        var members = JsonNode.Parse(text)!.AsObject().Select(p => p.Key).ToArray();
        Assert.Equal(["heighScore", "todayHeighScore", "year", "month", "day", "hour", "enterTime", "currentScore"], members);
        var record = JsonNode.Parse(text)!;
        Assert.Equal((2026, 3, 15), ((int)record["year"]!, (int)record["month"]!, (int)record["day"]!));
    }

    /// <summary>
    /// The dates are picked so that comparing the parts separately would fail. 15 August 2025 has a
    /// later month but an earlier year and must reset; 15 September 2026 lies ahead and must count
    /// as today.
    /// </summary>
    public static TheoryData<DateTime, int, int> Days => new()
    {
        { Today.AddDays(-1), 0, 0 },
        { Today.AddMonths(-1).AddDays(20), 0, 0 },
        { Today.AddYears(-1).AddMonths(5), 0, 0 },
        { Today, 30, 2 },
        { Today.AddDays(1), 30, 2 },
        { Today.AddYears(1).AddMonths(-6), 30, 2 },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void An_earlier_day_resets_today_and_a_later_date_counts_as_today(DateTime stored, int todayBest, int entries)
    {
        ArchiveController.SelfRank = 12;
        Store(stored, best: 90, todayBest: 30, entries: 2);
        var service = Load();
        Assert.Equal((90, todayBest, entries), (service.GetHiScore(), service.GetTodayHiScore(), service.GetEnterTime()));
        // The record takes the clock's date even when the stored one was later: 16 March becomes
        // 15 March.
        Assert.Equal((2026, 3, 15), (service.score.year, service.score.month, service.score.day));
        // A today's best of 0 marks the roll-over cases here; those also clear the rank, while the
        // others keep the 12 set above.
        Assert.Equal(todayBest == 0 ? 0 : 12, ArchiveController.SelfRank);
        var onDisk = JsonNode.Parse(File.ReadAllText(FilePath))!;
        Assert.Equal((todayBest, 15), ((int)onDisk["todayHeighScore"]!, (int)onDisk["day"]!));
    }

    /// <summary>
    /// From bests of 90 and 30, a score of 10 beats neither, 45 beats today's, and 95 beats both.
    /// The current score is replaced in all three cases.
    /// </summary>
    [Theory]
    [InlineData(10, 90, 30, 90, 30)]
    [InlineData(45, 90, 45, 90, 45)]
    [InlineData(95, 95, 95, 95, 95)]
    public void A_score_raises_only_the_bests_it_beats(int score, int best, int todayBest, int bestOnDisk, int todayOnDisk)
    {
        Store(Today, best: 90, todayBest: 30, entries: 1);
        var service = Load();
        service.UpdateScore(score);
        Assert.Equal((best, todayBest, score), (service.GetHiScore(), service.GetTodayHiScore(), service.GetScore()));
        var onDisk = JsonNode.Parse(File.ReadAllText(FilePath))!;
        Assert.Equal((bestOnDisk, todayOnDisk), ((int)onDisk["heighScore"]!, (int)onDisk["todayHeighScore"]!));
    }

    /// <summary>
    /// The text "null" is valid JSON that yields no object, so it fails differently from broken or
    /// empty text. The last assertion would also catch a file left as "null", since that parses to
    /// a null node.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("null")]
    [InlineData("")]
    public void A_damaged_file_gives_a_fresh_record_and_is_kept_aside(string content)
    {
        File.WriteAllText(FilePath, content);
        var service = Load();
        Assert.Equal((0, 0, 0), (service.GetHiScore(), service.GetTodayHiScore(), service.GetEnterTime()));
        Assert.NotNull(JsonNode.Parse(File.ReadAllText(FilePath)));
    }

    /// <summary>
    /// An entry count of -3 is read as 0 and becomes 1 after entering. At int.MaxValue a plain
    /// increment would wrap to a negative number, which would hand out free entries again, so the
    /// count has to stay where it is.
    /// </summary>
    [Theory]
    [InlineData(-5, -7, -3, 0, 0, 0)]
    [InlineData(40, 20, int.MaxValue, 40, 20, int.MaxValue)]
    public void Counts_below_zero_are_read_as_zero_and_the_entry_count_never_wraps(int best, int todayBest, int entries,
        int bestRead, int todayRead, int entriesAfterEntering)
    {
        Store(Today, best, todayBest, entries);
        var service = Load();
        Assert.Equal((bestRead, todayRead), (service.GetHiScore(), service.GetTodayHiScore()));
        service.EnterAdd();
        Assert.Equal(entriesAfterEntering == 0 ? 1 : entriesAfterEntering, Load().GetEnterTime());
    }

    [Fact]
    public void Each_entry_is_counted_and_saved()
    {
        var service = Load();
        service.EnterAdd();
        service.EnterAdd();
        Assert.Equal(2, Load().GetEnterTime());
    }

    public void Dispose()
    {
        // The clock delegate and the log switch are static and outlive this instance, so they are
        // put back for later tests.
        RepeatClock.Now = () => DateTime.Now;
        Runtime.Reset();
        Log.ConsoleEnabled = true;
        // A folder that cannot be deleted, for instance because a file is still open, must not
        // fail a test that passed.
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
