using System.Text.Json.Serialization;

namespace SandSort.Game.Modes.Repeat;

/// <summary>The daily score record of the timed game, as stored in "score.json".</summary>
public sealed class Score
{
    [JsonPropertyName("heighScore")] public int heighScore { get; set; }
    [JsonPropertyName("todayHeighScore")] public int todayHeighScore { get; set; }
    [JsonPropertyName("year")] public int year { get; set; }
    [JsonPropertyName("month")] public int month { get; set; }
    [JsonPropertyName("day")] public int day { get; set; }
    [JsonPropertyName("hour")] public int hour { get; set; }
    [JsonPropertyName("enterTime")] public int enterTime { get; set; }
    [JsonPropertyName("currentScore")] public int currentScore { get; set; }

    public static Score Fresh(DateTime today) => new() { year = today.Year, month = today.Month, day = today.Day };

    /// <summary>True when the record's date lies before <paramref name="today"/>; a later date counts as today.</summary>
    public bool IsBefore(DateTime today) =>
        year < today.Year
        || (year == today.Year && month < today.Month)
        || (year == today.Year && month == today.Month && day < today.Day);

    /// <summary>Counts below zero (a hand-edited or damaged file) are read as zero; true when one was.</summary>
    public bool ClampCounts()
    {
        bool negative = heighScore < 0 || todayHeighScore < 0 || enterTime < 0 || currentScore < 0;
        heighScore = Math.Max(0, heighScore);
        todayHeighScore = Math.Max(0, todayHeighScore);
        enterTime = Math.Max(0, enterTime);
        currentScore = Math.Max(0, currentScore);
        return negative;
    }

    public void DateTo(DateTime today)
    {
        year = today.Year;
        month = today.Month;
        day = today.Day;
        hour = 0;
    }
}
