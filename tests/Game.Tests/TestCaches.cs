using System.Security.Cryptography;
using System.Text;
using SandSort.Game.Audio;

namespace SandSort.Game.Tests;

/// <summary>
/// Where the game's tests keep rendered music and made art between test runs and test processes, so that each
/// is made once per build of the code that makes it, not once per process. Each checkout and build configuration
/// has its own folders (other checkouts on the machine run other code), and a folder is named after the build of
/// the making code, so a changed synthesiser or drawing is never served from an older build's files.
/// </summary>
internal static class TestCaches
{
    private static readonly string Root = Path.Combine(Path.GetTempPath(), "sandsort-test-cache", CheckoutKey());

    /// <summary>
    /// Music rendered by this build of the game. Older builds' folders of this checkout are removed once per process,
    /// so the cache never grows past one build's music.
    /// </summary>
    public static readonly string Sound = OnlyThisBuild(Path.Combine(Root, "sound"), typeof(SoundKit).Assembly.ManifestModule.ModuleVersionId.ToString("N"));

    /// <summary>
    /// Made art; the art kit keeps it under the build of its drawing code (and removes older builds' files itself).
    /// Null in the characters' tests, which check the drawing of a character and its own cache.
    /// </summary>
    public static readonly string? Art =
#if DRAWS_ART_AFRESH
        null;
#else
        Path.Combine(Root, "art");
#endif

    private static string OnlyThisBuild(string parent, string build)
    {
        var folder = Path.Combine(parent, build);
        try
        {
            if (Directory.Exists(parent))
                foreach (var other in Directory.GetDirectories(parent).Where(d => Path.GetFileName(d) != build))
                    Directory.Delete(other, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Another test process of this checkout is removing it too, or still reads an old file: the next run retries.
        }
        return folder;
    }

    private static string CheckoutKey()
    {
#if DEBUG
        const string configuration = "Debug";
#else
        const string configuration = "Release";
#endif
        var hash = SHA1.HashData(Encoding.UTF8.GetBytes(CheckoutFolder()));
        return $"{Convert.ToHexString(hash)[..12].ToLowerInvariant()}-{configuration}";
    }

    /// <summary>The folder of the solution above the test assembly (every test project of a checkout shares it).</summary>
    private static string CheckoutFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "SandSort.sln"))) return folder.FullName;
        return Path.GetFullPath(AppContext.BaseDirectory);
    }
}
