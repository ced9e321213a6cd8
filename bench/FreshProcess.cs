using System.Diagnostics;

namespace SandSort.Bench;

/// <summary>This benchmark program started again in a process of its own, for measures that must include the runtime's start.</summary>
internal static class FreshProcess
{
    /// <summary>How to start it running <paramref name="command"/> with <paramref name="arguments"/>, its standard output read by the caller.</summary>
    public static ProcessStartInfo Running(string command, params string[] arguments)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(info.FileName) == "dotnet") info.ArgumentList.Add(typeof(FreshProcess).Assembly.Location);
        info.ArgumentList.Add(command);
        foreach (var argument in arguments) info.ArgumentList.Add(argument);
        return info;
    }

    /// <summary>Runs the process to its end and returns the numbers of the last line it printed (space-separated).</summary>
    public static double[] LastLineNumbers(ProcessStartInfo info)
    {
        using var process = Process.Start(info) ?? throw new InvalidOperationException("could not start the benchmark again");
        var line = process.StandardOutput.ReadToEnd().Trim().Split('\n')[^1];
        process.WaitForExit();
        return line.Split(' ').Select(double.Parse).ToArray();
    }
}
