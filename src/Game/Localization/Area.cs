namespace SandSort.Game.Localization;

/// <summary>The edition whose translation table the sorting game reads; the value name is the table's file name.</summary>
public enum Area
{
    English = 0,
    Chinese = 1,
    Russian = 2,
    TraditionalChinese = 3,
    France = 4,
    German = 5,
    Spanish = 6,
    Korean = 7,
    Italian = 8,
    Arabic = 9,
    Japanese = 10,
}
