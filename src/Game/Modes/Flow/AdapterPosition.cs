namespace SandSort.Game.Modes.Flow;

/// <summary>Which screen edge an adapted element keeps clear of.</summary>
public enum AdapterPosition
{
    Top = 0,
    Middle = 1,
    Bottom = 2,
}
