using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art;
using SandSort.Game.Art.Ui;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Home;
using SandSort.Game.Story.Home.Closet;
using SandSort.Game.Story.Selection;

namespace SandSort.Game.SceneBuilders;

/// <summary>
/// The home page: the chapter's character standing in her room (the character area), the top bar with the diamond counter and settings, the chapter's name, the big
/// level button, the task button (with its badge) and the closet button on the right, and on the left the
/// places of the shop, timed-mode and challenge entries, which their own screens fill. The closet and the
/// option area open over the lower part. Diamonds won in levels fly into the counter shortly after the page opens.
/// </summary>
public static class HomeSceneBuilder
{
    public const string CanvasName = "Canvas";
    public const string ButtonLayerName = "GameCanvas";
    public const string ShopEntry = "ShopEntry";
    public const string RepeatEntry = "RepeatEntry";
    public const string ChallengeEntry = "ChallengeEntry";

    /// <summary>The named places other screens put their entry buttons in.</summary>
    public static readonly string[] EntryAnchors = [ShopEntry, RepeatEntry, ChallengeEntry];

    /// <summary>
    /// Every art-kit sprite the page shows, but for the chapter's background (made ahead with the story's configuration).
    /// The shared background behind every scene is not among them: the chapter's background hides it here, and the
    /// loading screen's splash before, so its pixels are read only once a scene shows it.
    /// </summary>
    public static readonly string[] Sprites =
    [
        "Particle/Ring", "Particle/Star", "Panel/Pill", "Panel/Header", "Button/Round", "Button/Green",
        "Icon/Settings", "Icon/Diamond", "Icon/Tasks", "Icon/Hanger",
    ];

    private const float TopBarWidth = 1125f;
    private const float TopBarHeight = 240f;
    private const float SettingsButtonX = 440f;
    private const float SettingsButtonSize = 150f;
    private const float CounterGap = 30f;
    private const float SideX = 1125f / 2f - 135f;
    private const float TaskButtonSize = 210f;
    private const float SideButtonSize = 176f;
    private const float StartButtonY = 300f;

    /// <summary>The counter's centre from the top bar's top left corner: just left of the settings button, on its line.</summary>
    private static readonly Vector2 CounterOffset =
        new(TopBarWidth / 2 + SettingsButtonX - SettingsButtonSize / 2 - CounterGap - DiamondCounterView.Size.X / 2, -TopBarHeight / 2);

    /// <summary>Makes the page's pictures on worker threads, so that building the page later finds them ready.</summary>
    public static Task PrefetchArt() => ArtKit.Prefetch(Sprites);

    public static void Build(Scene scene)
    {
        GameMaster.EnsureExists();
        new GameObject("ScenesLoadChecker").AddComponent<ScenesLoadChecker>();
        var canvas = GameObject.CreateUi(CanvasName);
        canvas.AddComponent<Canvas>();
        RoleAreaView.Create(canvas.transform);
        var layer = UiBuild.Stretched(canvas.transform, ButtonLayerName);
        TopBar(layer.transform);
        ChapterBanner(layer.transform);
        var closet = ClosetView.Create(canvas.transform);
        HomePage(layer.transform, closet);
        SelectionsAreaView.Create(canvas.transform);
        var mainScene = new GameObject("MainScene");
        mainScene.AddComponent<StoryAreaLink>();
        var main = mainScene.AddComponent<MainSceneController>();
        main.gameCanvas = layer;
    }

    private static void TopBar(Transform layer)
    {
        var top = UiBuild.Element(layer, "Top", new Vector2(TopBarWidth, TopBarHeight), new Vector2(0, -150), anchorY: 1f);
        top.AddComponent<UIAdapter>();
        var bar = top.AddComponent<CommonTopController>();
        var settings = UiBuild.Element(top.transform, "SettingBtn", new Vector2(SettingsButtonSize, SettingsButtonSize), new Vector2(SettingsButtonX, 0));
        UiBuild.Button(settings, "Button/Round", Color.White, bar.OnSettingButtonClick);
        UiBuild.Picture(UiBuild.Element(settings.transform, "Icon", new Vector2(92, 92), new Vector2(0, 6)), "Icon/Settings", Palette.Purple);
        DiamondCounterView.Create(top.transform, CounterOffset);
    }

    /// <summary>The chapter's name on a ribbon in the top bar's left corner, clear of the character's head.</summary>
    private static void ChapterBanner(Transform layer)
    {
        var banner = UiBuild.Element(layer, "ChapterBanner", new Vector2(470, 130), new Vector2(-300, -152), anchorY: 1f);
        banner.AddComponent<UIAdapter>();
        UiBuild.Picture(banner, "Panel/Header", Palette.Pink);
        var title = UiBuild.Label(banner.transform, "Title", "", 46, Color.White, new Vector2(340, 70), new Vector2(0, 12));
        title.outlineColor = Palette.Darken(Palette.Pink, 0.6f);
        title.outlineWidth = 5;
        banner.AddComponent<ChapterTitleController>().title = title;
    }

    private static void HomePage(Transform layer, ClosetController closetController)
    {
        var page = UiBuild.Stretched(layer, "HomePage");
        var pulse = UiBuild.Element(page.transform, "StartBtnPulse", new Vector2(800, 260), new Vector2(0, StartButtonY), anchorY: 0f);
        pulse.AddComponent<UIAdapter>().positionType = AdapterPosition.Bottom;
        pulse.AddComponent<Pulse>();
        var start = UiBuild.Stretched(pulse.transform, "StartBtn");
        var startButton = UiBuild.Button(start, "Button/Green", Palette.Green);
        var label = UiBuild.Label(start.transform, "LevelNumber", "", 110, Color.White, new Vector2(680, 170), new Vector2(0, 10));
        label.outlineColor = Palette.Darken(Palette.Green, 0.6f);
        label.outlineWidth = 6;
        var task = HomeButtons.Round(page.transform, "TaskBtn", new Vector2(SideX, StartButtonY + 610), TaskButtonSize, Palette.Pink, "Icon/Tasks", "HomeTasks");
        var taskButton = task.gameObject.AddComponent<TaskButtonController>();
        taskButton.tipMark = HomeButtons.Badge(task.transform, TaskButtonSize);
        task.onClick.AddListener(taskButton.OnBtnClick);
        var closet = HomeButtons.Round(page.transform, "ClosetBtn", new Vector2(SideX, StartButtonY + 330), SideButtonSize, Palette.Purple, "Icon/Hanger", "HomeCloset");
        closet.onClick.AddListener(closetController.Show);
        HomeButtons.Anchor(page.transform, ChallengeEntry, new Vector2(-SideX, StartButtonY + 330), SideButtonSize);
        HomeButtons.Anchor(page.transform, RepeatEntry, new Vector2(-SideX, StartButtonY + 610), SideButtonSize);
        HomeButtons.Anchor(page.transform, ShopEntry, new Vector2(-SideX, StartButtonY + 890), SideButtonSize);
        Services.Shop.ShopEntryButton.Build(page.transform);
        RepeatEntryBuilder.Build(page.transform);
        Modes.Challenges.ChallengeEntryBuilder.Build(page.transform);
        var controller = page.AddComponent<HomePageController>();
        controller.levelNumber = label;
        controller.startBtn = startButton;
        controller.taskBtn = task;
    }
}
