using System.Runtime.CompilerServices;
using SandSort.Game.Audio;

namespace SandSort.Game.Tests;

/// <summary>Set once when the test assembly loads, before any test runs.</summary>
internal static class TestRunSetup
{
    /// <summary>Music is rendered once per machine and read back by every later test run (Debug and Release alike).</summary>
    [ModuleInitializer]
    internal static void ShareTheSoundCache() => SoundKit.CacheFolder = GameTest.SoundCache;
}
