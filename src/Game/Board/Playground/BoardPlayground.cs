using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art;
using SandSort.Game.Common;
using SandSort.Game.Modes;

namespace SandSort.Game.Board;

/// <summary>
/// A board scene for playing one numbered level by hand: camera, background, the tube templates in
/// "StackLists", " TransitBubbleList", the effect pools, the row anchors, the level controller and the
/// board of the level file. The first level starts the tutorial. The controller component is switched off:
/// it serves the tubes (bookkeeping, board check) but does not run the level scene's own start.
/// </summary>
public static class BoardPlayground
{
    /// <summary>Orthographic size of the board camera: six tubes 0.47 apart fill a portrait view.</summary>
    public const float CameraSize = 3.2f;

    public const string BackgroundSprite = "BG0";
    public const int RowCount = 4;

    /// <summary>
    /// Fills <paramref name="scene"/> with a playable board of level <paramref name="levelNumber"/> (1-based).
    /// Returns false, with one logged error, when the level file is missing or refused; nothing is built then.
    /// </summary>
    public static bool Build(Scene scene, int levelNumber)
    {
        if (!LevelSource.TryReadNumbered(levelNumber, out var level)) return false;
        Log.Info($"board playground: {LevelFiles.NumberedName(levelNumber)} in scene {scene.name}");
        BuildScene(level, withTutorial: levelNumber == 1);
        return true;
    }

    /// <summary>
    /// Fills <paramref name="scene"/> with a board of challenge <paramref name="specialLevel"/> played in
    /// <paramref name="mode"/> (a file of "SpecialLevel" or a generated level, as the mode reads it).
    /// Returns false, with one logged error, when the level is refused.
    /// </summary>
    public static bool BuildSpecial(Scene scene, PlayingLevelMode mode, int specialLevel)
    {
        LevelMode.playingLevelMode = mode;
        LevelMode.playingSpecialLevel = specialLevel;
        if (LevelSource.Read(out var level) != LevelSource.Outcome.Ready || level == null) return false;
        Log.Info($"board playground: {mode} challenge {specialLevel} in scene {scene.name}");
        BuildScene(level, withTutorial: false);
        return true;
    }

    /// <summary>The objects of the board scene for <paramref name="level"/>; the board itself is built before the first frame.</summary>
    public static MainController2 BuildScene(LevelData level, bool withTutorial)
    {
        CreateCamera();
        CreateBackground();
        CreateTemplateStore();
        _ = new GameObject(TubeParts.TransitBubbleList);
        CreatePools();
        BoardSounds.EnsurePourSounds();
        CreateCanvas();
        var lines = CreateRows();
        var controllerObject = new GameObject("MainController");
        var controller = controllerObject.AddComponent<MainController2>();
        controller.lines = lines;
        // The playground builds the board itself; the controller keeps its bookkeeping but skips the
        // level scene's own start (progress, SDK, captions) and its clocks.
        controller.enabled = false;
        var starter = controllerObject.AddComponent<BoardStarter>();
        starter.level = level;
        starter.withTutorial = withTutorial;
        return controller;
    }

    /// <summary>"Main Camera": orthographic size <see cref="CameraSize"/>, a pale sky behind the board.</summary>
    public static Camera CreateCamera()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.orthographicSize = CameraSize;
        camera.backgroundColor = SkyColour;
        return camera;
    }

    public static readonly Color SkyColour = new(0.86f, 0.91f, 0.97f, 1f);

    /// <summary>The board's background picture, drawn behind everything.</summary>
    public static SpriteRenderer CreateBackground()
    {
        var background = new GameObject("Background").AddComponent<SpriteRenderer>();
        background.sprite = ArtKit.Get(BackgroundSprite);
        background.sortingOrder = -1000;
        return background;
    }

    /// <summary>"StackLists": the resource store holding the tube template of every skin.</summary>
    public static ResourceStore CreateTemplateStore()
    {
        var store = new GameObject(TubeParts.StackLists).AddComponent<ResourceStore>();
        TubeTemplates.AddAll(store);
        return store;
    }

    private static void CreatePools()
    {
        var pools = new GameObject("PoolManager").AddComponent<PoolManager>();
        pools.templates.Add(new NamedEntry<Template>(PoolNames.SandAdjusting, SandStreamTemplate.Instance));
        pools.templates.Add(new NamedEntry<Template>(PoolNames.SandSprayFinal, BurstTemplates.Spray));
        pools.templates.Add(new NamedEntry<Template>(PoolNames.WinFx, BurstTemplates.Firework));
    }

    /// <summary>"Canvas 0" with the tutorial's hidden "TeachText".</summary>
    private static void CreateCanvas()
    {
        var canvas = GameObject.CreateUi("Canvas 0");
        canvas.AddComponent<Canvas>();
        var teach = GameObject.CreateUi("TeachText", canvas.transform);
        teach.rectTransform!.anchoredPosition = new Vector2(0, 700);
        teach.rectTransform.sizeDelta = new Vector2(1000, 200);
        var text = teach.AddComponent<Text>();
        text.fontSize = 56;
        text.color = new Color(0.2f, 0.25f, 0.4f, 1f);
        teach.SetActive(false);
    }

    /// <summary>"Lines" with the <see cref="RowCount"/> row anchors "Line0" … the tubes are built on.</summary>
    public static Transform[] CreateRows()
    {
        var holder = new GameObject("Lines");
        var rows = new Transform[RowCount];
        for (int r = 0; r < RowCount; r++) rows[r] = new GameObject("Line" + r, holder.transform).transform;
        return rows;
    }
}
