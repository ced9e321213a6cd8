using System.Globalization;
using SandSort.GameProbe;
using SandSort.SoakBot;

// Random taps across the game with the board's rules checked after each: dotnet run --project tools/SoakBot -- [--taps N] [--seed S]
var taps = 10_000;
var seed = 1;
for (var i = 0; i < args.Length; i++)
{
    string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
    switch (args[i])
    {
        case "--taps": taps = int.Parse(Next(), CultureInfo.InvariantCulture); break;
        case "--seed": seed = int.Parse(Next(), CultureInfo.InvariantCulture); break;
        default:
            Console.Error.WriteLine($"SoakBot: unknown option '{args[i]}'; options: --taps N --seed S");
            return 2;
    }
}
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
    var exit = game.HasExited ? -1 : game.Quit();
    if (exit != 0) report.FailedAnswers.Add($"exit code {exit}");
}
report.Write(Console.Out);
Console.WriteLine($"done in {clock.Elapsed.TotalSeconds:0} s");
try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
return report.Violations.Count == 0 && report.FailedAnswers.Count == 0 ? 0 : 1;
