/*
 * Exercises the story's static archive through its own properties, methods and events, covering
 * starting values, the task lists, change events and what is left after a reload. The tests write
 * to the archive directly and read it back, so each relies on beginning with an empty save; the
 * first test pins down what empty means. Persistence cases go through SaveStore, where Flush has
 * to come before Reload for written values to return. Two further cases feed the store bad data
 * and expect defaults plus logged errors instead of exceptions.
 */
using SandSort.Engine;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Config;

namespace SandSort.Game.Tests.Story;

public sealed class BelviaArchiveTests : StoryTestBase
{
    [Fact]
    public void A_fresh_archive_starts_the_story_with_one_diamond()
    {
        Assert.Equal(1, BelviaArchive.DiamondAmount);
        Assert.Equal(0, BelviaArchive.ChapterCompleted);
        Assert.Equal(0, BelviaArchive.PlotScenePassed);
        Assert.True(BelviaArchive.InPlot);
        Assert.False(BelviaArchive.NoMorePlot);
        Assert.Empty(BelviaArchive.TaskSelected);
        Assert.Empty(BelviaArchive.GetTaskCompleted(0));
        Assert.Empty(BelviaArchive.GetTaskCompleted(7));
    }

    [Fact]
    public void Rewriting_a_task_record_replaces_it_and_moves_it_to_the_end()
    {
        // Three writes leave two records. The third is for the same task as the first, so the old
        // WashFace record goes and the new one is appended after ChangeHair, giving ChangeHair,
        // WashFace instead of the order of first writing.
        BelviaArchive.SetTaskCompleted(3, new TaskCompleted(TaskName.WashFace, 0, false));
        BelviaArchive.SetTaskCompleted(3, new TaskCompleted(TaskName.ChangeHair, 1, false));
        BelviaArchive.SetTaskCompleted(3, new TaskCompleted(TaskName.WashFace, 0, true));

        Assert.Equal(
            [new TaskCompleted(TaskName.ChangeHair, 1, false), new TaskCompleted(TaskName.WashFace, 0, true)],
            BelviaArchive.GetTaskCompleted(3));
        Assert.Equal("TaskCompleted_3", BelviaArchive.TaskCompletedKey(3));
        Assert.True(SaveStore.HasKey("TaskCompleted_3"));
        // Records are stored under one key per chapter, so writing to 3 must leave the
        // neighbouring chapter 2 empty.
        Assert.Empty(BelviaArchive.GetTaskCompleted(2));
    }

    [Fact]
    public void Selecting_keeps_the_tasks_sorted_and_selecting_again_changes_nothing()
    {
        var events = 0;
        BelviaArchive.OnTaskSelected += () => events++;

        // The expected order is neither the order of selection nor alphabetical, so the list has
        // to be sorted by the task's own order. The fourth call repeats ChangeHair and must add no
        // duplicate and raise no event, hence three events from four calls.
        BelviaArchive.SelectTask(TaskName.Reveal);
        BelviaArchive.SelectTask(TaskName.ChangeHair);
        BelviaArchive.SelectTask(TaskName.WashFace);
        BelviaArchive.SelectTask(TaskName.ChangeHair);

        Assert.Equal([TaskName.ChangeHair, TaskName.WashFace, TaskName.Reveal], BelviaArchive.TaskSelected);
        Assert.Equal(3, events);
    }

    [Fact]
    public void Clearing_the_selection_empties_it_without_an_event()
    {
        BelviaArchive.SelectTask(TaskName.WashFace);
        // Subscribed only after the selection, because SelectTask raises this event itself and
        // would spoil the count of zero.
        var events = 0;
        BelviaArchive.OnTaskSelected += () => events++;

        BelviaArchive.ClearTaskSelected();

        Assert.Empty(BelviaArchive.TaskSelected);
        // Clearing removes the key from the store instead of saving an empty list under it.
        Assert.False(SaveStore.HasKey("TaskSelected"));
        Assert.Equal(0, events);
    }

