namespace SandSort.Game.Modes.Guidance;

/// <summary>Where the guidance arrow and its text stand around the pointed button.</summary>
public enum GuidanceTextSide
{
    /// <summary>Above the button, the arrow pointing down at it.</summary>
    Above,

    /// <summary>Below the button, the arrow pointing up at it: for buttons inside a dialog, whose title and close button must stay in view.</summary>
    Below,
}
