/*
 * Checks LevelDataReader.TryRead on level texts written in place. A bad text must return false,
 * leave the level null and log a single error with the level's name and the reason. A good one
 * must keep its tube count and, through ToTubes, deal its flat colour list into tubes of the given
 * capacity. The last test serializes a level and reads it back, so that the written and the
 * accepted form stay in step.
 */
using SandSort.Engine;
using SandSort.Game.Board;

namespace SandSort.Game.Tests.Board.Data;

public class LevelDataReaderTests
{
    /// <summary>
    /// Exclusive limit: colours 0 to 15 are accepted and 16 is refused.
    /// </summary>
    private const int Colours = 16;

    [Theory]
    [InlineData(null, "missing or empty")]
    [InlineData("", "missing or empty")]
    [InlineData("   ", "missing or empty")]
    [InlineData("{\"numStack\":3,", "not valid JSON")]
    [InlineData("[1,2,3]", "not a JSON object")]
    [InlineData("{\"bubbleTypes\":[0,0,0,0]}", "\"numStack\" is missing")]
    [InlineData("{\"numStack\":3}", "\"bubbleTypes\" is missing")]
    [InlineData("{\"numStack\":\"3\",\"bubbleTypes\":[]}", "\"numStack\" is not a whole number")]
    [InlineData("{\"numStack\":2.5,\"bubbleTypes\":[]}", "\"numStack\" is not a whole number")]
    [InlineData("{\"numStack\":0,\"bubbleTypes\":[]}", "must be positive")]
    [InlineData("{\"numStack\":3,\"bubbleTypes\":{}}", "not an array")]
    [InlineData("{\"numStack\":3,\"bubbleTypes\":[0,\"x\",0,0]}", "[1] is not a whole number")]
    [InlineData("{\"numStack\":3,\"bubbleTypes\":[0,0,16,0]}", "colour 16 at \"bubbleTypes\"[2] is outside 0..15")]
    [InlineData("{\"numStack\":3,\"bubbleTypes\":[0,-1,0,0]}", "colour -1")]
    [InlineData("{\"numStack\":1,\"bubbleTypes\":[0,0,0,0,1,1,1,1]}", "2 full groups of 4 units need more than the 1 tubes")]
    public void Bad_level_texts_are_refused_with_one_error_naming_the_level(string? text, string problem)
    {
        var errors = new List<string>();
        bool read;
        LevelData? data;
        // The sink is disposed as soon as the read ends, and it keeps error messages only, so
        // entries of other levels cannot upset the count of one. The results are declared outside
        // because they are checked after this scope.
        using (Log.AddSink((level, message) => { if (level == LogLevel.Error) errors.Add(message); }))
            read = LevelDataReader.TryRead("Expert/level_9", text, 4, Colours, out data);

        Assert.False(read);
        Assert.Null(data);
        var error = Assert.Single(errors);
        Assert.Contains("Expert/level_9", error);
        Assert.Contains(problem, error);
    }

    /// <summary>
    /// The last argument lists the tubes in order, parted by bars, with nothing for an empty one:
    /// eight units at four per tube fill two of four tubes and give 0011|1100||. The final row
    /// shows that property order does not matter and unknown properties are ignored.
    /// </summary>
    [Theory]
    [InlineData("{\"numStack\":4,\"bubbleTypes\":[0,0,1,1,1,1,0,0]}", 4, 4, "0011|1100||")]
    [InlineData("{\"numStack\":3,\"bubbleTypes\":[2,2,1,1,3,3,3,3]}", 4, 3, "2211|3333|")]
    [InlineData("{\"numStack\":3,\"bubbleTypes\":[0,0,0,0,1,1]}", 4, 3, "0000||")]   // a short trailing group is dropped
    [InlineData("{\"numStack\":2,\"bubbleTypes\":[0,1,0,1,0]}", 5, 2, "01010|")]     // five-unit tubes
    [InlineData("{\"bubbleTypes\":[],\"numStack\":2,\"extra\":true}", 4, 2, "|")]
    public void Good_level_texts_are_read_and_dealt_into_tubes(string text, int unitsPerTube, int tubes, string dealt)
    {
        Assert.True(LevelDataReader.TryRead("level", text, unitsPerTube, Colours, out var data));
        Assert.Equal(tubes, data.numStack);
        var board = data.ToTubes(unitsPerTube);
        Assert.Equal(dealt, string.Join("|", board.Select(t => string.Concat(t))));
    }

    [Fact]
    public void A_written_level_reads_back_the_same()
    {
        var level = new LevelData { numStack = 5, bubbleTypes = [2, 0, 1, 1, 0, 2, 2, 1, 0, 1, 0, 2] };
        string json = System.Text.Json.JsonSerializer.Serialize(level);
        // Comparing the exact text pins the property names, which the reader looks up.
        Assert.Equal("{\"numStack\":5,\"bubbleTypes\":[2,0,1,1,0,2,2,1,0,1,0,2]}", json);
        Assert.True(LevelDataReader.TryRead("level", json, 4, Colours, out var read));
        Assert.Equal(level.bubbleTypes, read.bubbleTypes);
        Assert.Equal(level.numStack, read.numStack);
    }
}
