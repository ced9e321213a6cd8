using System.Runtime.CompilerServices;

namespace SandSort.Engine.Desktop;

/// <summary>
/// Edge-bled copies of pictures made ahead of their first upload, on worker threads, so the frame that
/// uploads them does not bleed them itself. Each copy is handed out once and only while the picture is
/// unchanged since it was made; otherwise the picture is bled on the spot. A picture whose pixels are
/// edge-bled already (<see cref="PixelImage.IsEdgeBled"/>: read back from a file kept so) is not bled again.
/// </summary>
internal static class PreparedBleeds
{
    private static readonly ConditionalWeakTable<PixelImage, Prepared> Ready = new();

    private sealed record Prepared(int Version, byte[] Pixels);

    /// <summary>Bleeds the picture now (call on a worker, before anything draws it).</summary>
    public static void Prepare(PixelImage image)
    {
        if (image.IsEdgeBled) return;
        var version = image.Version;
        Ready.AddOrUpdate(image, new Prepared(version, EdgeBleed.Apply(image.Pixels, image.Width, image.Height)));
    }

    /// <summary>
    /// The picture's bled pixels: the prepared copy when it is still current, else made now, in the
    /// picture's own array when the picture may let its pixels go once uploaded (so no copy is made); the
    /// picture's own pixels when they are bled already. The caller only reads the array.
    /// </summary>
    public static byte[] Take(PixelImage image)
    {
        if (image.IsEdgeBled) return image.Pixels;
        if (Ready.TryGetValue(image, out var prepared))
        {
            Ready.Remove(image);
            if (prepared.Version == image.Version) return prepared.Pixels;
        }
        if (!image.CanRelease) return EdgeBleed.Apply(image.Pixels, image.Width, image.Height);
        var own = image.Pixels;
        EdgeBleed.ApplyInPlace(own, image.Width, image.Height);
        return own;
    }
}
