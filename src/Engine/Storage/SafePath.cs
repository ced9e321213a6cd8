namespace SandSort.Engine;

/// <summary>
/// Resolves a relative name inside a root folder, refusing names that could point elsewhere:
/// empty names, rooted paths, ".." segments and anything that still resolves outside the root.
/// </summary>
internal static class SafePath
{
    private static readonly char[] Separators = ['/', '\\'];

    /// <summary>The full path of <paramref name="relativeName"/> under <paramref name="root"/>.</summary>
    /// <exception cref="ArgumentException">The name is empty or escapes the root.</exception>
    public static string Resolve(string root, string relativeName)
    {
        ArgumentNullException.ThrowIfNull(relativeName);
        if (!IsPlainRelative(relativeName))
            throw new ArgumentException($"'{relativeName}' is not a name inside {root}", nameof(relativeName));

        var fullRoot = Path.GetFullPath(root);
        var full = Path.GetFullPath(Path.Combine(fullRoot, relativeName));
        var rootWithSeparator = Path.EndsInDirectorySeparator(fullRoot) ? fullRoot : fullRoot + Path.DirectorySeparatorChar;
        if (!full.StartsWith(rootWithSeparator, StringComparison.Ordinal))
            throw new ArgumentException($"'{relativeName}' resolves outside {root}", nameof(relativeName));
        return full;
    }

    /// <summary>Whether the name is non-empty, not rooted, free of ".." segments and of control characters.</summary>
    public static bool IsPlainRelative(string name)
    {
        if (string.IsNullOrWhiteSpace(name)) return false;
        if (Path.IsPathRooted(name) || name.Any(char.IsControl)) return false;
        if (name.Length >= 2 && name[1] == ':') return false; // drive-qualified on any platform
        return !name.Split(Separators).Any(segment => segment == "..");
    }
}
