using System.Numerics;
using SandSort.Engine;

namespace SandSort.Game.Story.Selection;

/// <summary>
/// Lets interface content follow the main camera as world content would: when the camera moves or zooms
/// from where it stood when this view woke, the content moves and scales about the screen centre to match.
/// The character area uses it for the make-up close-up.
/// </summary>
public sealed class CameraView : Component
{
    private Vector3 _originPosition;
    private float _originSize = 5f;
    private bool _hasOrigin;

    protected override void Awake() => RememberOrigin();

    private void RememberOrigin()
    {
        if (Camera.main is not { } camera) return;
        _originPosition = camera.transform.position;
        _originSize = camera.orthographicSize;
        _hasOrigin = true;
    }

    protected override void LateUpdate()
    {
        if (!_hasOrigin) RememberOrigin();
        if (!_hasOrigin || Camera.main is not { } camera || transform is not RectTransform rect || camera.orthographicSize <= 0) return;
        var zoom = _originSize / camera.orthographicSize;
        var unitsPerWorld = Canvas.ReferenceHeight / (2f * _originSize);
        var shift = camera.transform.position - _originPosition;
        rect.localScale = new Vector3(zoom, zoom, 1f);
        rect.anchoredPosition = new Vector2(-shift.X, -shift.Y) * unitsPerWorld * zoom;
    }
}
