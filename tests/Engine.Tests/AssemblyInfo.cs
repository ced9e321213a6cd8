// Engine state (scenes, clocks, stores) is process-wide, so the tests of one assembly run one after another.
[assembly: Xunit.v3.Parallelization(Mode = Xunit.Sdk.ParallelMode.None)]
