/*
 * Calls the level selector's keypad methods directly, without taps, and reads the result from the
 * stored progress, the selection callback or the input field. The tests that use the selector
 * create the SDK objects and start a level first, since Selector relies on an existing instance.
 * The last test checks only the rule that decides whether a build counts as a development build.
 */
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes.DevSelector;
using SandSort.Game.Services.Server.Client;

namespace SandSort.Game.Tests.Level;

/// <summary>The developer's level selector: typed numbers jump to a level; bad or empty input does nothing; only development builds show it.</summary>
public class LevelSelectorTests : LevelTestBase
{
    private static LevelSelectorController Selector => LevelSelectorController.Instance!;

    /// <summary>
    /// Sends one character at a time, as a keypad does, so the length limit is applied at each key.
    /// </summary>
    private static void Type(string text)
    {
        foreach (var c in text) Selector.Type(c);
    }

    [Fact]
    public void A_typed_level_number_becomes_the_played_level_and_the_level_scene_reloads()
    {
        CreateSdk();
        DevelopmentBuild.Switch = true;
        var first = StartLevel(0);
        Assert.True(Selector.gameObject.activeSelf, "a development build carries the selector");
        LevelSelectorController.SwitchVisible();
        Assert.True(Selector.box!.activeSelf);
        Type("37");
        Selector.Go();
        RunUntilReloaded(first);
        // The typed number is one-based and the stored index zero-based, so 37 becomes 36 in both
        // values.
        Assert.Equal((36, 36), (Prefs.Level, Prefs.PlayedLevel));
    }

    [Theory]
    [InlineData("")]
    [InlineData("99999")]
    public void Empty_or_out_of_range_input_changes_nothing(string text)
    {
        // Only the out-of-range number is expected to log errors; empty input must be ignored
        // silently.
        if (text.Length > 0) ExpectErrors();
        CreateSdk();
        StartLevel(4);
        // Stays null unless the callback runs, which tells a refused number from one that was
        // accepted.
        int? selected = null;
        LevelSelectorController.SetOnLevelSelect(number => selected = number);
        Type(text);
        Selector.Go();
        Runtime.Run(0.5f, Frame);
        Assert.Null(selected);
        Assert.Equal(4, Prefs.Level);
    }

    [Fact]
    public void The_keypad_keeps_at_most_five_digits_and_erases_the_last()
    {
        CreateSdk();
        StartLevel(0);
        // The sixth and seventh digits are dropped rather than pushing out the first ones, and
        // erasing then takes the 5.
        Type("1234567");
        Assert.Equal("12345", Selector.inputField!.text);
        Selector.Erase();
        Assert.Equal("1234", Selector.inputField.text);
    }

    [Fact]
    public void A_release_build_shows_the_selector_only_with_the_dev_switch()
    {
        // Written against BuildKind.Compiled so that it holds in both kinds of build: where that
        // is true, turning the switch off still leaves IsOn true.
        Assert.Equal(BuildKind.Compiled || DevelopmentBuild.Switch, DevelopmentBuild.IsOn);
        DevelopmentBuild.Switch = true;
        Assert.True(DevelopmentBuild.IsOn);
        DevelopmentBuild.Switch = false;
        Assert.Equal(BuildKind.Compiled, DevelopmentBuild.IsOn);
    }
}
