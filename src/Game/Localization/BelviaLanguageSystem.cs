using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Localization;

/// <summary>
/// The story's translation table, empty until <see cref="Initialize"/> is given its JSON text.
/// A missing key reads as "Key Error", a missing step of a key path (or an empty path) as "Keys Error".
/// </summary>
public static class BelviaLanguageSystem
{
    public const string MissingKeyText = "Key Error";
    public const string MissingKeysText = "Keys Error";

    /// <summary>The text resource of the story's table for the overseas edition.</summary>
    public const string GlobalTableResource = "LanguageSystem/Story/English";

    private static TranslationTable _translations = TranslationTable.Empty;

    static BelviaLanguageSystem() => StaticStateReset.Register(() => _translations = TranslationTable.Empty);

    public static bool IsInitialized => !_translations.IsEmpty;

    public static void Initialize(string? text) => _translations = TranslationTable.Parse(text, "of the story");

    public static string GetTranslation(string key) => _translations.Find(key) ?? MissingKeyText;

    /// <summary>The translation when <paramref name="keyOrText"/> is a key of the table; otherwise the text as it is.</summary>
    public static string TranslateOrKeep(string keyOrText) => _translations.Find(keyOrText) ?? keyOrText;

    public static string GetTranslation(IReadOnlyList<string> keys) => _translations.Find(keys) ?? MissingKeysText;
}
