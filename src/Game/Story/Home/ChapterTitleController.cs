using SandSort.Engine;
using SandSort.Game.Localization;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Config;

namespace SandSort.Game.Story.Home;

/// <summary>
/// The home page's ribbon with the current chapter's title; after the last chapter, a short line that fits
/// the ribbon (the longer "ComingSoon" line is the task button's toast).
/// </summary>
public sealed class ChapterTitleController : Component
{
    public Text? title { get; set; }

    protected override void OnEnable()
    {
        BelviaArchive.OnPlotStatusChanged += Show;
        Show();
    }

    protected override void OnDisable() => BelviaArchive.OnPlotStatusChanged -= Show;

    private void Show()
    {
        if (title is null) return;
        title.text = BelviaLanguageSystem.GetTranslation(TitleKey());
    }

    public const string StoryEndKey = "StoryEndTitle";

    /// <summary>The translation key the ribbon shows now.</summary>
    public static string TitleKey()
    {
        var inStory = !BelviaArchive.NoMorePlot && BelviaArchive.ChapterCompleted >= 0
            && BelviaArchive.ChapterCompleted < AllPlotConfigs.ChapterCount;
        return inStory ? RoleTasksConfig.CurrentChapterTitleKey : StoryEndKey;
    }
}
