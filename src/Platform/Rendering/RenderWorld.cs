using System.Numerics;
using Platform.Objects;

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
    private readonly Dictionary<SceneObject, Matrix4x4> _corrections = new();
    private long _correctionsFrame = -1;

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

    /// <summary>
    /// The matrix <paramref name="renderer"/> is drawn with: its transform, moved with the body it rides on from
    /// where the last physics step left that body to where the body is drawn between steps.
    /// </summary>
    public Matrix4x4 DrawMatrix(MeshRenderer renderer)
    {
        var world = renderer.Transform.LocalToWorld;
        return CorrectionAbove(renderer.SceneObject) is { } correction ? world * correction : world;
    }

    /// <summary>Where <paramref name="camera"/> is drawn from: moved along with the object it follows, if any.</summary>
    public Vector3 DrawPosition(Camera camera)
    {
        var position = camera.Transform.Position;
        if (camera.Follows is not { } followed || CorrectionAbove(followed.SceneObject) is not { } correction) return position;
        var at = followed.Position;
        return position + Vector3.Transform(at, correction) - at;
    }

    private Matrix4x4? CorrectionAbove(SceneObject? o)
    {
        RefreshCorrections();
        if (_corrections.Count == 0) return null;
        for (; o is not null; o = o.Parent)
            if (_corrections.TryGetValue(o, out var correction)) return correction;
        return null;
    }

    private void RefreshCorrections()
    {
        long frame = Engine.Time.FrameCount;
        if (frame == _correctionsFrame) return;
        _correctionsFrame = frame;
        _corrections.Clear();
        if (Engine.PhysicsIfMade is not { } physics) return;
        foreach (var body in physics.SteppedBodies)
            if (body.DrawsBetweenSteps) _corrections[body.SceneObject] = body.DrawCorrection();
    }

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
