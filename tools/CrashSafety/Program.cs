/*
 * Shares the trials among worker threads, each with its own data folder and random seed but one
 * common CrashReport, then prints the totals and turns them into the exit code. Arguments that do
 * not parse give 2.
 */
using SandSort.GameProbe;
using SandSort.CrashSafety;

// Kills the headless game at random moments and checks what each restart finds:
// dotnet run --project tools/CrashSafety -- [--trials N] [--workers W] [--seed S]
var options = ToolArgs.Parse("CrashSafety", args, "--trials", "--workers", "--seed");
if (options is null) return 2;
var trials = options.Int("--trials", 1000);
var workers = options.Int("--workers", 3);
var seed = options.Int("--seed", 1);
var root = Path.Combine(Path.GetTempPath(), "sandsort-crash-" + Guid.NewGuid().ToString("N"));
var report = new CrashReport();
var clock = System.Diagnostics.Stopwatch.StartNew();
var threads = Enumerable.Range(0, workers).Select(w =>
{
    // The remainder goes to the first workers: 1000 trials over 3 give 334, 333 and 333.
    var share = trials / workers + (w < trials % workers ? 1 : 0);
    var thread = new Thread(() => new CrashTrials(Path.Combine(root, $"worker{w}"), seed * 100 + w, report).Run(share));
    thread.Start();
    return thread;
}).ToList();
// The report is read without locks below, which needs every worker to have finished.
foreach (var thread in threads) thread.Join();
Console.WriteLine($"trials {report.Trials}, losses {report.Losses}, damaged files {report.DamagedFiles}, kept aside {report.KeptAside}, " +
    $"temp leftovers after kills {report.LeftoversAfterKill} (after restart {report.LeftoversAfterRestart}), failed trials {report.Failures}");
Console.WriteLine($"highest level index acknowledged {report.HighestLevel}, most diamonds {report.MostDiamonds}");
Console.WriteLine("kill moments: " + string.Join(", ", report.Moments.OrderBy(m => m.Key).Select(m => $"{m.Key} {m.Value}")));
foreach (var problem in report.Problems.Take(30)) Console.WriteLine("problem: " + problem);
Console.WriteLine($"done in {clock.Elapsed.TotalSeconds:0} s");
try { Directory.Delete(root, recursive: true); } catch (IOException) { }
// Failed trials, kept-aside files and leftovers seen right after a kill are printed but do not
// change the exit code.
return report.Losses == 0 && report.DamagedFiles == 0 && report.LeftoversAfterRestart == 0 ? 0 : 1;
