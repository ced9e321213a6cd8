/*
 * Parses the options, finds the content folder, runs the fuzzer and prints its report, exiting
 * with 2 for rejected options, 1 for findings or game failures and 0 otherwise.
 */
using SandSort.GameProbe;
using SandSort.Game.Board;
using SandSort.LoaderFuzz;

// Seeded fuzzing of every loader: dotnet run --project tools/LoaderFuzz -- [--inputs N] [--seed S] [--game-every K] [--only a,b]
var options = ToolArgs.Parse("LoaderFuzz", args, "--inputs", "--seed", "--game-every", "--only");
if (options is null) return 2;
var inputs = options.Int("--inputs", 10_000);
var seed = options.Int("--seed", 1);
var gameEvery = options.Int("--game-every", 1000);
var only = options.Text("--only")?.Split(',');
// A non-empty environment variable wins; an empty one counts as unset and falls through to the
// search from the tool's own folder.
var content = Environment.GetEnvironmentVariable("SANDSORT_CONTENT_DIR") is { Length: > 0 } chosen
    ? chosen
    : LevelFiles.FindContentFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("no content folder above the tool");
var clock = System.Diagnostics.Stopwatch.StartNew();
var report = new FuzzRunner(content, seed) { GameCheckEvery = gameEvery, Progress = Console.Out }.Run(inputs, only);
report.Write(Console.Out);
Console.WriteLine($"done in {clock.Elapsed.TotalSeconds:0} s");
return report.Findings.Count == 0 && report.GameFailures == 0 ? 0 : 1;
