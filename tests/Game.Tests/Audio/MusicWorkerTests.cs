/*
 * Uses MusicWorker as the task scheduler for short jobs and checks how they run: in turn, on one
 * dedicated thread of lower priority, with a failure kept to the task that threw it.
 */
using SandSort.Game.Audio;

namespace SandSort.Game.Tests.Audio;

public class MusicWorkerTests
{
    /// <summary>Pieces are made one at a time on the worker's own below-normal thread, never on the pool or side by side.</summary>
    [Fact]
    public async Task PiecesAreMadeOneAfterAnotherOnOneBelowNormalThread()
    {
        using var worker = new MusicWorker("music-test");
        var running = 0;
        var overlapped = false;
        var seen = new List<(int thread, ThreadPriority priority, bool pool, int? nice)>();
        var pieces = Enumerable.Range(0, 4).Select(_ => Task.Factory.StartNew(() =>
        {
            // Two jobs at once would bring the counter to 2. The sleep that follows keeps each job
            // running long enough for an overlap to show.
            if (Interlocked.Increment(ref running) > 1) overlapped = true;
            Thread.Sleep(20);
            // The lock keeps the list sound should jobs overlap, which is the very failure being
            // tested for.
            lock (seen) seen.Add((Environment.CurrentManagedThreadId, Thread.CurrentThread.Priority, Thread.CurrentThread.IsThreadPoolThread, LinuxNice()));
            Interlocked.Decrement(ref running);
        }, CancellationToken.None, TaskCreationOptions.DenyChildAttach, worker)).ToList();

        await Task.WhenAll(pieces);

        Assert.False(overlapped);
        Assert.Single(seen.Select(s => s.thread).Distinct());
        Assert.All(seen, s => Assert.Equal(ThreadPriority.BelowNormal, s.priority));
        Assert.All(seen, s => Assert.False(s.pool));
        if (OperatingSystem.IsLinux()) Assert.All(seen, s => Assert.True(s.nice > 0, $"the music thread runs at nice {s.nice}"));
    }

    /// <summary>The calling thread's nice value from /proc (Linux only; the runtime does not show it).</summary>
    private static int? LinuxNice()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var stat = File.ReadAllText("/proc/thread-self/stat");
        // The name in brackets may itself hold spaces or brackets, so the split starts after the
        // last closing one. Index 0 is then field 3 of the line (the state), which makes index 16
        // field 19, the nice value.
        return int.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[16]);
    }

    [Fact]
    public async Task AFailingPieceFaultsOnlyItsOwnTask()
    {
        using var worker = new MusicWorker("music-test");
        var failing = Task.Factory.StartNew(() => throw new InvalidOperationException("bad notes"), CancellationToken.None, TaskCreationOptions.None, worker);
        // Queued before the failure is awaited, so the worker has to survive the exception to run
        // it.
        var next = Task.Factory.StartNew(() => 42, CancellationToken.None, TaskCreationOptions.None, worker);

        await Assert.ThrowsAsync<InvalidOperationException>(() => failing);
        Assert.Equal(42, await next);
    }
}
