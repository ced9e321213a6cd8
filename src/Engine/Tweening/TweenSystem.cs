namespace SandSort.Engine;

/// <summary>
/// Advances every free-standing tween once per frame, after the components' Update. The list is walked by
/// index and compacted in place, so a steady frame allocates nothing. Tweens added during the walk wait for
/// the next frame; tweens killed during it are skipped and dropped at the end.
/// </summary>
internal sealed class TweenSystem : IFrameSystem
{
    public static readonly TweenSystem Instance = new();

    private readonly List<Tween> _tweens = new();
    private bool _registered;

    private TweenSystem() { }

    /// <summary>Easing of new value tweens that set none.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>The free-standing tweens, including ones killed since the last frame (check <see cref="Tween.IsKilled"/>).</summary>
    public IReadOnlyList<Tween> All => _tweens;

    public T Add<T>(T tween) where T : Tween
    {
        EnsureRegistered();
        if (tween.Listed) return tween;
        tween.Listed = true;
        _tweens.Add(tween);
        return tween;
    }

    public void EnsureRegistered()
    {
        if (_registered) return;
        Runtime.AddSystem(FramePhase.AfterUpdate, this);
        _registered = true;
    }

    public void Tick()
    {
        var frame = Time.frameCount;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsKilled || tween.Parent is not null || tween.BirthFrame == frame) continue;
            try
            {
                tween.Advance(tween.Independent ? Time.unscaledDeltaTime : Time.deltaTime);
            }
            catch (Exception e)
            {
                Log.Error($"a tween{Describe(tween)} failed and was killed: {e}");
                tween.KillQuietly();
            }
        }
        Compact();
    }

    public void Reset()
    {
        foreach (var tween in _tweens) tween.Listed = false;
        _tweens.Clear();
        _registered = false;
        DefaultEase = Ease.OutQuad;
    }

    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsKilled || tween.Parent is not null)
            {
                tween.Listed = false;
                continue;
            }
            _tweens[kept++] = tween;
        }
        if (kept < _tweens.Count) _tweens.RemoveRange(kept, _tweens.Count - kept);
    }

    private static string Describe(Tween tween) =>
        (tween.Id, tween.Target) switch
        {
            (not null, _) => $" (id {tween.Id})",
            (_, not null) => $" on {tween.Target}",
            _ => "",
        };
}
