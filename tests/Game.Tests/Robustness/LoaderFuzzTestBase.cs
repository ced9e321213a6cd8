using SandSort.Game.Board;
using SandSort.Game.Tests.Flow;
using SandSort.LoaderFuzz;

namespace SandSort.Game.Tests.Robustness;

/// <summary>Tests that feed a loader a few hundred spoiled inputs (the tools/LoaderFuzz run feeds ten thousand).</summary>
public abstract class LoaderFuzzTestBase : FlowTestBase
{
    /// <summary>
    /// The shipped content without the numbered levels after the first, which none of the loaders fed here reads
    /// (the level loader is fed the first): each loader's sandbox copies a dozen files instead of two thousand.
    /// Made once per test process and removed when it ends.
    /// </summary>
    private static readonly Lazy<string> FedContent = new(CopyContentWithTheFirstLevel);

    /// <summary>Feeds <paramref name="loader"/> its spoiled inputs, expecting the errors they log; none may end in a finding.</summary>
    protected void NoFindings(string loader)
    {
        ExpectErrors();

        var report = new FuzzRunner(FedContent.Value, seed: 7).Run(inputsPerLoader: 250, only: [loader]);

        Assert.Empty(report.Findings);
    }

    private static string CopyContentWithTheFirstLevel()
    {
        var from = RepoContent;
        var to = Path.Combine(Path.GetTempPath(), "sandsort-fuzz-content-" + Guid.NewGuid().ToString("N"));
        var firstLevel = Path.Combine(from, LevelFiles.NumberedName(1) + ".json");
        var levels = Path.GetDirectoryName(firstLevel);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            if (Path.GetDirectoryName(file) == levels && file != firstLevel) continue;
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                Directory.Delete(to, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Left for the system's temp clean-up.
            }
        };
        return to;
    }
}
