using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art;

namespace SandSort.Game.Board;

/// <summary>
/// What a tube shows beyond its glass and sand: a warm halo while it is the lifted tube, and a cork with a
/// sparkle once it is complete and its sand has settled (no pour into or out of it is still running).
/// The pieces ride on the glass, so they tilt with it, and follow its drawing order. A tube that leaves the
/// board complete (<see cref="SealAndFade"/>) shows its cork at once and lets it fade with the tube.
/// </summary>
public sealed class TubeDecor : Component
{
    public const string GlowName = "Glow";
    public const string CapName = "Cap";
    public const string SparkleName = "Sparkle";
    private const float CapPopSeconds = 0.28f;
    private const float SparkleSeconds = 0.7f;

    private TheStack2? _stack;
    private SpriteRenderer? _glass;
    private SpriteRenderer? _glow;
    private SpriteRenderer? _cap;
    private SpriteRenderer? _sparkle;
    private float _sparkleAge = SparkleSeconds;
    private float _sparkleSize = 1f;
    private bool _leaving;
    private KeptTween<Vector3>? _capPop;

    /// <summary>Whether the cork is on (the tube is complete and settled).</summary>
    public bool Capped => _cap is not null && _cap.gameObject.activeSelf;

    /// <summary>Whether a sparkle is playing on the tube.</summary>
    public bool Sparkling => _sparkleAge < SparkleSeconds;

    /// <summary>Adds the halo, cork and sparkle of skin <paramref name="skinName"/> under the glass.</summary>
    public static void Build(GameObject tube, GameObject inner, string skinName, Vector2 lip)
    {
        var decor = tube.AddComponent<TubeDecor>();
        decor._glow = Piece(inner.transform, GlowName, ArtKit.Get(skinName + "/Glow"), Vector3.Zero);
        decor._cap = Piece(inner.transform, CapName, ArtKit.Get(skinName + "/Cap"), Vector3.Zero);
        decor._sparkle = Piece(inner.transform, SparkleName, ArtKit.Get("Particle/Star"), new Vector3(lip.X * 0.2f, lip.Y + 0.02f, 0));
        decor._glass = inner.GetComponent<SpriteRenderer>();
    }

    private static SpriteRenderer Piece(Transform parent, string name, Sprite sprite, Vector3 at)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = at;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        go.SetActive(false);
        return renderer;
    }

    /// <summary>Plays the sparkle on the cork, <paramref name="size"/> times its usual size (the win celebration's is larger).</summary>
    public void Sparkle(float size = 1f)
    {
        if (_sparkle is null) return;
        _sparkleAge = 0f;
        _sparkleSize = size;
        _sparkle.gameObject.SetActive(true);
    }

    /// <summary>The tube leaves complete: the cork is on at once with a sparkle, and fades out over <paramref name="seconds"/> of real time.</summary>
    public void SealAndFade(float seconds)
    {
        if (_cap is null || _glass is null) return;
        _leaving = true;
        Show(_glow, false, 0);
        Tweens.Kill(_cap.transform);
        _cap.transform.localScale = Vector3.One;
        Show(_cap, true, _glass.sortingOrder + 1);
        if (!Sparkling) Sparkle();
        _cap.FadeTo(0f, seconds).SetUpdate(true);
    }

    protected override void Awake() => _stack = GetComponent<TheStack2>();

    protected override void LateUpdate()
    {
        if (_stack is null || _glass is null) return;
        int glassOrder = _glass.sortingOrder;
        if (_leaving)
        {
            UpdateSparkle(glassOrder);
            return;
        }
        if (_glass.color.a <= 0f)
        {
            Show(_glow, false, 0);
            Show(_cap, false, 0);
            return;
        }
        int units = BoardRules.UnitsPerTube;
        Show(_glow, _stack.IsLifted, glassOrder - 2 * units - 2);
        UpdateCap(glassOrder);
        UpdateSparkle(glassOrder);
    }

    private void UpdateCap(int glassOrder)
    {
        if (_cap is null) return;
        bool settled = IsSettled();
        if (settled && !_cap.gameObject.activeSelf)
        {
            _cap.transform.localScale = new Vector3(0.3f, 0.3f, 1);
            _capPop ??= new KeptTween<Vector3>(_cap.transform.ScaleTo);
            _capPop.Play(Vector3.One, CapPopSeconds).SetEase(Ease.OutBack).SetTarget(_cap.transform);
            Sparkle();
        }
        Show(_cap, settled, glassOrder + 1);
    }

    private void UpdateSparkle(int glassOrder)
    {
        if (_sparkle is null || !_sparkle.gameObject.activeSelf) return;
        _sparkleAge += Time.deltaTime;
        float t = Math.Clamp(_sparkleAge / SparkleSeconds, 0f, 1f);
        float size = MathF.Sin(t * MathF.PI) * 0.9f * _sparkleSize;
        _sparkle.transform.localScale = new Vector3(size, size, 1);
        _sparkle.transform.localEulerAngles = new Vector3(0, 0, t * 90f);
        _sparkle.sortingOrder = glassOrder + 2;
        if (t >= 1f) _sparkle.gameObject.SetActive(false);
    }

    /// <summary>Complete, and nothing is pouring into or out of the tube any more.</summary>
    private bool IsSettled()
    {
        var stack = _stack!;
        if (!stack.IsFullSameColor() || stack.IsInPour) return false;
        var top = stack.TopBubble();
        return top == null || top.pourObj == null || !top.pourObj.IsActive();
    }

    private static void Show(SpriteRenderer? piece, bool on, int order)
    {
        if (piece is null) return;
        if (piece.gameObject.activeSelf != on) piece.gameObject.SetActive(on);
        if (on) piece.sortingOrder = order;
    }
}
