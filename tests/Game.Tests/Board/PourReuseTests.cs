/*
 * Guards the reuse of runs, tweens and callbacks between pours. The replay test records a pour as
 * text lines per frame, undoes it, records the same taps again and compares the two recordings.
 * The other tests follow one run object through a tube's spares and back, and leave a level while
 * pours are in flight to see that Tweens and Timers end up empty. Record, Describe and Close do
 * the recording and comparing for the first of these.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Board;

namespace SandSort.Game.Tests.Board;

/// <summary>
/// A pour made with the kept parts of earlier pours (the tubes' tweens and callbacks, runs taken from a tube's
/// spares, the runs' fills) must play exactly as the first pour of a fresh board, frame by frame.
/// </summary>
public sealed class PourReuseTests : BoardTestBase
{
    /// <summary>
    /// Both recordings have this fixed length, which lets the comparison index them side by side.
    /// </summary>
    private const int RecordedFrames = 200;

    /// <summary>The board (one empty tube is added), none solved by its pours, and the pours (tube numbers) tapped in the same frame.</summary>
    public static TheoryData<string, int[][], (int from, int to)[]> Pours => new()
    {
        { "a whole run into an empty tube", [[0, 0, 0, 0], [1, 2, 1, 2]], [(1, 3)] },
        { "part of a run onto its colour", [[0, 0, 1, 1], [2, 2, 1, 1], [2, 1]], [(1, 3)] },
        { "a run of two colours' tube into an empty one", [[0, 0, 1, 1], [2, 2, 2, 2]], [(1, 3)] },
        { "two sources into one tube at once", [[0, 0, 1], [2, 2, 1], [0, 0, 2, 2]], [(1, 4), (2, 4)] },
    };

    [Theory]
    [MemberData(nameof(Pours))]
    public void A_pour_replayed_with_kept_parts_draws_as_the_first_pour(string name, int[][] tubes, (int from, int to)[] pours)
    {
        // One tube more than the given contents: with two filled tubes, tube 3 is the empty one
        // that the pours name.
        Build(Level(tubes.Length + 1, tubes));
        Run(0.5f);
        Controller.NumUndo = MainController2.UndoBudget;
        var first = Record(pours);

        for (int i = 0; i < pours.Length; i++)
        {
            Controller.Undo();
            // Gives the board a second to settle after an undo, because the replay compares
            // positions and must start from the same resting state as the first pour.
            Run(1f);
        }
        // With a pour left in the list the replay would start from another board, and the frame
        // differences would mislead.
        Assert.True(Controller.record_list.Count == 0, $"{name}: the undo did not take every pour back");
        var again = Record(pours);

        // The line counts are compared before the lines, since Zip stops at the shorter list and
        // would hide a run that is missing in one recording.
        for (int frame = 0; frame < RecordedFrames; frame++)
            Assert.True(first[frame].Count == again[frame].Count && first[frame].Zip(again[frame]).All(p => Close(p.First, p.Second)),
                $"{name}: frame {frame + 1} differs: first [{string.Join("; ", first[frame])}], again [{string.Join("; ", again[frame])}]");
    }

    [Fact]
    public void Runs_that_leave_a_tube_wait_hidden_and_are_used_again()
    {
        Build(Level(4, [0, 0, 0, 0], [1, 2, 1, 2]));
        Run(0.5f);
        var run = Tube(1).TopBubble()!;
        // The starting number is read from the tube, so the test depends only on the change: one
        // more after the run leaves, the same again once it is back.
        int spares = Tube(1).SpareRunCount;

        Tube(1).Tap();
        Tube(3).Tap();
        RunUntilPoursEnd();
        Assert.Equal(spares + 1, Tube(1).SpareRunCount);
        Assert.False(run.gameObject.activeSelf);
        Assert.Empty(Tube(1).bubbles);

        Tube(3).Tap();
        Tube(1).Tap();
        RunUntilPoursEnd();
        // The same object must return. A new run would look right on screen but leave the spare
        // unused.
        Assert.Same(run, Tube(1).TopBubble());
        Assert.True(run.gameObject.activeSelf);
        Assert.Equal([0, 0, 0, 0], Units(Tube(1)));
        // Four units of 0.5 each give a height of 2.
        Assert.Equal(2f, run.Height, 3);
        Assert.Equal(spares, Tube(1).SpareRunCount);
    }

    [Fact]
    public void A_level_left_mid_pour_leaves_no_tween_or_delayed_step_running()
    {
        SceneManager.Register(EmptySceneIndex, "Elsewhere", _ => { });
        Build(Level(5, [0, 0, 0, 0], [1, 1, 2, 2], [3, 2, 3, 2]));
        Run(0.5f);
        Tube(1).Tap();
        Tube(4).Tap();
        Tube(2).Tap();
        Tube(5).Tap();
        Run(0.45f);
        // Proves that the scene change below really interrupts pours; with nothing in flight the
        // zero counts would show nothing.
        Assert.NotEmpty(Controller.flyStacks);

        SceneManager.LoadScene(EmptySceneIndex);
        Run(0.1f);

        Assert.Equal(0, Tweens.PlayingCount);
        Assert.Equal(0, Timers.PendingCount);

        // A second board after the interrupted one shows that no leftover state disturbs a normal
        // pour.
        Build(Level(4, [2, 2, 2, 2], [1, 3, 1, 3]));
        Run(0.5f);
        Tube(1).Tap();
        Tube(3).Tap();
        RunUntilPoursEnd();
        Assert.Equal([2, 2, 2, 2], Units(Tube(3)));
        Assert.Empty(Controller.flyStacks);
    }

    private const int EmptySceneIndex = 97;

    /// <summary>Taps the pours, then what every tube and run shows in each of the next frames.</summary>
    private List<List<string>> Record((int from, int to)[] pours)
    {
        foreach (var (from, to) in pours)
        {
            Tube(from).Tap();
            Tube(to).Tap();
        }
        var frames = new List<List<string>>();
        for (int frame = 0; frame < RecordedFrames; frame++)
        {
            // The tick comes before the reading, so entry 0 shows the board after one frame, which
            // is why the failure message prints frame + 1.
            Runtime.Tick(Frame);
            // ToList reads the tubes now. Describe is lazy, and a stored query would run only at
            // the comparison, when the tubes have moved on.
            frames.Add(Tubes.SelectMany(Describe).ToList());
        }
        return frames;
    }

    /// <summary>
    /// Yields one line for the tube and then one per run, so a change in the number of runs shows
    /// up as a different line count.
    /// </summary>
    private static IEnumerable<string> Describe(TheStack2 tube)
    {
        yield return $"{tube.name} at {Text(tube.transform.position)} turned {tube.Inner.transform.eulerAngles.Z:0.000}";
        foreach (var run in tube.bubbles)
            yield return $"{tube.name} run {run.type} level {run.content} height {run.Height:0.0000} at {Text(run.transform.position)} stream {run.sand != null}";
    }

    private static string Text(Vector3 v) => $"({v.X:0.0000}, {v.Y:0.0000})";

    /// <summary>Equal, or differing only in the last printed digit of a number.</summary>
    private static bool Close(string a, string b)
    {
        if (a == b) return true;
        // Splitting at blanks, brackets and commas leaves the numbers standing alone. Then 1.2345
        // and 1.2346 differ by 0.0001 and pass, while 1.2345 and 1.2349 fail; words and flags have
        // to match exactly.
        var x = a.Split(' ', '(', ')', ',');
        var y = b.Split(' ', '(', ')', ',');
        return x.Length == y.Length && x.Zip(y).All(p => p.First == p.Second
            || (float.TryParse(p.First, out var u) && float.TryParse(p.Second, out var v) && MathF.Abs(u - v) <= 2e-4f));
    }
}
