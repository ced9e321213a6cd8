using System.Diagnostics;
using System.Text.Json.Nodes;

namespace SandSort.GameProbe;

/// <summary>
/// The real game in its own process, headless, driven line by line through the QA driver on standard input.
/// Every command waits for its one JSON answer; a command that gets none within its time limit is a hang.
/// </summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly StreamWriter _input;

    /// <param name="dataDir">the data folder of this run</param>
    /// <param name="contentDir">a content folder to read instead of the shipped one, or null</param>
    public GameProcess(string dataDir, string? contentDir = null, params string[] extraArgs)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var arg in new[] { AppPath, "--headless", "--no-ads", "--data-dir", dataDir, "--driver", "-" }.Concat(extraArgs))
            start.ArgumentList.Add(arg);
        start.Environment.Remove("SANDSORT_DATA_DIR");
        if (contentDir is not null) start.Environment["SANDSORT_CONTENT_DIR"] = contentDir;
        _process = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null) lock (StandardError) StandardError.Add(e.Data);
        };
        _process.BeginErrorReadLine();
        _input = _process.StandardInput;
        _input.AutoFlush = true;
    }

    /// <summary>The game next to this tool (the App project is a reference, so its build lands here).</summary>
    public static string AppPath => Path.Combine(AppContext.BaseDirectory, "SandSort.dll");

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    /// <summary>Lines the game wrote to standard error (its warnings and errors).</summary>
    public List<string> StandardError { get; } = new();

    /// <summary>Where every command and answer is echoed (for looking into a failed run); null for none.</summary>
    public TextWriter? Trace { get; set; } = Environment.GetEnvironmentVariable("SANDSORT_PROBE_TRACE") is null ? null : Console.Error;

    /// <summary>Sends one command and returns its answer.</summary>
    /// <exception cref="TimeoutException">No answer within <paramref name="timeout"/>, or the game ended.</exception>
    public JsonObject Send(string command, TimeSpan? timeout = null)
    {
        _input.WriteLine(command);
        var read = _process.StandardOutput.ReadLineAsync();
        if (!read.Wait(timeout ?? TimeSpan.FromSeconds(60)) || read.Result is null)
            throw new TimeoutException($"no answer to '{command}'" + (HasExited ? $" (the game exited with {_process.ExitCode})" : ""));
        Trace?.WriteLine($"> {command}\n< {read.Result}");
        return JsonNode.Parse(read.Result)!.AsObject();
    }

    /// <summary>Writes a command without waiting for its answer (the next kill lands while it runs).</summary>
    public void Post(string command)
    {
        Trace?.WriteLine($"> {command} (not awaited)");
        _input.WriteLine(command);
    }

    /// <summary>Sends a command whose answer must be ok.</summary>
    public JsonObject Expect(string command, TimeSpan? timeout = null)
    {
        var answer = Send(command, timeout);
        if (answer["ok"]?.GetValue<bool>() != true) throw new InvalidOperationException($"'{command}' failed: {answer.ToJsonString()}");
        return answer;
    }

    /// <summary>Resident memory of the game process in bytes (0 once it has ended).</summary>
    public long ResidentBytes
    {
        get
        {
            try
            {
                _process.Refresh();
                return _process.WorkingSet64;
            }
            catch (InvalidOperationException)
            {
                return 0;
            }
        }
    }

    /// <summary>SIGKILL: no handler of the game runs.</summary>
    public void Kill()
    {
        try
        {
            _process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // already gone
        }
        _process.WaitForExit(10_000);
    }

    /// <summary>Asks the game to quit and waits for it; kills it when it does not end.</summary>
    public int Quit()
    {
        try
        {
            _input.WriteLine("quit");
        }
        catch (IOException)
        {
            // the game has already closed its input
        }
        if (!_process.WaitForExit(20_000)) Kill();
        return _process.ExitCode;
    }

    public void Dispose()
    {
        if (!_process.HasExited) Kill();
        _process.Dispose();
    }
}
