using SandSort.Engine;
using SandSort.Game.Localization;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Dialogs;
using SandSort.Game.Story.Roles;

namespace SandSort.Game.Story.Home;

/// <summary>
/// The story module's one persistent object: made in the loading scene, it keeps itself across scenes,
/// loads the story's translations, brings up the dialog canvas and, once the asset loader is ready,
/// builds the story's tables and reopens the story when the configuration has chapters left.
/// </summary>
public sealed class BelviaModuleEntryController : Component
{
    public const string ObjectName = "BelviaModuleEntry";

    static BelviaModuleEntryController() => StaticStateReset.Register(() => instance = null);

    public static BelviaModuleEntryController? instance { get; private set; }

    /// <summary>The module entry, made on first use.</summary>
    public static BelviaModuleEntryController Create() =>
        instance is { IsDestroyed: false } live ? live : new GameObject(ObjectName).AddComponent<BelviaModuleEntryController>();

    protected override void Awake()
    {
        if (instance is { IsDestroyed: false } && instance != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
        BelviaLanguageSystem.Initialize(Resources.LoadText(BelviaLanguageSystem.GlobalTableResource));
        _ = BelviaDialogCanvasController.Instance;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Builds the story's tables; the story is open again whenever chapters remain.</summary>
    /// <returns>False when the configuration could not be read (the log names the file).</returns>
    public static bool Initialize()
    {
        if (!StoryConfigLoader.TryInitialize()) return false;
        if (BelviaArchive.ChapterCompleted < 0)
        {
            Log.Error($"story archive: the completed-chapter count {BelviaArchive.ChapterCompleted} is damaged; the story resumes at the first chapter");
            BelviaArchive.ChapterCompleted = 0;
        }
        if (BelviaArchive.ChapterCompleted < AllPlotConfigs.ChapterCount) BelviaArchive.NoMorePlot = false;
        RolesTemplateLoader.Initialize();
        return true;
    }
}
