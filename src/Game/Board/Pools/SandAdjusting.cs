using SandSort.Engine;

namespace SandSort.Game.Board;

/// <summary>
/// The pooled sand stream; given back, it restores its particle children and place. It keeps what every pour
/// asks of it (its renderers and emitters, its two delayed steps), so taking it again makes nothing new.
/// </summary>
public sealed class SandAdjusting : PoolObject
{
    private Renderer[]? _renderers;
    private ParticleSystem[]? _particles;
    private TimerHandle? _settle;
    private TimerHandle? _giveBack;
    private float _settledLifetime;

    /// <summary>Every renderer of the stream, its inactive children's too.</summary>
    public Renderer[] Renderers => _renderers ??= GetComponentsInChildren<Renderer>(true);

    /// <summary>Every emitter of the stream, its inactive children's too.</summary>
    public ParticleSystem[] Emitters => _particles ??= GetComponentsInChildren<ParticleSystem>(true);

    public override void Spwan()
    {
    }

    public override void UnSpwan() => SandStream.Restore(gameObject);

    /// <summary>After <paramref name="seconds"/>, the body and the grains of the stream live <paramref name="lifetime"/> seconds.</summary>
    public void SettleLifetimeAfter(float seconds, float lifetime)
    {
        _settledLifetime = lifetime;
        if (_settle is null) _settle = Timers.After(seconds, Settle, owner: gameObject);
        else _settle.Replay(seconds);
    }

    /// <summary>Goes back to the scene's pool <paramref name="seconds"/> from now.</summary>
    public void GiveBackAfter(float seconds)
    {
        if (_giveBack is null) _giveBack = Timers.After(seconds, UnSpwanThis, owner: gameObject);
        else _giveBack.Replay(seconds);
    }

    private void Settle()
    {
        SandStream.SetLifetime(gameObject, SandStream.Version1, _settledLifetime);
        SandStream.SetLifetime(gameObject, SandStream.Grains, _settledLifetime);
    }
}
