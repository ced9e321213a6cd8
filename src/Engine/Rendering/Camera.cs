using System.Numerics;

namespace SandSort.Engine;

/// <summary>
/// An orthographic camera: it shows <see cref="orthographicSize"/> world units above and below its centre,
/// and as much sideways as the screen's aspect allows. The first enabled camera is <see cref="main"/>.
/// </summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> All = new();

    public float orthographicSize { get; set; } = 5f;

    /// <summary>
    /// Magnification on top of <see cref="orthographicSize"/> (1 shows exactly that size): a framing
    /// component sets it to fit what matters into the part of the screen left free by the interface.
    /// </summary>
    public float zoom { get; set; } = 1f;

    /// <summary>World units shown above and below the centre, zoom included.</summary>
    public float ViewHalfHeight => orthographicSize / MathF.Max(zoom, 1e-4f);
    public Color backgroundColor { get; set; } = new(0.1f, 0.1f, 0.15f, 1f);

    public static Camera? main
    {
        get
        {
            foreach (var c in All)
                if (c.isActiveAndEnabled) return c;
            return null;
        }
    }

    protected internal override void OnEnable() => All.Add(this);
    protected internal override void OnDisable() => All.Remove(this);

    /// <summary>Pixels per world unit on the current screen.</summary>
    public float PixelsPerUnit => Screen.height / (2f * ViewHalfHeight);

    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var p = transform.position;
        var k = PixelsPerUnit;
        return new Vector2(Screen.width * 0.5f + (world.X - p.X) * k, Screen.height * 0.5f - (world.Y - p.Y) * k);
    }

    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var p = transform.position;
        var k = PixelsPerUnit;
        return new Vector3(p.X + (screen.X - Screen.width * 0.5f) / k, p.Y - (screen.Y - Screen.height * 0.5f) / k, 0);
    }

    internal static void ResetAll() => All.Clear();
}
