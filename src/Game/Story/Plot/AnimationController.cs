using SandSort.Engine;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Story.Plot;

/// <summary>Inside an animation plot's template: the animation calls <see cref="AnimationComplete"/> when it has played.</summary>
public sealed class AnimationController : Component
{
    public const string CompletedLog = "动画播放完成，进入下一场景";

    static AnimationController() => StaticStateReset.Register(() => OnAnimationComplete = null);

    /// <summary>An animation plot has played to its end.</summary>
    public static event Action? OnAnimationComplete;

    public void AnimationComplete()
    {
        Log.Info(CompletedLog);
        OnAnimationComplete?.Invoke();
    }
}
