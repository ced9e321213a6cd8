using SandSort.Game.Art;

namespace SandSort.Game.Tests.Art;

/// <summary>
/// Makes every sprite of the catalogue once (reads it back from the test cache, or draws it when this build has not
/// kept it yet), on several cores, before the tests that look at each of them: drawing them one test at a time
/// would keep one core busy for most of the art tests' run. A sprite whose making fails keeps its failure, which
/// the test of that sprite then reports.
/// </summary>
public sealed class AllSpritesFixture
{
    public AllSpritesFixture()
    {
        // Half the machine: the other test assemblies run beside this one.
        var cores = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(ArtKit.Workers, Environment.ProcessorCount / 2) };
        Parallel.ForEach(ArtKit.Names, cores, name =>
        {
            try
            {
                ArtKit.Get(name);
            }
            catch (Exception)
            {
                // Kept by the catalogue and thrown again to the test of this sprite.
            }
        });
    }
}
