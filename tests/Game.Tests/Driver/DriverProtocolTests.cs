/*
 * Runs short driver scripts through the headless runner and checks the protocol: which lines are
 * answered, whether each answer is ok, and how far the clock moves. RunScript writes the script
 * into the test's folder, runs it to the end and parses one JSON object per output line. The
 * splitting of a command line into words is tested directly, without a run.
 */
using System.Text.Json.Nodes;
using SandSort.App;
using SandSort.Engine;

namespace SandSort.Game.Tests.Driver;

public class DriverProtocolTests : GameTest
{
    private string Dir => Folder;

    /// <summary>
    /// Only the exit code is asserted here, and it must be 0 even when commands fail, so each test
    /// judges the ok flags itself.
    /// </summary>
    private List<JsonObject> RunScript(params string[] lines)
    {
        var script = Path.Combine(Dir, "script.txt");
        File.WriteAllLines(script, lines);
        var output = new StringWriter();
        var options = AppOptions.Parse(new[] { "--headless", "--data-dir", Dir, "--driver", script });
        DataFolder.Override(Dir);
        Assert.Equal(0, HeadlessRunner.Run(options, output));
        return output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => JsonNode.Parse(l)!.AsObject()).ToList();
    }

    [Fact]
    public void Every_command_gets_one_json_answer_and_bad_ones_do_not_stop_the_run()
    {
        var answers = RunScript("scene", "# a comment", "", "nonsense", "wait -1", "frames 2", "find NoSuchThing", "tapxy 1 2", "prefs", "shot x.png", "quit", "scene");

        // The comment and the blank line get no answer, and neither does the scene after quit:
        // twelve lines give nine answers.
        Assert.Equal(new[] { "scene", "nonsense", "wait", "frames", "find", "tapxy", "prefs", "shot", "quit" },
            answers.Select(a => (string)a["command"]!).ToArray());
        Assert.Equal(new[] { true, false, false, true, false, true, true, false, true },
            answers.Select(a => (bool)a["ok"]!).ToArray());
        // Answer 7 is the shot, which a headless run refuses.
        Assert.Contains("window mode", (string)answers[7]["error"]!);
    }

    [Fact]
    public void Wait_advances_the_fixed_clock_by_whole_frames()
    {
        var before = Time.frameCount;
        RunScript("wait 0.5", "quit");
        // Half a second is 30 frames, so the fixed clock runs at 60 frames a second, and quit adds
        // none.
        Assert.Equal(30, Time.frameCount - before);
    }

    [Theory]
    [InlineData("tap \"Stack 1")]
    [InlineData("\"")]
    [InlineData("tapxy 1e39 1")]
    [InlineData("tapxy Infinity 0")]
    [InlineData("tapxy NaN 5")]
    [InlineData("tapxy 1 -Infinity")]
    [InlineData("wait 3.4e38")]
    [InlineData("wait NaN")]
    [InlineData("wait 3600.5")]
    [InlineData("frames 2147483647")]
    [InlineData("frames 1000001")]
    [InlineData("frames -1")]
    [InlineData("tap")]
    [InlineData("find \"\"")]
    public void A_bad_line_gets_one_failure_answer_and_the_run_goes_on(string line)
    {
        var answers = RunScript(line, "scene", "quit");

        // Three answers for three lines show that the bad one is answered once and that the
        // following scene still runs.
        Assert.Equal(3, answers.Count);
        Assert.False((bool)answers[0]["ok"]!);
        Assert.False(string.IsNullOrEmpty((string?)answers[0]["error"]));
        Assert.True((bool)answers[1]["ok"]!);
        Assert.Equal("scene", (string)answers[1]["command"]!);
    }

    /// <summary>
    /// Without quotes a name holding a blank falls apart, as "Canvas 0/ButtonUndo" does here, so
    /// such names must be quoted in scripts.
    /// </summary>
    [Theory]
    [InlineData("tap \"Stack 3\"", new[] { "tap", "Stack 3" })]
    [InlineData("tap Canvas 0/ButtonUndo", new[] { "tap", "Canvas", "0/ButtonUndo" })]
    [InlineData("  wait   1.5 ", new[] { "wait", "1.5" })]
    public void Command_lines_split_on_blanks_with_quotes(string line, string[] parts)
    {
        Assert.Equal(parts, SandSort.App.Driver.DriverCommands.Split(line));
    }
}
