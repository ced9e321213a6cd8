using System.Numerics;
using SandSort.Engine;

namespace SandSort.Game.Board;

/// <summary>
/// What every tube of the level scene has: its runs bottom first, its drawing order and resting place,
/// the units it holds or is committed to hold, the shape tables for tilted runs, its tappable area, the
/// completion spray and the tube side of the first-level tutorial.
/// </summary>
public abstract partial class StackBase : Component
{
    public readonly List<Bubble2> bubbles = new();
    public int mask_order;
    public Vector3 born_position;
    public int stackContent;
    public string nextStack = "";
    public bool sandCreate = true;
    public List<ScaleData> dataList = new();
    public List<ScaleData> dataList2 = new();
    public List<ScaleData> dataList3 = new();

    private BaseSource? _eventSource;
    private BoxCollider2D? _collider;

    public int maskOrder => mask_order;

    public Vector3 bornPosition => born_position;

    public BaseSource? eventSource => _eventSource;

    protected BoxCollider2D? Collider => _collider ??= GetComponent<BoxCollider2D>();

    protected static PlayConfig Config => PlayingConfig.Instance.GetConfig();

    public int CurrentType() => bubbles.Count == 0 ? -1 : bubbles[^1].type;

    public Bubble2? TopBubble() => bubbles.Count == 0 ? null : bubbles[^1];

    public Bubble2? GetSecondBubble() => bubbles.Count < 2 ? null : bubbles[^2];

    /// <summary>The top run's cumulative level: the units the runs show, 0 for an empty tube.</summary>
    public int GetAllContent() => bubbles.Count == 0 ? 0 : bubbles[^1].content;

    /// <summary>A run's own size: its level minus the level of the run below it (or of the top run, for one not yet pushed).</summary>
    public int GetRealContent(Bubble2 bubble)
    {
        int index = bubbles.IndexOf(bubble);
        int below = index < 0 ? GetAllContent() : index == 0 ? 0 : bubbles[index - 1].content;
        return bubble.content - below;
    }

    /// <summary>The smaller of <paramref name="amount"/> and the size of the top run.</summary>
    public int GetReduceCount(int amount)
    {
        var top = TopBubble();
        return top == null ? 0 : Math.Min(amount, GetRealContent(top));
    }

    public void initStartContent() => stackContent = GetAllContent();

    public void StackContentAdd(int n) => stackContent += n;

    public void StackContentReduce(int n) => stackContent -= n;

    public void StorePosition(Vector3 position) => born_position = position;

    public void AllowSandCreate() => sandCreate = true;

    public float findData(string name) => Find(dataList, name);

    public float findData2(string name) => Find(dataList2, name);

    public float findData3(string name) => Find(dataList3, name);

    public void AddListener(IListener listener) => (_eventSource ??= new BaseSource()).AddListener(listener);

    public void RemoveListener(IListener listener) => _eventSource?.RemoveListener(listener);

    public void BroadCastEvent(IEvent e) => _eventSource?.BroadCastEvent(e);

    /// <summary>The completion spray above the tube, at most once until a pour leaves it again; vibrates when allowed.</summary>
    public virtual void CreateSand()
    {
        if (!sandCreate) return;
        sandCreate = false;
        var spray = PoolManager.Instance?.Spwan(PoolNames.SandSprayFinal);
        if (spray != null) spray.transform.position = transform.position + new Vector3(0, Config.sand_spray, 0);
        if (BoardFeedback.VibrationOn()) BoardFeedback.Vibrate(BoardFeedback.CompletionVibrationMs);
    }

    /// <summary>Taps no longer reach the tube.</summary>
    public void refuseClick() => SetTapSize(Vector2.Zero);

    public void AllowClick() => SetTapSize(TubeParts.TapSize);

    /// <summary>End of the tutorial: a slightly taller tappable area and no hand.</summary>
    public void ClickAllow()
    {
        SetTapSize(TubeParts.TapSizeAfterTutorial);
        DestroyFinger();
    }

    public void DestroyFinger()
    {
        var finger = transform.Find(TubeParts.Finger);
        if (finger != null) Destroy(finger.gameObject);
    }

    protected void SetTapSize(Vector2 size)
    {
        if (Collider != null) Collider.size = size;
    }

    protected void SetColliderEnabled(bool on)
    {
        if (Collider != null) Collider.enabled = on;
    }

    private static float Find(List<ScaleData> list, string name)
    {
        foreach (var entry in list)
            if (entry.name == name) return entry.value;
        return -1f;
    }
}
