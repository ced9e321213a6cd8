/*
 * Starts the game on a fresh temporary data folder, lets Soak tap through it while filling the
 * shared report, then prints that report and exits with 0 only if it lists no violations or failed
 * answers.
 */
using SandSort.GameProbe;
using SandSort.SoakBot;

// Random taps across the game with the board's rules checked after each: dotnet run --project tools/SoakBot -- [--taps N] [--seed S]
var options = ToolArgs.Parse("SoakBot", args, "--taps", "--seed");
if (options is null) return 2;
var taps = options.Int("--taps", 10_000);
var seed = options.Int("--seed", 1);
var dataDir = Path.Combine(Path.GetTempPath(), "sandsort-soak-" + Guid.NewGuid().ToString("N"));
var report = new SoakReport();
var clock = System.Diagnostics.Stopwatch.StartNew();
using (var game = new GameProcess(dataDir))
{
    game.Expect("wait 4");
    report.MemoryAtStart = game.ResidentBytes;
    try
    {
        new Soak(game, seed, report).Run(taps);
    }
    catch (Exception e) when (e is TimeoutException or InvalidOperationException or IOException)
    {
        report.FailedAnswers.Add($"the run stopped after {report.Taps} taps: {e.Message}");
    }
    report.MemoryAtEnd = game.ResidentBytes;
    // A game that has already gone is given -1, so the check below records it as a failure.
    var exit = game.HasExited ? -1 : game.Quit();
    if (exit != 0) report.FailedAnswers.Add($"exit code {exit}");
}
report.Write(Console.Out);
Console.WriteLine($"done in {clock.Elapsed.TotalSeconds:0} s");
// Done after the using block has disposed of the game process.
try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
return report.Violations.Count == 0 && report.FailedAnswers.Count == 0 ? 0 : 1;
