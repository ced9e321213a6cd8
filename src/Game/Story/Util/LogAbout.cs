using System.Globalization;
using SandSort.Game.Services.Sdk.Bridge;
using SandSort.Game.Services.Sdk.Model;

namespace SandSort.Game.Story.Util;

/// <summary>The story's analytics: chapter-finish events after selected chapters.</summary>
public static class LogAbout
{
    public const string ChapterFinishEventFormat = "custom_chapter_finish_{0}";

    /// <summary>Chapter numbers (role number + 1) after which a chapter-finish event is sent.</summary>
    public static readonly IReadOnlyList<int> chapterLog = [1, 2, 3, 4, 5, 10, 20, 50, 100];

    private static readonly List<EventPlatform> AllPlatforms =
        [EventPlatform.Umeng, EventPlatform.FireBase, EventPlatform.Branch, EventPlatform.Facebook];

    /// <summary>Sends "custom_chapter_finish_{n}" to every analytics platform when chapter n = role number + 1 is one of <see cref="chapterLog"/>.</summary>
    public static void ChapterFinishLogEvent(int roleNumber)
    {
        var chapter = roleNumber + 1;
        if (!chapterLog.Contains(chapter)) return;
        PellioAppInteraction.GameLogEvent(string.Format(CultureInfo.InvariantCulture, ChapterFinishEventFormat, chapter), "", AllPlatforms);
    }

    /// <summary>A story event with no parameters, through the default platforms.</summary>
    public static void LogEvent(CustomLog log) => PellioAppInteraction.GameLogEvent(log.ToString(), "");
}
