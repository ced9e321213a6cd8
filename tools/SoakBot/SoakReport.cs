/*
 * Holds the counters and findings that Soak and the main program fill in directly during a run,
 * and prints them as a summary.
 */
namespace SandSort.SoakBot;

/// <summary>What a soak run did and found.</summary>
public sealed class SoakReport
{
    /// <summary>
    /// Counts every tap sent, failed ones and back presses included, and ends the run. It can
    /// exceed the sum of the three below: a pour that first taps a lifted tube adds 3 here but 2 to
    /// TubeTaps.
    /// </summary>
    public int Taps;
    public int TubeTaps;
    public int ButtonTaps;
    public int Backs;
    public int BoardChecks;
    public int Pours;
    public int LevelsSeen;
    public long MemoryAtStart;
    public long MemoryAtEnd;
    public readonly HashSet<string> Scenes = new();
    public readonly List<string> Violations = new();
    public readonly List<string> FailedAnswers = new();

    public void Write(TextWriter output)
    {
        output.WriteLine($"taps {Taps} (tubes {TubeTaps}, buttons {ButtonTaps}, back {Backs}); pours {Pours}; board checks {BoardChecks}; levels seen {LevelsSeen}");
        output.WriteLine($"scenes: {string.Join(", ", Scenes.Order())}");
        output.WriteLine($"memory: {MemoryAtStart / 1048576.0:0.0} MB after start, {MemoryAtEnd / 1048576.0:0.0} MB at the end");
        output.WriteLine($"violations {Violations.Count}, failed answers {FailedAnswers.Count}");
        foreach (var v in Violations.Take(20)) output.WriteLine("violation: " + v);
        foreach (var f in FailedAnswers.Take(10)) output.WriteLine("failed: " + f);
    }
}
