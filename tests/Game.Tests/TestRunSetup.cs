using System.Runtime.CompilerServices;
using SandSort.Game.Art;
using SandSort.Game.Audio;

namespace SandSort.Game.Tests;

/// <summary>Set once when the test assembly loads, before any test runs.</summary>
internal static class TestRunSetup
{
    /// <summary>Music and art are made once per build of the code that makes them and read back by every later test process.</summary>
    [ModuleInitializer]
    internal static void ShareTheCaches()
    {
        SoundKit.CacheFolder = TestCaches.Sound;
        ArtKit.CacheFolder = TestCaches.Art;
    }
}
