using System.Text.Json;
using SandSort.Engine;

namespace SandSort.Game.Board;

/// <summary>
/// The record file "recordmsglist.json" in the data folder: the stored moves and undo budget of a level
/// left for the timed challenge, as indented JSON. It is rewritten whole (atomically) on each save.
/// </summary>
public static class RecordFile
{
    public const string FileName = "recordmsglist.json";
    public const string FreshStart = "the level starts fresh";

    internal static readonly JsonSerializerOptions WriteOptions = new() { WriteIndented = true, TypeInfoResolver = RecordJson.Default };
    internal static readonly JsonSerializerOptions ReadOptions = new() { TypeInfoResolver = RecordJson.Default };

    public static string Path => DataFolder.Combine(FileName);

    public static string ToJson(RecordMsgList list) => JsonSerializer.Serialize(list, WriteOptions);

    /// <summary>Writes the record; a failed write is logged and leaves the previous file as it was.</summary>
    public static void Write(RecordMsgList list, string path)
    {
        try
        {
            AtomicFile.Write(path, ToJson(list));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"the moves could not be saved to {path}: {e.Message}");
        }
    }

    /// <summary>
    /// The stored record, or null with one logged error when the file is missing, cannot be read or
    /// does not hold a record (a damaged file is kept aside).
    /// </summary>
    public static RecordMsgList? Read(string path)
    {
        string? text;
        try
        {
            text = AtomicFile.TryRead(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"the saved moves in {path} cannot be read ({e.Message}); {FreshStart}");
            return null;
        }
        if (text == null)
        {
            Log.Error($"no saved moves at {path}; {FreshStart}");
            return null;
        }
        string? problem = Parse(text, out var list);
        if (problem == null) return list;
        AtomicFile.KeepAside(path, problem + "; " + FreshStart);
        return null;
    }

    /// <summary>Null when <paramref name="text"/> is a complete record, else what is wrong with it.</summary>
    public static string? Parse(string text, out RecordMsgList? list)
    {
        list = null;
        try
        {
            list = JsonSerializer.Deserialize<RecordMsgList>(text, ReadOptions);
        }
        catch (Exception e) when (JsonText.IsUnusableContent(e))
        {
            return "not a record of moves: " + e.Message;
        }
        if (list == null) return "the text holds no record of moves";
        if (list.Msgs == null) return "\"Msgs\" is not a list of moves";
        int gap = list.Msgs.FindIndex(move => move == null || move.StackReduce == null || move.StackAdd == null);
        return gap < 0 ? null : $"\"Msgs\"[{gap}] is not a complete move";
    }
}
