using SandSort.Engine;
using SandSort.Game.Localization;

namespace SandSort.Game.Story.Dialogs;

/// <summary>Fills dialog labels from the translation tables: the story's for story dialogs, the sorting game's for its prompts.</summary>
internal static class DialogText
{
    public static void Story(Text? label, string key)
    {
        if (label is not null) label.text = BelviaLanguageSystem.GetTranslation(key);
    }

    public static void Game(Text? label, string key)
    {
        if (label is not null) label.text = LanguageSystem.Get(key);
    }
}
