namespace SandSort.Engine;

/// <summary>
/// Whether an owner or target is still alive, and which scene it lives in. Scene objects, their components
/// and their transforms count; any other object lives for ever and belongs to no scene.
/// </summary>
internal static class Lifetime
{
    public static bool IsGone(object? owner) => owner switch
    {
        EngineObject o => o.IsDestroyed,
        Transform t => t.gameObject.IsDestroyed,
        _ => false,
    };

    public static Scene? SceneOf(object? owner) => owner switch
    {
        GameObject g => g.scene,
        Component c => c.gameObject.scene,
        Transform t => t.gameObject.scene,
        _ => null,
    };
}
