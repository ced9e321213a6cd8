using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Modes;

namespace SandSort.Game.Board;

/// <summary>Building, growing and shrinking the runs of a tube, at once or with the fill animation, and completion.</summary>
public partial class TheStack2
{
    /// <summary>The receiving side of a pour: the top run (or a new run) fills with <paramref name="amount"/> units.</summary>
    public void Add(int type, int amount, bool force)
    {
        var fillEnded = _fillEnded ??= OnFillEnd;
        if (bubbles.Count > 0 && !force)
        {
            TopBubble()!.ReduceContent(-amount, true, fillEnded);
            return;
        }
        var run = InstantiateBubble(type);
        run.Clear();
        run.ReduceContent(-amount, true, fillEnded);
        ForcePush(run, true, 1);
    }

    /// <summary>Adds units at once, without animation (undo and replay); a new run when empty or forced.</summary>
    public void AddDirect(int type, int amount, bool force)
    {
        if (bubbles.Count == 0 || force)
        {
            var run = InstantiateBubble(type);
            run.Clear();
            run.ReduceDirectly(-amount, null);
            ForcePush(run, true, amount);
        }
        else TopBubble()!.ReduceDirectly(-amount, null);
        stackContent += amount;
    }

    /// <summary>
    /// Removes up to <paramref name="amount"/> units of the top run at once; returns how many. A run left empty
    /// leaves the tube at once; with <paramref name="drainAway"/> its sand is still seen draining for a moment.
    /// </summary>
    public int ReduceDirect(int amount, Action? act, bool drainAway = false)
    {
        sandCreate = true;
        int removed = GetReduceCount(amount);
        stackContent -= removed;
        var top = TopBubble();
        if (top == null) return removed;
        float heightBefore = top.Height;
        top.ReduceDirectly(removed, act);
        if (GetRealContent(top) <= 0)
        {
            bubbles.Remove(top);
            RemoveListener(top);
            if (drainAway) BoardMotion.DrainAway(top, heightBefore);
            else Destroy(top.gameObject);
        }
        return removed;
    }

    public Bubble2 InstantiateBubble(int type)
    {
        var bubble = TakeRun();
        bubble.transform.localPosition = Vector3.Zero;
        bubble.stack = this;
        bubble.SetType(type);
        bubble.originScale = bubble.transform.localScale;
        return bubble;
    }

    /// <summary>
    /// Pushes a run: it joins a top run of its colour, or becomes the new top run standing on the tube's
    /// bottom. A full tube drops it.
    /// </summary>
    public void ForcePush(Bubble2 bubble, bool pour, int amount)
    {
        int capacity = Config.stack_full_content;
        if (stackContent == capacity)
        {
            ReleaseRun(bubble);
            return;
        }
        bubble.originScale = bubble.transform.localScale;
        var top = TopBubble();
        if (top != null && top.type == bubble.type)
        {
            top.AddContent(pour ? amount : 1);
            ReleaseRun(bubble);
            return;
        }
        bubble.name = TubeParts.RunName(bubbles.Count);
        if (!pour) bubble.AddContent(bubble.content);
        AddListener(bubble);
        bubbles.Add(bubble);
        bubble.SetOrder(mask_order + capacity - bubbles.Count);
        bubble.transform.position = transform.position - new Vector3(0, Config.bubble_base_size * 0.5f * capacity, 0);
        bubble.born_pos = bubble.transform.position;
    }

    /// <summary>Full, and every run has the bottom run's colour.</summary>
    public bool IsFullSameColor()
    {
        if (stackContent != Config.stack_full_content || bubbles.Count == 0) return false;
        int bottom = bubbles[0].type;
        foreach (var bubble in bubbles) // a loop, not a capturing lambda: checked after every fill
            if (bubble.type != bottom) return false;
        return true;
    }

    /// <summary>Empty or complete: what every tube of a solved board is.</summary>
    public bool EmptyOrSame() => bubbles.Count == 0 || IsFullSameColor();

    /// <summary>The stream of falling sand at the lip, drawn just under the target's sand.</summary>
    public GameObject? CreateSand(Transform lip, Bubble2 draining, TheStack2 target, string lipName)
    {
        var sand = PoolManager.Instance?.Spwan(PoolNames.SandAdjusting);
        if (sand == null) return null;
        sand.transform.SetParent(lip, false);
        sand.transform.localPosition = new Vector3(lipName == TubeParts.Right ? -0.03f : 0.03f, 0.01f, 0);
        for (int i = 0; i < Math.Min(2, sand.transform.childCount); i++)
        {
            var particles = sand.transform.GetChild(i).gameObject.GetComponent<ParticleSystem>();
            if (particles != null) particles.startColor = draining.GetColor();
        }
        sand.name = "sand";
        var targetTop = target.TopBubble();
        int order = targetTop != null ? targetTop.GetOrder() - 1 : target.mask_order + Config.stack_full_content - 2;
        var renderers = sand.GetComponent<SandAdjusting>()?.Renderers ?? sand.GetComponentsInChildren<Renderer>(true);
        foreach (var renderer in renderers) renderer.sortingOrder = order;
        sand.GetComponent<SandSplash>()?.Follow(target, draining.GetColor(), target.mask_order + Config.stack_full_content);
        SandStream.Aim(sand, sand.transform.position.Y - target.SandBottomY());
        return sand;
    }

    private Action<bool>? _fillEnded;

    private void OnFillEnd(bool full)
    {
        if (!full || !IsFullSameColor()) return;
        OnCompletedFill();
    }

    /// <summary>A fill has made the tube complete: the spray, and in the many-tubes mode the tube fades out.</summary>
    protected virtual void OnCompletedFill()
    {
        CreateSand();
        if (LevelMode.playingLevelMode == PlayingLevelMode.MultiStacks) DisAppear();
    }
}
