using SandSort.Engine;
using SandSort.Game.Localization;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Config;

namespace SandSort.Game.Story.Home;

/// <summary>The home page's ribbon with the current chapter's title; after the last chapter, the "ComingSoon" line.</summary>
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
        var chapter = BelviaArchive.ChapterCompleted;
        title.text = !BelviaArchive.NoMorePlot && RoleTasksConfig.DicRoleTasksConfig.TryGetValue(chapter, out var entry)
            ? BelviaLanguageSystem.GetTranslation(entry.titleKey)
            : BelviaLanguageSystem.GetTranslation("ComingSoon");
    }
}
