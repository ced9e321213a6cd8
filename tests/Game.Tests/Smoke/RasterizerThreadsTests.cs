using SandSort.Engine.Desktop;

namespace SandSort.Game.Tests.Smoke;

/// <summary>The software rasteriser's thread count the window asks for before it opens.</summary>
public sealed class RasterizerThreadsTests
{
    // the variable's value before (null: unset), CPUs -> the count set (null: left alone)
    [Theory]
    [InlineData(null, 64, RasterizerThreads.Most)]
    [InlineData(null, 15, 15)]
    [InlineData(null, 4, 4)]
    [InlineData(null, 2, 2)]
    [InlineData(null, 1, 0)] // one CPU: the frame's own thread draws, as llvmpipe itself would choose
    [InlineData("2", 15, null)] // the user's choice stands
    [InlineData("0", 15, null)]
    [InlineData("", 15, null)]
    public void The_count_is_set_only_when_the_user_has_not_and_is_capped(string? current, int processors, int? expected)
    {
        var (set, note) = RasterizerThreads.Decide(current, processors);
        Assert.Equal(expected, set);
        Assert.Contains(RasterizerThreads.Variable, note);
    }

    [Fact]
    public void After_applying_the_driver_sees_a_count_through_the_c_library()
    {
        if (!OperatingSystem.IsLinux()) return;
        RasterizerThreads.Apply();
        RasterizerThreads.Apply(); // once per process: a second call changes nothing
        Assert.NotNull(RasterizerThreads.NativeValue()); // set through the runtime's own copy, native code would see nothing
    }
}
