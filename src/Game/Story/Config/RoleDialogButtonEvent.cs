namespace SandSort.Game.Story.Config;

/// <summary>A choice button of a dialogue line.</summary>
public sealed class RoleDialogButtonEvent
{
    public string buttonText { get; set; } = "";

    /// <summary>Analytics event sent when pressed; none when empty.</summary>
    public string logEvent { get; set; } = "";
    public PlotButtonEventType plotButtonEventType { get; set; }
}
