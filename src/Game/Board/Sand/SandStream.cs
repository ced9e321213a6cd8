using System.Numerics;
using SandSort.Engine;

namespace SandSort.Game.Board;

/// <summary>The children of a sand stream ("SandAdjusting") and the states they are set to.</summary>
public static class SandStream
{
    public const string Column = "Sand hu";
    public const string Grains = "Sand2";
    public const string Drops = "Sand1";
    public const string Version1 = "Sandversion1";

    public const float RestingLifetime = 0.59f;
    public const float RestingGrainSize = 0.02f;
    public static readonly Vector3 ParkedPosition = new(2.237f, 1.154f, 0);

    public static void SetLifetime(GameObject stream, string child, float lifetime)
    {
        var particles = Particles(stream, child);
        if (particles != null) particles.startLifetime = lifetime;
    }

    /// <summary>End of the drain: the column and drops vanish, the grains and glints stop being born.</summary>
    public static void Stop(GameObject stream)
    {
        stream.GetComponent<SandSplash>()?.Stop();
        SetActive(stream, Column, false);
        SetActive(stream, Drops, false);
        var grains = Particles(stream, Grains);
        if (grains != null)
        {
            grains.startLifetime = 0f;
            grains.startSize = 0f;
        }
        var glints = Particles(stream, Version1);
        if (glints != null)
        {
            glints.startLifetime = 0f;
            glints.startColor = Color.Clear;
        }
    }

    /// <summary>The state a stream is given back to its pool in.</summary>
    public static void Restore(GameObject stream)
    {
        stream.GetComponent<SandSplash>()?.Halt();
        SetActive(stream, Column, true);
        SetActive(stream, Drops, true);
        var grains = Particles(stream, Grains);
        if (grains != null)
        {
            grains.startLifetime = RestingLifetime;
            grains.startSize = RestingGrainSize;
        }
        var glints = Particles(stream, Version1);
        if (glints != null)
        {
            glints.startLifetime = RestingLifetime;
            glints.startColor = Color.White;
        }
        stream.transform.position = ParkedPosition;
        stream.transform.localEulerAngles = Vector3.Zero;
    }

    /// <summary>
    /// Start speed against a fall slowing down: a grain born at the lip falls faster than it lands and reaches
    /// <see cref="LandingShare"/> of its start speed at the end of its life, <paramref name="fall"/> units below.
    /// </summary>
    public const float LaunchFactor = 1.7f;

    public static float LandingShare => (2f - LaunchFactor) / LaunchFactor;

    /// <summary>
    /// Aims every falling child of the stream so that a grain living <see cref="RestingLifetime"/> seconds ends
    /// its life exactly <paramref name="fall"/> units below the lip: it reaches a low surface early and never
    /// falls through the bottom of the glass.
    /// </summary>
    public static void Aim(GameObject stream, float fall)
    {
        float life = RestingLifetime;
        float distance = MathF.Max(0f, fall);
        float speed = LaunchFactor * distance / life;
        float slowing = 2f * (LaunchFactor - 1f) * distance / (life * life);
        var emitters = stream.GetComponent<SandAdjusting>()?.Emitters ?? stream.GetComponentsInChildren<ParticleSystem>(true);
        foreach (var particles in emitters)
        {
            if (particles.gameObject.name == SandSplash.ChildName) continue;
            particles.startSpeed = speed;
            particles.startSpeedMax = speed;
            particles.gravity = new Vector2(0, slowing);
        }
    }

    public static ParticleSystem? Particles(GameObject stream, string child) =>
        stream.transform.Find(child)?.gameObject.GetComponent<ParticleSystem>();

    private static void SetActive(GameObject stream, string child, bool active) =>
        stream.transform.Find(child)?.gameObject.SetActive(active);
}
