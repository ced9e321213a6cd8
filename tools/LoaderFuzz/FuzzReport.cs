/*
 * Tallies a fuzz run: per loader, how many inputs had each mutation and how many games had each
 * outcome, plus findings and logged errors. FuzzRunner fills it input by input and sets a loader's
 * Errors entry once that loader is done; Write prints the totals as a table.
 */
namespace SandSort.LoaderFuzz;

/// <summary>Inputs per loader and mutation, findings, errors logged and the outcomes of the game runs.</summary>
public sealed class FuzzReport
{
    private readonly Dictionary<string, Dictionary<Mutation, int>> _inputs = new();
    private readonly Dictionary<string, Dictionary<GameOutcome, int>> _games = new();

    public List<FuzzFinding> Findings { get; } = new();
    public Dictionary<string, int> Errors { get; } = new();
    public List<string> GameProblems { get; } = new();

    public void Add(FuzzFinding finding) => Findings.Add(finding);

    public int FindingsOf(string loader) => Findings.Count(f => f.Loader == loader);

    public void Count(string loader, Mutation mutation)
    {
        // The loader's row is created on first use and a new mutation counts from zero, so nothing
        // is registered beforehand.
        var row = _inputs.TryGetValue(loader, out var r) ? r : _inputs[loader] = new();
        row[mutation] = row.GetValueOrDefault(mutation) + 1;
    }

    public void AddGame(string loader, (GameOutcome outcome, string? problem) result)
    {
        var row = _games.TryGetValue(loader, out var r) ? r : _games[loader] = new();
        row[result.outcome] = row.GetValueOrDefault(result.outcome) + 1;
        // A game that stopped with a reason also carries text, so this list can be longer than
        // GameFailures.
        if (result.problem is not null) GameProblems.Add($"{loader}: {result.problem}");
    }

    public int GameFailures => _games.Values.Sum(row => row.GetValueOrDefault(GameOutcome.Failed));

    public void Write(TextWriter output)
    {
        output.WriteLine("loader          inputs  findings  errors-logged  game: played/stopped/failed");
        foreach (var (loader, row) in _inputs)
        {
            // A loader without game runs has no row here and prints 0/0/0.
            var games = _games.GetValueOrDefault(loader) ?? new();
            output.WriteLine($"{loader,-15} {row.Values.Sum(),6}  {FindingsOf(loader),8}  {Errors.GetValueOrDefault(loader),13}  " +
                $"{games.GetValueOrDefault(GameOutcome.PlayedLevel1)}/{games.GetValueOrDefault(GameOutcome.StoppedWithReason)}/{games.GetValueOrDefault(GameOutcome.Failed)}");
        }
        // Printing stops at 40 entries, while the table above counts them all.
        foreach (var finding in Findings.Take(40)) output.WriteLine("finding: " + finding);
        foreach (var problem in GameProblems.Take(40)) output.WriteLine("game: " + problem);
    }
}
