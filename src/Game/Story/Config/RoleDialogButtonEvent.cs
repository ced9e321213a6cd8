namespace SandSort.Game.Story.Config;

/// <summary>A choice button of a dialogue line.</summary>
public sealed class RoleDialogButtonEvent
{
    public string buttonText { get; init; } = "";

    /// <summary>Analytics event sent when pressed; none when empty.</summary>
    public string logEvent { get; init; } = "";
    public PlotButtonEventType plotButtonEventType { get; init; }
}
