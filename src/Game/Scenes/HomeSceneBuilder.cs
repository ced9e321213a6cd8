using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art;
using SandSort.Game.Art.Ui;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Home;
using SandSort.Game.Story.Home.Closet;

namespace SandSort.Game.SceneBuilders;

/// <summary>
/// The home page: the chapter's character standing in her room (the character area, drawn in the world
/// behind the interface), the top bar with the diamond counter and settings, the chapter's name, the big
/// level button, the task button (with its badge) and the closet button on the right, and on the left the
/// places of the shop, timed-mode and challenge entries, which their own screens fill. The closet slides
/// over the lower half when opened. Diamonds won in levels fly into the counter shortly after the page opens.
/// </summary>
public static class HomeSceneBuilder
{
    public const string CanvasName = "Canvas";
    public const string ButtonLayerName = "GameCanvas";
    public const string RoleAreaName = "RoleArea";
    public const string RolePositionName = "RolePosition";
    public const string ShopEntry = "ShopEntry";
    public const string RepeatEntry = "RepeatEntry";
    public const string ChallengeEntry = "ChallengeEntry";

    /// <summary>The named places other screens put their entry buttons in.</summary>
    public static readonly string[] EntryAnchors = [ShopEntry, RepeatEntry, ChallengeEntry];

    /// <summary>The orthographic size of the home camera: the character area is ten world units tall.</summary>
    public const float CameraSize = 5f;

    /// <summary>Where the character's feet stand in the world.</summary>
    public static readonly Vector3 RolePosition = new(0, -3.6f, 0);

    /// <summary>Every art-kit sprite the page shows.</summary>
    public static readonly string[] Sprites =
    [
        GameMaster.DefaultBackground, "BG1", "Particle/Ring", "Particle/Star", "Panel/Pill", "Panel/Header", "Button/Round", "Button/Green",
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

    private static readonly int[][] TubeLayers = [[3, 0, 1, 2], [4, 4, 4, 4], [1, 3, 0]];

    /// <summary>Makes the page's pictures on worker threads, so that building the page later finds them ready.</summary>
    public static Task PrefetchArt() => Task.WhenAll(
        ArtKit.Prefetch(Sprites),
        Task.Run(() => Parallel.ForEach(TubeLayers, layers => HomeArt.FilledTube(layers))));

    public static void Build(Scene scene)
    {
        GameMaster.EnsureExists();
        new GameObject("ScenesLoadChecker").AddComponent<ScenesLoadChecker>();
        RoleArea();
        var canvas = GameObject.CreateUi(CanvasName);
        canvas.AddComponent<Canvas>();
        Illustration(canvas.transform);
        var layer = UiBuild.Stretched(canvas.transform, ButtonLayerName);
        TopBar(layer.transform);
        ChapterBanner(layer.transform);
        var closet = ClosetView.Create(canvas.transform);
        HomePage(layer.transform, closet);
        var main = new GameObject("MainScene").AddComponent<MainSceneController>();
        main.gameCanvas = layer;
    }

    /// <summary>The world behind the interface: the camera, the chapter's room and the spot where her character stands.</summary>
    private static void RoleArea()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.orthographicSize = CameraSize;
        camera.transform.position = new Vector3(0, 0, -10);
        var area = new GameObject(RoleAreaName);
        var background = new GameObject("RoleBg", area.transform).AddComponent<SpriteRenderer>();
        background.sprite = ChapterBackground();
        background.sortingOrder = BoardBackdrop.SortingOrder;
        var backdrop = background.gameObject.AddComponent<BoardBackdrop>();
        backdrop.picture = background;
        backdrop.followCamera = false;
        new GameObject(RolePositionName, area.transform).transform.position = RolePosition;
    }

    private static Sprite? ChapterBackground()
    {
        var name = RoleTasksConfig.DicRoleTasksConfig.Count > 0 ? RoleTasksConfig.CurrentSpriteBgName : "";
        return SpriteLookup.Find(string.IsNullOrEmpty(name) ? GameMaster.DefaultBackground : name) ?? SpriteLookup.Find(GameMaster.DefaultBackground);
    }

    /// <summary>Sand tubes on a shelf, standing in the middle until a character is there.</summary>
    private static void Illustration(Transform canvas)
    {
        var art = UiBuild.Element(canvas, "Illustration", new Vector2(900, 800), new Vector2(0, 40));
        art.AddComponent<HideWhenCharacter>();
        UiBuild.Picture(UiBuild.Element(art.transform, "Glow", new Vector2(820, 820), Vector2.Zero), "Particle/Ring", Color.Clear).color = Color.White.WithAlpha(0.5f);
        UiBuild.Picture(UiBuild.Element(art.transform, "Shelf", new Vector2(880, 70), new Vector2(0, -345)), "Panel/Pill", Color.White).color = Color.White.WithAlpha(0.75f);
        Tube(art.transform, "TubeLeft", new Vector2(-250, -8), 5f, TubeLayers[0]);
        Tube(art.transform, "TubeMiddle", new Vector2(0, 0), 0f, TubeLayers[1]);
        Tube(art.transform, "TubeRight", new Vector2(250, -8), -5f, TubeLayers[2]);
        var star = UiBuild.Picture(UiBuild.Element(art.transform, "Sparkle", new Vector2(120, 120), new Vector2(95, 300)), "Particle/Star", Color.Clear);
        star.gameObject.AddComponent<Pulse>().peak = 1.25f;
    }

    internal static void Tube(Transform parent, string name, Vector2 position, float tilt, params int[] layers)
    {
        var go = UiBuild.Element(parent, name, new Vector2(202, 648), position);
        go.transform.localEulerAngles = new Vector3(0, 0, tilt);
        var image = go.AddComponent<Image>();
        image.sprite = HomeArt.FilledTube(layers);
        image.raycastTarget = false;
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

    /// <summary>The chapter's name on a ribbon below the top bar.</summary>
    private static void ChapterBanner(Transform layer)
    {
        var banner = UiBuild.Element(layer, "ChapterBanner", new Vector2(720, 170), new Vector2(0, -330), anchorY: 1f);
        banner.AddComponent<UIAdapter>();
        UiBuild.Picture(banner, "Panel/Header", Palette.Pink);
        var title = UiBuild.Label(banner.transform, "Title", "", 58, Color.White, new Vector2(560, 90), new Vector2(0, 16));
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
        var controller = page.AddComponent<HomePageController>();
        controller.levelNumber = label;
        controller.startBtn = startButton;
        controller.taskBtn = task;
    }
}
