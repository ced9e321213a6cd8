/*
 * Reads a key to get its value remembered, changes the store, then reads again. The theory runs
 * each change held as a delegate in Changes, and the fact changes the file behind the store's
 * back.
 */
namespace SandSort.Engine.Tests.Storage;

/// <summary>Reads are remembered between changes; every way of changing the store must show in the next read.</summary>
public sealed class SettingsRereadTests : TempDataFolderTest
{
    /// <summary>
    /// Setting an int gives the default because a string read does not convert it; the reload does
    /// so because "first" was never saved.
    /// </summary>
    public static TheoryData<string, Action, string> Changes => new()
    {
        { "set again", () => SettingsStore.SetString("key", "second"), "second" },
        { "set another type", () => SettingsStore.SetInt("key", 3), "default" },
        { "delete the key", () => SettingsStore.DeleteKey("key"), "default" },
        { "delete all", SettingsStore.DeleteAll, "default" },
        { "set another key", () => SettingsStore.SetString("other", "x"), "first" },
        { "reload unsaved", SettingsStore.Reload, "default" },
        { "engine reset", Runtime.Reset, "default" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_value_read_before_a_change_reads_as_changed(string name, Action change, string expected)
    {
        // Reading before the key exists gives the store a chance to remember the miss, which the
        // set below must undo.
        Assert.Equal("default", SettingsStore.GetString("key", "default"));
        SettingsStore.SetString("key", "first");
        Assert.Equal("first", SettingsStore.GetString("key", "default"));

        change();

        Assert.True(expected == SettingsStore.GetString("key", "default"), name);
    }

    [Fact]
    public void A_file_changed_on_disk_reads_anew_after_a_reload()
    {
        SettingsStore.SetInt("level", 4);
        SettingsStore.Save();
        Assert.Equal(4, SettingsStore.GetInt("level"));

        // Bypasses the store, so the remembered 4 is out of date until Reload.
        File.WriteAllText(InFolder(SettingsStore.FileName), "{\"level\": {\"type\": \"int\", \"value\": 9}}");
        SettingsStore.Reload();

        Assert.Equal(9, SettingsStore.GetInt("level"));
    }
}
