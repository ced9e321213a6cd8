namespace SandSort.Engine;

/// <summary>An invisible interface element that swallows taps over its rectangle (the overlay behind a dialog).</summary>
public sealed class InputBlocker : Graphic
{
    public InputBlocker() => color = Color.Clear;
}
