using SandSort.Engine;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Localization;

/// <summary>
/// The sorting game's translation table, read on first use from the text resource "LanguageSystem/"
/// followed by the area name. A missing key (or a missing step of a key path) reads as "Error".
/// </summary>
public sealed class LanguageSystem
{
    public const string MissingText = "Error";
    public const string ResourceFolder = "LanguageSystem/";

    private static LanguageSystem? _instance;
    private readonly TranslationTable _table;

    static LanguageSystem() => StaticStateReset.Register(() =>
    {
        _instance = null;
        CurrentArea = Area.English;
    });

    private LanguageSystem(TranslationTable table) => _table = table;

    /// <summary>The edition whose table is read; set before the first lookup (the overseas edition is English).</summary>
    public static Area CurrentArea { get; set; } = Area.English;

    /// <summary>The table of <see cref="CurrentArea"/>, built on first use.</summary>
    public static LanguageSystem Instange => _instance ??= Load(CurrentArea);

    public string GetTranslate(string key) => _table.Find(key) ?? MissingText;

    public string GetTranslate(IReadOnlyList<string> keys) => _table.Find(keys) ?? MissingText;

    /// <summary>Shorthand for <c>Instange.GetTranslate(key)</c>.</summary>
    public static string Get(string key) => Instange.GetTranslate(key);

    private static LanguageSystem Load(Area area)
    {
        var path = ResourceFolder + area;
        var text = Resources.LoadText(path);
        if (text is null && area != Area.English)
        {
            Log.Error($"no translation table '{path}'; falling back to {ResourceFolder}{Area.English}");
            path = ResourceFolder + Area.English;
            text = Resources.LoadText(path);
        }
        return new LanguageSystem(TranslationTable.Parse(text, path));
    }
}
