using System.Numerics;
using System.Text.Json.Nodes;
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes;
using SandSort.Game.Modes.Flow;
using SandSort.Game.SceneBuilders;
using SandSort.Game.Solver;
using SandSort.Game.Services.Sdk.Ads;
using SandSort.Game.Services.Sdk.Bridge;
using SandSort.Game.Tests.Services.Sdk;

namespace SandSort.Game.Tests.Level;

/// <summary>
/// A clean engine with a temp data folder, the shipped content, the persistent SDK objects over a recording
/// host, and the level scene as the game builds it. Helpers start a level, tap tubes through the input
/// system, answer rewarded videos and read the analytics events sent.
/// </summary>
public abstract class LevelTestBase : GameTest
{
    public const float Frame = 1f / 60f;
    public const string Watched = "{\"isSuccess\":1,\"channel\":\"x\"}";
    public const string NotWatched = "{\"isSuccess\":0,\"channel\":\"x\"}";

    protected LevelTestBase() : base(shippedContent: true, logLevel: LogLevel.Debug, folderPrefix: "sandsort-level-")
    {
        Prefs.GameMode = (int)GameMode.Expert;
        Resources.Register("Deployment/deployment", "{}");
        PellioAppInteraction.Host = Host;
    }

    internal FakeNativeHost Host { get; } = new();

    protected static MainController2 Controller => MainController2.instance!;
    protected static List<TheStack2> Tubes => Controller.stacks;
    protected static TheStack2 Tube(int number) => Tubes[number - 1];

    /// <summary>The persistent SDK objects the loading scene makes: host object, switches and SDK controller.</summary>
    protected static void CreateSdk(AdAppear adAppear = AdAppear.Show, bool rewardVideo = true)
    {
        SdkTestBase.CreatePellioSystem();
        SdkTestBase.CreateAbConfig(adAppear, rewardVideo);
        SdkTestBase.CreateController();
    }

    /// <summary>Stores the level index as played and current, registers the scenes and opens the level scene.</summary>
    protected static MainController2 StartLevel(int levelIndex, PlayingLevelMode mode = PlayingLevelMode.Default, int special = 0)
    {
        Prefs.PlayedLevel = levelIndex;
        Prefs.Level = levelIndex;
        return OpenLevelScene(mode, special);
    }

    protected static MainController2 OpenLevelScene(PlayingLevelMode mode = PlayingLevelMode.Default, int special = 0)
    {
        LevelMode.playingLevelMode = mode;
        LevelMode.playingSpecialLevel = special;
        GameScenes.RegisterAll();
        GameLevelSceneBuilder.Install();
        SceneManager.LoadScene((int)Scenes.GameLevel);
        Runtime.Tick(Frame);
        return Controller;
    }

    /// <summary>Runs until the scene loader has loaded and started the level scene again.</summary>
    protected static MainController2 RunUntilReloaded(MainController2 previous)
    {
        RunUntil(() => MainController2.instance != null && MainController2.instance != previous && Controller.stacks.Count > 0);
        return Controller;
    }

    /// <summary>Taps a tube at the centre of its tappable area and runs the frame that handles the tap.</summary>
    protected static void Tap(TheStack2 tube)
    {
        var collider = tube.GetComponent<BoxCollider2D>()!;
        var centre = tube.transform.TransformPoint(new Vector3(collider.offset, 0));
        InputSystem.Instance.Tap(Camera.main!.WorldToScreenPoint(centre));
        Runtime.Tick(Frame);
    }

    /// <summary>Lifts <paramref name="from"/>, pours it into <paramref name="to"/> and waits until every pour has ended.</summary>
    protected static void Pour(TheStack2 from, TheStack2 to)
    {
        Tap(from);
        Runtime.Run(0.3f, Frame);
        Tap(to);
        RunUntilPoursEnd();
    }

    protected static void RunUntilPoursEnd() => RunUntil(() => Controller.flyStacks.Count == 0 && Controller.addStacks.Count == 0);

    /// <summary>Plays the solver's solution of the live board through taps.</summary>
    protected static void PlaySolution(int stateBudget = 2_000_000)
    {
        var result = BoardSolver.Solve(Board(), PlayingConfig.Instance.GetConfig().stack_full_content, SolveMode.AnySolution, stateBudget,
            new SolveOptions { CompletedTubesLeave = LevelMode.playingLevelMode == PlayingLevelMode.MultiStacks });
        Assert.True(result.IsSolvable, $"the live board is not solvable: {result.Verdict}");
        foreach (var move in result.Moves) Pour(Tube(move.Source + 1), Tube(move.Target + 1));
    }

    protected static void RunUntil(Func<bool> done, int maxFrames = 1200)
    {
        for (int frame = 0; frame < maxFrames; frame++)
        {
            if (done()) return;
            Runtime.Tick(Frame);
        }
        Assert.Fail($"condition not reached within {maxFrames} frames");
    }

    /// <summary>The host's answer to the rewarded video asked for last.</summary>
    protected static void AnswerVideo(bool watched) =>
        PellioSystem.Instance!.NativeShowRewardVideoAd(watched ? Watched : NotWatched);

    protected int VideoRequests(string channel) =>
        Host.PostsOf(SdkMethod.ShowRewardVideoAd).Count(args => (string)args[0] == new JsonObject { ["channel"] = channel }.ToJsonString());

    /// <summary>The JSON texts of the analytics events of that name, in the order sent.</summary>
    protected IReadOnlyList<string> Events(string name) =>
        Host.PostsOf(SdkMethod.LogEvent).Where(args => (string)args[0] == name).Select(args => (string)args[1]).ToList();

    /// <summary>Colours of a tube's units, bottom first, as its runs show them.</summary>
    protected static int[] Units(TheStack2 tube)
    {
        var units = new List<int>();
        foreach (var run in tube.bubbles)
            for (int i = 0; i < tube.GetRealContent(run); i++) units.Add(run.type);
        return units.ToArray();
    }

    protected static int[][] Board() => Tubes.Select(Units).ToArray();
}
