using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art;
using SandSort.Game.Art.Ui;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Home;

namespace SandSort.Game.SceneBuilders;

/// <summary>
/// The home page: the title and a sand-tube illustration over the shared background, the diamond counter
/// and the settings button in the top bar, and the big start button carrying the level number. Diamonds
/// won in levels fly into the counter shortly after the page opens. The story's other controls (task,
/// closet, shop, challenges) are in place, hidden, for the screens that fill them.
/// </summary>
public static class HomeSceneBuilder
{
    public const string CanvasName = "Canvas";
    public const string ButtonLayerName = "GameCanvas";
    public static readonly string[] StoryControls = ["TaskBtn", "ClosetBtn", "ShopBtn", "ChallengeBtn", "TimeLimitChallengeBtn"];

    /// <summary>Every art-kit sprite the page shows.</summary>
    public static readonly string[] Sprites =
        [GameMaster.DefaultBackground, "Particle/Ring", "Particle/Star", "Panel/Pill", "Button/Round", "Button/Green", "Icon/Settings", "Icon/Diamond"];

    private const float TopBarWidth = 1125f;
    private const float TopBarHeight = 240f;
    private const float SettingsButtonX = 440f;
    private const float SettingsButtonSize = 150f;
    private const float CounterGap = 30f;

    /// <summary>The counter's centre from the top bar's top left corner: just left of the settings button, on its line.</summary>
    private static readonly Vector2 CounterOffset =
        new(TopBarWidth / 2 + SettingsButtonX - SettingsButtonSize / 2 - CounterGap - DiamondCounterView.Size.X / 2, -TopBarHeight / 2);

    private static readonly int[][] TubeLayers = [[3, 0, 1, 2], [4, 4, 4, 4], [1, 3, 0]];

    /// <summary>Makes the page's pictures on worker threads, so that building the page later finds them ready.</summary>
    public static Task PrefetchArt() => Task.WhenAll(
        ArtKit.Prefetch(Sprites),
        Task.WhenAll(TubeLayers.Select(layers => ArtKit.InBackground(() => HomeArt.FilledTube(layers)))));

    public static void Build(Scene scene)
    {
        GameMaster.EnsureExists();
        new GameObject("ScenesLoadChecker").AddComponent<ScenesLoadChecker>();
        var canvas = GameObject.CreateUi(CanvasName);
        canvas.AddComponent<Canvas>();
        TitleBanner.Create(canvas.transform, 400, 190);
        Illustration(canvas.transform);
        var layer = UiBuild.Stretched(canvas.transform, ButtonLayerName);
        TopBar(layer.transform);
        HomePage(layer.transform);
        new GameObject("MainScene").AddComponent<MainSceneController>();
    }

    private static void Illustration(Transform canvas)
    {
        var art = UiBuild.Element(canvas, "Illustration", new Vector2(900, 800), new Vector2(0, 90));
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

    private static void HomePage(Transform layer)
    {
        var page = UiBuild.Stretched(layer, "HomePage");
        var pulse = UiBuild.Element(page.transform, "StartBtnPulse", new Vector2(800, 260), new Vector2(0, 460), anchorY: 0f);
        pulse.AddComponent<UIAdapter>().positionType = AdapterPosition.Bottom;
        pulse.AddComponent<Pulse>();
        var start = UiBuild.Stretched(pulse.transform, "StartBtn");
        var startButton = UiBuild.Button(start, "Button/Green", Palette.Green);
        var label = UiBuild.Label(start.transform, "LevelNumber", "", 110, Color.White, new Vector2(680, 170), new Vector2(0, 10));
        label.outlineColor = Palette.Darken(Palette.Green, 0.6f);
        label.outlineWidth = 6;
        foreach (var control in StoryControls) UiBuild.Element(page.transform, control, new Vector2(200, 200), Vector2.Zero).SetActive(false);
        Services.Shop.ShopEntryButton.Build(page.transform);
        var controller = page.AddComponent<HomePageController>();
        controller.levelNumber = label;
        controller.startBtn = startButton;
        controller.taskBtn = page.transform.Find("TaskBtn")!.gameObject.AddComponent<Button>();
    }
}
