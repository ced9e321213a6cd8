using Raylib_cs;

namespace SandSort.Engine.Desktop;

/// <summary>Saves what has been drawn into the back buffer, cropped to the phone's view, as an opaque PNG.</summary>
internal static class ScreenCapture
{
    /// <summary>Call after drawing and before the frame is shown. Returns whether the file was written.</summary>
    public static unsafe bool Save(string path, Letterbox view)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            try
            {
                var scale = image.Width / (float)Math.Max(1, Raylib.GetScreenWidth());
                Raylib.ImageCrop(ref image, new Rectangle(view.X * scale, view.Y * scale, view.Width * scale, view.Height * scale));
                MakeOpaque(image);
                if (Raylib.ExportImage(image, path)) return true;
                Log.Error($"screenshot '{path}' could not be written");
                return false;
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        catch (Exception e)
        {
            Log.Error($"screenshot '{path}' failed: {e.Message}");
            return false;
        }
    }

    /// <summary>The back buffer's alpha is whatever blending left there; a screenshot is opaque.</summary>
    private static unsafe void MakeOpaque(Raylib_cs.Image image)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8) return;
        var p = (byte*)image.Data;
        var n = image.Width * image.Height;
        for (var i = 0; i < n; i++) p[i * 4 + 3] = 255;
    }
}
