using SandSort.Engine;
using SandSort.Game.SceneBuilders;

namespace SandSort.Game.Modes.Flow;

/// <summary>
/// The five scenes by build number with the code that builds each. Scenes whose screens come later start
/// as placeholders; <see cref="SetBuilder"/> replaces a scene's builder (before or after registration).
/// </summary>
public static class GameScenes
{
    private static readonly Dictionary<Scenes, Action<Scene>> Overrides = new();

    static GameScenes() => StaticStateReset.Register(Overrides.Clear);

    public static void RegisterAll()
    {
        foreach (var scene in Enum.GetValues<Scenes>()) Register(scene);
    }

    /// <summary>Builds <paramref name="scene"/> with <paramref name="builder"/> from now on.</summary>
    public static void SetBuilder(Scenes scene, Action<Scene> builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        Overrides[scene] = builder;
        if (SceneManager.IsRegistered((int)scene)) Register(scene);
    }

    private static void Register(Scenes scene) => SceneManager.Register((int)scene, scene.ToString(), BuilderOf(scene));

    private static Action<Scene> BuilderOf(Scenes scene) =>
        Overrides.TryGetValue(scene, out var builder) ? builder : scene switch
        {
            Scenes.Loading => LoadingSceneBuilder.Build,
            Scenes.Home => HomeSceneBuilder.Build,
            Scenes.GameRepeat => GameRepeatSceneBuilder.Build,
            _ => PlaceholderSceneBuilder.For(scene),
        };
}
