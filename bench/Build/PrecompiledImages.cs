using System.Reflection.PortableExecutable;

namespace SandSort.Bench.Build;

/// <summary>
/// Which of the game's assemblies in a folder carry precompiled (ReadyToRun) code, so a figure says what it
/// measured: a Release build precompiles them, a Debug build or -p:ReadyToRunBuild=false does not.
/// </summary>
public static class PrecompiledImages
{
    private static readonly string[] GameAssemblies = ["SandSort.Engine.dll", "SandSort.Engine.Desktop.dll", "SandSort.Game.dll"];

    /// <summary>"precompiled", "plain IL", or which are which when the folder holds both kinds.</summary>
    public static string Describe(string folder)
    {
        var found = GameAssemblies.Select(name => Path.Combine(folder, name)).Where(File.Exists).ToList();
        if (found.Count == 0) return "no game assemblies found";
        var precompiled = found.Where(IsPrecompiled).Select(Path.GetFileName).ToList();
        if (precompiled.Count == found.Count) return "precompiled (ReadyToRun)";
        if (precompiled.Count == 0) return "plain IL";
        return $"precompiled: {string.Join(", ", precompiled)}; the rest plain IL";
    }

    /// <summary>Whether the assembly's file carries native code beside its IL (its CLI header names a native header).</summary>
    public static bool IsPrecompiled(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            using var image = new PEReader(stream);
            return image.PEHeaders.CorHeader is { ManagedNativeHeaderDirectory.Size: > 0 };
        }
        catch (Exception error) when (error is IOException or BadImageFormatException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
