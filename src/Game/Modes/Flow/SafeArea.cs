using SandSort.Engine;

namespace SandSort.Game.Modes.Flow;

/// <summary>
/// The part of the screen not covered by notches or rounded corners, in screen pixels with y measured up
/// from the bottom. The desktop window has none, so the whole screen is safe unless a host says otherwise.
/// </summary>
public readonly record struct SafeArea(float x, float y, float width, float height)
{
    public static SafeArea FullScreen => new(0, 0, Screen.width, Screen.height);
}
