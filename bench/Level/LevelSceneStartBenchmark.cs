using BenchmarkDotNet.Attributes;
using SandSort.Bench.Solver;
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes;
using SandSort.Game.Modes.Flow;
using SandSort.Game.SceneBuilders;

namespace SandSort.Bench.Level;

/// <summary>
/// Starting the level scene, headless: the scene build (stage, canvas, controller) and its first frame, in
/// which the controller reads the level and builds the board. Measured on a small level (5 tubes), a
/// two-row level (15 tubes) and the largest many-tubes challenge (30 tubes, generated and solver-checked).
/// Art and sounds are made once in the set-up, so this is a load inside a warm process. Target: under 16 ms.
/// </summary>
[Config(typeof(ShortInProcessConfig))]
public class LevelSceneStartBenchmark
{
    private string _folder = "";

    [Params("level 5", "level 1500", "30 tubes")]
    public string Board { get; set; } = "level 5";

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "sandsort-level-bench-" + Guid.NewGuid().ToString("N"));
        Runtime.Reset();
        DataFolder.Override(_folder);
        Log.ConsoleEnabled = false;
        Log.MinimumLevel = LogLevel.Error;
        GameScenes.RegisterAll();
        GameLevelSceneBuilder.Install();
        (Prefs.GameMode, Prefs.PlayedLevel, Prefs.Level) = ((int)GameMode.Expert, LevelIndex, LevelIndex);
        LevelMode.playingLevelMode = Board == "30 tubes" ? PlayingLevelMode.MultiStacks : PlayingLevelMode.Default;
        LevelMode.playingSpecialLevel = 8;
        for (int i = 0; i < 3; i++) StartLevelScene();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Runtime.Reset();
        DataFolder.Override(null);
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>Returns the number of tubes built.</summary>
    [Benchmark]
    public int StartLevelScene()
    {
        SceneManager.LoadScene((int)Scenes.GameLevel);
        Runtime.Tick(1f / 60f);
        return MainController2.instance!.stacks.Count;
    }

    private int LevelIndex => Board == "level 1500" ? 1499 : 4;
}
