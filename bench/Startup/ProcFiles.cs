namespace SandSort.Bench.Startup;

/// <summary>CPU time and memory of a running process from Linux's /proc files.</summary>
internal static class ProcFiles
{
    /// <summary>Clock ticks per second of /proc/PID/stat's times (USER_HZ, 100 on Linux).</summary>
    private const double TicksPerSecond = 100;

    public static double CpuSeconds(int pid) => StatCpuSeconds($"/proc/{pid}/stat") ?? 0;

    /// <summary>The CPU time of each of the process's live threads, by thread id.</summary>
    public static Dictionary<int, double> ThreadCpuSeconds(int pid)
    {
        var threads = new Dictionary<int, double>();
        foreach (var folder in Directory.EnumerateDirectories($"/proc/{pid}/task"))
            if (int.TryParse(Path.GetFileName(folder), out var tid) && StatCpuSeconds(Path.Combine(folder, "stat")) is { } seconds)
                threads[tid] = seconds;
        return threads;
    }

    private static double? StatCpuSeconds(string statFile)
    {
        string stat;
        try
        {
            stat = File.ReadAllText(statFile);
        }
        catch (IOException)
        {
            return null; // a thread that ended meanwhile
        }
        // The command name in parentheses may hold blanks; the fields after it are plain numbers.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return (long.Parse(fields[11]) + long.Parse(fields[12])) / TicksPerSecond; // utime, stime
    }

    public static long StatusKiB(int pid, string name)
    {
        foreach (var line in File.ReadLines($"/proc/{pid}/status"))
            if (line.StartsWith(name + ":", StringComparison.Ordinal))
                return long.Parse(line[(name.Length + 1)..].Trim().Split(' ')[0]);
        return 0;
    }
}
