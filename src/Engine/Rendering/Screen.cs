namespace SandSort.Engine;

/// <summary>The logical screen in pixels (the letterboxed phone-shaped view inside the window).</summary>
public static class Screen
{
    public static int width { get; private set; } = 480;
    public static int height { get; private set; } = 1040;

    public static event Action? Resized;

    public static void SetSize(int w, int h)
    {
        if (w <= 0 || h <= 0 || (w == width && h == height)) return;
        width = w;
        height = h;
        Resized?.Invoke();
    }

    internal static void Reset()
    {
        width = 480;
        height = 1040;
        Resized = null;
    }
}
