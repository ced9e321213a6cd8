using System.Numerics;
using SandSort.Engine;

namespace SandSort.Game.Board;

/// <summary>
/// The little spray where a stream lands: a child emitter of the stream that sits on the target's sand
/// surface (or its bottom while it is empty) under the falling column, throwing grains of the run's colour
/// up and aside. It starts once the first grains have had time to fall and stops with the stream.
/// </summary>
public sealed class SandSplash : Component
{
    public const string ChildName = "Splash";
    public const float Rate = 70f;
    private const float FirstLanding = 0.18f;

    private TheStack2? _target;
    private ParticleSystem? _spray;
    private float _age;
    private float _tail = float.PositiveInfinity;
    private const float TailSeconds = 0.25f;

    /// <summary>Adds the splash emitter to a stream object.</summary>
    public static void Build(GameObject stream)
    {
        var child = new GameObject(ChildName, stream.transform);
        var spray = child.AddComponent<ParticleSystem>();
        spray.sprite = Art.ArtKit.Get("Particle/Grain");
        spray.startLifetime = 0.22f;
        spray.startSize = 0.022f;
        spray.startSizeMax = 0.035f;
        spray.startSpeed = 0.45f;
        spray.startSpeedMax = 0.8f;
        spray.emissionRate = 0f;
        spray.shape = ParticleShape.Cone;
        spray.shapeAngle = 90f;
        spray.shapeSpread = 65f;
        spray.gravity = new Vector2(0, -5f);
        spray.sizeOverLifetimeEnd = 0.6f;
        spray.alphaOverLifetimeEnd = 0.2f;
        stream.AddComponent<SandSplash>()._spray = spray;
    }

    /// <summary>Lands the stream on <paramref name="target"/>, spraying sand of <paramref name="colour"/> drawn at <paramref name="order"/>.</summary>
    public void Follow(TheStack2 target, Color colour, int order)
    {
        _target = target;
        _age = 0f;
        _tail = float.PositiveInfinity;
        if (_spray is null) return;
        _spray.startColor = colour;
        _spray.sortingOrder = order;
        _spray.emissionRate = 0f;
    }

    /// <summary>The stream stops leaving the lip: its tail still lands for a moment, then the spray stops.</summary>
    public void Stop() => _tail = MathF.Min(_tail, TailSeconds);

    /// <summary>No more landing at all (the stream goes back to its pool).</summary>
    public void Halt()
    {
        _target = null;
        _tail = float.PositiveInfinity;
        if (_spray is not null) _spray.emissionRate = 0f;
    }

    protected override void LateUpdate()
    {
        if (_spray is null || _target == null) return;
        _age += Time.deltaTime;
        _tail -= Time.deltaTime;
        if (_tail <= 0f)
        {
            Halt();
            return;
        }
        var surface = Surface(_target);
        _spray.transform.position = new Vector3(transform.position.X, surface, 0);
        _spray.emissionRate = _age >= FirstLanding ? Rate : 0f;
    }

    /// <summary>World height of the target's sand surface.</summary>
    private static float Surface(TheStack2 target)
    {
        var top = target.TopBubble();
        if (top == null) return target.SandBottomY();
        return top.transform.position.Y + top.Height * top.transform.lossyScale.Y;
    }
}
