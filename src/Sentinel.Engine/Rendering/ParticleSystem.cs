using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;

namespace Sentinel.Engine.Rendering;

/// <summary>
/// Emits and moves camera-facing particles: a steady rate per second plus bursts at set times of
/// each cycle, each particle with its own lifetime, speed and size, fading through a colour
/// gradient and pulled by gravity. It simulates in game time in Update (or in <see cref="Simulate"/>),
/// so blasts, fire, smoke and rain behave the same headless as in the window. Every emission (the
/// rate, bursts and <see cref="Emit"/>) is scaled by the effects density of the graphics quality in
/// force, so a lower quality draws fewer particles.
/// </summary>
public sealed class ParticleSystem : Component, ISlotted
{
    private const float Gravity = 9.81f;

    private Particle[] _particles = new Particle[256];
    private int _count;
    private int _slot = -1;
    private uint _random = 0x9E3779B9u;
    private float _cycleTime;
    private float _emitDebt;
    private int _nextBurst;
    private bool _emitting;

    /// <summary>Seconds of one cycle: bursts repeat each cycle, and a system that does not loop stops after one.</summary>
    public float Duration { get; set; } = 5f;

    public bool Looping { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Particles alive at once at most; emission beyond it is dropped.</summary>
    public int MaxParticles { get; set; } = 1000;

    /// <summary>Particles per second while emission is on.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Rate and bursts are emitted only while this is on; live particles go on either way.</summary>
    public bool EmissionEnabled { get; set; } = true;

    /// <summary>Bursts of each cycle, in time order.</summary>
    public List<ParticleBurst> Bursts { get; } = [];

    public FloatRange StartLifetime { get; set; } = 2f;

    public FloatRange StartSpeed { get; set; } = 2f;

    public FloatRange StartSize { get; set; } = 0.5f;

    /// <summary>Size factor from birth (<see cref="FloatRange.Min"/>) to death (<see cref="FloatRange.Max"/>).</summary>
    public FloatRange SizeOverLife { get; set; } = 1f;

    /// <summary>Colour keys spread evenly over a particle's life; alpha fades with them.</summary>
    public Color[] ColorOverLife { get; set; } = [Color.White, Color.White.WithAlpha(0f)];

    /// <summary>Multiples of the world's gravity (9.81 m/s² down); negative makes particles rise.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Share of a particle's speed lost per second (air drag for dust and smoke).</summary>
    public float Damping { get; set; }

    /// <summary>Local direction particles are launched along.</summary>
    public Vector3 EmitDirection { get; set; } = Vector3.UnitY;

    /// <summary>Full angle, in degrees, of the cone launch directions are spread over (0 = a straight jet, 180 = a hemisphere).</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Radius of the sphere around the emitter that particles start in.</summary>
    public float ShapeRadius { get; set; }

    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.World;

    /// <summary>Adds light instead of covering what is behind (flames, sparks, muzzle flashes).</summary>
    public bool Additive { get; set; }

    /// <summary>
    /// Seconds of motion a particle is drawn stretched over: 0 draws round puffs, a few hundredths
    /// turn fast particles into streaks along their velocity (rain, sparks).
    /// </summary>
    public float VelocityStretch { get; set; }

    /// <summary>Seeds the system's own random numbers, so a run can be repeated exactly.</summary>
    public uint Seed
    {
        set => _random = value == 0 ? 1u : value;
    }

    /// <summary>True from Play until Stop, or until a system that does not loop has finished its cycle.</summary>
    public bool IsPlaying => _emitting;

    /// <summary>True while playing or while particles are still alive.</summary>
    public bool IsAlive => _emitting || _count > 0;

    public int ParticleCount => _count;

    /// <summary>The live particles, in <see cref="SimulationSpace"/>.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    int ISlotted.Slot
    {
        get => _slot;
        set => _slot = value;
    }

    /// <summary>Starts a new cycle (bursts from the top); particles alive go on.</summary>
    public void Play()
    {
        _emitting = true;
        _cycleTime = 0f;
        _emitDebt = 0f;
        _nextBurst = 0;
        EmitDueBursts();
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        if (clear)
        {
            Clear();
        }
    }

    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now (fewer under a lower effects density, at least one), playing or not.</summary>
    public void Emit(int count) => EmitExactly(Density(count));

    // A burst asked for keeps at least one particle, so no effect vanishes altogether.
    private static int Density(int count) =>
        count <= 0 ? 0 : System.Math.Max(1, (int)MathF.Round(count * GraphicsQuality.Current.EffectsDensity));

    private void EmitExactly(int count)
    {
        if (count <= 0)
        {
            return;
        }
        var frame = SimulationSpace == SimulationSpace.World && GameObject is not null ? Transform.LocalToWorldMatrix : Matrix4x4.Identity;
        var space = System.Math.Max(0, MaxParticles - _count);
        count = System.Math.Min(count, space);
        EnsureCapacity(_count + count);
        for (var i = 0; i < count; i++)
        {
            _particles[_count++] = Spawn(frame);
        }
    }

    /// <summary>The colour of a particle <paramref name="lifeFraction"/> of the way through its life.</summary>
    public Color ColorAt(float lifeFraction)
    {
        var keys = ColorOverLife;
        if (keys.Length == 0)
        {
            return Color.White;
        }
        if (keys.Length == 1)
        {
            return keys[0];
        }
        var scaled = Mathf.Clamp01(lifeFraction) * (keys.Length - 1);
        var index = System.Math.Min((int)scaled, keys.Length - 2);
        return Color.Lerp(keys[index], keys[index + 1], scaled - index);
    }

    public float SizeOf(in Particle particle) => particle.StartSize * SizeOverLife.At(Mathf.Clamp01(particle.LifeFraction));

    /// <summary>Advances the system by <paramref name="deltaTime"/> seconds: ages, moves, removes and emits particles.</summary>
    public void Simulate(float deltaTime)
    {
        if (deltaTime <= 0f)
        {
            return;
        }
        Age(deltaTime);
        if (!_emitting)
        {
            return;
        }
        _cycleTime += deltaTime;
        if (EmissionEnabled)
        {
            // More than a full system's worth is never owed: a huge rate would otherwise leave a debt
            // that keeps the system full long after the rate comes down.
            _emitDebt = MathF.Min(_emitDebt + EmissionRate * GraphicsQuality.Current.EffectsDensity * deltaTime, System.Math.Max(1, MaxParticles));
            var whole = (int)_emitDebt;
            _emitDebt -= whole;
            EmitExactly(whole);
        }
        EmitDueBursts();
        while (_cycleTime >= Duration && Duration > 0f)
        {
            if (!Looping)
            {
                _emitting = false;
                return;
            }
            _cycleTime -= Duration;
            _nextBurst = 0;
            EmitDueBursts();
        }
    }

    protected internal override void OnEnable()
    {
        RenderScene.Of(GameObject.World).ParticleSystems.Add(this);
        if (PlayOnAwake && !_emitting)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => RenderScene.Of(GameObject.World).ParticleSystems.Remove(this);

    protected internal override void Update() => Simulate(Time.DeltaTime);

    private void EmitDueBursts()
    {
        while (_nextBurst < Bursts.Count && Bursts[_nextBurst].Time <= _cycleTime)
        {
            if (EmissionEnabled)
            {
                Emit(Bursts[_nextBurst].Count);
            }
            _nextBurst++;
        }
    }

    private void Age(float deltaTime)
    {
        var pull = new Vector3(0f, -Gravity * GravityModifier * deltaTime, 0f);
        if (SimulationSpace == SimulationSpace.Local && GameObject is not null)
        {
            pull = Transform.InverseTransformDirection(pull);
        }
        var keep = Damping > 0f ? MathF.Max(0f, 1f - Damping * deltaTime) : 1f;
        for (var i = 0; i < _count;)
        {
            ref var particle = ref _particles[i];
            particle.Age += deltaTime;
            if (particle.Age >= particle.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            particle.Velocity = (particle.Velocity + pull) * keep;
            particle.Position += particle.Velocity * deltaTime;
            i++;
        }
    }

    private Particle Spawn(Matrix4x4 frame)
    {
        var direction = ConeDirection();
        var offset = ShapeRadius > 0f ? InsideSphere() * ShapeRadius : Vector3.Zero;
        var speed = StartSpeed.At(NextFloat());
        return new Particle
        {
            Position = Vector3.Transform(offset, frame),
            Velocity = Vector3.TransformNormal(direction * speed, frame),
            Lifetime = MathF.Max(0.01f, StartLifetime.At(NextFloat())),
            StartSize = StartSize.At(NextFloat()),
        };
    }

    private Vector3 ConeDirection()
    {
        var axis = EmitDirection.LengthSquared() > 0f ? Vector3.Normalize(EmitDirection) : Vector3.UnitY;
        var halfAngle = Mathf.Clamp(ConeAngle, 0f, 360f) * 0.5f * Mathf.Deg2Rad;
        // Uniform over the spherical cap: cos of the tilt evenly between cos(half angle) and 1.
        var cosTilt = 1f - NextFloat() * (1f - MathF.Cos(halfAngle));
        var sinTilt = MathF.Sqrt(MathF.Max(0f, 1f - cosTilt * cosTilt));
        var turn = NextFloat() * 2f * MathF.PI;
        var side = MathF.Abs(axis.Y) < 0.99f ? Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitY)) : Vector3.UnitX;
        var other = Vector3.Cross(axis, side);
        return axis * cosTilt + (side * MathF.Cos(turn) + other * MathF.Sin(turn)) * sinTilt;
    }

    private Vector3 InsideSphere()
    {
        while (true)
        {
            var point = new Vector3(NextFloat() * 2f - 1f, NextFloat() * 2f - 1f, NextFloat() * 2f - 1f);
            if (point.LengthSquared() <= 1f)
            {
                return point;
            }
        }
    }

    private float NextFloat()
    {
        // xorshift32: cheap, and each system's sequence is its own.
        _random ^= _random << 13;
        _random ^= _random >> 17;
        _random ^= _random << 5;
        return (_random >> 8) * (1f / (1 << 24));
    }

    private void EnsureCapacity(int needed)
    {
        if (needed > _particles.Length)
        {
            Array.Resize(ref _particles, System.Math.Max(needed, _particles.Length * 2));
        }
    }
}
