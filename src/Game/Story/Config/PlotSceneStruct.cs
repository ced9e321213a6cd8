namespace SandSort.Game.Story.Config;

/// <summary>One plot scene: its plots in play order and its music.</summary>
public sealed class PlotSceneStruct
{
    public PlotSceneName plotSceneName { get; init; }
    public IReadOnlyList<PlotName> plotNames { get; init; } = [];
    public AudiosName audio { get; init; }
}
