using SandSort.Game.Services.Shop;

namespace SandSort.Game.Board;

/// <summary>The skin and background rewards of certain levels, offered between a won level and the next.</summary>
public sealed partial class MainController2
{
    public readonly SkinGetData skinGetData = new();

    /// <summary>What the obtained dialog's next button does after a win: the reward panel when the next level offers one; null goes on to the next level.</summary>
    private Action? SkinRewardStep()
    {
        if (!skinGetData.IsDue(Prefs.Level + 1)) return null;
        return () =>
        {
            if (SkinGetView.Instance is { IsDestroyed: false } panel) panel.Open();
            else NextLevel();
        };
    }
}
