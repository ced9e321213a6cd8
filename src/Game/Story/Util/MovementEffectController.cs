using System.Numerics;
using SandSort.Engine;

namespace SandSort.Game.Story.Util;

/// <summary>Flies an object made from a template from one point to another and destroys it on arrival.</summary>
public static class MovementEffectController
{
    /// <summary>
    /// Makes the object under <paramref name="parent"/> (at the root when none) at world point <paramref name="from"/>
    /// and returns a real-time sequence that moves it to <paramref name="to"/> and then destroys it; callers
    /// append their own callbacks.
    /// </summary>
    public static Sequence ObjectMove(Template template, Vector3 from, Vector3 to, Transform? parent, float duration, Ease ease)
    {
        var flying = template.Instantiate(parent);
        var t = flying.transform;
        t.position = from;
        return Tweens.Sequence()
            .Append(Tweens.To(() => t.position, p => t.position = p, to, duration).SetEase(ease).SetTarget(t))
            .AppendCallback(() => EngineObject.Destroy(flying))
            .SetUpdate(true);
    }
}
