namespace SandSort.Game.Story.Archive;

/// <summary>The save-file keys of the story archive; the value names are the keys.</summary>
public enum ArchiveKeys
{
    ChapterCompleted = 0,
    TaskSelected = 1,

    /// <summary>One list per chapter role number, keyed "TaskCompleted_{role number}".</summary>
    TaskCompleted = 2,
    DiamondAmount = 3,
    PlotScenePassed = 4,
    InPlot = 5,
    NoMorePlot = 6,
}
