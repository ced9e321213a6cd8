using System.Diagnostics;
using System.Text.Json.Nodes;
using SandSort.Engine.Desktop;
using SandSort.Game.Art;
using SandSort.Game.Audio;

namespace SandSort.App.Driver;

/// <summary>
/// The "memory" answer: resident and peak resident memory of the process (from /proc on Linux), the managed
/// heap as it stands and after a full collection, all bytes allocated so far, the CPU time used, and the
/// large buffers by owner (generated sprites, sound samples, the window's textures).
/// </summary>
public static class MemoryAnswer
{
    private const double MiB = 1024 * 1024;
    private const int LargestListed = 8;

    public static JsonObject Describe()
    {
        var a = DriverAnswer.Ok("memory");
        var process = Process.GetCurrentProcess();
        a["residentMiB"] = Round(ProcStatusKiB("VmRSS") * 1024 ?? process.WorkingSet64);
        a["peakResidentMiB"] = Round(ProcStatusKiB("VmHWM") * 1024 ?? process.PeakWorkingSet64);
        a["managedMiB"] = Round(GC.GetTotalMemory(forceFullCollection: false));
        a["allocatedMiB"] = Round(GC.GetTotalAllocatedBytes());
        a["liveAfterCollectionMiB"] = Round(GC.GetTotalMemory(forceFullCollection: true));
        a["managedCommittedMiB"] = Round(GC.GetGCMemoryInfo().TotalCommittedBytes);
        a["cpuSeconds"] = Math.Round(process.TotalProcessorTime.TotalSeconds, 3);
        a["owners"] = Owners();
        return a;
    }

    /// <summary>MiB held by each owner of large buffers that can be counted from inside.</summary>
    private static JsonObject Owners()
    {
        var sprites = ArtKit.Made();
        var (clips, clipBytes) = SoundKit.Loaded();
        var largest = new JsonObject();
        foreach (var sprite in sprites.OrderByDescending(s => s.texture.ByteCount).Take(LargestListed))
            largest[sprite.name] = $"{sprite.texture.Width}x{sprite.texture.Height}";
        var owners = new JsonObject
        {
            ["artKitSprites"] = sprites.Count,
            ["artKitPixelsMiB"] = Round(sprites.Sum(s => (long)s.texture.ByteCount)),
            ["artKitPixelsHeldMiB"] = Round(sprites.Where(s => s.texture.HoldsPixels).Sum(s => (long)s.texture.ByteCount)),
            ["artKitLargest"] = largest,
            ["characterPixelsHeldMiB"] = Round(SandSort.Game.Art.Characters.CharacterBook.HeldPictureBytes()),
            ["soundClips"] = clips,
            ["soundSamplesMiB"] = Round(clipBytes),
        };
        if (DesktopHost.TextureMemory is { } t)
        {
            owners["atlasPages"] = t.AtlasPages;
            owners["atlasGpuMiB"] = Round(t.AtlasGpuBytes);
            owners["atlasCpuMipsMiB"] = Round(t.AtlasCpuBytes);
            owners["atlasUsedMiB"] = Round(t.AtlasUsedBytes);
            owners["ownTextures"] = t.OwnTextures;
            owners["ownTexturesGpuMiB"] = Round(t.OwnGpuBytes);
            owners["ownTexturesWithMips"] = t.OwnWithMips;
            owners["ownTexturePictures"] = new JsonArray(t.OwnPictures.Select(p => (JsonNode?)JsonValue.Create(p)).ToArray());
            owners["fontTextures"] = t.OtherTextures;
            owners["fontTexturesGpuMiB"] = Round(t.OtherGpuBytes);
        }
        if (ProcMemoryMap.Read() is { } map)
        {
            owners["nativeHeapMiB"] = Round(map.HeapBytes);
            owners["anonymousMiB"] = Round(map.AnonymousBytes);
            owners["mappedFilesMiB"] = Round(map.FileBytes);
        }
        return owners;
    }

    private static double Round(long bytes) => Math.Round(bytes / MiB, 1);

    /// <summary>A "Name:  123 kB" line of /proc/self/status, or null where there is none.</summary>
    private static long? ProcStatusKiB(string name)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (!line.StartsWith(name + ":", StringComparison.Ordinal)) continue;
                var digits = line[(name.Length + 1)..].Trim().Split(' ')[0];
                return long.TryParse(digits, out var kib) ? kib : null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return null;
    }
}
