using System.Numerics;

namespace SandSort.Engine.Desktop;

/// <summary>
/// Draws the interface over the world: canvases from back to front by sorting order, and within a canvas
/// its elements depth-first (children over parents, later siblings over earlier). A canvas nested in
/// another is drawn on its own turn. Colours carry the groups' opacity and the buttons' tints. Rigs and
/// particle systems placed in a canvas draw in canvas units on their element's turn.
/// </summary>
internal sealed class UiRenderer(QuadBatch batch, FontLibrary fonts)
{
    private readonly ImageDrawer _images = new(batch);
    private readonly RigDrawer _rigs = new(new SpriteDrawer(batch));
    private readonly ParticleDrawer _particles = new(batch);
    private readonly TextDrawer _texts = new(fonts, batch);
    private readonly Dictionary<Graphic, Color> _tints = new();

    /// <summary>Draws every canvas; before each, <paramref name="beforeCanvas"/> gets its sorting order (the world's overlays below it go first).</summary>
    public void Draw(Letterbox view, Action<int>? beforeCanvas = null)
    {
        var canvasToWindow = ViewMatrices.CanvasToWindow(view);
        var canvases = Canvas.Active;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.isActiveAndEnabled) continue;
            beforeCanvas?.Invoke(canvas.sortingOrder);
            CollectTints(canvas);
            Visit(canvas.gameObject, canvasToWindow, isCanvasRoot: true);
        }
    }

    private void CollectTints(Canvas canvas)
    {
        _tints.Clear();
        foreach (var button in canvas.GetComponentsInChildren<Button>())
            if (button.enabled && button.targetGraphic is { } g) _tints[g] = button.CurrentTint;
    }

    private void Visit(GameObject go, in Matrix3x2 canvasToWindow, bool isCanvasRoot)
    {
        if (!go.activeSelf || go.IsDestroyed) return;
        if (!isCanvasRoot && go.GetComponent<Canvas>() is { enabled: true }) return;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is SkeletonRig { enabled: true } rig) _rigs.Draw(rig, canvasToWindow);
            else if (components[i] is ParticleSystem { enabled: true } particles) _particles.Draw(particles, canvasToWindow);
            if (components[i] is not Graphic { enabled: true } g || g.IsDestroyed || g.transform is not RectTransform) continue;
            var tint = _tints.TryGetValue(g, out var t) ? t : Color.White;
            if (g is Image image) _images.Draw(image, canvasToWindow, tint);
            else if (g is Text text) _texts.Draw(text, canvasToWindow, tint);
        }
        var children = go.transform.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i].gameObject, canvasToWindow, isCanvasRoot: false);
    }
}
