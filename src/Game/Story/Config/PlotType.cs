namespace SandSort.Game.Story.Config;

/// <summary>Kind of plot.</summary>
public enum PlotType
{
    Dialog = 0,
    Animation = 1,
}
