namespace SandSort.Game.Board;

/// <summary>One entry of a tube's shape tables: the name built from run levels ("S" + levels) and its value.</summary>
public sealed class ScaleData
{
    public string name;
    public float value;

    public ScaleData(string name, float value)
    {
        this.name = name;
        this.value = value;
    }

    /// <summary>The table name of a list of cumulative levels, e.g. (4, 2) → "S42".</summary>
    public static string NameOf(params int[] levels) => "S" + string.Concat(levels);

    public override string ToString() => $"{name}={value}";
}
