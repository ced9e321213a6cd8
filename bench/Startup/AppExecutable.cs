namespace SandSort.Bench.Startup;

/// <summary>Finds the game's built executable: given with --app, else the Release (then Debug) build above the benchmark.</summary>
internal static class AppExecutable
{
    public static string? Find(string[] args)
    {
        var i = Array.IndexOf(args, "--app");
        if (i >= 0 && i + 1 < args.Length) return File.Exists(args[i + 1]) ? Path.GetFullPath(args[i + 1]) : null;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            foreach (var configuration in new[] { "Release", "Debug" })
            {
                var candidate = Path.Combine(dir.FullName, "src", "App", "bin", configuration, "net10.0", "SandSort");
                if (File.Exists(candidate)) return candidate;
            }
        return null;
    }
}
