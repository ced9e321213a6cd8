using SandSort.Engine;

namespace SandSort.Game.Board;

/// <summary>Content changes of a run: at once, or growing with the fill animation when sand lands.</summary>
public partial class Bubble2
{
    /// <summary>Level := n + the tube's total; the height follows at once.</summary>
    public void AddContent(int n)
    {
        content = n + stack.GetAllContent();
        Height = standard.Y * content;
    }

    public void Clear() => AddContent(-content);

    /// <summary>Level := the tube's total − <paramref name="amount"/> (a negative amount adds).</summary>
    public void GetFinalScale(int amount) => content = stack.GetAllContent() - amount;

    public int ReduceDirectly(int amount, Action? act)
    {
        GetFinalScale(amount);
        standard = standard with { Y = HoldsFiveUnits ? FiveUnitHeight : UnitHeight };
        Height = standard.Y * content;
        return content;
    }

    /// <summary>Changes the level at once and leaves the height to <see cref="Back"/>.</summary>
    public void ReduceImmediately(int amount, Action? act)
    {
        GetFinalScale(amount);
        act?.Invoke();
    }

    /// <summary>
    /// The fill of a pour's target (<paramref name="amount"/> = −k): the level rises at once, the sand
    /// height follows once the falling sand has landed. A fill still rising is stopped where it is and
    /// replaced. <paramref name="act"/> hears at the end whether the tube is now full.
    /// </summary>
    public int ReduceContent(int amount, bool own, Action<bool>? act)
    {
        GetFinalScale(amount);
        float targetHeight = standard.Y * content;
        reduceEnd = act;
        int level = content;
        int units = -amount;
        int capacity = FillCapacity;
        float delay = FillDelay(units, capacity, stack.GetRealContent(this), Config.sand_drop_base_time);
        Motion.ScheduleFill(Math.Max(0f, delay), units, targetHeight, level == capacity);
        return content;
    }

    /// <summary>The units of a full tube, for the fill delay and the end-of-fill test.</summary>
    protected virtual int FillCapacity => Config.stack_full_content;

    /// <summary>Seconds before the sand of a k-unit pour lands in a run whose real content becomes r.</summary>
    public static float FillDelay(int k, int capacity, int realContent, float dropBaseTime)
    {
        float landing = k == 2 ? 0.42f : k == capacity ? -0.04f : 0.22f;
        return landing + dropBaseTime * Math.Abs(capacity - k - realContent);
    }

    private void StartFill(int units, float targetHeight, bool full)
    {
        float extra = 0f;
        var fill = Motion.NextFill(pourObj);
        if (pourObj != null && pourObj.IsActive())
        {
            pourObj.Kill();
            if (units <= 1) extra = Config.bubble_delay_time * 0.5f;
        }
        _shapeTween?.Kill();
        _fillFull = full;
        pourObj = fill.Play(targetHeight, extra + Config.bubble_delay_time * units)
            .SetEase(Ease.Linear).SetTarget(this)
            .OnComplete(Motion.FillEnded);
    }

    private void FillEnded()
    {
        pourObj = null;
        reduceEnd?.Invoke(_fillFull);
    }
}
