/*
 * Plays pours on a known first level and compares tube contents, both pour records, the undo
 * budget and the logged events before and after Controller.Undo. Unit arrays run from the bottom
 * up, so the last number is the colour that pours first. Pour leaves a finished pour behind,
 * whereas two bare Tap calls leave one running, which is how the refusal during a pour is reached.
 * The step-limit test cannot rely on a fixed board and searches for a legal pour instead.
 */
using SandSort.Game.Board;
using SandSort.Engine;
using SandSort.Game.Modes;

namespace SandSort.Game.Tests.Level;

/// <summary>Undo takes back the last pour from the budget; with none left a watched video refills the budget without undoing.</summary>
public sealed class UndoTests : LevelTestBase
{
    /// <summary>Level 1: Stack 1 [0,0,1,1], Stack 2 [1,1,0,0], Stacks 3 and 4 empty.</summary>
    private const int FirstLevel = 0;

    [Fact]
    public void An_undo_gives_the_units_back_and_shortens_both_records()
    {
        StartLevel(FirstLevel);
        var before = Board();

        Pour(Tube(1), Tube(3));
        // Stack 1 is [0,0,1,1], so its upper run of two 1s moves and the 0s stay.
        Assert.Equal(new[] { 1, 1 }, Units(Tube(3)));
        Controller.Undo();

        Assert.Equal(before, Board());
        Assert.Empty(Tube(3).bubbles);
        Assert.Empty(Controller.record_list);
        Assert.Empty(Controller.recordList.Msgs);
        // One undo costs one from the budget, so 4 left means the level began with 5. The event
        // reports level 1 for index 0.
        Assert.Equal(4, Controller.NumUndo);
        Assert.Equal(new[] { "{\"level\":1}" }, Events(LevelAnalytics.UndoStepClick));
    }

    [Fact]
    public void A_run_an_undo_empties_leaves_the_tube_at_once_and_is_seen_draining_before_it_goes()
    {
        StartLevel(FirstLevel);
        Pour(Tube(1), Tube(3));
        // The run is kept in a local because the undo takes it out of the tube's list at once,
        // while its object lives on to be drawn draining.
        var poured = Tube(3).bubbles.Single();
        float full = poured.Height;

        Controller.Undo();
        Assert.Empty(Tube(3).bubbles);
        // The comparison uses == on purpose: the local never becomes a null reference, so only the
        // engine's own operator can report the object as destroyed, as the last assertion expects.
        Assert.False(poured == null);
        Assert.Equal(full, poured.Height, 3);

        // Halfway through the flow the height must lie strictly between empty and full. A further
        // whole FlowSeconds then takes the run well past its end.
        Runtime.Run(BoardMotion.FlowSeconds / 2, Frame);
        Assert.InRange(poured.Height, 0.0001f, full - 0.0001f);
        Runtime.Run(BoardMotion.FlowSeconds, Frame);
        Assert.True(poured == null);
    }

    [Fact]
    public void An_undo_onto_a_run_of_its_colour_merges_into_it()
    {
        StartLevel(FirstLevel);
        Pour(Tube(1), Tube(3));
        // Stack 1 is down to [0,0] and receives the two 0s of Stack 2, making one run of four. The
        // undo must split that run: two units return to Stack 2, which again holds two runs, and
        // two remain.
        Pour(Tube(2), Tube(1));
        Assert.Equal(new[] { 0, 0, 0, 0 }, Units(Tube(1)));

        Controller.Undo();

        Assert.Equal(new[] { 0, 0 }, Units(Tube(1)));
        Assert.Equal(new[] { 1, 1, 0, 0 }, Units(Tube(2)));
        Assert.Equal(2, Tube(2).bubbles.Count);
    }

    [Fact]
    public void With_a_budget_of_2_the_third_undo_asks_for_a_video_that_refills_the_budget_without_undoing()
    {
        CreateSdk();
        StartLevel(FirstLevel);
        // Three pours against a budget of 2 leave one record after two undos, so the third undo
        // has something to take back but nothing to pay with.
        Controller.NumUndo = 2;
        Pour(Tube(1), Tube(3));
        Pour(Tube(2), Tube(4));
        Pour(Tube(4), Tube(1));
        Assert.Equal(3, Controller.record_list.Count);

        Controller.Undo();
        Controller.Undo();
        Assert.Equal((0, 1), (Controller.NumUndo, Controller.record_list.Count));
        Assert.True(Controller.videoImage!.activeSelf);
        Assert.Equal("0", Controller.numUndoText!.text);

        Controller.Undo();
        Assert.Equal(1, VideoRequests(RewardChannels.Undo));
        Assert.Single(Events(LevelAnalytics.UndoVideoClick));
        // An abandoned video changes neither the budget nor the record, and the next Undo asks
        // again.
        AnswerVideo(watched: false);
        Assert.Equal((0, 1), (Controller.NumUndo, Controller.record_list.Count));

        Controller.Undo();
        AnswerVideo(watched: true);

        // The reward only refills the budget to 5. The record count stays at 1, so the player must
        // press undo once more to take the pour back.
        Assert.Equal((5, 1), (Controller.NumUndo, Controller.record_list.Count));
        Assert.False(Controller.videoImage.activeSelf);
        Assert.Equal(5, Controller.recordList.UndoCount);
        Assert.Contains(RewardChannels.Undo, Controller.reward_list);
    }

    [Fact]
    public void Undo_is_refused_with_nothing_recorded_and_while_a_pour_runs()
    {
        StartLevel(FirstLevel);
        Controller.Undo();
        Assert.Empty(Events(LevelAnalytics.UndoStepClick));

        // Two taps start a pour without waiting for it. Its record already exists, so the refusal
        // comes from the running pour and not from an empty list.
        Tap(Tube(1));
        Tap(Tube(3));
        Controller.Undo();
        Assert.Single(Controller.record_list);
        RunUntilPoursEnd();

        Controller.Undo();
        Assert.Empty(Controller.record_list);
        // One event for three calls in total: a refused undo must not be logged.
        Assert.Single(Events(LevelAnalytics.UndoStepClick));
    }

    [Fact]
    public void An_undo_in_the_step_limit_mode_gives_the_step_back()
    {
        StartLevel(3, PlayingLevelMode.StepLimit, 2);
        var (from, to) = FirstLegalPour();
        Pour(from, to);
        Assert.Equal(LevelMode.StepLimit - 1, LevelMode.stepLeft);

        Controller.Undo();

        Assert.Equal(LevelMode.StepLimit, LevelMode.stepLeft);
        Assert.Equal("Moves left: 30", Controller.stepLimitTipText!.text);
    }

    /// <summary>
    /// Returns the first pair in tube order where the source holds something and the target is
    /// empty or shows the same colour with room left. The emptiness check comes first, so
    /// CurrentType is not asked of an empty target.
    /// </summary>
    private static (TheStack2 from, TheStack2 to) FirstLegalPour()
    {
        var capacity = PlayingConfig.Instance.GetConfig().stack_full_content;
        foreach (var from in Tubes.Where(tube => tube.bubbles.Count > 0))
        foreach (var to in Tubes.Where(tube => tube != from))
            if (to.bubbles.Count == 0 || (to.CurrentType() == from.CurrentType() && to.stackContent < capacity))
                return (from, to);
        // Fails loudly here, so a board without a pour is not mistaken for a broken undo.
        throw new InvalidOperationException("no pour on the board");
    }
}
