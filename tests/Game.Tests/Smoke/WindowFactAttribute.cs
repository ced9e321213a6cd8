namespace SandSort.Game.Tests.Smoke;

/// <summary>A test that needs a window: reported as skipped, with the reason, where no display can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public const string NoDisplay = "no DISPLAY and no Xvfb installed";

    public WindowFactAttribute()
    {
        if (!VirtualDisplay.Available) Skip = NoDisplay;
    }
}
