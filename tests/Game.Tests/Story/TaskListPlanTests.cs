/*
 * Checks the rules of TaskListPlan on plain arguments, without opening the home page: which rows
 * show, how full the progress is, whether the reveal was just done, and which hint stands under a
 * lone row. Entries of the member tables open with a sentence naming the case, followed by the
 * chapter's tasks in order and the state to judge them by. A task counts as ticked when its
 * completion record ends in true, not when it is merely bought.
 */
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Home.Tasks;
using static SandSort.Game.Story.Config.TaskName;

namespace SandSort.Game.Tests.Story;

public sealed class TaskListPlanTests
{
    private static RoleTask T(TaskName name, int blocking = 0) => StoryChapters.Task(name, blocking: blocking);

    /// <summary>
    /// The expected string holds the rows' task names in order, with * after a row that needs its
    /// mark. Once the blocking WashFace is bought and ticked it no longer holds back the others, so
    /// "ChangeHair ChangeCloth" is expected.
    /// </summary>
    public static TheoryData<string, RoleTask[], TaskName[], TaskCompleted[], string> Lists => new()
    {
        { "a blocking first task is listed alone", [T(WashFace, 1), T(ChangeHair), T(ChangeCloth)], [], [], "WashFace" },
        { "without blocking two are listed", [T(WashFace), T(ChangeHair), T(ChangeCloth)], [], [], "WashFace ChangeHair" },
        { "never more than two rows", [T(WashFace), T(ChangeHair), T(ChangeCloth), T(ChangeShoes)], [], [], "WashFace ChangeHair" },
        { "a bought task not yet ticked shows its mark", [T(WashFace, 1), T(ChangeHair), T(ChangeCloth)], [WashFace],
            [new(WashFace, 0, false)], "WashFace*" },
        { "a ticked task leaves the list", [T(WashFace, 1), T(ChangeHair), T(ChangeCloth)], [WashFace],
            [new(WashFace, 0, true)], "ChangeHair ChangeCloth" },
        { "the reveal is never in the second row", [T(ChangeHair), T(Reveal)], [], [], "ChangeHair" },
        { "the reveal comes first once everything before it is ticked", [T(ChangeHair), T(Reveal), T(FirstDate)], [ChangeHair],
            [new(ChangeHair, 1, true)], "Reveal" },
        { "a performed reveal shows its mark", [T(ChangeHair), T(Reveal)], [ChangeHair, Reveal],
            [new(ChangeHair, 1, true), new(Reveal, 0, false)], "Reveal*" },
        { "the story task after the reveal", [T(ChangeHair), T(Reveal), T(FirstDate)], [ChangeHair, Reveal],
            [new(ChangeHair, 1, true), new(Reveal, 0, true)], "FirstDate" },
        { "a bought task without a record still shows its mark", [T(WashFace), T(ChangeHair)], [WashFace], [], "WashFace* ChangeHair" },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void The_list_shows_at_most_two_unfinished_tasks_in_order(string why, RoleTask[] tasks, TaskName[] bought, TaskCompleted[] records, string expected)
    {
        var rows = TaskListPlan.Rows(tasks, bought, records);

        Assert.True(rows.Count <= TaskListPlan.MaxRows, why);
        Assert.Equal(expected, string.Join(" ", rows.Select(r => r.task.taskName + (r.needMark ? "*" : ""))));
        // A row's index points into the whole chapter, not into the shown rows: once WashFace is
        // ticked, ChangeHair is the first row but must still carry index 1.
        Assert.All(rows, r => Assert.Same(tasks[r.index], r.task));
    }

    /// <summary>
    /// The divisor is the number of tasks up to and including the reveal, so one tick among
    /// WashFace, ChangeHair, Reveal and FirstDate gives 1/3, not 1/4. An unmarked reveal record
    /// counts only when the flag is true, which lifts 0.5 to 1.
    /// </summary>
    public static TheoryData<string, RoleTask[], TaskCompleted[], bool, float> Fills => new()
    {
        { "marked over six when the chapter ends with the reveal", [T(WashFace), T(ChangeHair), T(ChangeCloth), T(ChangeShoes), T(ChangeBag), T(Reveal)],
            [new(WashFace, 0, true), new(ChangeHair, 0, true), new(ChangeCloth, 0, false)], false, 2f / 6 },
        { "a closing story task does not count", [T(WashFace), T(ChangeHair), T(Reveal), T(FirstDate)],
            [new(WashFace, 0, true)], false, 1f / 3 },
        { "a reveal just performed counts when asked", [T(WashFace), T(Reveal)],
            [new(WashFace, 0, true), new(Reveal, 0, false)], true, 1f },
        { "and not otherwise", [T(WashFace), T(Reveal)],
            [new(WashFace, 0, true), new(Reveal, 0, false)], false, 0.5f },
        { "a marked reveal is counted once", [T(WashFace), T(Reveal)],
            [new(WashFace, 0, true), new(Reveal, 0, true)], true, 1f },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void Progress_counts_ticked_tasks_and_the_reveal_but_not_a_closing_story_task(string why, RoleTask[] tasks, TaskCompleted[] records,
        bool countPendingReveal, float fill)
    {
        // The expected values are float quotients, hence the tolerance.
        Assert.True(Math.Abs(fill - TaskListPlan.Fill(tasks, records, countPendingReveal)) < 1e-5, why);
    }

    [Theory]
    [InlineData(true, 3, true)]
    [InlineData(true, 2, false)]
    [InlineData(false, 3, false)]
    public void The_list_is_a_new_story_right_after_the_reveal_when_one_task_is_left(bool revealLast, int records, bool newStory)
    {
        RoleTask[] tasks = [T(WashFace), T(ChangeHair), T(Reveal), T(FirstDate)];
        // Take(3) ends with the unmarked reveal, Take(2) leaves it out. Reversing the three puts
        // WashFace last although the reveal's record is still there, so the answer depends on
        // which record was written last.
        var written = new List<TaskCompleted> { new(WashFace, 0, true), new(ChangeHair, 0, true), new(Reveal, 0, false) }.Take(records).ToList();
        if (!revealLast) written.Reverse();

        Assert.Equal(newStory, TaskListPlan.RevealJustDone(tasks, written));
    }
}

public sealed class TaskListHintTests
{
    private static RoleTask T(TaskName name) => StoryChapters.Task(name);

    /// <summary>
    /// Null stands for no hint. The reveal gets the chest hint whether or not a story task follows
    /// it.
    /// </summary>
    public static TheoryData<string, RoleTask[], TaskName, string?> Hints => new()
    {
        { "a task with more after it", [T(WashFace), T(ChangeHair), T(Reveal)], WashFace, "TasksHintNext" },
        { "the reveal ending the chapter", [T(WashFace), T(Reveal)], Reveal, "TasksHintChest" },
        { "the reveal before a story task", [T(WashFace), T(Reveal), T(GoToSchool)], Reveal, "TasksHintChest" },
        { "the closing story task", [T(WashFace), T(Reveal), T(GoToSchool)], GoToSchool, null },
        { "a task the chapter lacks", [T(WashFace), T(Reveal)], ChangeBag, null },
    };

    [Theory]
    [MemberData(nameof(Hints))]
    public void The_hint_under_a_lone_row_tells_what_follows(string because, RoleTask[] tasks, TaskName only, string? expected) =>
        Assert.True(expected == TaskListPlan.NextHintKey(tasks, only), because);
}
