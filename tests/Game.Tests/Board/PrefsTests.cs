/*
 * Writes through the Prefs properties and reads the raw keys back from SettingsStore, or the other
 * way round. Most level values are stored under keys built from the current game mode, so a test
 * has to set GameMode before the value it looks at.
 */
using SandSort.Engine;
using SandSort.Game.Board;

namespace SandSort.Game.Tests.Board;

/// <summary>Level progress and board flags: keys, defaults and write rules.</summary>
public sealed class PrefsTests : BoardTestBase
{
    [Fact]
    public void A_fresh_install_reads_the_defaults()
    {
        Assert.Equal(0, Prefs.GameMode);
        Assert.Equal(0, Prefs.Level);
        Assert.Equal(0, Prefs.PlayedLevel);
        Assert.Equal(1000, Prefs.UnlockedLevel);
        Assert.Equal("Base", Prefs.PlayMode);
        Assert.Equal("NoClick", Prefs.Ads);
        Assert.Equal("None", Prefs.StackState);
        Assert.Equal("Allow", Prefs.RepeatAddStack);
        // Reading a default must not store it, so the store is still without keys after all the
        // reads above.
        Assert.Empty(SettingsStore.Keys);
    }

    [Theory]
    [InlineData(0, 0, "0_level", "0_level0")]
    [InlineData(1, 7, "1_level", "1_level7")]
    [InlineData(2, 1999, "2_level", "2_level1999")]
    public void Level_keys_follow_the_game_mode_and_the_level(int mode, int level, string levelKey, string adsKey)
    {
        Prefs.GameMode = mode;
        Prefs.Level = level;
        // The key for this value contains mode and level, so both are set first; mode 1 and level
        // 7 give 1_level7.
        Prefs.Ads = "Clicked";

        Assert.Equal(level, SettingsStore.GetInt(levelKey, -1));
        Assert.Equal("Clicked", SettingsStore.GetString(adsKey));
        Assert.Equal(mode, SettingsStore.GetInt("game_mode", -1));
    }

    [Fact]
    public void Changing_the_game_mode_reads_that_mode_s_level_key()
    {
        Prefs.Level = 5;
        Prefs.GameMode = 1;

        // The 5 was written under 0_level. In mode 1 the getter looks at 1_level, which nobody has
        // written, and falls back to 0.
        Assert.Equal(0, Prefs.Level);
        Assert.Equal(5, SettingsStore.GetInt("0_level"));
    }

    [Theory]
    [InlineData("None", "None")]
    [InlineData("Added", "Added")]
    [InlineData("Clicked", "Added")]
    [InlineData("", "Added")]
    public void The_extra_tube_state_stores_None_or_Added(string written, string stored)
    {
        Prefs.StackState = written;

        Assert.Equal(stored, SettingsStore.GetString("StateAdd"));
    }

    /// <summary>
    /// The unlocked level reads as 1000 until it is written, so level 1000 matches and stores 1001.
    /// Level 999 writes nothing, and GetUnlockedLevel then gives 0.
    /// </summary>
    [Theory]
    [InlineData(1000, 1001)]
    [InlineData(999, 0)]
    public void Unlocking_writes_only_when_the_level_is_the_unlocked_one(int level, int stored)
    {
        Prefs.Level = level;

        Prefs.UnlockNextLevel();

        Assert.Equal(stored, Prefs.GetUnlockedLevel(0));
    }
}
