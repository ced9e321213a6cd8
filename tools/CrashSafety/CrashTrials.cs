/*
 * Repeats start, check, play and kill on one data folder, carrying the progress the game last
 * reported from trial to trial, so the start of each trial judges the kill before it. Run loops
 * over Trial and turns the expected exceptions into counts; Trial draws a KillMoment and PlayUntil
 * brings the game there. Workers on several threads share one CrashReport, so its totals change
 * through Interlocked and its collections under a lock.
 */
using SandSort.GameProbe;

namespace SandSort.CrashSafety;

/// <summary>Totals over all trials.</summary>
public sealed class CrashReport
{
    /// <summary>
    /// The totals are fields, not properties, because Interlocked needs a ref to them.
    /// </summary>
    public int Trials;
    public int Losses;
    public int DamagedFiles;
    public int LeftoversAfterKill;
    public int LeftoversAfterRestart;
    public int KeptAside;
    public int Failures;
    public int HighestLevel;
    public int MostDiamonds;
    public readonly Dictionary<KillMoment, int> Moments = new();
    public readonly List<string> Problems = new();

    public void Problem(string text)
    {
        lock (Problems) Problems.Add(text);
    }
}

/// <summary>
/// One worker's trials on its own data folder: start the game, check what the last kill left, play, kill it
/// with SIGKILL at a random moment, and compare the progress after the restart with what was acknowledged.
/// </summary>
public sealed class CrashTrials(string dataDir, int seed, CrashReport report)
{
    private readonly Random _random = new(seed);
    /// <summary>
    /// Diamonds of -1 mean unknown and are left out of the comparison, so the first trial has no
    /// amount to fall behind.
    /// </summary>
    private Progress _acknowledged = new(0, -1);

    public void Run(int trials)
    {
        Directory.CreateDirectory(dataDir);
        for (var n = 0; n < trials; n++)
        {
            // Other exception types are not caught here; on a worker thread they would end the
            // whole process.
            try
            {
                Trial(n);
            }
            catch (Exception e) when (e is TimeoutException or InvalidOperationException or IOException)
            {
                Interlocked.Increment(ref report.Failures);
                report.Problem($"{Path.GetFileName(dataDir)} #{n}: {e.Message}");
                // What the failed trial spent is not known (the home page's guidance may have bought a task).
                _acknowledged = _acknowledged with { Diamonds = -1 };
            }
            Interlocked.Increment(ref report.Trials);
        }
    }

    private void Trial(int n)
    {
        // The folder must be read before the game starts, because starting it can change what the
        // kill left behind.
        Interlocked.Add(ref report.LeftoversAfterKill, DataFolderCheck.Leftovers(dataDir));
        foreach (var damaged in DataFolderCheck.Damaged(dataDir))
        {
            Interlocked.Increment(ref report.DamagedFiles);
            report.Problem($"{Path.GetFileName(dataDir)} #{n}: damaged after the kill: {damaged}");
        }
        using var game = new GameProcess(dataDir);
        WaitForHome(game);
        Interlocked.Add(ref report.LeftoversAfterRestart, DataFolderCheck.Leftovers(dataDir));
        Interlocked.Add(ref report.KeptAside, DataFolderCheck.KeptAside(dataDir));
        var now = Progress.Ask(game);
        if (now.IsBehind(_acknowledged))
        {
            Interlocked.Increment(ref report.Losses);
            report.Problem($"{Path.GetFileName(dataDir)} #{n}: progress went back from {_acknowledged} to {now}");
        }
        // Taken over even after a loss, so that one loss is not counted again in the next trial.
        _acknowledged = now;
        Raise(ref report.HighestLevel, now.Level);
        Raise(ref report.MostDiamonds, now.Diamonds);
        // The cast relies on the KillMoment values running from 0 without gaps.
        var moment = (KillMoment)_random.Next(Enum.GetValues<KillMoment>().Length);
        lock (report.Moments) report.Moments[moment] = report.Moments.GetValueOrDefault(moment) + 1;
        PlayUntil(game, moment);
        Thread.Sleep(_random.Next(0, 120));
        game.Kill();
    }

    private void PlayUntil(GameProcess game, KillMoment moment)
    {
        if (moment == KillMoment.SceneLoad)
        {
            game.Post("tap StartBtn");
            game.Post("wait 2");
            return;
        }
        var board = LevelPlayer.OpenFromHome(game);
        // Following the home page's guidance on the way may have bought a task: what it spent is acknowledged too.
        _acknowledged = Progress.Ask(game);
        if (moment == KillMoment.Pour)
        {
            var pour = Enumerable.Range(0, board.Tubes.Count).SelectMany(s => Enumerable.Range(0, board.Tubes.Count).Select(t => (s, t)))
                .Where(p => board.CanPour(p.s, p.t)).OrderBy(_ => _random.Next()).FirstOrDefault();
            LevelPlayer.PostPour(game, (board.Names[pour.s], board.Names[pour.t]), 1f);
            return;
        }
        LevelPlayer.Play(game, board, stopBeforeLastPour: true, out var last);
        if (last is not { } winning) return;
        if (moment == KillMoment.Win)
        {
            // No progress is asked for after this pour, so the restart may find the win stored or
            // not; only falling below the earlier figures is a loss.
            LevelPlayer.PostPour(game, winning);
            return;
        }
        game.Expect($"tap \"{winning.source}\"");
        game.Expect("wait 0.3");
        game.Expect($"tap \"{winning.target}\"");
        game.Expect("wait 3");
        // Here the win has been played out and reported before the kill, so the restart must still
        // show it.
        _acknowledged = Progress.Ask(game);
        var buttons = SceneButtons.Find(game).Where(b => b.Contains("Dialog", StringComparison.Ordinal)).ToList();
        if (buttons.Count == 0) return;
        game.Post($"tap \"{buttons[_random.Next(buttons.Count)]}\"");
        game.Post("wait 2");
    }

    private static void Raise(ref int highest, int value)
    {
        // Retries when another worker got in between. With highest 5 and value 7, a rival's 6
        // makes the exchange return 6 instead of 5, so the loop tries again from 6; a rival's 9
        // ends it.
        for (var seen = highest; value > seen; seen = highest)
            if (Interlocked.CompareExchange(ref highest, value, seen) == seen) return;
    }

    private static void WaitForHome(GameProcess game)
    {
        if (HomeScreen.Reach(game, 60) != "Home") throw new InvalidOperationException("no Home after 30 s of game time");
    }
}
