using System.Numerics;

namespace SandSort.Engine.Desktop;

/// <summary>
/// Draws the world through the main camera: its background, then every renderer in drawing order, each
/// clipped by the sprite masks that cover its sorting order (one shader set-up for the whole world, and
/// none in a frame without masks).
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    private readonly TextureCache _textures;
    private readonly QuadBatch _batch;
    private readonly WorldDrawList _list = new();
    private readonly MaskTable _masks = new();
    private readonly MaskClip _clip = new();
    private readonly List<int> _codes = new();
    private readonly SpriteDrawer _sprites;
    private readonly ParticleDrawer _particles;
    private readonly RigDrawer _rigs;
    private readonly MaskShader _maskShader;
    private bool _warnedNoCamera;
    private int _nextOverlay;

    public WorldRenderer(TextureCache textures, QuadBatch batch)
    {
        _textures = textures;
        _batch = batch;
        _sprites = new SpriteDrawer(batch);
        _particles = new ParticleDrawer(batch);
        _rigs = new RigDrawer(_sprites);
        _maskShader = new MaskShader(batch.Commands);
    }

    public void Draw(Letterbox view)
    {
        var camera = Camera.main;
        if (camera is null)
        {
            if (!_warnedNoCamera) Log.Warning("no active camera: the world is not drawn");
            _warnedNoCamera = true;
            _batch.Commands.Clear(ColorBytes.From(Color.Black));
            return;
        }
        _warnedNoCamera = false;
        var worldToWindow = ViewMatrices.WorldToWindow(camera, view);
        _list.Collect();
        _nextOverlay = 0;
        _masks.Build(_list.Masks, worldToWindow);
        var masksPerSprite = ChooseClips();
        _batch.Commands.Clear(ColorBytes.From(camera.backgroundColor.WithAlpha(1f))); // the view's scissor limits it
        if (masksPerSprite > 0) _maskShader.Begin(_masks, masksPerSprite, _textures);
        for (var i = 0; i < _list.Renderers.Count; i++) DrawClipped(_list.Renderers[i], _codes[i], worldToWindow);
        _batch.SetClipCode(0);
        _batch.ClearBounds();
        _maskShader.End();
    }

    /// <summary>Draws the renderers meant for over the interface whose canvas order is below <paramref name="limit"/>, once each per frame.</summary>
    public void DrawOverlaysBelow(int limit, Letterbox view)
    {
        var overlays = _list.Overlays;
        if (_nextOverlay >= overlays.Count || Camera.main is not { } camera) return;
        var worldToWindow = ViewMatrices.WorldToWindow(camera, view);
        _batch.SetClipCode(0);
        _batch.ClearBounds();
        while (_nextOverlay < overlays.Count && overlays[_nextOverlay].renderer.overCanvas!.Value < limit)
            Draw(overlays[_nextOverlay++].renderer, worldToWindow);
    }

    public void Dispose() => _maskShader.Dispose();

    /// <summary>Every renderer's clip code; returns the most masks that clip any one of them.</summary>
    private int ChooseClips()
    {
        _codes.Clear();
        var most = 0;
        foreach (var renderer in _list.Renderers)
        {
            _clip.Select(renderer, _list.Masks);
            var code = _masks.CodeFor(_clip);
            _codes.Add(code);
            if (code > 0) most = Math.Max(most, MaskTable.SlotCount(code));
        }
        return most;
    }

    private void DrawClipped(Renderer renderer, int code, in Matrix3x2 worldToWindow)
    {
        if (code < 0) return;
        _batch.SetClipCode(code);
        Span<Vector2> bounds = stackalloc Vector2[4];
        if (_masks.Bounds(code, bounds)) _batch.SetBounds(bounds);
        else _batch.ClearBounds();
        Draw(renderer, worldToWindow);
    }

    private void Draw(Renderer renderer, in Matrix3x2 worldToWindow)
    {
        switch (renderer)
        {
            case SpriteRenderer sr: _sprites.Draw(sr, worldToWindow); break;
            case ParticleSystem ps: _particles.Draw(ps, worldToWindow); break;
            case SkeletonRig rig: _rigs.Draw(rig, worldToWindow); break;
        }
    }
}
