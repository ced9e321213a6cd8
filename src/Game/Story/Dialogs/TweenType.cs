namespace SandSort.Game.Story.Dialogs;

/// <summary>How a dialog appears: growing from 0.7 over the dimmed overlay, or fading in without it.</summary>
public enum TweenType
{
    Scale = 0,
    Fade = 1,
}
