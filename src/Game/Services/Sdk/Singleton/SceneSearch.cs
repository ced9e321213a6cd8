using SandSort.Engine;

namespace SandSort.Game.Services.Sdk.Singleton;

/// <summary>Looks for components in every loaded scene, the active one first.</summary>
public static class SceneSearch
{
    /// <summary>The first active component of type T, depth first from the scene roots, or null.</summary>
    public static T? FindFirst<T>() where T : class
    {
        foreach (var scene in SceneManager.LoadedScenes())
            foreach (var root in scene.GetRootGameObjects())
            {
                var found = root.GetComponentInChildren<T>();
                if (found is not null) return found;
            }
        return null;
    }
}
