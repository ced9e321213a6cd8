using SandSort.Game.Localization;
using SandSort.Game.Story.Config;

namespace SandSort.Game.Story.Plot;

/// <summary>
/// The plot's player-visible texts: a line's text, a shown speaker name and a choice caption are keys of
/// the story's translation table; a line without a shown name displays its speaker's value name.
/// </summary>
public static class PlotTexts
{
    public static string Line(RoleDialogConfig line) => BelviaLanguageSystem.GetTranslation(line.lines);

    public static string SpeakerName(RoleDialogConfig line) =>
        line.roleNameShow.Length == 0 ? line.roleName.ToString() : BelviaLanguageSystem.GetTranslation(line.roleNameShow);

    public static string Caption(RoleDialogButtonEvent choice) => BelviaLanguageSystem.GetTranslation(choice.buttonText);

    /// <summary>Every translation key a plot shows.</summary>
    public static IEnumerable<string> KeysOf(PlotConfigStruct plot)
    {
        foreach (var line in plot.roleDialogConfigs)
        {
            yield return line.lines;
            if (line.roleNameShow.Length > 0) yield return line.roleNameShow;
            foreach (var choice in line.buttonEvents) yield return choice.buttonText;
        }
    }
}
