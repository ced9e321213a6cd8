using System.Numerics;
using SandSort.Engine;

namespace SandSort.Game.Services.Sdk.Desktop;

/// <summary>
/// The desktop's vibration: the main camera jitters by a few screen pixels for the duration, in real time,
/// and returns exactly to where it was. A camera moved by the game meanwhile keeps its new place.
/// </summary>
public sealed class CameraShake : Component
{
    private readonly Random _random = new();
    private Camera? _camera;
    private Vector3 _rest;
    private Vector3 _applied;

    /// <summary>How far the view moves at most, in screen pixels.</summary>
    public float amplitudePixels = 5f;

    public float Remaining { get; private set; }

    public void Shake(float seconds) => Remaining = Math.Max(Remaining, seconds);

    public void Stop()
    {
        Remaining = 0;
        Restore();
    }

    protected override void LateUpdate()
    {
        if (Remaining <= 0) return;
        Remaining -= Time.unscaledDeltaTime;
        if (Remaining <= 0)
        {
            Stop();
            return;
        }
        var camera = Camera.main;
        if (camera is null) return;
        Follow(camera);
        Jitter(camera);
    }

    /// <summary>Takes the camera's current place as its rest place when the camera changed or was moved by someone else.</summary>
    private void Follow(Camera camera)
    {
        if (_camera == camera && camera.transform.localPosition == _applied) return;
        Restore();
        _camera = camera;
        _rest = camera.transform.localPosition;
    }

    private void Jitter(Camera camera)
    {
        var unitsPerPixel = 1f / camera.PixelsPerUnit;
        var offset = new Vector3(Wobble(), Wobble(), 0) * amplitudePixels * unitsPerPixel;
        _applied = _rest + offset;
        camera.transform.localPosition = _applied;
    }

    private float Wobble() => (float)(_random.NextDouble() * 2 - 1);

    private void Restore()
    {
        if (_camera && _camera!.transform.localPosition == _applied) _camera.transform.localPosition = _rest;
        _camera = null;
    }

    protected override void OnDestroy() => Restore();
}
