using System.Globalization;
using SandSort.Game.Board;
using SandSort.LoaderFuzz;

// Seeded fuzzing of every loader: dotnet run --project tools/LoaderFuzz -- [--inputs N] [--seed S] [--game-every K] [--only a,b]
var inputs = 10_000;
var seed = 1;
var gameEvery = 1000;
string[]? only = null;
for (var i = 0; i < args.Length; i++)
{
    string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
    switch (args[i])
    {
        case "--inputs": inputs = int.Parse(Next(), CultureInfo.InvariantCulture); break;
        case "--seed": seed = int.Parse(Next(), CultureInfo.InvariantCulture); break;
        case "--game-every": gameEvery = int.Parse(Next(), CultureInfo.InvariantCulture); break;
        case "--only": only = Next().Split(','); break;
        default:
            Console.Error.WriteLine($"LoaderFuzz: unknown option '{args[i]}'; options: --inputs N --seed S --game-every K (0: no game runs) --only a,b");
            return 2;
    }
}
var content = Environment.GetEnvironmentVariable("SANDSORT_CONTENT_DIR") is { Length: > 0 } chosen
    ? chosen
    : LevelFiles.FindContentFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("no content folder above the tool");
var clock = System.Diagnostics.Stopwatch.StartNew();
var report = new FuzzRunner(content, seed) { GameCheckEvery = gameEvery, Progress = Console.Out }.Run(inputs, only);
report.Write(Console.Out);
Console.WriteLine($"done in {clock.Elapsed.TotalSeconds:0} s");
return report.Findings.Count == 0 && report.GameFailures == 0 ? 0 : 1;
