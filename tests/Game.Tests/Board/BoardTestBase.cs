using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes;

namespace SandSort.Game.Tests.Board;

/// <summary>
/// Base of board tests: a clean engine, a temp data folder, the shipped content (play configuration, texts),
/// the errors logged meanwhile, and helpers to build a board and tap its tubes through the input system.
/// </summary>
public abstract class BoardTestBase : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly IDisposable _sink;
    private readonly bool _consoleWasEnabled;

    protected BoardTestBase()
    {
        Folder = Path.Combine(Path.GetTempPath(), "sandsort-board-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        DataFolder.Override(Folder);
        ContentRoot.Override(RepoContent);
        Runtime.Reset();
        _consoleWasEnabled = Log.ConsoleEnabled;
        Log.ConsoleEnabled = false;
        _sink = Log.AddSink((level, line) =>
        {
            if (level == LogLevel.Error) Errors.Add(line);
        });
    }

    protected string Folder { get; }

    protected List<string> Errors { get; } = new();

    protected MainController2 Controller => MainController2.instance!;

    protected List<TheStack2> Tubes => Controller.stacks;

    protected TheStack2 Tube(int number) => Tubes[number - 1];

    public static string RepoContent =>
        LevelFiles.FindContentFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("no content folder above the tests");

    /// <summary>A level from tubes given bottom first; shorter lists are padded with nothing (tubes after the last full one are empty).</summary>
    protected static LevelData Level(int tubeCount, params int[][] tubes) =>
        new() { numStack = tubeCount, bubbleTypes = tubes.SelectMany(units => units).ToList() };

    /// <summary>Builds the board scene for a level and runs its first frame.</summary>
    protected MainController2 Build(LevelData level, PlayingLevelMode mode = PlayingLevelMode.Default, bool tutorial = false)
    {
        LevelMode.playingLevelMode = mode;
        BoardPlayground.BuildScene(level, tutorial);
        Runtime.Tick(Frame);
        return Controller;
    }

    /// <summary>Taps a tube at the centre of its tappable area and runs the frame that handles the tap.</summary>
    protected void Tap(TheStack2 tube)
    {
        var collider = tube.GetComponent<BoxCollider2D>()!;
        var centre = tube.transform.TransformPoint(new Vector3(collider.offset, 0));
        InputSystem.Instance.Tap(Camera.main!.WorldToScreenPoint(centre));
        Runtime.Tick(Frame);
    }

    protected static void Run(float seconds) => Runtime.Run(seconds, Frame);

    /// <summary>Long enough for any pour of this configuration to end, its return included.</summary>
    protected static void RunUntilPoursEnd() => Run(3f);

    /// <summary>Colours of a tube's units, bottom first, as its runs show them.</summary>
    protected static int[] Units(TheStack2 tube)
    {
        var units = new List<int>();
        foreach (var run in tube.bubbles)
            for (int i = 0; i < tube.GetRealContent(run); i++) units.Add(run.type);
        return units.ToArray();
    }

    public void Dispose()
    {
        Runtime.Reset();
        _sink.Dispose();
        Log.ConsoleEnabled = _consoleWasEnabled;
        DataFolder.Override(null);
        ContentRoot.Override(null);
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
        GC.SuppressFinalize(this);
    }
}
