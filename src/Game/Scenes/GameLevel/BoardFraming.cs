using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes;

namespace SandSort.Game.SceneBuilders;

/// <summary>
/// Keeps the level's board framed on the camera it sits on: whenever the tubes' resting places, the screen
/// or the interface change, the zoom and centre are fitted again so the board fills the band between the
/// title and the controls (and the skip button, once it shows) without touching them.
/// </summary>
public sealed class BoardFraming : Component
{
    private Camera? _camera;
    private RectTransform? _skip;

    /// <summary>The board kept in view; the level's board when unset.</summary>
    public Func<IFramedBoard?>? Board;

    /// <summary>The band of the screen the board is fitted in; the level's free band when unset.</summary>
    public Func<ScreenBand>? Band;
    /// <summary>How fast a change of framing (an extra tube, a resized window) is eased in, per second.</summary>
    public const float EaseRate = 10f;

    private (float zoom, Vector2 centre) _applied = (float.NaN, Vector2.Zero);
    private bool _framed;
    private readonly List<(Vector2 rest, float widthScale)> _rests = new();

    protected override void Awake() => _camera = GetComponent<Camera>();

    protected override void Start()
    {
        var canvas = GameObject.Find(MainController2.CanvasName);
        _skip = canvas?.transform.Find(MainController2.SkipButtonName) as RectTransform;
    }

    protected override void LateUpdate()
    {
        var framed = Board != null ? Board() : MainController2.instance;
        var first = framed?.MeasureTube;
        if (_camera == null || framed == null || first == null) return;
        var glass = first.Inner != null ? first.Inner.GetComponent<SpriteRenderer>() : null;
        if (glass?.sprite is null) return;
        var glassSize = glass.sprite.size;
        _rests.Clear();
        framed.CollectRests(_rests);
        if (_rests.Count == 0) return;
        var board = BoardFrame.BoundsOf(_rests, glassSize, first.Inner!.transform.localPosition.Y, PlayingConfig.Instance.GetConfig().stack_move_up);
        var fit = BoardFrame.Fit(board, FreeBand(), _camera.orthographicSize, Screen.width, Screen.height, glassSize.Y);
        if (MathF.Abs(fit.zoom - _applied.zoom) < 1e-4f && Vector2.DistanceSquared(fit.centre, _applied.centre) < 1e-8f) return;
        _applied = _framed ? Approach(_applied, fit, Time.unscaledDeltaTime) : fit;
        _framed = true;
        _camera.zoom = _applied.zoom;
        _camera.transform.position = new Vector3(_applied.centre, _camera.transform.position.Z);
    }

    /// <summary>A step of the eased change from <paramref name="from"/> to <paramref name="to"/>; close enough, it arrives.</summary>
    private static (float zoom, Vector2 centre) Approach((float zoom, Vector2 centre) from, (float zoom, Vector2 centre) to, float dt)
    {
        float k = 1f - MathF.Exp(-EaseRate * MathF.Max(dt, 0f));
        var next = (MathUtil.Lerp(from.zoom, to.zoom, k), Vector2.Lerp(from.centre, to.centre, k));
        bool close = MathF.Abs(next.Item1 - to.zoom) < 1e-3f && Vector2.Distance(next.Item2, to.centre) < 1e-3f;
        return close ? to : next;
    }

    /// <summary>The free band, shortened from the top while the skip button stands over the board's corner.</summary>
    private ScreenBand FreeBand()
    {
        var free = Band != null ? Band() : LevelBands.Current.Free;
        if (_skip == null || !_skip.gameObject.activeInHierarchy) return free;
        float bottom = Canvas.CanvasToScreen(new Vector2(0, _skip.position.Y - _skip.size.Y / 2f)).Y;
        float top = bottom + Screen.height * LevelBands.VerticalMargin;
        return top < free.Bottom - Screen.height * 0.2f ? free with { Top = MathF.Max(free.Top, top) } : free;
    }
}
