namespace Platform.Rendering;

/// <summary>
/// What one engine has to draw: the enabled cameras, lights, renderers and particle effects, and the scene's
/// <see cref="RenderSettings"/>. Components add themselves when enabled; the renderer reads it once per frame.
/// Particle effects are simulated here, in <see cref="FrameStage.Animate"/>.
/// </summary>
public sealed class RenderWorld
{
    private readonly List<Camera> _cameras = new();
    private readonly List<Light> _lights = new();
    private readonly List<MeshRenderer> _renderers = new();
    private readonly List<ParticleEffect> _particles = new();

    private RenderWorld(Engine engine)
    {
        Engine = engine;
        Shake = new CameraShake(engine.Time);
        engine.AddSystem(EngineSystem.Particles, SimulateParticles);
    }

    /// <summary>The render world of <paramref name="engine"/>, made on first use and kept among its services.</summary>
    public static RenderWorld Of(Engine engine)
    {
        if (engine.Services.Find<RenderWorld>() is { } existing) return existing;
        var created = new RenderWorld(engine);
        engine.Services.Set(created);
        return created;
    }

    public Engine Engine { get; }
    public RenderSettings Settings { get; } = new();
    public CameraShake Shake { get; }

    /// <summary>Enabled cameras, in the order they were enabled.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;
    public IReadOnlyList<Light> Lights => _lights;
    public IReadOnlyList<MeshRenderer> Renderers => _renderers;
    public IReadOnlyList<ParticleEffect> ParticleEffects => _particles;

    public Camera? ActiveCamera => Rendering.ActiveCamera.Choose(_cameras);

    /// <summary>The first enabled light, or null for a scene lit by ambient light only.</summary>
    public Light? Sun
    {
        get
        {
            foreach (var light in _lights) if (light.IsActiveAndEnabled) return light;
            return null;
        }
    }

    /// <summary>Grows whenever a renderer is shown, hidden or given another mesh, material or static flag.</summary>
    public int RenderersVersion { get; private set; }

    internal void Add(Camera camera)
    {
        _cameras.Remove(camera);
        _cameras.Add(camera);
    }

    internal void Remove(Camera camera) => _cameras.Remove(camera);
    internal void Add(Light light) { if (!_lights.Contains(light)) _lights.Add(light); }
    internal void Remove(Light light) => _lights.Remove(light);

    internal void Add(MeshRenderer renderer)
    {
        if (_renderers.Contains(renderer)) return;
        _renderers.Add(renderer);
        RenderersVersion++;
    }

    internal void Remove(MeshRenderer renderer)
    {
        if (_renderers.Remove(renderer)) RenderersVersion++;
    }

    internal void RenderersChanged() => RenderersVersion++;
    internal void Add(ParticleEffect effect) { if (!_particles.Contains(effect)) _particles.Add(effect); }
    internal void Remove(ParticleEffect effect) => _particles.Remove(effect);

    private void SimulateParticles()
    {
        if (_particles.Count == 0) return;
        float detail = ParticleEffect.DetailOf(Engine);
        float deltaSeconds = Engine.Time.FrameDeltaSeconds;
        for (int i = 0; i < _particles.Count; i++) _particles[i].Simulate(deltaSeconds, detail);
    }
}
