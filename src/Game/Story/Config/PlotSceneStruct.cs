namespace SandSort.Game.Story.Config;

/// <summary>One plot scene: its plots in play order and its music.</summary>
public sealed class PlotSceneStruct
{
    public PlotSceneName plotSceneName { get; set; }
    public IReadOnlyList<PlotName> plotNames { get; set; } = [];
    public AudiosName audio { get; set; }
}
