namespace SandSort.Game.Art.Backgrounds;

/// <summary>The faint repeating motif of a background.</summary>
public enum BackgroundPattern
{
    None,
    Clouds,
    Dots,
    Stripes,
    Sparkles,
    Stars,
    Rays,
    Waves,
    Diamonds,
}
