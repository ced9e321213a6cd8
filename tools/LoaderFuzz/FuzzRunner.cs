using System.Text.Json;
using SandSort.Engine;

namespace SandSort.LoaderFuzz;

/// <summary>
/// Feeds spoiled inputs to every loader in this process: no exception may escape, no call may hang, and a
/// player's file is never lost (it stays usable in place or is kept aside intact). Every
/// <see cref="GameCheckEvery"/>-th input the real game is also started on the spoiled folders and must
/// reach Home and win level 1.
/// </summary>
public sealed class FuzzRunner(string shippedContent, int seed)
{
    public static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(20);

    /// <summary>0 for no game runs.</summary>
    public int GameCheckEvery { get; init; }

    public TextWriter Progress { get; init; } = TextWriter.Null;

    public FuzzReport Run(int inputsPerLoader, IEnumerable<string>? only = null)
    {
        var report = new FuzzReport();
        using var sandbox = new FuzzSandbox(shippedContent);
        var consoleWas = Log.ConsoleEnabled;
        Log.ConsoleEnabled = false;
        try
        {
            foreach (var target in LoaderTargets.All(shippedContent).Where(t => only is null || only.Contains(t.Name)))
                RunTarget(sandbox, target, inputsPerLoader, report);
        }
        finally
        {
            Log.ConsoleEnabled = consoleWas;
            Runtime.Reset();
        }
        return report;
    }

    private void RunTarget(FuzzSandbox sandbox, LoaderTarget target, int inputs, FuzzReport report)
    {
        var mutator = new JsonMutator(HashCode.Combine(seed, target.Name.GetHashCode(StringComparison.Ordinal) & 0xffff));
        var errorsLogged = 0;
        using var sink = Log.AddSink((level, _) => { if (level == LogLevel.Error) Interlocked.Increment(ref errorsLogged); });
        for (var n = 0; n < inputs; n++)
        {
            var input = mutator.Make(target.ValidText, n);
            sandbox.Enter();
            sandbox.Place(target, input);
            if (RunLoader(target) is { } problem) report.Add(new FuzzFinding(target.Name, n, input.Mutation, problem));
            else if (target.Home == FileHome.Data && LostData(sandbox, target, input) is { } lost)
                report.Add(new FuzzFinding(target.Name, n, input.Mutation, lost));
            if (GameCheckEvery > 0 && n % GameCheckEvery == 0)
                report.AddGame(target.Name, GameCheck.Run(sandbox, target, n, input.Mutation));
            sandbox.Restore(target);
            report.Count(target.Name, input.Mutation);
        }
        report.Errors[target.Name] = errorsLogged;
        Progress.WriteLine($"{target.Name}: {inputs} inputs, {report.FindingsOf(target.Name)} findings, {errorsLogged} errors logged");
    }

    /// <summary>Null when the loader returned in time; otherwise what happened.</summary>
    private static string? RunLoader(LoaderTarget target)
    {
        Exception? thrown = null;
        var worker = new Thread(() =>
        {
            try
            {
                target.Load();
            }
            catch (Exception e)
            {
                thrown = e;
            }
        }, 16 * 1024 * 1024) { IsBackground = true };
        worker.Start();
        if (!worker.Join(HangLimit)) return $"no return within {HangLimit.TotalSeconds} s";
        return thrown is null ? null : $"{thrown.GetType().Name}: {thrown.Message}";
    }

    /// <summary>A player's file is lost when it is neither readable in place nor kept aside with its bytes.</summary>
    private static string? LostData(FuzzSandbox sandbox, LoaderTarget target, FuzzInput input)
    {
        var aside = sandbox.KeptAside(target);
        if (aside.Length > 1) return $"kept aside {aside.Length} times";
        if (aside.Length == 1)
        {
            if (input.IsDirectory) return Directory.Exists(aside[0]) ? null : "the folder in the file's place was not kept aside";
            return File.Exists(aside[0]) && File.ReadAllBytes(aside[0]).AsSpan().SequenceEqual(input.Bytes) ? null : "the kept-aside copy differs from the file";
        }
        var path = sandbox.PathOf(target);
        if (input.IsDirectory) return Directory.Exists(path) ? null : "the folder in the file's place is gone and nothing was kept aside";
        if (!File.Exists(path)) return input.Bytes.Length == 0 && !input.IsDirectory ? null : "the file is gone and nothing was kept aside";
        try
        {
            using var _ = JsonDocument.Parse(File.ReadAllBytes(path));
            return null;
        }
        catch (JsonException)
        {
            return File.ReadAllBytes(path).AsSpan().SequenceEqual(input.Bytes) ? null : "an unreadable file was rewritten";
        }
    }
}
