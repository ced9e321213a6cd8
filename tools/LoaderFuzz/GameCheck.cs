using SandSort.GameProbe;

namespace SandSort.LoaderFuzz;

/// <summary>How the real game fared on a spoiled folder.</summary>
public enum GameOutcome
{
    /// <summary>Reached Home, opened level 1 by taps and won it.</summary>
    PlayedLevel1,
    /// <summary>Stayed on the loading screen with its reason shown (a damaged shipped story).</summary>
    StoppedWithReason,
    Failed,
}

/// <summary>Starts the game on the sandbox's folders as they are and plays from Home to the end of level 1.</summary>
public static class GameCheck
{
    public static (GameOutcome outcome, string? problem) Run(FuzzSandbox sandbox, LoaderTarget target, int inputNumber, Mutation mutation)
    {
        var dataCopy = Path.Combine(sandbox.Root, $"game-{target.Name}-{inputNumber}");
        CopyData(sandbox.DataDir, dataCopy);
        try
        {
            using var game = new GameProcess(dataCopy, sandbox.ContentDir);
            var scene = HomeScreen.Reach(game, 40);
            if (scene != "Home")
            {
                var reason = game.Send("find ErrorLine");
                return reason["ok"]?.GetValue<bool>() == true
                    ? (GameOutcome.StoppedWithReason, $"stopped on {scene}: {reason["text"]}")
                    : (GameOutcome.Failed, $"{mutation}: still on '{scene}' after 20 s");
            }
            var board = LevelPlayer.OpenFromHome(game);
            if (board.Level != 0) return (GameOutcome.Failed, $"{mutation}: Home opened level index {board.Level}, not level 1");
            var end = LevelPlayer.Play(game, board);
            if (!end.Completed) return (GameOutcome.Failed, $"{mutation}: level 1 was not won after its solution");
            var exit = game.Quit();
            return exit == 0 ? (GameOutcome.PlayedLevel1, null) : (GameOutcome.Failed, $"{mutation}: exit code {exit}");
        }
        catch (Exception e) when (e is TimeoutException or InvalidOperationException or IOException)
        {
            return (GameOutcome.Failed, $"{mutation}: {e.Message}");
        }
        finally
        {
            try { Directory.Delete(dataCopy, recursive: true); } catch (IOException) { }
        }
    }

    private static void CopyData(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var entry in Directory.GetFileSystemEntries(from))
        {
            var target = Path.Combine(to, Path.GetFileName(entry));
            if (Directory.Exists(entry)) Directory.CreateDirectory(Path.Combine(target, "inside"));
            else File.Copy(entry, target);
        }
    }
}
