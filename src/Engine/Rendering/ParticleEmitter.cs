using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>
/// Emits particles by rate over time and by bursts during passes of <see cref="Duration"/> seconds (repeated when
/// <see cref="Looping"/>), each with a start lifetime, speed, size and colour, falling under gravity and drawn as a
/// small shape. Particles live in a pool of <see cref="MaxParticles"/> made once; emission past it is dropped.
/// Simulated once per frame in scaled time, after the components' late updates.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    /// <summary>World gravity the modifier scales, in units per second squared.</summary>
    public const float Gravity = 9.81f;

    // Float sums of frame times land a hair short of a burst or a pass end.
    private const float TimeSlack = 1e-5f;

    [Authored]
    private float _duration = 5f;

    [Authored]
    private int _maxParticles = 1000;

    [Authored]
    private List<ParticleBurst> _bursts = new();

    private Particle[] _particles = [];

    /// <summary>This emitter's place in the render world's list of emitters (its renderer place is another list's).</summary>
    internal Slot EmitterSlot => field ??= new Slot(this);
    private int[] _burstCycles = [];
    private int _count;
    private float _time;
    private float _emitDebt;
    private bool _playing;

    /// <summary>Seconds of one pass; finite and above 0.</summary>
    public float Duration
    {
        get => _duration;
        set
        {
            if (!Finite.IsPositive(value))
            {
                RefusedSetting.Report(Describe(), "duration", value, _duration);
                return;
            }

            _duration = value;
        }
    }

    /// <summary>Whether emission starts a new pass at the end of the duration.</summary>
    public bool Looping = true;

    /// <summary>Starts playing whenever the emitter goes live.</summary>
    public bool PlayOnEnable = true;

    /// <summary>Particles kept at most; the pool is made at this size on the first emission after a change.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            if (value < 0)
            {
                RefusedSetting.Report(Describe(), "max particles", value, _maxParticles);
                return;
            }

            _maxParticles = value;
        }
    }

    /// <summary>Seconds each particle lives.</summary>
    public MinMaxValue StartLifetime = 5f;

    /// <summary>Units per second along the emission direction.</summary>
    public MinMaxValue StartSpeed = 5f;

    /// <summary>Diameter in world units.</summary>
    public MinMaxValue StartSize = 1f;

    /// <summary>Colour of a new particle.</summary>
    public MinMaxColor StartColor = Color.White;

    /// <summary>Multiplier of <see cref="Gravity"/> pulling particles down.</summary>
    public float GravityModifier;

    /// <summary>Particles per second while playing.</summary>
    public MinMaxValue RateOverTime = 10f;

    /// <summary>Direction particles leave in, degrees from +x (90 = up), turned with the emitter.</summary>
    public float EmitAngle = 90f;

    /// <summary>Full width in degrees of the cone around <see cref="EmitAngle"/>; 360 emits all around.</summary>
    public float Spread = 25f;

    /// <summary>Radius of the disc particles start in.</summary>
    public float Radius;

    /// <summary>When set, particles stay where they were born as the emitter moves; otherwise they move with it.</summary>
    public bool WorldSpace;

    /// <summary>The built-in shape particles are drawn as.</summary>
    public SpriteShape ParticleShape = SpriteShape.Circle;

    /// <summary>Multiplies each particle's colour over its life (0 = birth, 1 = death), when set.</summary>
    public ColorGradient? ColorOverLifetime;

    /// <summary>Multiplies each particle's size over its life, when set.</summary>
    public AnimationCurve? SizeOverLifetime;

    /// <summary>Bursts fired at times in each pass.</summary>
    public List<ParticleBurst> Bursts => _bursts;

    /// <summary>True between <see cref="Play"/> and the end of emission (the last pass, or <see cref="Stop"/>).</summary>
    public bool IsPlaying => _playing;

    /// <summary>True while playing or while particles are still alive.</summary>
    public bool IsRunning => _playing || _count > 0;

    /// <summary>How many particles are alive.</summary>
    public int ParticleCount => _count;

    /// <summary>Seconds into the current pass.</summary>
    public float PassTime => _time;

    /// <summary>The live particles; read them before the next frame.</summary>
    public ReadOnlySpan<Particle> Particles => new(_particles, 0, _count);

    /// <summary>Starts emitting from the beginning of a pass; does nothing while already playing.</summary>
    public void Play()
    {
        if (_playing)
        {
            return;
        }

        _playing = true;
        _time = 0f;
        _emitDebt = 0f;
        ResetBursts();
    }

    /// <summary>Stops emitting; live particles play out unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _playing = false;
        if (clear)
        {
            Clear();
        }
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now.</summary>
    public void Emit(int count)
    {
        EnsurePool();
        var passTime = _time / _duration;
        for (var i = 0; i < count && _count < _particles.Length; i++)
        {
            Spawn(passTime);
        }
    }

    /// <summary>World position of a particle.</summary>
    public Vector3 WorldPosition(in Particle particle)
    {
        if (WorldSpace)
        {
            return new Vector3(particle.Position, Transform.Position.Z);
        }

        return Transform.Position + new Vector3(particle.Position, 0f);
    }

    /// <summary>Diameter of a particle now, in world units.</summary>
    public float CurrentSize(in Particle particle)
    {
        var size = particle.StartSize;
        if (SizeOverLifetime is not null)
        {
            size *= SizeOverLifetime.Evaluate(particle.NormalizedAge);
        }

        return MathF.Max(0f, size);
    }

    /// <summary>Colour of a particle now, with the renderer's flash mixed in.</summary>
    public Color CurrentColor(in Particle particle)
    {
        var color = particle.StartColor;
        if (ColorOverLifetime is not null)
        {
            color *= ColorOverLifetime.Evaluate(particle.NormalizedAge);
        }

        return Properties.Apply(color);
    }

    /// <summary>Moves the simulation on by <paramref name="deltaTime"/> seconds (the loop does this every frame).</summary>
    internal void Advance(float deltaTime)
    {
        if (!(deltaTime > 0f) || !float.IsFinite(deltaTime))
        {
            return;
        }

        Age(deltaTime);
        if (!_playing)
        {
            return;
        }

        EnsurePool();
        var start = _time;
        _time += deltaTime;
        EmitOverPass(start, MathF.Min(_time, _duration));
        while (_time + TimeSlack >= _duration && _playing)
        {
            if (!Looping)
            {
                _playing = false;
                break;
            }

            // The next pass begins inside this frame: its bursts up to the frame's end fire now.
            _time -= _duration;
            if (_time < 0f)
            {
                _time = 0f;
            }

            ResetBursts();
            EmitOverPass(0f, MathF.Min(_time, _duration));
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop(clear: true);
    }

    private void Age(float deltaTime)
    {
        var gravity = new Vector2(0f, -Gravity * GravityModifier * deltaTime);
        var i = 0;
        while (i < _count)
        {
            ref var p = ref _particles[i];
            p.Age += deltaTime;
            if (p.Age + TimeSlack >= p.Lifetime)
            {
                // Order among particles does not matter; the last one fills the gap.
                _particles[i] = _particles[--_count];
                continue;
            }

            p.Velocity += gravity;
            p.Position += p.Velocity * deltaTime;
            i++;
        }
    }

    private void EmitOverPass(float from, float to)
    {
        var passTime = to / _duration;
        var rate = RateOverTime.Evaluate(passTime, GameRandom.Value);
        if (Finite.IsPositive(rate))
        {
            _emitDebt += rate * (to - from);
            var whole = (int)MathF.Floor(_emitDebt + TimeSlack);
            _emitDebt = MathF.Max(0f, _emitDebt - whole);
            Spawn(whole, passTime);
        }

        for (var b = 0; b < _bursts.Count; b++)
        {
            var burst = _bursts[b];
            var cycles = Math.Max(1, burst.Cycles);
            while (_burstCycles[b] < cycles && burst.Time + _burstCycles[b] * MathF.Max(0f, burst.Interval) <= to + TimeSlack)
            {
                _burstCycles[b]++;
                Spawn(burst.Count, passTime);
            }
        }
    }

    private void Spawn(int count, float passTime)
    {
        for (var i = 0; i < count && _count < _particles.Length; i++)
        {
            Spawn(passTime);
        }
    }

    private void Spawn(float passTime)
    {
        var lifetime = StartLifetime.Evaluate(passTime, GameRandom.Value);
        if (!(lifetime > 0f) || !float.IsFinite(lifetime))
        {
            return;
        }

        var angle = (EmitAngle + (GameRandom.Value - 0.5f) * Spread) * Mathf.Deg2Rad;
        var transform = Transform;
        var direction3 = Vector3.Transform(new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f), transform.Rotation);
        var direction = new Vector2(direction3.X, direction3.Y);
        if (direction.LengthSquared() > 1e-8f)
        {
            direction = Vector2.Normalize(direction);
        }

        var offset = Radius > 0f ? GameRandom.InsideUnitCircle * Radius : Vector2.Zero;
        var speed = StartSpeed.Evaluate(passTime, GameRandom.Value);
        var size = StartSize.Evaluate(passTime, GameRandom.Value);
        ref var p = ref _particles[_count++];
        p.Position = WorldSpace ? new Vector2(transform.Position.X, transform.Position.Y) + offset : offset;
        p.Velocity = direction * (float.IsFinite(speed) ? speed : 0f);
        p.Age = 0f;
        p.Lifetime = lifetime;
        p.StartSize = float.IsFinite(size) ? MathF.Max(0f, size) : 0f;
        p.StartColor = StartColor.Evaluate(passTime, GameRandom.Value);
    }

    private void EnsurePool()
    {
        if (_particles.Length != _maxParticles)
        {
            var resized = new Particle[_maxParticles];
            _count = Math.Min(_count, _maxParticles);
            Array.Copy(_particles, resized, _count);
            _particles = resized;
        }

        if (_burstCycles.Length < _bursts.Count)
        {
            _burstCycles = new int[_bursts.Count];
        }
    }

    private void ResetBursts()
    {
        EnsurePool();
        Array.Clear(_burstCycles);
    }

    /// <summary>An emitter as a member of the emitter list.</summary>
    internal sealed class Slot(ParticleEmitter emitter) : IRegistered
    {
        public ParticleEmitter Emitter { get; } = emitter;

        public int RegistryIndex { get; set; } = -1;
    }
}
