using System.Numerics;

namespace SandSort.Engine.Desktop;

/// <summary>Matrices from world and canvas space to window pixels (y down) for the current letterboxed view.</summary>
internal static class ViewMatrices
{
    /// <summary>World units through the camera to window pixels; the same mapping as <see cref="Camera.WorldToScreenPoint"/>.</summary>
    public static Matrix3x2 WorldToWindow(Camera camera, Letterbox view)
    {
        var k = camera.PixelsPerUnit;
        var c = camera.transform.position;
        return new Matrix3x2(
            k, 0,
            0, -k,
            view.X + Screen.width * 0.5f - c.X * k,
            view.Y + Screen.height * 0.5f + c.Y * k);
    }

    /// <summary>Canvas reference units to window pixels; the same mapping as <see cref="Canvas.CanvasToScreen"/>.</summary>
    public static Matrix3x2 CanvasToWindow(Letterbox view)
    {
        var s = Canvas.ScaleFactor;
        return new Matrix3x2(s, 0, 0, -s, view.X + Screen.width * 0.5f, view.Y + Screen.height * 0.5f);
    }
}
