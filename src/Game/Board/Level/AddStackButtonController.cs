using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Common;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Board;

/// <summary>
/// The attention pulse of the extra-tube button, started when the board has no move left: the button grows
/// to 1.3 times and back while its graphics brighten and dim, endlessly, in real time. Not started once
/// extra tubes were bought for the level (or, on the timed board, while extra tubes are refused).
/// </summary>
public sealed class AddStackButtonController : Component
{
    public const float PulseScale = 1.3f;
    public const float HalfPulseSeconds = 0.8f;
    public const float DimAlpha = 0.5f;
    public const string RepeatAddStackRefused = "Refuse";

    public readonly List<Graphic> imageFade = new();
    public readonly List<Graphic> textFade = new();

    private Vector3 _originScale = Vector3.One;
    private Sequence? _tipSequence;
    private bool _tipStarted;

    static AddStackButtonController() => StaticStateReset.Register(() => Instance = null);

    public static AddStackButtonController? Instance { get; private set; }

    public bool IsTipRunning => _tipStarted;

    protected override void Awake()
    {
        Instance = this;
        _originScale = transform.localScale;
        GameServices.StartAddStackTip = () => Instance?.StartTip();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void StartTip()
    {
        if (_tipStarted || !TipAllowed()) return;
        _tipStarted = true;
        transform.localScale = _originScale;
        SetGraphics(Color.White.WithAlpha(DimAlpha));
        _tipSequence?.Kill();
        var sequence = Tweens.Sequence().SetUpdate(true).SetLoops(-1).SetTarget(this);
        sequence.Append(transform.ScaleTo(_originScale * PulseScale, HalfPulseSeconds).SetEase(Ease.Linear));
        sequence.Append(transform.ScaleTo(_originScale, HalfPulseSeconds).SetEase(Ease.Linear));
        foreach (var graphic in Graphics().Where(graphic => graphic.isActiveAndEnabled))
        {
            sequence.Insert(0, graphic.FadeTo(1f, HalfPulseSeconds).SetEase(Ease.Linear));
            sequence.Insert(HalfPulseSeconds, graphic.FadeTo(DimAlpha, HalfPulseSeconds).SetEase(Ease.Linear));
        }
        _tipSequence = sequence;
    }

    public void StopTip()
    {
        if (!_tipStarted) return;
        _tipStarted = false;
        _tipSequence?.Kill();
        _tipSequence = null;
        transform.localScale = _originScale;
        SetGraphics(Color.White);
    }

    /// <summary>On the level board only while no extra tube was bought for the level; on the timed board while extra tubes are allowed.</summary>
    private static bool TipAllowed() => MainController2.instance
        ? Prefs.Ads == Prefs.AdsNoClick
        : Prefs.RepeatAddStack != RepeatAddStackRefused;

    private IEnumerable<Graphic> Graphics() => imageFade.Concat(textFade).Where(graphic => graphic != null);

    private void SetGraphics(Color color)
    {
        foreach (var graphic in Graphics()) graphic.color = color;
    }
}
