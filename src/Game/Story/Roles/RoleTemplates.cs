using SandSort.Engine;
using SandSort.Game.Art.Characters;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Config;

namespace SandSort.Game.Story.Roles;

/// <summary>
/// The character template of each role number, loadable through the asset loader under "Roles/Chapter_" and
/// the role number. A role number the story has no character for gets the first chapter's, with one logged line.
/// </summary>
public static class RoleTemplates
{
    public const string KeyPrefix = "Roles/Chapter_";

    public static string KeyOf(int roleNumber) => KeyPrefix + roleNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static void EnsureRegistered(int roleNumber)
    {
        var key = KeyOf(roleNumber);
        if (AssetLoader.Exists(key)) return;
        AssetLoader.Register(key, () => Create(roleNumber));
    }

    /// <summary>Starts drawing the current chapter's character on a worker, so that her area finds her ready.</summary>
    public static void PrepareCurrent()
    {
        var chapters = AllPlotConfigs.ChapterCount;
        if (chapters == 0) return;
        var role = Math.Clamp(BelviaArchive.ChapterCompleted, 0, chapters - 1);
        _ = CharacterBook.Prepare(CharacterBook.Get(CharacterBook.Has(role) ? role : 0));
    }

    /// <summary>The template of a role number; an unknown role number falls back to the first chapter's character.</summary>
    public static Template Create(int roleNumber)
    {
        if (!CharacterBook.Has(roleNumber))
        {
            Log.Error($"story: no character is drawn for role number {roleNumber}; the first chapter's character stands in");
            return RoleTemplateBuilder.Template(roleNumber, CharacterBook.Get(0));
        }
        return RoleTemplateBuilder.Template(roleNumber, CharacterBook.Get(roleNumber));
    }
}
