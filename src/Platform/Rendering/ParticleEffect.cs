using System.Numerics;
using Platform.Devices;
using Platform.Objects;
using Color = Platform.Mathematics.Color;

namespace Platform.Rendering;

/// <summary>
/// A simple emitter of soft squares (dust, smoke, sparks). Particles leave the object's position in a cone
/// around its +Y, then fall or rise with <see cref="Gravity"/>, grow and fade over their life. Simulated in
/// game time after the frame's updates; the quality level scales how many are emitted.
/// </summary>
public sealed class ParticleEffect : Component
{
    private Particle[] _particles = Array.Empty<Particle>();
    private Vector3[] _velocities = Array.Empty<Vector3>();
    private float[] _ages = Array.Empty<float>();
    private int _count;
    private float _emitDebt;
    private float _playedSeconds;
    private Random _random = new(1);

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Keeps emitting until stopped; otherwise emission ends after <see cref="DurationSeconds"/>.</summary>
    public bool Looping { get; set; } = true;

    public float DurationSeconds { get; set; } = 2f;

    /// <summary>Particles emitted per second of game time while playing.</summary>
    public float RatePerSecond { get; set; } = 30f;

    /// <summary>Particles emitted at once when the effect starts playing.</summary>
    public int Burst { get; set; }

    public float LifetimeSeconds { get; set; } = 1.5f;

    /// <summary>Starting speed in metres per second.</summary>
    public float Speed { get; set; } = 2f;

    /// <summary>Half-angle of the emission cone around the object's +Y, in degrees.</summary>
    public float SpreadDegrees { get; set; } = 30f;

    /// <summary>Radius of the disc particles start from, in metres.</summary>
    public float EmitterRadius { get; set; } = 0.2f;

    /// <summary>Size in metres at birth and at death.</summary>
    public float StartSize { get; set; } = 0.3f;
    public float EndSize { get; set; } = 1f;

    public Color StartColor { get; set; } = new(0.8f, 0.74f, 0.62f, 0.8f);
    public Color EndColor { get; set; } = new(0.8f, 0.74f, 0.62f, 0f);

    /// <summary>Acceleration in metres per second squared; (0, -9.81, 0) falls, a small positive Y rises like smoke.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -1f, 0f);

    /// <summary>Fraction of speed lost per second.</summary>
    public float Drag { get; set; } = 0.5f;

    public int MaxParticles { get; set; } = 300;

    public int Seed { get; set; } = 1;

    /// <summary>True while emitting.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>True while emitting or while particles are still alive.</summary>
    public bool IsAlive => IsPlaying || _count > 0;

    public int ParticleCount => _count;

    /// <summary>The live particles as of the last simulation step.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    public override void OnEnable()
    {
        RenderWorld.Of(Engine).Add(this);
        if (PlayOnAwake) Play();
    }

    public override void OnDisable()
    {
        RenderWorld.Of(Engine).Remove(this);
        IsPlaying = false;
        Clear();
    }

    /// <summary>Starts emitting (again), with the burst; live particles stay.</summary>
    public void Play()
    {
        if (_particles.Length != MaxParticles)
        {
            _particles = new Particle[MaxParticles];
            _velocities = new Vector3[MaxParticles];
            _ages = new float[MaxParticles];
            _count = 0;
        }
        _random = new Random(Seed);
        IsPlaying = true;
        _playedSeconds = 0f;
        _emitDebt = 0f;
        for (int i = 0; i < Burst; i++) Emit();
    }

    /// <summary>Stops emitting; particles already out live their life.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => _count = 0;

    /// <summary>Called once per frame by the render world with the frame's game seconds.</summary>
    internal void Simulate(float deltaSeconds, float detail)
    {
        if (deltaSeconds <= 0f) return;
        Age(deltaSeconds);
        if (!IsPlaying) return;
        _playedSeconds += deltaSeconds;
        _emitDebt += RatePerSecond * detail * deltaSeconds;
        while (_emitDebt >= 1f)
        {
            _emitDebt -= 1f;
            Emit();
        }
        if (!Looping && _playedSeconds >= DurationSeconds) IsPlaying = false;
    }

    internal static float DetailOf(Engine engine) => Device.Of(engine).Quality.Current.ParticleDetail;

    private void Age(float deltaSeconds)
    {
        float keep = MathF.Max(0f, 1f - Drag * deltaSeconds);
        for (int i = 0; i < _count; i++)
        {
            _ages[i] += deltaSeconds;
            if (_ages[i] >= LifetimeSeconds)
            {
                // Swap the last one in; order does not matter for soft squares.
                _count--;
                _particles[i] = _particles[_count];
                _velocities[i] = _velocities[_count];
                _ages[i] = _ages[_count];
                i--;
                continue;
            }
            _velocities[i] = _velocities[i] * keep + Gravity * deltaSeconds;
            float t = _ages[i] / LifetimeSeconds;
            var p = _particles[i];
            _particles[i] = new Particle(p.Position + _velocities[i] * deltaSeconds, StartSize + (EndSize - StartSize) * t, Color.Lerp(StartColor, EndColor, t));
        }
    }

    private void Emit()
    {
        if (_count >= _particles.Length) return;
        var rotation = Transform.Rotation;
        float spread = SpreadDegrees * MathF.PI / 180f;
        float tilt = spread * MathF.Sqrt((float)_random.NextDouble());
        float turn = (float)_random.NextDouble() * MathF.Tau;
        var local = new Vector3(MathF.Sin(tilt) * MathF.Cos(turn), MathF.Cos(tilt), MathF.Sin(tilt) * MathF.Sin(turn));
        float r = EmitterRadius * MathF.Sqrt((float)_random.NextDouble());
        float a = (float)_random.NextDouble() * MathF.Tau;
        var start = Transform.Position + Vector3.Transform(new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r), rotation);
        _velocities[_count] = Vector3.Transform(local, rotation) * Speed * (0.75f + 0.5f * (float)_random.NextDouble());
        _ages[_count] = 0f;
        _particles[_count] = new Particle(start, StartSize, StartColor);
        _count++;
    }
}
