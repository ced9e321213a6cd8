namespace SandSort.App;

/// <summary>Runs the game in a native window.</summary>
public static class WindowRunner
{
    public static int Run(AppOptions options)
    {
        Console.Error.WriteLine("SandSort: the window is not available in this build yet; use --headless");
        return 1;
    }
}
