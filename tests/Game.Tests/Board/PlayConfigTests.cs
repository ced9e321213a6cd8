/*
 * Checks how PlayConfigReader.Read turns JSON text into a PlayConfig, comparing the result with a
 * freshly made PlayConfig for the defaults and with the inherited Errors list for what was logged.
 * The last test goes through the shared PlayingConfig.Instance instead, whose values follow the
 * static LevelMode, so it notes the unit size before switching and leaves the mode again at the
 * end.
 */
using System.Text.Json;
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes;

namespace SandSort.Game.Tests.Board;

/// <summary>The play configuration: the shipped file, missing keys, and the five-colour adjustment.</summary>
public sealed class PlayConfigTests : BoardTestBase
{
    [Fact]
    public void The_shipped_file_has_every_key_in_order_and_reads_without_error()
    {
        string text = File.ReadAllText(Path.Combine(RepoContent, "Config", "play_config.json"));
        using var document = JsonDocument.Parse(text);

        // Compares two sequences, so a key that is missing, extra or merely moved in the shipped
        // file fails here.
        Assert.Equal(PlayConfig.Keys, document.RootElement.EnumerateObject().Select(property => property.Name));
        PlayConfigReader.Read(text);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_missing_key_is_logged_once_and_takes_its_default()
    {
        var config = PlayConfigReader.Read("""{ "sand_life_time": 0.5, "stack_full_content": "four" }""");

        Assert.Equal(0.5f, config.sand_life_time);
        Assert.Equal(new PlayConfig().stack_full_content, config.stack_full_content);
        Assert.Equal(new PlayConfig().stack_move_aim, config.stack_move_aim);
        // The wrongly typed key and the absent ones share one message; logging them one by one
        // would break this.
        var error = Assert.Single(Errors);
        Assert.Contains("\"stack_move_aim\" is missing", error);
        Assert.Contains("\"stack_full_content\"", error);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    public void A_missing_or_broken_text_gives_the_defaults_with_one_error(string? text)
    {
        var config = PlayConfigReader.Read(text);

        Assert.Equal(new PlayConfig().stack_rotate_time, config.stack_rotate_time);
        Assert.Single(Errors);
    }

    [Fact]
    public void The_five_colour_mode_holds_five_smaller_units_and_leaving_it_restores_both()
    {
        var holder = PlayingConfig.Instance;
        float unit = holder.GetConfig().bubble_base_size;

        LevelMode.playingLevelMode = PlayingLevelMode.FiveColor;
        // Five units at 0.8 of the size stack as high as four full ones: 5 × 0.8 = 4.
        Assert.Equal(5, holder.GetConfig().stack_full_content);
        Assert.Equal(unit * 0.8f, holder.GetConfig().bubble_base_size, 5);

        LevelMode.RecoverLevelMode(true);
        Assert.Equal(4, holder.GetConfig().stack_full_content);
        Assert.Equal(unit, holder.GetConfig().bubble_base_size, 5);
    }
}
