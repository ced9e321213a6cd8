using SandSort.Engine;

namespace SandSort.Game.Modes.Challenges;

/// <summary>
/// The challenge list in pages: the content follows the finger, and on release a swipe of more than
/// 120 units turns one page (never beyond the first or last), anything less snaps back. Page moves take
/// 0.2 s of real time; the dots follow. Every showing starts on the first page.
/// </summary>
public sealed class ChallengeScrollController : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public const float SwipeThreshold = 120f;
    public const float PageSeconds = 0.2f;

    /// <summary>A page is gone a third of a page away from the frame, so little shows beyond the dialog while pages slide.</summary>
    public const float FadeRate = 3f;

    public PointGroupController? pointGroupController;
    public int pageNum = 3;
    public bool goToZero = true;

    /// <summary>The moving row of pages.</summary>
    public RectTransform? _content;

    /// <summary>Room between two pages.</summary>
    public float _spacing;

    private float _itemWidth;
    private float _startPos;
    private float _pressX;
    private bool _fingerDown;
    private int _currentPage;

    protected override void Awake()
    {
        _itemWidth = (transform as RectTransform)?.sizeDelta.X ?? 0f;
    }

    /// <summary>Each showing opens on the first page at once, without sliding back from the page left last time.</summary>
    protected override void OnEnable()
    {
        if (!goToZero) return;
        _fingerDown = false;
        _currentPage = 0;
        if (_content != null)
        {
            Tweens.Kill(_content);
            _content.anchoredPosition = _content.anchoredPosition with { X = PageX(0) };
        }
        ShowDot(0);
    }

    /// <summary>The page shown. Out of range values are clamped without moving; in range the content slides there.</summary>
    public int CurrentPage
    {
        get => _currentPage;
        set
        {
            if (value >= pageNum)
            {
                _currentPage = pageNum - 1;
                ShowDot(value);
                return;
            }
            if (value < 0)
            {
                _currentPage = 0;
                ShowDot(value);
                return;
            }
            _currentPage = value;
            if (_content != null)
            {
                Tweens.Kill(_content);
                _content.AnchorPosX(PageX(value), PageSeconds).SetUpdate(true).SetTarget(_content);
            }
            ShowDot(value);
        }
    }

    public void MoveToPage(int page) => CurrentPage = page;

    /// <summary>Pages fade out as they leave the list's frame, so only the page in view shows.</summary>
    protected override void LateUpdate()
    {
        if (_content == null || _itemWidth <= 0f) return;
        foreach (var child in _content.Children)
        {
            if (child.gameObject.GetComponent<CanvasGroup>() is not { } group || child is not RectTransform page) continue;
            var offset = MathF.Abs(page.anchoredPosition.X + _content.anchoredPosition.X) / (_itemWidth + _spacing);
            group.alpha = Math.Clamp(1f - offset * FadeRate, 0f, 1f);
            group.blocksRaycasts = offset < 0.5f;
        }
    }

    private void ShowDot(int page)
    {
        if (pointGroupController != null) pointGroupController.CurrentPage = page;
    }

    /// <summary>The content's x that shows <paramref name="page"/>.</summary>
    public float PageX(int page) => -(_itemWidth + _spacing) * page;

    public void OnPointerDown(PointerEventData e) => FingerDown(e);

    public void OnPointerUp(PointerEventData e) => FingerUp();

    public void OnBeginDrag(PointerEventData e)
    {
        if (!_fingerDown) FingerDown(e);
    }

    public void OnDrag(PointerEventData e)
    {
        if (!_fingerDown || _content == null) return;
        var x = Canvas.ScreenToCanvas(e.screenPosition).X;
        _content.anchoredPosition = _content.anchoredPosition with { X = _startPos + x - _pressX };
    }

    public void OnEndDrag(PointerEventData e) => FingerUp();

    private void FingerDown(PointerEventData e)
    {
        if (_content == null) return;
        _fingerDown = true;
        _startPos = _content.anchoredPosition.X;
        _pressX = Canvas.ScreenToCanvas(e.pressScreenPosition).X;
        Tweens.Kill(_content);
    }

    /// <summary>Turns a page by the distance the content moved since the finger went down.</summary>
    private void FingerUp()
    {
        if (!_fingerDown || _content == null) return;
        _fingerDown = false;
        var d = _content.anchoredPosition.X - _startPos;
        if (d > SwipeThreshold) Turn(_currentPage - 1);
        else if (d < -SwipeThreshold) Turn(_currentPage + 1);
        else CurrentPage = _currentPage;
    }

    /// <summary>A turn past either end keeps the page and slides back to it.</summary>
    private void Turn(int page)
    {
        CurrentPage = page;
        if (page < 0 || page >= pageNum) CurrentPage = _currentPage;
    }
}
