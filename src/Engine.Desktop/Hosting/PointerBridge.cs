using System.Numerics;
using Raylib_cs;

namespace SandSort.Engine.Desktop;

/// <summary>
/// The mouse as a finger: the left button's press, drag and release become pointer events on the
/// logical screen, and Escape is the phone's back button. Presses on the bars outside the view are ignored.
/// </summary>
internal sealed class PointerBridge
{
    private bool _down;
    private Vector2 _last;

    public void Poll(Letterbox view)
    {
        var mouse = Raylib.GetMousePosition();
        var input = InputSystem.Instance;
        if (!_down && Raylib.IsMouseButtonPressed(MouseButton.Left) && view.Contains(mouse))
        {
            _down = true;
            _last = view.WindowToView(mouse);
            input.PointerDown(_last);
        }
        else if (_down)
        {
            var p = view.ClampToView(mouse);
            if (p != _last)
            {
                _last = p;
                input.PointerMove(p);
            }
            if (!Raylib.IsMouseButtonDown(MouseButton.Left))
            {
                _down = false;
                input.PointerUp(p);
            }
        }
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) input.Back();
    }
}
