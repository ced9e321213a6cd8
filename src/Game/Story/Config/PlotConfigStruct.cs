namespace SandSort.Game.Story.Config;

/// <summary>One plot: a dialogue over a background, or an animation played from a template.</summary>
public sealed class PlotConfigStruct
{
    /// <summary>Show this plot without the cover fade.</summary>
    public bool changeSceneNoFade { get; set; }
    public PlotName plotName { get; set; }
    public PlotType plotType { get; set; }

    /// <summary>For an animation plot: the name of the template that plays it.</summary>
    public string animationTemplate { get; set; } = "";

    /// <summary>For a dialogue plot: the sprite name of the background picture.</summary>
    public string bg { get; set; } = "";

    public IReadOnlyList<RoleDialogConfig> roleDialogConfigs { get; set; } = [];
}
