namespace SandSort.Game.Localization;

/// <summary>The edition whose translation table the sorting game reads; the value name is the table's file name.</summary>
public enum Area
{
    English = 0,
    Chinese = 1,
}
