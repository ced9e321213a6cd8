using SandSort.Engine;
using SandSort.Game.Art.Characters;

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
