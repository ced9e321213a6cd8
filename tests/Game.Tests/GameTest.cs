using SandSort.Engine;
using SandSort.Game.Art;
using SandSort.Game.Audio;
using SandSort.Game.Board;
using SandSort.Game.Services.Sdk.Bridge;
using SandSort.Game.Services.Sdk.Desktop;
using SandSort.Game.Story.Util;
using SandSort.TestKit;

namespace SandSort.Game.Tests;

/// <summary>
/// The shared fixture with the game's own process-wide hooks put back after every test: the SDK host, the
/// story's adverts, the no-ads switch, the art and sound caches' folders and the host object's log filter (which would otherwise raise the log
/// level for every later test in a release build). Rendered music and made art are kept between runs in <see cref="TestCaches"/> (set as the assembly loads).
/// </summary>
public abstract class GameTest : IsolatedTest
{
    private readonly LogLevel? _filterWas = PellioSystem.DefaultLogFilter;
    private readonly IStoryAdverts _advertsWere = AdsController.Adverts;

    protected GameTest(bool shippedContent = false, LogLevel logLevel = LogLevel.Info, string folderPrefix = "sandsort-test-")
        : base(shippedContent ? RepoContent : null, logLevel, folderPrefix)
    {
        PellioSystem.DefaultLogFilter = null;
    }

    public static string RepoContent =>
        LevelFiles.FindContentFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("no content folder above the tests");

    protected override void RestoreSharedState()
    {
        PellioSystem.DefaultLogFilter = _filterWas;
        AdsController.Adverts = _advertsWere;
        DesktopAdSettings.NoAdsSwitch = false;
        // A test that runs the App's Main points the kits' caches at its own data folder.
        ArtKit.Baked = null;
        SoundKit.Baked = null;
        ArtKit.CacheFolder = TestCaches.Art;
        SoundKit.CacheFolder = TestCaches.Sound;
        ArtKit.PrefetchPixels = false;
    }
}
