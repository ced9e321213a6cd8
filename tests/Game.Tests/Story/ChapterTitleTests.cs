/*
 * Sets the completed chapter count and the end-of-story flag, then compares the key that
 * ChapterTitleController.TitleKey picks from them.
 */
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Home;

namespace SandSort.Game.Tests.Story;

/// <summary>The home page's ribbon: each chapter's title, and a line short enough for the ribbon once the story has run out.</summary>
public sealed class ChapterTitleTests : StoryTestBase
{
    /// <summary>
    /// Fails each case up front if the story config cannot load, with the collected errors as the
    /// message.
    /// </summary>
    public ChapterTitleTests() => Assert.True(StoryConfigLoader.TryInitialize(), string.Join("\n", Errors));

    /// <summary>
    /// Titles count from one, so 0 completed gives Chapter1Title. Either the flag or a count
    /// outside 0 to 7 gives the ending line.
    /// </summary>
    public static TheoryData<int, bool, string> Cases => new()
    {
        { 0, false, "Chapter1Title" },
        { 3, false, "Chapter4Title" },
        { 7, false, "Chapter8Title" },
        { 8, true, ChapterTitleController.StoryEndKey },
        { 8, false, ChapterTitleController.StoryEndKey },
        { 5, true, ChapterTitleController.StoryEndKey },
        { -1, false, ChapterTitleController.StoryEndKey },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_ribbon_shows_the_chapters_title_until_the_story_ends(int chapterCompleted, bool noMorePlot, string expected)
    {
        // The count goes first because writing it can set NoMorePlot, which would overwrite the
        // case's flag.
        BelviaArchive.ChapterCompleted = chapterCompleted;
        BelviaArchive.NoMorePlot = noMorePlot;

        Assert.Equal(expected, ChapterTitleController.TitleKey());
    }
}
