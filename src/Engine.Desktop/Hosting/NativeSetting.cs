namespace SandSort.Engine.Desktop;

/// <summary>
/// An environment variable the window's native libraries read when they start, set for this process once,
/// before the first window, on Linux and only when the user has not set it (<see cref="NativeEnvironment"/>).
/// What to set, given the variable's current value, and the line logged about it, come from <paramref name="decide"/>.
/// </summary>
internal sealed class NativeSetting(string variable, Func<string?, (string? Set, string Note)> decide, string whenNotSet)
{
    private readonly Lock _gate = new();
    private bool _settled;

    /// <summary>Sets the variable once; later calls do nothing.</summary>
    public void Apply()
    {
        if (!OperatingSystem.IsLinux()) return;
        lock (_gate)
        {
            if (_settled) return;
            _settled = true;
            try
            {
                var (set, note) = decide(NativeEnvironment.Get(variable));
                if (set is not null && !NativeEnvironment.SetIfUnset(variable, set)) note = $"could not set {variable} ({whenNotSet})";
                Log.Info(note);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                Log.Warning($"could not reach the C library to set {variable}: {e.Message}");
            }
        }
    }
}
