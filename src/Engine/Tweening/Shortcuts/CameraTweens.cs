namespace SandSort.Engine;

/// <summary>Tweens of a camera; each targets the camera.</summary>
public static class CameraTweens
{
    public static Tweener<float> OrthoSizeTo(this Camera camera, float size, float duration) =>
        Tweens.To(() => camera.orthographicSize, s => camera.orthographicSize = s, size, duration).SetTarget(camera);
}
