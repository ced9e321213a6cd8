using System.Globalization;
using SandSort.Engine;

namespace SandSort.Game.Story.Util;

/// <summary>Small functions shared by the story's screens.</summary>
public static class Helper
{
    private const string CloneSuffix = "(Clone)";

    /// <summary>The name without the "(Clone)" that instances of a template carry.</summary>
    public static string ParseName(string name) => name.Replace(CloneSuffix, "", StringComparison.Ordinal);

    /// <summary>"x{n}".</summary>
    public static string GetAmountWithMultipleSign(int n) => string.Format(CultureInfo.InvariantCulture, "x{0}", n);

    /// <summary>Build index of the active scene.</summary>
    public static int GetCurrentScene() => SceneManager.GetActiveScene().buildIndex;

    /// <summary>An awaitable completion; <paramref name="action"/> receives the callback that completes it.</summary>
    public static Task CreateTaskCompletionSource(Action<Action> action)
    {
        var done = new TaskCompletionSource();
        action(() => done.TrySetResult());
        return done.Task;
    }
}
