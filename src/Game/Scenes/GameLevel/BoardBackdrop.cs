using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.SceneBuilders;

/// <summary>
/// The level's background drawn in the world, behind the tubes: it covers the camera's view whatever its
/// size (the many-tubes board widens it). While the board is shown the game master's own background
/// picture, which the interface would draw over the world, steps aside; it comes back when the scene ends.
/// </summary>
public sealed class BoardBackdrop : Component
{
    public const int SortingOrder = -1000;

    private Canvas? _hiddenMasterCanvas;

    public SpriteRenderer? picture { get; set; }

    protected override void OnEnable()
    {
        var canvas = GameMaster.instance?.GetComponent<Canvas>();
        if (canvas == null || !canvas.enabled) return;
        canvas.enabled = false;
        _hiddenMasterCanvas = canvas;
    }

    protected override void OnDisable()
    {
        if (_hiddenMasterCanvas != null) _hiddenMasterCanvas.enabled = true;
        _hiddenMasterCanvas = null;
    }

    protected override void LateUpdate()
    {
        var camera = Camera.main;
        if (camera == null || picture?.sprite == null) return;
        var view = new Vector2(2f * camera.orthographicSize * Screen.width / Screen.height, 2f * camera.orthographicSize);
        var size = picture.sprite.size;
        float cover = MathF.Max(view.X / size.X, view.Y / size.Y);
        var at = camera.transform.position;
        transform.position = new Vector3(at.X, at.Y, 0);
        transform.localScale = new Vector3(cover, cover, 1);
    }
}
