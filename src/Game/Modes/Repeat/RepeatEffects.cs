using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Board;

namespace SandSort.Game.Modes.Repeat;

/// <summary>The timed game's effects, made by name from the scene's "Effects" store under "Canvas 0".</summary>
public static class RepeatEffects
{
    public const string StoreName = "Effects";

    public static Transform? Canvas => GameObject.Find(MainControllerRepeat.CanvasName)?.transform;

    /// <summary>The effect of that name under "Canvas 0" at <paramref name="at"/> (canvas units); null, logged, when it is missing.</summary>
    public static GameObject? Create(string name, Vector2? at = null)
    {
        var template = GameObject.Find(StoreName)?.GetComponent<ResourceStore>()?.getTemplate(name);
        var canvas = Canvas;
        if (template == null || canvas == null)
        {
            Log.Error($"the timed game has no effect \"{name}\"");
            return null;
        }
        var effect = template.Instantiate(canvas);
        if (at is { } position && effect.rectTransform != null) effect.rectTransform.anchoredPosition = position;
        return effect;
    }
}
