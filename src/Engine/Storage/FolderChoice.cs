namespace SandSort.Engine;

/// <summary>
/// A folder chosen by an explicit override, else an environment variable, else a fallback;
/// resolved to a full path once and again after every override.
/// </summary>
internal sealed class FolderChoice(string environmentVariable, Func<string> fallback, bool createOnFirstUse, Action<string>? onFirstUse = null)
{
    private readonly object _gate = new();
    private string? _override;
    private string? _resolved;

    public string Path
    {
        get
        {
            lock (_gate)
            {
                if (_resolved is not null) return _resolved;
                var path = System.IO.Path.GetFullPath(_override ?? FromEnvironment() ?? fallback());
                if (createOnFirstUse) Directory.CreateDirectory(path);
                _resolved = path;
                onFirstUse?.Invoke(path);
                return path;
            }
        }
    }

    /// <summary>Uses <paramref name="path"/> from now on; null or blank returns to the environment and fallback.</summary>
    public void Override(string? path)
    {
        lock (_gate)
        {
            _override = string.IsNullOrWhiteSpace(path) ? null : path;
            _resolved = null;
        }
    }

    private string? FromEnvironment()
    {
        var value = Environment.GetEnvironmentVariable(environmentVariable);
        return string.IsNullOrWhiteSpace(value) ? null : value;
    }
}
