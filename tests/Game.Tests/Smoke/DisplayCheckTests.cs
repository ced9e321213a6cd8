using SandSort.Engine.Desktop;

namespace SandSort.Game.Tests.Smoke;

/// <summary>
/// The check made before the window opens: without a reachable X server the window layer would crash the
/// process, so the game must say why instead.
/// </summary>
public sealed class DisplayCheckTests
{
    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData("", "DISPLAY is not set")]
    [InlineData(":9997", "cannot be reached")]
    public void A_display_that_cannot_be_reached_is_named_with_the_reason(string? display, string reason)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var check = DisplayCheck.Begin(display);
        var problem = check.Problem;
        Assert.NotNull(problem);
        Assert.Contains(reason, problem);
        Assert.Contains("--headless", problem);
    }

    [Fact]
    public void A_running_display_passes()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var display = VirtualDisplay.Open();
        Assert.True(display.Name is not null, "no display could be had for the check");
        using var check = DisplayCheck.Begin(display.Name);
        Assert.Null(check.Problem);
    }
}