    /// <summary>
    /// Three roles are configured. With 2 chapters completed one is still to play, 3 reaches the
    /// end, and 5 shows that a count past the end also finishes the story.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(5, true)]
    public void Completing_the_last_chapter_ends_the_story(int completed, bool noMorePlot)
    {
        new AllPlotConfigs { roleNumbers = [0, 1, 2] }.Initialize();
        var plotEvents = 0;
        BelviaArchive.OnPlotStatusChanged += () => plotEvents++;

        BelviaArchive.ChapterCompleted = completed;

        Assert.Equal(completed, BelviaArchive.ChapterCompleted);
        Assert.Equal(noMorePlot, BelviaArchive.NoMorePlot);
        // The plot event goes with the story ending: a completed chapter that leaves more to play
        // raises none.
        Assert.Equal(noMorePlot ? 1 : 0, plotEvents);
    }

    [Fact]
    public void Every_diamond_write_is_announced()
    {
        var updates = 0;
        BelviaArchive.OnDiamondDataUpdate += () => updates++;

        // Each compound assignment is one read and one write, so two lines give two events. From
        // the starting diamond the amount goes 1 + 4 = 5, then 5 - 5 = 0.
        BelviaArchive.DiamondAmount += 4;
        BelviaArchive.DiamondAmount -= 5;

        Assert.Equal(0, BelviaArchive.DiamondAmount);
        Assert.Equal(2, updates);
    }

    [Fact]
    public void The_archive_survives_a_restart()
    {
        BelviaArchive.DiamondAmount = 12;
        BelviaArchive.InPlot = false;
        BelviaArchive.PlotScenePassed = 2;
        BelviaArchive.SelectTask(TaskName.ChangeShoes);
        BelviaArchive.SetTaskCompleted(0, new TaskCompleted(TaskName.ChangeShoes, 2, true));
        GuidanceArchive.SetGuidanceStatus(GuidanceSteps.Step_3);
        // Flush puts the values on disk, so that the Reload below has something to read; together
        // they stand in for closing and starting the game.
        SaveStore.Flush();

        SaveStore.Reload();

        Assert.Equal(12, BelviaArchive.DiamondAmount);
        Assert.False(BelviaArchive.InPlot);
        Assert.Equal(2, BelviaArchive.PlotScenePassed);
        Assert.Equal([TaskName.ChangeShoes], BelviaArchive.TaskSelected);
        Assert.Equal([new TaskCompleted(TaskName.ChangeShoes, 2, true)], BelviaArchive.GetTaskCompleted(0));
        Assert.True(GuidanceArchive.GetGuidanceStatus(GuidanceSteps.Step_3));
        // Guidance steps are stored separately: finishing step 3 does not imply that step 1 was
        // finished.
        Assert.False(GuidanceArchive.GetGuidanceStatus(GuidanceSteps.Step_1));
    }

    [Fact]
    public void A_damaged_save_file_is_kept_aside_and_the_story_plays_on_from_defaults()
    {
        // The JSON breaks off after the comma, so it cannot be parsed. The readable 40 must not be
        // salvaged: the amount falls back to 1.
        File.WriteAllText(Path.Combine(Folder, SaveStore.FileName), "{ \"DiamondAmount\": 40, ");
        SaveStore.Reload();

        Assert.Equal(1, BelviaArchive.DiamondAmount);
        Assert.NotEmpty(Errors);
        Assert.Single(Directory.GetFiles(Folder, SaveStore.FileName + ".corrupt*"));

        // The store has to stay usable after the failure, so a new value must make the full trip
        // to disk and back.
        BelviaArchive.DiamondAmount = 3;
        SaveStore.Flush();
        SaveStore.Reload();
        Assert.Equal(3, BelviaArchive.DiamondAmount);
    }

    [Fact]
    public void A_stored_value_of_the_wrong_shape_reads_as_its_default()
    {
        // Both values can be saved, yet have the wrong shape for their readers: a string where a
        // list belongs, and plain strings where task records belong. Each of the two reads logs
        // one error.
        SaveStore.Save("TaskSelected", "not a list");
        SaveStore.Save("TaskCompleted_0", new[] { "WashFace" });

        Assert.Empty(BelviaArchive.TaskSelected);
        Assert.Empty(BelviaArchive.GetTaskCompleted(0));
        Assert.Equal(2, Errors.Count);
    }
}
