using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Roles;
using SandSort.Game.Story.Util;

namespace SandSort.Game.Story.Selection;

/// <summary>
/// The character area of the home page: the chapter's background and twinkling stars, and the chapter's
/// character rebuilt from the archive. It also starts and clears the chapter's reveal.
/// </summary>
public sealed class RoleAreaController : Component
{
    public const string RevealAreaKey = "RevealArea";

    static RoleAreaController() => StaticStateReset.Register(() =>
    {
        instance = null;
        revealAreaTemplate = null;
    });

    public static RoleAreaController? instance { get; private set; }

    /// <summary>The loaded reveal template, while a reveal runs.</summary>
    public static Template? revealAreaTemplate { get; private set; }

    public int roleSortingOrder { get; set; } = 10;
    public Vector2 rolePosition { get; set; }

    /// <summary>Where the character is placed; the area itself when unset.</summary>
    public Transform? roleParent { get; set; }

    public List<SkeletonRig> starsAni { get; } = new();
    public List<Canvas> canvases { get; } = new();
    public List<Image> imageBgs { get; } = new();

    /// <summary>The character shown, once built.</summary>
    public RoleBaseController? role { get; private set; }

    protected override void Awake()
    {
        instance = this;
        var random = new Random();
        foreach (var star in starsAni)
            if (star.GetCurrent(0) is { } entry) entry.TimeScale = 1f + (float)random.NextDouble() * 0.4f;
        var background = RoleTasksConfig.CurrentSpriteBg;
        foreach (var image in imageBgs)
            if (background is not null) image.sprite = background;
    }

    protected override void Start() => _ = ShowRole();

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private async Task ShowRole()
    {
        var made = await RoleArea.CreateCurrentRole(roleParent ?? transform, rolePosition);
        if (made is null || IsDestroyed) return;
        role = made;
        made.SetSkinFromArchive(TaskName.None);
        made.SetRoleSortingOrder(roleSortingOrder);
    }

    /// <summary>Starts the chapter's reveal, in front of the home page.</summary>
    public static async Task ShowReveal()
    {
        EnsureRevealRegistered();
        Template template;
        try
        {
            template = await AssetLoader.LoadAsync<Template>(RevealAreaKey);
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidCastException)
        {
            return; // logged by the loader
        }
        revealAreaTemplate = template;
        template.Instantiate();
        LogAbout.ChapterFinishLogEvent(AllPlotConfigs.RoleChapterNumber);
    }

    public static void ClearReveal()
    {
        if (revealAreaTemplate is null) return;
        AssetLoader.Release(RevealAreaKey);
        revealAreaTemplate = null;
    }

    public static void EnsureRevealRegistered()
    {
        if (!AssetLoader.Exists(RevealAreaKey)) AssetLoader.Register(RevealAreaKey, () => RevealAreaTemplate.Template);
    }
}
