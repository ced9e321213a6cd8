// Engine state (scenes, clocks, stores) is process-wide, so test classes run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
