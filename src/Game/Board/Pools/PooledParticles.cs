using SandSort.Engine;

namespace SandSort.Game.Board;

/// <summary>A pooled effect made of particle systems: it replays them when taken and can tint them.</summary>
public abstract class PooledParticles : PoolObject
{
    public void SetStartColor(Color color)
    {
        foreach (var particles in GetComponentsInChildren<ParticleSystem>(true)) particles.startColor = color;
    }

    /// <summary>Starts every particle system of the effect afresh.</summary>
    protected void Replay()
    {
        foreach (var particles in GetComponentsInChildren<ParticleSystem>(true))
        {
            particles.Stop(clear: true);
            particles.Play();
        }
    }

    /// <summary>Gives the effect back after <paramref name="realSeconds"/> of real time, counted on the game clock.</summary>
    protected void ReturnAfterRealSeconds(float realSeconds, Action? then = null) =>
        Timers.After(realSeconds * Time.timeScale, () =>
        {
            UnSpwanThis();
            then?.Invoke();
        }, owner: this);
}
