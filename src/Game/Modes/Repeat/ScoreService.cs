/*
 * Keeps one record in memory and writes the whole of it to the file after changes. InitScore finds
 * the path, loads the record and stores it back; afterwards UpdateScore and EnterAdd change it and
 * the getters read it. InitScore belongs before these, since a save made earlier puts the fresh
 * starting record in place of the stored one. RefreshCurrentScore does not save, so the current
 * score reaches the file with the next save.
 */
using System.Text.Json;
using SandSort.Engine;

namespace SandSort.Game.Modes.Repeat;

/// <summary>
/// The daily score record in "score.json" of the data folder: the best score ever, today's best and
/// today's entries. The first load on a later day resets today's counters; each change is saved at once
/// (atomically). A missing or damaged file gives a fresh record.
/// </summary>
public sealed class ScoreService
{
    public const string FileName = "score.json";

    internal static readonly JsonSerializerOptions WriteOptions = new() { WriteIndented = true, TypeInfoResolver = ScoreJson.Default };
    internal static readonly JsonSerializerOptions ReadOptions = new() { TypeInfoResolver = ScoreJson.Default };

    public string dataPath = "";
    public Score score = Score.Fresh(DateTime.Now.Date);

    public void InitScore()
    {
        dataPath = DataFolder.Combine(FileName);
        Log.Info("score file " + dataPath);
        score = LoadLoaclScore(dataPath);
        // Sets the value to itself for the save inside, so a day reset or clamped counts reach the
        // file at once.
        RefreshTodayHeighScore(score.todayHeighScore);
    }

    public Score LoadLoaclScore(string path)
    {
        var today = RepeatClock.Today;
        var loaded = Read(path) ?? Score.Fresh(today);
        if (loaded.ClampCounts()) Log.Error($"the score file {path} held counts below zero; they are read as zero");
        // Asked before DateTo is applied, so the answer concerns the date the file held; a record
        // not before today keeps its counters.
        bool earlier = loaded.IsBefore(today);
        loaded.DateTo(today);
        if (earlier)
        {
            Log.Info("更新");
            loaded.todayHeighScore = 0;
            loaded.enterTime = 0;
            ArchiveController.SelfRank = 0;
        }
        return loaded;
    }

    public void UpdateScore(int currentScore)
    {
        // With a best of 500 and 200 today, a score of 300 changes only today's best, while 600
        // changes both and writes the file twice. An equal score saves nothing.
        if (currentScore > score.heighScore) RefreshHeighScore(currentScore);
        if (currentScore > score.todayHeighScore) RefreshTodayHeighScore(currentScore);
        RefreshCurrentScore(currentScore);
    }

    public void RefreshHeighScore(int n)
    {
        score.heighScore = n;
        SaveScore();
    }

    public void RefreshTodayHeighScore(int n)
    {
        score.todayHeighScore = n;
        SaveScore();
    }

    public void RefreshCurrentScore(int n) => score.currentScore = n;

    public void EnterAdd()
    {
        // At int.MaxValue the count stays put instead of wrapping to a negative number.
        if (score.enterTime < int.MaxValue) score.enterTime += 1;
        SaveScore();
    }

    public void SaveScore() => SaveScore(score);

    /// <summary>Writes the record whole; a failed write is logged and leaves the previous file.</summary>
    public void SaveScore(Score record)
    {
        if (dataPath.Length == 0) dataPath = DataFolder.Combine(FileName);
        try
        {
            AtomicFile.Write(dataPath, JsonSerializer.Serialize(record, WriteOptions));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The record in memory keeps its values, so the next save tries them again.
            Log.Error($"the score could not be saved to {dataPath}: {e.Message}");
        }
    }

    public int GetEnterTime() => score.enterTime;

    public int GetHiScore() => score.heighScore;

    public int GetScore() => score.currentScore;

    public int GetTodayHiScore() => score.todayHeighScore;

    public override string ToString() =>
        $"year{score.year}, month{score.month}, day{score.day}, heighscore{score.heighScore}, todayheighscore{score.todayHeighScore}";

    private static Score? Read(string path)
    {
        string? text;
        try
        {
            text = AtomicFile.TryRead(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"the score file {path} cannot be read ({e.Message}); a fresh record is used");
            return null;
        }
        if (text == null)
        {
            Log.Info("Save file not found in  " + path);
            return null;
        }
        try
        {
            var record = JsonSerializer.Deserialize<Score>(text, ReadOptions);
            if (record != null) return record;
        }
        catch (JsonException e)
        {
            Log.Error($"the score file {path} is damaged ({e.Message}); a fresh record is used");
        }
        // Reached by damaged text and also by the JSON literal null, which deserialises to null
        // without an exception. The file is put aside first because InitScore soon saves a fresh
        // record to the same path.
        AtomicFile.KeepAside(path, "not a score record");
        return null;
    }
}
