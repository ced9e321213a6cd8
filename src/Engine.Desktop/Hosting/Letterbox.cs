using System.Numerics;

namespace SandSort.Engine.Desktop;

/// <summary>
/// The phone-shaped view inside the window: the largest rectangle of the phone's aspect that fits,
/// centred, with dark bars on the remaining sides. Pointer positions are mapped into the view.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    /// <summary>The narrowest and the widest phone shapes the view takes (width over height).</summary>
    public const float TallestPhone = 0.4f;
    public const float WidestPhone = 0.6f;

    /// <summary>
    /// The phone-shaped view for a window of any size: the window's own shape while it is phone-like,
    /// else the nearest phone shape, letterboxed. A resized window reflows within that range.
    /// </summary>
    public static Letterbox FitPhone(int windowWidth, int windowHeight) =>
        Fit(windowWidth, windowHeight, Math.Clamp(Math.Max(1, windowWidth) / (float)Math.Max(1, windowHeight), TallestPhone, WidestPhone));

    public static Letterbox Fit(int windowWidth, int windowHeight, float aspect)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        if (aspect <= 0) return new Letterbox(0, 0, windowWidth, windowHeight);
        if (windowWidth > windowHeight * aspect)
        {
            var w = Math.Clamp((int)MathF.Round(windowHeight * aspect), 1, windowWidth);
            return new Letterbox((windowWidth - w) / 2, 0, w, windowHeight);
        }
        var h = Math.Clamp((int)MathF.Round(windowWidth / aspect), 1, windowHeight);
        return new Letterbox(0, (windowHeight - h) / 2, windowWidth, h);
    }

    public Vector2 Origin => new(X, Y);

    /// <summary>A window pixel position as a position on the logical screen (the view).</summary>
    public Vector2 WindowToView(Vector2 window) => window - Origin;

    public bool Contains(Vector2 window) =>
        window.X >= X && window.Y >= Y && window.X < X + Width && window.Y < Y + Height;

    /// <summary>A window position clamped into the view and mapped to the logical screen.</summary>
    public Vector2 ClampToView(Vector2 window) =>
        new(Math.Clamp(window.X - X, 0, Width - 1), Math.Clamp(window.Y - Y, 0, Height - 1));
}
