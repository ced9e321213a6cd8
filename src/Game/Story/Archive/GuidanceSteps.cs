namespace SandSort.Game.Story.Archive;

/// <summary>The steps of the guided first run; the value names are their save-file keys.</summary>
public enum GuidanceSteps
{
    None = 0,
    Step_1 = 1,
    Step_2 = 2,
    Step_3 = 3,
    Step_4 = 4,
    Step_5 = 5,
    Step_6 = 6,
}
