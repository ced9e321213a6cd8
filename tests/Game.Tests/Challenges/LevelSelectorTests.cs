/*
 * Checks the selector's number parser on its own, then drives the live selector in a started
 * level. The scene tests set the development-build override before StartLevel, reach the selector
 * through its static Instance, and judge the outcome by what the player's state shows: Prefs, the
 * toast, the active scene.
 */
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes.DevSelector;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Services.Toast;
using SandSort.Game.Tests.Level;

namespace SandSort.Game.Tests.Challenges;

/// <summary>The developer's level selector: only in development builds, and only whole level numbers jump.</summary>
public sealed class LevelSelectorTests : LevelTestBase
{
    /// <summary>
    /// The accepted range is 1 to 2000, both ends included, and a refused text leaves the out value
    /// at 0. 32768 is one past the largest short, and " 12" shows that blanks aren't trimmed.
    /// </summary>
    [Theory]
    [InlineData("1", true, 1)]
    [InlineData("2000", true, 2000)]
    [InlineData("0", false, 0)]
    [InlineData("2001", false, 0)]
    [InlineData("32768", false, 0)]
    [InlineData("-5", false, 0)]
    [InlineData("12a", false, 0)]
    [InlineData(" 12", false, 0)]
    public void Only_a_level_number_is_taken(string text, bool taken, int level)
    {
        Assert.Equal(taken, LevelSelectorController.TryParseLevel(text, out var parsed));
        Assert.Equal(level, parsed);
    }

    [Fact]
    public void In_a_development_build_a_typed_level_becomes_the_played_level_and_the_scene_loads_it()
    {
        DevelopmentBuild.Override = true;
        var first = StartLevel(3);
        var selector = LevelSelectorController.Instance!;
        Assert.True(selector.gameObject.activeSelf);
        Assert.False(selector.box!.activeSelf);
        LevelSelectorController.SwitchVisible();
        Assert.True(selector.box.activeSelf);

        foreach (var digit in "42") selector.Type(digit);
        selector.Go();
        var next = RunUntilReloaded(first);

        Assert.NotSame(first, next);
        // Stored levels count from zero, so the typed 42 is kept as 41, in both the reached and
        // the played level.
        Assert.Equal((41, 41), (Prefs.Level, Prefs.PlayedLevel));
    }

    [Fact]
    public void An_empty_box_asks_for_a_number()
    {
        DevelopmentBuild.Override = true;
        StartLevel(3);
        LevelSelectorController.Instance!.Go();
        Assert.Equal(LevelSelectorController.EmptyToast, Toast.Instance!.Content);
        Assert.Equal(3, Prefs.Level);
    }

    [Fact]
    public void Outside_development_builds_the_selector_is_gone_and_does_nothing()
    {
        DevelopmentBuild.Override = false;
        StartLevel(3);
        var selector = LevelSelectorController.Instance!;
        Assert.False(selector.gameObject.activeSelf);

        LevelSelectorController.SwitchVisible();
        selector.Type('7');
        selector.Go();
        // Two seconds of frames give a wrongly started jump time to show up in the checks below.
        Runtime.Run(2f, Frame);

        Assert.False(selector.box!.activeSelf);
        Assert.Equal(3, Prefs.Level);
        Assert.Equal(Scenes.GameLevel, (Scenes)SceneManager.GetActiveScene().buildIndex);
    }
}
