using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Config;

namespace SandSort.Game.Story.Roles;

/// <summary>
/// Starts loading every chapter's character template at module start and hands out the current chapter's.
/// A template is only a recipe: the character's pictures are drawn when it is first built.
/// </summary>
public static class RolesTemplateLoader
{
    private static readonly Dictionary<int, Task<Template>> Pending = new();

    static RolesTemplateLoader() => StaticStateReset.Register(Pending.Clear);

    /// <summary>Role number → pending load of that role's character template.</summary>
    public static IReadOnlyDictionary<int, Task<Template>> allRolesTemplates => Pending;

    public static void Initialize()
    {
        foreach (var roleNumber in AllPlotConfigs.allRoleNumbers)
        {
            RoleTemplates.EnsureRegistered(roleNumber);
            Pending[roleNumber] = AssetLoader.LoadAsync<Template>(RoleTemplates.KeyOf(roleNumber));
        }
        RoleTemplates.PrepareCurrent();
    }

    /// <summary>The current chapter's template; after the last chapter, the last chapter's.</summary>
    public static Task<Template> GetCurrentRoleTemplate()
    {
        var chapters = AllPlotConfigs.ChapterCount;
        var completed = BelviaArchive.ChapterCompleted;
        var limited = Math.Max(0, Math.Min(completed, chapters - 1));
        Log.Debug(string.Format("=====  {0} === {1} === {2} ==== {3} =====", chapters, completed, limited, Pending.Count));
        if (Pending.Count == 0) Initialize();
        if (Pending.TryGetValue(limited, out var load)) return load;
        Log.Error($"no character template is loading for role number {limited}");
        return Task.FromException<Template>(new KeyNotFoundException($"no character template for role number {limited}"));
    }
}
