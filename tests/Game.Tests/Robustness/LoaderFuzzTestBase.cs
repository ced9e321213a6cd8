using SandSort.Game.Tests.Flow;
using SandSort.LoaderFuzz;

namespace SandSort.Game.Tests.Robustness;

/// <summary>Tests that feed a loader a few hundred spoiled inputs (the tools/LoaderFuzz run feeds ten thousand).</summary>
public abstract class LoaderFuzzTestBase : FlowTestBase
{
    /// <summary>Feeds <paramref name="loader"/> its spoiled inputs, expecting the errors they log; none may end in a finding.</summary>
    protected void NoFindings(string loader)
    {
        ExpectErrors();

        var report = new FuzzRunner(RepoContent, seed: 7).Run(inputsPerLoader: 250, only: [loader]);

        Assert.Empty(report.Findings);
    }
}
