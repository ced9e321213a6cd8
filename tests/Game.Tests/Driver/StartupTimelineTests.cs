/*
 * Tests the timeline that records when each start-up step was first reached, in seconds since the
 * process started. Most tests build one with a chosen age, mark steps and read them back through
 * At, Marks, the log line or the driver's JSON answer. The last one asks a real headless run for
 * its timeline.
 */
using System.Text.Json.Nodes;
using SandSort.App;
using SandSort.App.Driver;

namespace SandSort.Game.Tests.Driver;

/// <summary>The start's timeline: steps in order from any thread, the first of a name counts, and the driver's answer places them on a caller's clock.</summary>
public class StartupTimelineTests : GameTest
{
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.035)]
    [InlineData(-1.0)] // a process start the system clock puts in the future counts as no age
    public void Steps_are_timed_from_the_process_start_and_a_repeated_step_keeps_its_first_time(double age)
    {
        var timeline = new StartupTimeline(age);
        timeline.Mark("main");
        var first = timeline.At("main")!.Value;
        // The pause makes a wrongly overwritten time for "main" differ from the first one.
        Thread.Sleep(5);
        timeline.Mark("main");
        timeline.Mark("window open");

        // The lower bound follows the age given: 0.035 for 0.035, but 0 for -1, since a negative
        // age is raised to zero.
        Assert.InRange(first, Math.Max(0, age), timeline.Now);
        Assert.Equal(first, timeline.At("main"));
        Assert.True(timeline.At("window open") > first);
        Assert.Null(timeline.At("first frame shown"));
        Assert.Equal(["main", "window open"], timeline.Marks.Select(m => m.Name));
    }

    [Fact]
    public void A_timeline_started_now_counts_from_the_process_start_the_system_gives()
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        var timeline = StartupTimeline.StartedNow();
        timeline.Mark("now");

        var age = (DateTime.Now - self.StartTime).TotalSeconds;

        // Both ages come from the system's start time, to its clock tick (10 ms), read a moment apart.
        Assert.InRange(timeline.At("now")!.Value, age - 0.1, age + 0.1);
        Assert.InRange(timeline.Now, age - 0.1, age + 0.1);
    }

    [Fact]
    public void Steps_marked_on_many_threads_at_once_are_each_kept_once()
    {
        var timeline = new StartupTimeline(0);
        // The 64 calls share eight names, so each name is marked eight times, possibly from
        // several threads at once.
        Parallel.For(0, 64, i => timeline.Mark($"step {i % 8}"));

        Assert.Equal(8, timeline.Marks.Count);
        Assert.Equal(8, timeline.Marks.Select(m => m.Name).Distinct().Count());
    }

    [Fact]
    public void The_log_line_names_every_step_with_its_time_in_order()
    {
        var timeline = new StartupTimeline(0.25);
        timeline.Mark("main");
        timeline.Mark("cover shown");

        var line = timeline.Describe();

        // The clock starts at 0.25, so the pattern 0.2xx holds only while both marks fall within
        // 50 ms of the timeline's creation.
        Assert.Matches(@"^start-up: main 0\.2\d\d s, cover shown 0\.2\d\d s$", line);
    }

    [Fact]
    public void The_driver_answer_gives_every_step_and_now_on_one_clock()
    {
        var timeline = new StartupTimeline(0.1);
        timeline.Mark("main");
        timeline.Mark("first frame shown");

        var answer = StartupAnswer.Describe(timeline);

        Assert.True((bool)answer["ok"]!);
        var marks = answer["marks"]!.AsObject();
        Assert.Equal(["main", "first frame shown"], marks.Select(m => m.Key));
        var now = (double)answer["now"]!;
        // No mark can come before the starting age of 0.1 or after the answer's own "now", which
        // is read on the same clock.
        Assert.All(marks, m => Assert.InRange((double)m.Value!, 0.1, now));
    }

    [Fact]
    public void A_headless_run_answers_startup_with_the_scenes_it_made_active()
    {
        var answers = HeadlessApp.Run(Folder, "frames 2", "startup", "quit");

        var startup = answers.Last("startup");
        var marks = startup["marks"]!.AsObject();
        // The scene's mark is made by the app during the run, not by this test.
        Assert.True(marks.ContainsKey("Loading active"), startup.ToJsonString());
        Assert.All(marks, m => Assert.True((double)m.Value! <= (double)startup["now"]!));
    }
}
