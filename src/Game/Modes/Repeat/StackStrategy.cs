using SandSort.Game.Board.Repeat;

namespace SandSort.Game.Modes.Repeat;

/// <summary>The props of one deal: new tube index ("0", "1", …) to prop name, and the tube template of each prop.</summary>
public sealed class StackStrategy
{
    public const string TimerAddSkin = "Skin7";
    public const string ScoreAddSkin = "Skin6";

    public bool hasProps;
    public readonly Dictionary<string, string> propsDic = new();

    public static readonly IReadOnlyDictionary<string, string> jsonObject = new Dictionary<string, string>
    {
        [nameof(PropKinds.TimerAdd)] = TimerAddSkin,
        [nameof(PropKinds.ScoreAdd)] = ScoreAddSkin,
    };

    public bool HasProps => hasProps;

    public Dictionary<string, string> PropsDic => propsDic;

    public IReadOnlyDictionary<string, string> JsonObject => jsonObject;

    /// <summary>The prop of new tube <paramref name="index"/>; <see cref="PropKinds.Default"/> without one.</summary>
    public PropKinds KindOf(int index) =>
        propsDic.TryGetValue(index.ToString(System.Globalization.CultureInfo.InvariantCulture), out var name)
        && Enum.TryParse<PropKinds>(name, out var kind) ? kind : PropKinds.Default;

    /// <summary>The template name of a prop tube, or null for a tube without a prop.</summary>
    public string? TemplateOf(int index)
    {
        var kind = KindOf(index);
        return kind == PropKinds.Default ? null : jsonObject[kind.ToString()];
    }
}
