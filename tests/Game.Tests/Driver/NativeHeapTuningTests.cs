/*
 * Checks that the allocator settings are applied on Linux and reported as not applied elsewhere.
 */
using SandSort.App;

namespace SandSort.Game.Tests.Driver;

public class NativeHeapTuningTests
{
    [Fact]
    public void The_c_library_takes_the_allocator_settings_on_linux() =>
        Assert.Equal(OperatingSystem.IsLinux(), NativeHeapTuning.Apply());
}
