/*
 * Particle systems join and leave one shared list from their OnEnable and OnDisable, and Tick
 * hands each listed system its frame time.
 */
namespace SandSort.Engine;

/// <summary>Advances every enabled particle system once per frame, after the late update.</summary>
internal sealed class ParticleSimulator : IFrameSystem
{
    private static readonly ParticleSimulator Instance = new();
    private readonly List<ParticleSystem> _systems = new();
    private static bool _registered;

    public static void Add(ParticleSystem ps)
    {
        if (!_registered)
        {
            Runtime.AddSystem(FramePhase.AfterLateUpdate, Instance);
            _registered = true;
        }
        // A second entry would simulate the system twice per frame.
        if (!Instance._systems.Contains(ps)) Instance._systems.Add(ps);
    }

    public static void Remove(ParticleSystem ps) => Instance._systems.Remove(ps);

    public void Tick()
    {
        for (var i = 0; i < _systems.Count; i++)
        {
            var ps = _systems[i];
            // Simulate returns at once on a step of zero or less, leaving particles frozen.
            ps.Simulate(ps.useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);
        }
    }

    public void Reset() => _systems.Clear();
}
