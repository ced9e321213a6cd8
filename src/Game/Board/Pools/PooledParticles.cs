using SandSort.Engine;

namespace SandSort.Game.Board;

/// <summary>
/// A pooled effect made of particle systems: it replays them when taken and can tint them. It keeps its
/// emitters and its way back to the pool, so taking it again makes nothing new.
/// </summary>
public abstract class PooledParticles : PoolObject
{
    private ParticleSystem[]? _emitters;
    private TimerHandle? _giveBack;
    private Action? _then;

    private ParticleSystem[] Emitters => _emitters ??= GetComponentsInChildren<ParticleSystem>(true);

    public void SetStartColor(Color color)
    {
        foreach (var particles in Emitters) particles.startColor = color;
    }

    /// <summary>Starts every particle system of the effect afresh.</summary>
    protected void Replay()
    {
        foreach (var particles in Emitters)
        {
            particles.Stop(clear: true);
            particles.Play();
        }
    }

    /// <summary>Gives the effect back after <paramref name="realSeconds"/> of real time, counted on the game clock; then runs <paramref name="then"/>.</summary>
    protected void ReturnAfterRealSeconds(float realSeconds, Action? then = null)
    {
        _then = then;
        float seconds = realSeconds * Time.timeScale;
        if (_giveBack is null) _giveBack = Timers.After(seconds, GiveBack, owner: this);
        else _giveBack.Replay(seconds);
    }

    private void GiveBack()
    {
        var then = _then;
        _then = null;
        UnSpwanThis();
        then?.Invoke();
    }
}
