/*
 * Tests SaveStore from saving in memory to the file and back. Flush, or the end of a frame, writes
 * the file, and Reload drops what is in memory, so a Load after both proves what reached the disk.
 * Further tests cover defaults, copies, values of the wrong shape and damaged files.
 */
using System.Text.Json.Nodes;

namespace SandSort.Engine.Tests.Storage;

public enum Outfit { Plain = 0, Dress = 9, Reveal = 99 }

/// <summary>
/// Record structs compare by value, so lists of them can be compared element by element after a
/// reload.
/// </summary>
public readonly record struct PerformedTask(Outfit taskName, int selection, bool marked);

/// <summary>
/// Record equality would compare Looks by reference, so the test checks a reloaded Chapter field by
/// field.
/// </summary>
public sealed record Chapter(string Title, List<Outfit> Looks);

public sealed class SaveStoreTests : TempDataFolderTest
{
    private string SaveFile => InFolder(SaveStore.FileName);

    public static TheoryData<object> Values => new()
    {
        42,
        true,
        2.5f,
        "Step_3",
        Outfit.Reveal,
        new List<int> { 3, 1, 2 },
        new List<string> { "a", "" },
        new List<Outfit> { Outfit.Dress, Outfit.Plain },
        new List<PerformedTask> { new(Outfit.Dress, 2, true), new(Outfit.Reveal, 0, false) },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_value_survives_a_flush_and_reload(object value)
    {
        SaveStore.Save("key", value);
        SaveStore.Flush();
        SaveStore.Reload();

        var loaded = LoadAs(value.GetType(), "key");

        Assert.Equal(value, loaded);
    }

    [Fact]
    public void A_class_record_round_trips_and_enums_are_stored_by_name()
    {
        SaveStore.Save("chapter", new Chapter("First", [Outfit.Dress]));
        SaveStore.Save("TaskCompleted_3", new List<PerformedTask> { new(Outfit.Reveal, 1, true) });
        SaveStore.Flush();
        SaveStore.Reload();

        var chapter = SaveStore.Load<Chapter?>("chapter", null);
        Assert.Equal("First", chapter!.Title);
        Assert.Equal([Outfit.Dress], chapter.Looks);
        var text = File.ReadAllText(SaveFile);
        Assert.Contains("\"Reveal\"", text);
        Assert.Contains("\"taskName\"", text);
    }

    [Fact]
    public void A_loaded_list_is_a_copy()
    {
        SaveStore.Save("TaskSelected", new List<Outfit> { Outfit.Plain });

        // Had Load handed out the stored list itself, this Add would show in the next Load.
        SaveStore.Load("TaskSelected", new List<Outfit>()).Add(Outfit.Dress);

        Assert.Equal([Outfit.Plain], SaveStore.Load("TaskSelected", new List<Outfit>()));
    }

    [Fact]
    public void Missing_and_null_values_yield_the_default()
    {
        // A stored null still counts as a key, though Load gives the fallback for it.
        SaveStore.Save<string?>("nothing", null);

        Assert.Equal(1, SaveStore.Load("DiamondAmount", 1));
        Assert.True(SaveStore.Load("InPlot", true));
        Assert.Equal("fallback", SaveStore.Load("nothing", "fallback"));
        Assert.True(SaveStore.HasKey("nothing"));
    }

    [Fact]
    public void A_value_of_the_wrong_shape_is_logged_defaulted_and_kept()
    {
        SaveStore.Save("DiamondAmount", "lots");

        // The failed read must leave the stored text alone; the flush, reload and string read
        // below show that it is still there.
        Assert.Equal(1, SaveStore.Load("DiamondAmount", 1));
        Assert.Contains("DiamondAmount", Assert.Single(Errors));
        SaveStore.Flush();
        SaveStore.Reload();
        Assert.Equal("lots", SaveStore.Load("DiamondAmount", ""));
    }

    [Fact]
    public void Changes_are_written_at_the_end_of_a_frame_and_deletions_persist()
    {
        SaveStore.Save("Step_1", true);
        SaveStore.Save("Step_2", true);
        // No Flush here: the tick alone has to write the file.
        Runtime.Tick(1 / 60f);
        Assert.True(JsonNode.Parse(File.ReadAllText(SaveFile))!.AsObject().ContainsKey("Step_2"));

        SaveStore.DeleteKey("Step_2");
        Runtime.Tick(1 / 60f);
        // Discards memory, so the missing key proves that the deletion reached the file.
        SaveStore.Reload();
        Assert.True(SaveStore.HasKey("Step_1"));
        Assert.False(SaveStore.HasKey("Step_2"));

        SaveStore.DeleteAll();
        SaveStore.Flush();
        SaveStore.Reload();
        Assert.False(SaveStore.HasKey("Step_1"));
    }

    /// <summary>
    /// The cases are a cut-off object, a null root, control characters, a duplicate key and deeply
    /// nested arrays.
    /// </summary>
    [Theory]
    [InlineData("{\"DiamondAmount\": 5")]
    [InlineData("null")]
    [InlineData("\u0000\u0001garbage")]
    [InlineData("{\"DiamondAmount\": 5, \"DiamondAmount\": 7}")]
    [InlineData("[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]")]
    public void A_damaged_file_is_kept_aside_and_the_store_starts_from_defaults(string damaged)
    {
        File.WriteAllText(SaveFile, damaged);

        // This first read meets the damaged file and moves it aside, so the save that follows does
        // not overwrite the evidence.
        Assert.Equal(1, SaveStore.Load("DiamondAmount", 1));
        SaveStore.Save("DiamondAmount", 2);
        SaveStore.Flush();

        AssertKeptAsideOnce(SaveStore.FileName, damaged);
        SaveStore.Reload();
        // The fallback 0 differs from the saved 2, so the value must come from the new file.
        Assert.Equal(2, SaveStore.Load("DiamondAmount", 0));
    }

    /// <summary>
    /// Calls the generic Load for a type known only at run time. The lookup by name needs Load to
    /// have a single public overload, or GetMethod throws. The fallback is the type's default, or
    /// null for reference types; each entry in Values differs from it, so a lost value cannot pass.
    /// </summary>
    private static object? LoadAs(Type type, string key)
    {
        var load = typeof(SaveStore).GetMethod(nameof(SaveStore.Load))!.MakeGenericMethod(type);
        var fallback = type.IsValueType ? Activator.CreateInstance(type) : null;
        return load.Invoke(null, [key, fallback]);
    }
}
