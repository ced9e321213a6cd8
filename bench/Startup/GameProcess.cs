using System.Diagnostics;
using System.Text.Json.Nodes;

namespace SandSort.Bench.Startup;

/// <summary>
/// The game's own executable started with a QA driver on standard input: driver lines go in, their JSON
/// answers come back, and the process's CPU time and memory are read from /proc while it runs.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly Stopwatch _sinceStart;

    private GameProcess(Process process, Stopwatch sinceStart)
    {
        _process = process;
        _sinceStart = sinceStart;
    }

    public int Id => _process.Id;

    /// <summary>Seconds since the process was started.</summary>
    public double WallSeconds => _sinceStart.Elapsed.TotalSeconds;

    public static GameProcess Start(string executable, IEnumerable<string> arguments)
    {
        var info = new ProcessStartInfo(executable)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments) info.ArgumentList.Add(argument);
        info.ArgumentList.Add("--driver");
        info.ArgumentList.Add("-");
        var clock = Stopwatch.StartNew();
        var process = Process.Start(info) ?? throw new InvalidOperationException($"could not start {executable}");
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        return new GameProcess(process, clock);
    }

    /// <summary>Sends one driver line and waits for its answer.</summary>
    public JsonObject Ask(string line)
    {
        _process.StandardInput.WriteLine(line);
        _process.StandardInput.Flush();
        while (_process.StandardOutput.ReadLine() is { } answer)
        {
            if (!answer.StartsWith('{')) continue;
            return JsonNode.Parse(answer)?.AsObject() ?? throw new InvalidDataException($"unreadable answer '{answer}'");
        }
        throw new InvalidOperationException($"the game ended before answering '{line}'");
    }

    /// <summary>User plus system CPU seconds of every thread of the process so far.</summary>
    public double CpuSeconds => ProcFiles.CpuSeconds(_process.Id);

    /// <summary>The CPU seconds of each live thread of the game, by thread id.</summary>
    public Dictionary<int, double> ThreadCpuSeconds() => ProcFiles.ThreadCpuSeconds(_process.Id);

    /// <summary>Peak resident memory so far, in MiB.</summary>
    public double PeakResidentMiB => ProcFiles.StatusKiB(_process.Id, "VmHWM") / 1024.0;

    public void Quit()
    {
        try
        {
            Ask("quit");
        }
        catch (Exception e) when (e is IOException or InvalidOperationException) { }
        if (!_process.WaitForExit(10_000)) _process.Kill(entireProcessTree: true);
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }
}
