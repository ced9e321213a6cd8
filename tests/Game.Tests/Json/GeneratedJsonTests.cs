/*
 * Compares System.Text.Json source-generated code with reflection by running the same options
 * twice, once with only the type resolver swapped. Stored values and a whole save file go through
 * SaveStore and BelviaArchive. The Reads and Writes tables hold one delegate per case, each
 * returning a pair of texts, and a single theory runs them by name. Analytics lines are built by
 * hand elsewhere, so they are checked against a JSON object assembled here.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes.Repeat;
using SandSort.Game.Modes.Settings;
using SandSort.Game.Services.Sdk.Desktop;
using SandSort.Game.Services.Server.Model;
using SandSort.Game.Services.Server.Utils;
using SandSort.Game.Services.Sdk.Environment;
using SandSort.Game.Services.Sdk.Model;
using SandSort.Game.Services.Shop;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Config;

namespace SandSort.Game.Tests.Json;

/// <summary>
/// The game's files and stored values read and written by generated JSON code give exactly what reflection gave:
/// the same bytes written, the same objects read (defaults of left-out keys included).
/// </summary>
public sealed class GeneratedJsonTests : GameTest
{
    /// <summary>
    /// The tests read SaveStore.JsonOptions, so the generated resolver has to be installed first.
    /// xUnit makes a new instance for each case, so this runs before every one. Shipped content is
    /// needed for the cases that load real resource files.
    /// </summary>
    public GeneratedJsonTests() : base(shippedContent: true) => ArchiveJson.UseForSaveStore();

    /// <summary>
    /// The copy keeps naming, letter case, converters and indentation, so any difference in the
    /// results comes from the resolver alone. It is also a new object that can still be changed,
    /// whereas options already used for serializing are locked.
    /// </summary>
    private static JsonSerializerOptions ByReflection(JsonSerializerOptions generated) =>
        new(generated) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

    /// <summary>
    /// Covers the shapes a stored value can take here: an enum, an empty and a filled list, a
    /// record, a list of records, and plain numbers and flags.
    /// </summary>
    public static TheoryData<object> StoredValues => new()
    {
        TaskName.Reveal,
        new List<TaskName>(),
        new List<TaskName> { TaskName.WashFace, TaskName.ChangeHair, TaskName.Reveal },
        new TaskCompleted(TaskName.ChangeDress, 2, true),
        new List<TaskCompleted> { new(TaskName.WashFace, 0, false), new(TaskName.Reveal, 1, true) },
        3,
        true,
    };

    [Theory]
    [MemberData(nameof(StoredValues))]
    public void A_stored_value_is_written_and_read_as_reflection_does(object value)
    {
        // The parameter is typed as object, so the runtime type is passed on to make the generated
        // code for that exact type be used.
        var type = value.GetType();
        var generated = SaveStore.JsonOptions;
        var reflection = ByReflection(generated);

        // Going through a node takes two steps that each need the options: the first shapes the
        // values, the second decides indentation and escaping.
        var written = JsonSerializer.SerializeToNode(value, type, generated)!.ToJsonString(generated);

        Assert.Equal(JsonSerializer.SerializeToNode(value, type, reflection)!.ToJsonString(reflection), written);
        // Lists are compared item by item, so this relies on TaskCompleted having value equality.
        Assert.Equal(value, JsonSerializer.Deserialize(written, type, generated));
        // Equal text would also come out if the options quietly fell back to reflection. The
        // originating resolver shows that the type's contract really comes from a generated
        // context.
        Assert.IsAssignableFrom<JsonSerializerContext>(generated.GetTypeInfo(type).OriginatingResolver);
    }

    [Fact]
    public void A_save_file_an_earlier_build_wrote_reads_the_same_and_is_written_back_unchanged()
    {
        // Key order, enum names and two-space indentation are all part of what is compared at the
        // end, so editing this text changes the test.
        const string earlier = """
            {
              "ChapterCompleted": 2,
              "TaskSelected": [
                "WashFace",
                "Reveal"
              ],
              "TaskCompleted_1": [
                {
                  "taskName": "ChangeHair",
                  "selection": 2,
                  "marked": true
                }
              ],
              "InPlot": false
            }
            """;
        var path = DataFolder.Combine(SaveStore.FileName);
        File.WriteAllText(path, earlier);
        // Drops what the store holds in memory, so the values below come from the file just
        // written.
        SaveStore.Reload();

        Assert.Equal(2, BelviaArchive.ChapterCompleted);
        Assert.Equal([TaskName.WashFace, TaskName.Reveal], BelviaArchive.TaskSelected);
        Assert.Equal([new TaskCompleted(TaskName.ChangeHair, 2, true)], BelviaArchive.GetTaskCompleted(1));
        Assert.False(BelviaArchive.InPlot);

        // Puts back the very values that were read, so the flushed file should match the starting
        // text. The entries that are not set again must survive as well.
        BelviaArchive.SetTaskCompleted(1, new TaskCompleted(TaskName.ChangeHair, 2, true));
        BelviaArchive.TaskSelected = [TaskName.WashFace, TaskName.Reveal];
        SaveStore.Flush();
        // Line endings are evened out on both sides, because the literal takes those of the source
        // file and the writer may use others.
        Assert.Equal(earlier.ReplaceLineEndings("\n"), File.ReadAllText(path).ReplaceLineEndings("\n"));
    }

    /// <summary>Each reader's text read by its generated code and by reflection, both written back by reflection.</summary>
    private static readonly Dictionary<string, Func<(string generated, string reflection)>> Reads = new()
    {
        ["story scenes (shipped)"] = () => Read<AllPlotConfigs>(StoryConfigReader.Options, Shipped(AllPlotConfigs.ResourcePath)),
        ["story scenes (all left out)"] = () => Read<AllPlotConfigs>(StoryConfigReader.Options, "{}"),
        ["chapters (shipped)"] = () => Read<RoleTasksConfig>(StoryConfigReader.Options, Shipped(RoleTasksConfig.ResourcePath)),
        ["chapters (a task with its defaults)"] = () => Read<RoleTasksConfig>(StoryConfigReader.Options,
            """{"roleTaskConfig": [{"roleNumber": 0, "roleTasks": [{"taskName": "WashFace"}]}]}"""),
        ["plots (shipped)"] = () => Read<OnlyPlotConfigs>(StoryConfigReader.Options, Shipped(OnlyPlotConfigs.ResourcePath)),
        ["plots (a line with its defaults)"] = () => Read<OnlyPlotConfigs>(StoryConfigReader.Options,
            """{"plotConfigs": [{"plotName": "Chapter_1_1", "roleDialogConfigs": [{"lines": "Hi", "buttonEvents": [{}]}]}]}"""),
        ["deployment (shipped)"] = () => Read<DeploymentSettings>(DeploymentSettings.Options, Shipped(DeploymentSettings.ResourcePath)),
        ["deployment (other letter case, most left out)"] = () => Read<DeploymentSettings>(DeploymentSettings.Options,
            """{"APP": {"ProductName": "X"}, "server": {"TimeoutSeconds": 3}}"""),
        ["settings links (shipped)"] = () => Read<SettingsLinks>(SettingsLinks.Options, Shipped(SettingsLinks.ResourcePath)),
        ["settings links (other letter case)"] = () => Read<SettingsLinks>(SettingsLinks.Options, """{"PrivacyUrl": "https://example.org/p"}"""),
        ["score"] = () => Read<Score>(ScoreService.ReadOptions, """{"heighScore": 5, "year": 2026, "month": 12, "unknown": 1}"""),
        ["moves"] = () => Read<RecordMsgList>(RecordFile.ReadOptions,
            """{"UndoCount": 2, "Msgs": [{"StackReduce": "Stack 0", "StackReduceType": 3, "StackReduceNum": 1, "StackAdd": "Stack 2", "StackAddType": 3, "StackAddNum": 1}]}"""),
        ["vibration"] = () => Read<VibratorAmplitudeData>(SdkJson.Options, """{"timings": [100, 50], "amplitudes": [255, 0], "repeat": 0}"""),
        ["login answer"] = () => Read<AuthData>(SdkJson.Options, """{"authType": "google", "errorCode": "7"}"""),
        ["account record"] = () => Read<Self>(JsonTool.ReadOptions,
            """{"uid": "12", "username": "Ann", "avatar_url": "a", "gender": 1, "token": "t", "mac_key": "k", "is_new": true, "extra": 0}"""),
        ["server error"] = () => Read<ErrorData>(JsonTool.ReadOptions, """{"errcode": 1002, "errmsg": "no", "request_params": null}"""),
        ["play configuration value"] = () => Read<int[]>(PlayConfigReader.Options, "[10, 20]"),
    };

    /// <summary>Each writer's record written by its generated code and by reflection.</summary>
    private static readonly Dictionary<string, Func<(string generated, string reflection)>> Writes = new()
    {
        ["score"] = () => Write(ScoreService.WriteOptions, new Score { heighScore = 9, todayHeighScore = 4, year = 2026, month = 12, day = 24, enterTime = 2 }),
        ["shop"] = () => Write(ShopFile.Options, new BGShop { Name = "bgshop", Goods = [new BGGood("BG0", GoodsState.Select), new BGGood("BG1", GoodsState.Lock)] }),
        ["moves"] = () => Write(RecordFile.WriteOptions, new RecordMsgList
        {
            UndoCount = 1,
            Msgs = [new RecordMsg { StackReduce = "Stack 1", StackReduceType = 2, StackReduceNum = 3, StackAdd = "Stack 0", StackAddType = 2, StackAddNum = 3 }],
        }),
        ["vibration"] = () => Write(SdkJson.Options, VibratorAmplitudeData.BuildNormalData(80, 20, 128, isRepeat: true)),
        ["purchase"] = () => Write(SdkJson.Options, new BranchPurchaseData()),
        ["account record"] = () => Write(JsonTool.WriteOptions, new Self { uid = 12, username = "Ann", token = "t", macKey = "k", isNew = true, deviceId = null }),
        ["server error"] = () => Write(JsonTool.WriteOptions, ErrorData.HttpError(404, "r", null, "trace", "p")),
    };

    /// <summary>
    /// Passes only names to the theory and leaves the delegates in their tables. An entry added to
    /// either table becomes a case without further work.
    /// </summary>
    public static TheoryData<string, string> Cases
    {
        get
        {
            // The way is part of each case because some names are in both tables: "moves" gives
            // one read case and one write case.
            var cases = new TheoryData<string, string>();
            foreach (var name in Reads.Keys) cases.Add("read", name);
            foreach (var name in Writes.Keys) cases.Add("write", name);
            return cases;
        }
    }

    /// <summary>A file reads into what reflection read; a record is written byte for byte as reflection wrote it.</summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Generated_code_reads_and_writes_as_reflection_did(string way, string name)
    {
        // Any way other than "read" picks the write table. The delegate runs only here, so a
        // missing resource or a parsing error fails its own case and not the others.
        var (generated, reflection) = (way == "read" ? Reads : Writes)[name]();

        Assert.Equal(reflection, generated);
    }

    /// <summary>
    /// Each row is one argument list. The rows cover strings that hold JSON and need their quotes
    /// escaped, a long beyond the range of int (1L &lt;&lt; 40 is 1099511627776), fractions that
    /// binary stores exactly, letters outside ASCII, HTML characters, and an array as a single
    /// argument.
    /// </summary>
    public static TheoryData<object[]> AnalyticsArgs => new()
    {
        new object[] { "level_start", "{\"level\":3}", "[\"umeng\",\"firebase\"]" },
        new object[] { 7, 1L << 40, true, 0.25f, 1.5, "ünï \"q\" <b>&" },
        new object[] { new[] { 1, 2 } },
    };

    [Theory]
    [MemberData(nameof(AnalyticsArgs))]
    public void An_analytics_line_is_written_as_the_serializer_wrote_it(object[] args)
    {
        // The last argument is 125 milliseconds, which must appear as .125 in the expected time.
        var time = new DateTime(2026, 12, 24, 23, 5, 0, 125);
        var values = new System.Text.Json.Nodes.JsonArray();
        // The static type is object, so each argument is written by its runtime type. The int
        // array stays one nested value, which makes the third row's args [[1,2]].
        foreach (var arg in args) values.Add(JsonSerializer.SerializeToNode(arg));
        var expected = new System.Text.Json.Nodes.JsonObject
        {
            ["time"] = "2026-12-24T23:05:00.125",
            ["method"] = "logEvent",
            ["args"] = values,
        }.ToJsonString(new JsonSerializerOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });

        Assert.Equal(expected, AnalyticsLog.Line(time, "logEvent", args));
    }

    /// <summary>
    /// A missing resource stops the case with its name in the exception, so a case can't go on
    /// without its text.
    /// </summary>
    private static string Shipped(string resource) => Resources.LoadText(resource) ?? throw new FileNotFoundException(resource);

    private static (string, string) Read<T>(JsonSerializerOptions generated, string text)
    {
        var reflection = ByReflection(generated);
        // Both objects are written with these same options, so a difference can only come from
        // reading. Indentation puts each property on its own line, which makes a failed comparison
        // easy to locate.
        var written = new JsonSerializerOptions(reflection) { WriteIndented = true };
        return (JsonSerializer.Serialize(JsonSerializer.Deserialize<T>(text, generated), written),
            JsonSerializer.Serialize(JsonSerializer.Deserialize<T>(text, reflection), written));
    }

    /// <summary>
    /// The value is written under its declared type T by both sides, with the generated options
    /// deciding the format.
    /// </summary>
    private static (string, string) Write<T>(JsonSerializerOptions generated, T value) =>
        (JsonSerializer.Serialize(value, generated), JsonSerializer.Serialize(value, ByReflection(generated)));
}
