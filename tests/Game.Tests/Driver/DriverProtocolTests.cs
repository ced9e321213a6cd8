using System.Text.Json.Nodes;
using SandSort.App;
using SandSort.Engine;

namespace SandSort.Game.Tests.Driver;

public class DriverProtocolTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sandsort-driver-").FullName;

    public DriverProtocolTests()
    {
        Runtime.Reset();
        Log.ConsoleEnabled = false;
    }

    private List<JsonObject> RunScript(params string[] lines)
    {
        var script = Path.Combine(_dir, "script.txt");
        File.WriteAllLines(script, lines);
        var output = new StringWriter();
        var options = AppOptions.Parse(new[] { "--headless", "--data-dir", _dir, "--driver", script });
        DataFolder.Override(_dir);
        Assert.Equal(0, HeadlessRunner.Run(options, output));
        return output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => JsonNode.Parse(l)!.AsObject()).ToList();
    }

    [Fact]
    public void Every_command_gets_one_json_answer_and_bad_ones_do_not_stop_the_run()
    {
        var answers = RunScript("scene", "# a comment", "", "nonsense", "tap \"unterminated", "wait -1", "frames 2", "find NoSuchThing", "tapxy 1 2", "prefs", "shot x.png", "quit", "scene");

        Assert.Equal(new[] { "scene", "nonsense", "", "wait", "frames", "find", "tapxy", "prefs", "shot", "quit" },
            answers.Select(a => (string)a["command"]!).ToArray());
        Assert.Equal(new[] { true, false, false, false, true, false, true, true, false, true },
            answers.Select(a => (bool)a["ok"]!).ToArray());
        Assert.Contains("window mode", (string)answers[8]["error"]!);
        Assert.Contains("unterminated", (string)answers[2]["error"]!);
    }

    [Fact]
    public void Wait_advances_the_fixed_clock_by_whole_frames()
    {
        var before = Time.frameCount;
        RunScript("wait 0.5", "quit");
        Assert.Equal(30, Time.frameCount - before);
    }

    [Theory]
    [InlineData("tap \"Stack 3\"", new[] { "tap", "Stack 3" })]
    [InlineData("tap Canvas 0/ButtonUndo", new[] { "tap", "Canvas", "0/ButtonUndo" })]
    [InlineData("  wait   1.5 ", new[] { "wait", "1.5" })]
    public void Command_lines_split_on_blanks_with_quotes(string line, string[] parts)
    {
        Assert.Equal(parts, SandSort.App.Driver.DriverCommands.Split(line));
    }

    public void Dispose()
    {
        Runtime.Reset();
        Log.ConsoleEnabled = true;
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
