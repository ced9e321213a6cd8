/*
 * Tests SettingsStore, which keeps ints, floats and strings together with their type. Setters
 * change memory, Save or the end of a frame writes the file, and Reload or an engine reset makes
 * the next read go back to disk. The damage tests tell a file that cannot be read at all, which is
 * moved aside, from a single bad entry, which stays in place. Set and Get pick the typed method
 * from a boxed sample value.
 */
using System.Text.Json.Nodes;

namespace SandSort.Engine.Tests.Storage;

public sealed class SettingsStoreTests : TempDataFolderTest
{
    private string SettingsFile => InFolder(SettingsStore.FileName);

    /// <summary>
    /// Includes values that plain JSON numbers cannot hold, such as NaN and infinity, and text that
    /// needs escaping.
    /// </summary>
    public static TheoryData<object> StoredValues => new()
    {
        0, -7, int.MaxValue,
        0.3f, -1.5e-8f, float.NaN, float.PositiveInfinity,
        "", "Added", "ünïcødé \"quoted\"\n",
    };

    [Theory]
    [MemberData(nameof(StoredValues))]
    public void A_saved_value_reads_back_with_its_type_after_a_reload(object value)
    {
        Set("key", value);
        SettingsStore.Save();
        SettingsStore.Reload();

        // Compares boxed values, so a float that came back as an int would fail here.
        Assert.Equal(value, SettingsStore.Keys["key"]);
        Assert.Equal(value, Get("key", value));
    }

    [Theory]
    [MemberData(nameof(StoredValues))]
    public void A_read_of_another_type_yields_the_default(object value)
    {
        Set("key", value);

        // Types are not converted: a stored int 0 read as a float gives 4.5, not 0.
        if (value is not int) Assert.Equal(42, SettingsStore.GetInt("key", 42));
        if (value is not float) Assert.Equal(4.5f, SettingsStore.GetFloat("key", 4.5f));
        if (value is not string) Assert.Equal("none", SettingsStore.GetString("key", "none"));
        Assert.True(SettingsStore.HasKey("key"));
    }

    [Fact]
    public void Missing_keys_yield_the_given_or_builtin_defaults()
    {
        Assert.Equal(0, SettingsStore.GetInt("a"));
        Assert.Equal(0f, SettingsStore.GetFloat("a"));
        Assert.Equal("", SettingsStore.GetString("a"));
        Assert.Equal("Base", SettingsStore.GetString("a", "Base"));
        Assert.False(SettingsStore.HasKey("a"));
    }

    [Fact]
    public void Changes_are_written_at_the_end_of_a_frame()
    {
        SettingsStore.SetInt("0_level", 12);
        // The setter alone must not touch the disk; the tick below does the writing.
        Assert.False(File.Exists(SettingsFile));

        Runtime.Tick(1 / 60f);

        var root = JsonNode.Parse(File.ReadAllText(SettingsFile))!.AsObject();
        Assert.True(root.ContainsKey("0_level"));
    }

    [Fact]
    public void Deletions_persist()
    {
        SettingsStore.SetInt("keep", 1);
        SettingsStore.SetInt("drop", 2);
        SettingsStore.Save();

        SettingsStore.DeleteKey("drop");
        SettingsStore.Save();
        SettingsStore.Reload();
        Assert.Equal(new[] { "keep" }, SettingsStore.Keys.Keys);

        SettingsStore.DeleteAll();
        SettingsStore.Save();
        SettingsStore.Reload();
        Assert.Empty(SettingsStore.Keys);
    }

    [Fact]
    public void A_reset_engine_reads_the_new_data_folder_and_drops_unsaved_changes()
    {
        SettingsStore.SetInt("level", 5);
        SettingsStore.Save();
        // Left unsaved on purpose: it must neither reach the other folder nor return with the
        // first one.
        SettingsStore.SetInt("level", 6);

        var other = InFolder("other");
        DataFolder.Override(other);
        // The override comes first, so that the store finds the new folder when it next loads
        // after the reset.
        Runtime.Reset();

        Assert.False(SettingsStore.HasKey("level"));
        Assert.False(File.Exists(Path.Combine(other, SettingsStore.FileName)));
        DataFolder.Override(Folder);
        Runtime.Reset();
        // Gives 5, the saved value, and not the dropped 6.
        Assert.Equal(5, SettingsStore.GetInt("level"));
    }

