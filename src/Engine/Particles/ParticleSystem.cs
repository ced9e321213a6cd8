using System.Numerics;

namespace SandSort.Engine;

public enum ParticleShape { Point, Circle, Cone, Box }

/// <summary>
/// A simple 2D particle emitter simulated on the frame clock. Particles are born at the transform
/// (spread by <see cref="shape"/>), move with their start speed plus gravity, and fade/shrink over
/// their lifetime. Values read at emission time (<see cref="startColor"/>, <see cref="startLifetime"/>,
/// <see cref="startSize"/>) can be changed while it plays and affect only new particles.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private readonly List<Particle> _particles = new();
    private float _emitAccumulator;
    private float _elapsed;
    private uint _seed = 12345;

    public struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Rotation;
        public float AngularVelocity;
        public Color Color;
    }

    public Sprite? sprite { get; set; }
    public Color startColor { get; set; } = Color.White;

    /// <summary>Second colour: each particle picks a random colour between the two.</summary>
    public Color? startColor2 { get; set; }
    public float startLifetime { get; set; } = 1f;
    public float startSize { get; set; } = 0.1f;
    public float startSizeMax { get; set; } = -1f;
    public float startSpeed { get; set; } = 1f;
    public float startSpeedMax { get; set; } = -1f;
    public float angularSpeed { get; set; }
    public float emissionRate { get; set; } = 10f;
    public int burstCount { get; set; }
    public int maxParticles { get; set; } = 1000;
    public float duration { get; set; } = 1f;
    public bool loop { get; set; } = true;
    public bool playOnAwake { get; set; } = true;
    public Vector2 gravity { get; set; }
    public ParticleShape shape { get; set; } = ParticleShape.Point;

    /// <summary>Cone: direction (degrees, 90 = up) and half-angle; circle/box: radius / half-extents.</summary>
    public float shapeAngle { get; set; } = 90f;
    public float shapeSpread { get; set; } = 25f;
    public float shapeRadius { get; set; }
    public Vector2 shapeBox { get; set; }
    public float sizeOverLifetimeEnd { get; set; } = 1f;
    public float alphaOverLifetimeEnd { get; set; } = 1f;
    public float drag { get; set; }

    /// <summary>Simulate in world space (particles stay where they were born) or follow the transform.</summary>
    public bool worldSpace { get; set; } = true;

    /// <summary>Update with unscaled time.</summary>
    public bool useUnscaledTime { get; set; }

    public bool isPlaying { get; private set; }
    public bool isEmitting => isPlaying && (loop || _elapsed < duration);
    public int particleCount => _particles.Count;
    public IReadOnlyList<Particle> Particles => _particles;

    protected internal override void OnEnable()
    {
        ParticleSimulator.Add(this);
        if (playOnAwake && !isPlaying) Play();
    }

    protected internal override void OnDisable() => ParticleSimulator.Remove(this);

    public void Play()
    {
        isPlaying = true;
        _elapsed = 0;
        _emitAccumulator = 0;
        if (burstCount > 0) Emit(burstCount);
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> existing particles vanish too.</summary>
    public void Stop(bool clear = false)
    {
        isPlaying = false;
        if (clear) _particles.Clear();
    }

    public void Clear() => _particles.Clear();

    public void Emit(int count)
    {
        MakeRoom(count);
        for (var i = 0; i < count && _particles.Count < maxParticles; i++) _particles.Add(NewParticle());
    }

    internal void Simulate(float dt)
    {
        if (dt <= 0) return;
        Age(dt);
        if (!isEmitting) return;
        _elapsed += dt;
        _emitAccumulator += emissionRate * dt;
        var n = (int)_emitAccumulator;
        _emitAccumulator -= n;
        EmitSpread(n, dt);
    }

    /// <summary>
    /// Emits particles as if born evenly through the last frame, so a fast stream reads as a continuous
    /// line instead of one clump per frame.
    /// </summary>
    private void EmitSpread(int count, float dt)
    {
        MakeRoom(count);
        for (var i = 0; i < count && _particles.Count < maxParticles; i++)
        {
            var p = NewParticle();
            var age = dt * (count - i - 0.5f) / count;
            p.Age = age;
            p.Position += p.Velocity * age + gravity * (0.5f * age * age);
            p.Velocity += gravity * age;
            _particles.Add(p);
        }
    }

    /// <summary>
    /// Grows the particle list, when it must, at once to what the emitter keeps alive at its rate (rather
    /// than step by step), so a playing system stops allocating after its first moments and a reused one
    /// never allocates again.
    /// </summary>
    private void MakeRoom(int count)
    {
        var needed = Math.Min(maxParticles, _particles.Count + count);
        if (needed <= _particles.Capacity) return;
        var steady = (int)MathF.Ceiling(emissionRate * startLifetime) + burstCount + 1;
        _particles.Capacity = Math.Min(maxParticles, Math.Max(needed, Math.Max(steady, _particles.Capacity * 2)));
    }

    private void Age(float dt)
    {
        var damping = drag > 0 ? MathF.Max(0, 1 - drag * dt) : 1f;
        for (var i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles.RemoveAt(i);
                continue;
            }
            p.Velocity = (p.Velocity + gravity * dt) * damping;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            _particles[i] = p;
        }
    }

    private Particle NewParticle()
    {
        var dir = shapeAngle * MathUtil.Deg2Rad;
        if (shape == ParticleShape.Cone) dir += (Next() * 2 - 1) * shapeSpread * MathUtil.Deg2Rad;
        else if (shape != ParticleShape.Point) dir = Next() * MathF.Tau;
        var speed = startSpeedMax >= 0 ? MathUtil.Lerp(startSpeed, startSpeedMax, Next()) : startSpeed;
        var offset = shape switch
        {
            ParticleShape.Circle => new Vector2(MathF.Cos(dir), MathF.Sin(dir)) * shapeRadius * Next(),
            ParticleShape.Box => new Vector2((Next() * 2 - 1) * shapeBox.X, (Next() * 2 - 1) * shapeBox.Y),
            _ => Vector2.Zero,
        };
        var origin = worldSpace ? new Vector2(transform.position.X, transform.position.Y) : Vector2.Zero;
        return new Particle
        {
            Position = origin + offset,
            Velocity = new Vector2(MathF.Cos(dir), MathF.Sin(dir)) * speed,
            Lifetime = startLifetime,
            Size = startSizeMax >= 0 ? MathUtil.Lerp(startSize, startSizeMax, Next()) : startSize,
            Rotation = Next() * 360f,
            AngularVelocity = (Next() * 2 - 1) * angularSpeed,
            Color = startColor2 is { } c2 ? Color.Lerp(startColor, c2, Next()) : startColor,
        };
    }

    /// <summary>Deterministic per-system random number in [0, 1).</summary>
    private float Next()
    {
        _seed ^= _seed << 13;
        _seed ^= _seed >> 17;
        _seed ^= _seed << 5;
        return (_seed & 0xFFFFFF) / (float)0x1000000;
    }
}
