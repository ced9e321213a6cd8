using System.Numerics;

namespace SandSort.Engine;

/// <summary>
/// Turns queued pointer events into handler calls. A press is hit-tested against the interface first
/// (front-most canvas and element first; an element under a group that does not block taps is skipped),
/// then against the world's box colliders (highest sorting order first). A release over the pressed
/// object is a click (a tap). The phone's back button arrives as <see cref="BackPressed"/>.
/// </summary>
public sealed class InputSystem : IFrameSystem
{
    private const float DragThresholdPixels = 12f;
    private readonly Queue<(Kind kind, Vector2 pos)> _queue = new();
    private readonly PointerEventData _data = new();
    private GameObject? _pressed;
    private bool _pressedIsUi;
    private bool _dragging;
    private Vector2 _last;

    private enum Kind { Down, Move, Up, Back }

    public static InputSystem Instance { get; } = new();

    /// <summary>Raised when the back button (Escape) is pressed.</summary>
    public static event Action? BackPressed;

    /// <summary>The object that received the last completed tap, or null when the tap hit nothing.</summary>
    public GameObject? LastTapTarget { get; private set; }

    /// <summary>Whether a pointer is held down.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Pointer and back events handled so far (a window tells by it that the player did something).</summary>
    public long EventsHandled { get; private set; }

    public void PointerDown(Vector2 screen) => _queue.Enqueue((Kind.Down, screen));
    public void PointerMove(Vector2 screen) => _queue.Enqueue((Kind.Move, screen));
    public void PointerUp(Vector2 screen) => _queue.Enqueue((Kind.Up, screen));
    public void Back() => _queue.Enqueue((Kind.Back, default));

    /// <summary>Queues a press and release at one point: they are handled in the next frame.</summary>
    public void Tap(Vector2 screen)
    {
        PointerDown(screen);
        PointerUp(screen);
    }

    public void Tick()
    {
        while (_queue.Count > 0)
        {
            var (kind, pos) = _queue.Dequeue();
            EventsHandled++;
            switch (kind)
            {
                case Kind.Down: Down(pos); break;
                case Kind.Move: Move(pos); break;
                case Kind.Up: Up(pos); break;
                case Kind.Back: BackPressed?.Invoke(); break;
            }
        }
    }

    public void Reset()
    {
        _queue.Clear();
        _pressed = null;
        IsPressed = false;
        _dragging = false;
        LastTapTarget = null;
        BackPressed = null;
    }

    /// <summary>What a press at this screen point would hit, and whether it is an interface element.</summary>
    public static (GameObject? target, bool isUi) HitTest(Vector2 screen)
    {
        var ui = UiRaycaster.Raycast(Canvas.ScreenToCanvas(screen));
        if (ui is not null) return (ui, true);
        return (WorldRaycaster.Raycast(screen), false);
    }

    private void Down(Vector2 screen)
    {
        IsPressed = true;
        _dragging = false;
        _last = screen;
        var (target, isUi) = HitTest(screen);
        _pressed = target is null ? null : Handler<IPointerDownHandler>(target) is { } h ? OwnerOf(h) : target;
        _pressedIsUi = isUi;
        Fill(screen, screen);
        _data.pressTarget = _pressed;
        if (target is not null) Send<IPointerDownHandler>(target, static (x, d) => x.OnPointerDown(d));
    }

    private void Move(Vector2 screen)
    {
        if (_pressed is null) return;
        Fill(screen, _data.pressScreenPosition);
        _data.delta = screen - _last;
        _last = screen;
        var drag = Handler<IDragHandler>(_pressed);
        if (drag is null) return;
        if (!_dragging && Vector2.Distance(screen, _data.pressScreenPosition) >= DragThresholdPixels)
        {
            _dragging = true;
            Guard(() => drag.OnBeginDrag(_data));
        }
        if (_dragging) Guard(() => drag.OnDrag(_data));
    }

    private void Up(Vector2 screen)
    {
        IsPressed = false;
        var pressed = _pressed;
        _pressed = null;
        Fill(screen, _data.pressScreenPosition);
        if (pressed is null || pressed.IsDestroyed)
        {
            LastTapTarget = null;
            return;
        }
        Send<IPointerUpHandler>(pressed, static (x, d) => x.OnPointerUp(d));
        if (_dragging)
        {
            _dragging = false;
            var drag = Handler<IDragHandler>(pressed);
            if (drag is not null) Guard(() => drag.OnEndDrag(_data));
            LastTapTarget = null;
            return;
        }
        var (target, _) = HitTest(screen);
        var clickOwner = target is null ? null : Handler<IPointerClickHandler>(target) is { } c ? OwnerOf(c) : target;
        if (clickOwner == pressed || target == pressed)
        {
            LastTapTarget = target;
            Send<IPointerClickHandler>(target!, static (x, d) => x.OnPointerClick(d));
        }
        else LastTapTarget = null;
    }

    private void Fill(Vector2 screen, Vector2 press)
    {
        _data.screenPosition = screen;
        _data.pressScreenPosition = press;
        _data.position = _pressedIsUi ? Canvas.ScreenToCanvas(screen) : WorldPoint(screen);
    }

    private static Vector2 WorldPoint(Vector2 screen)
    {
        var cam = Camera.main;
        if (cam is null) return screen;
        var w = cam.ScreenToWorldPoint(screen);
        return new Vector2(w.X, w.Y);
    }

    /// <summary>The nearest handler of type T on the object or above it.</summary>
    private static T? Handler<T>(GameObject from) where T : class
    {
        for (var t = from.transform; t is not null; t = t.parent)
        {
            var components = t.gameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T h && components[i].isActiveAndEnabled) return h;
        }
        return null;
    }

    private static GameObject OwnerOf<T>(T handler) => ((Component)(object)handler!).gameObject;

    private void Send<T>(GameObject from, Action<T, PointerEventData> call) where T : class
    {
        var h = Handler<T>(from);
        if (h is null) return;
        try
        {
            call(h, _data);
        }
        catch (Exception e)
        {
            Log.Error($"pointer handler failed: {e}");
        }
    }

    private static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Error($"pointer handler failed: {e}");
        }
    }
}