    /// <summary>
    /// Besides broken text, this covers roots that are not objects, an empty file, and duplicate
    /// keys both at the top level and inside an entry.
    /// </summary>
    [Theory]
    [InlineData("{\"level\": {\"type\": \"int\", ")]
    [InlineData("[1, 2]")]
    [InlineData("\"text\"")]
    [InlineData("")]
    [InlineData("{\"level\": {\"type\": \"int\", \"value\": 5}, \"level\": {\"type\": \"int\", \"value\": 7}}")]
    [InlineData("{\"a\": {\"type\": \"int\", \"value\": 1, \"value\": 2}}")]
    public void A_damaged_file_is_kept_aside_and_the_store_starts_from_defaults(string damaged)
    {
        File.WriteAllText(SettingsFile, damaged);

        // The first read moves the damaged file away, which leaves the name free for the save
        // below.
        Assert.Equal(3, SettingsStore.GetInt("level", 3));
        SettingsStore.SetInt("level", 4);
        SettingsStore.Save();

        AssertKeptAsideOnce(SettingsStore.FileName, damaged);
        SettingsStore.Reload();
        Assert.Equal(4, SettingsStore.GetInt("level"));
    }

    [Fact]
    public void A_malformed_entry_reads_as_default_and_survives_a_save()
    {
        // The JSON itself is valid and one entry has a value of the wrong kind, so the file stays
        // in use and level still reads as 9.
        File.WriteAllText(SettingsFile, """{"odd": {"type": "int", "value": "many"}, "level": {"type": "int", "value": 9}}""");

        Assert.Equal(-1, SettingsStore.GetInt("odd", -1));
        Assert.Equal(9, SettingsStore.GetInt("level"));
        Assert.False(SettingsStore.Keys.ContainsKey("odd"));
        SettingsStore.SetInt("level", 10);
        SettingsStore.Save();

        // The entry is missing from Keys, yet saving another key must still write it back.
        Assert.Contains("many", File.ReadAllText(SettingsFile));
    }

    [Fact]
    public void A_folder_in_place_of_the_file_is_kept_aside_and_the_store_works()
    {
        // A folder under the file's name can be neither read nor replaced as a file, so it has to
        // be moved aside like damaged text.
        Directory.CreateDirectory(SettingsFile);

        Assert.Equal(3, SettingsStore.GetInt("level", 3));
        SettingsStore.SetInt("level", 4);
        SettingsStore.Save();

        Assert.Single(KeptAside(SettingsStore.FileName));
        Assert.Contains(SettingsStore.FileName, Assert.Single(Errors));
        SettingsStore.Reload();
        Assert.Equal(4, SettingsStore.GetInt("level"));
    }

    [Fact]
    public void A_leftover_temp_file_from_a_crash_does_not_disturb_loading_or_saving()
    {
        SettingsStore.SetString("PlayMode", "Repeat");
        SettingsStore.Save();
        // Forgets the loaded values, so the next read goes to disk with the temp file lying beside
        // the real one.
        SettingsStore.Reload();
        File.WriteAllText(SettingsFile + ".tmp", "{\"PlayMode\": {\"type\": \"str");

        Assert.Equal("Repeat", SettingsStore.GetString("PlayMode"));
        SettingsStore.SetString("PlayMode", "Base");
        SettingsStore.Save();
        SettingsStore.Reload();

        Assert.Equal("Base", SettingsStore.GetString("PlayMode"));
        // A leftover temp file is no damage, so nothing may be logged.
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Picks the setter by the value's run-time type; a value of another type would be ignored
    /// without a word.
    /// </summary>
    private static void Set(string key, object value)
    {
        switch (value)
        {
            case int i: SettingsStore.SetInt(key, i); break;
            case float f: SettingsStore.SetFloat(key, f); break;
            case string s: SettingsStore.SetString(key, s); break;
        }
    }

    /// <summary>
    /// The fallbacks do not occur in StoredValues, so a lost value cannot pass for a stored one.
    /// Anything but an int or float is read as a string.
    /// </summary>
    private static object Get(string key, object sample) => sample switch
    {
        int => SettingsStore.GetInt(key, -1),
        float => SettingsStore.GetFloat(key, -1f),
        _ => SettingsStore.GetString(key, "default"),
    };
}
