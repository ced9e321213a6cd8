namespace SandSort.Game.Story.Config;

/// <summary>What a choice button of the dialogue does.</summary>
public enum PlotButtonEventType
{
    /// <summary>Continue with the next line.</summary>
    NextDialog = 0,

    /// <summary>End the plot.</summary>
    NextScene = 1,
}
