using System.Numerics;
using Platform.Devices;
using Platform.Rendering;
using Raylib_cs;
using EngineColor = Platform.Mathematics.Color;

namespace Platform.Desktop.Rendering;

/// <summary>
/// Draws the 3D scene of one engine from its active camera: sky, sun-lit surfaces with shadows where the
/// quality level allows, fog, see-through surfaces and particles. On the software renderer every draw
/// call costs about the same, so by default static scenery is merged once into a few meshes and moving
/// renderers are merged every frame per material group; <see cref="Batching"/> off draws one call per renderer.
/// </summary>
internal sealed partial class SceneRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly Engine _engine;
    private readonly LitShader _lit = new();
    private readonly Raylib_cs.Material _depth;
    private readonly SkyPainter _sky = new();
    private readonly ParticlePainter _particles = new();
    private readonly FxaaPass _fxaa = new();
    private readonly TextureCache _textures = new();
    private readonly MeshCache _meshes = new();
    private readonly ShadowPass _shadows = new();
    private readonly Action<ViewSetup> _drawSceneryCasters, _drawMovingCasters, _beginShadow;
    private readonly Action _endShadow;
    private readonly DrawTimings _timings;
    private bool _shadowsMissingLogged;
    private int _drawnVertices;

    public SceneRenderer(Engine engine, bool batching, DrawTimings timings)
    {
        _engine = engine;
        _timings = timings;
        Batching = batching;
        _depth = Raylib.LoadMaterialDefault();
        _depth.Shader = Raylib.LoadShaderFromMemory(ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        _drawSceneryCasters = DrawSceneryCasters;
        _drawMovingCasters = DrawMovingCasters;
        // Casting from back faces keeps lit faces clear of self-shadowing specks.
        _beginShadow = v => Begin3D(v, CullBack);
        _endShadow = End3D;
    }

    /// <summary>Merge static scenery and moving renderers (on), or draw one call per renderer (off).</summary>
    public bool Batching { get; set; }

    /// <summary>Mesh draw calls of the last frame, shadow pass included.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Draws the scene into the current target of <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public void Draw(int width, int height)
    {
        DrawCalls = 0;
        _drawnVertices = 0;
        var world = RenderWorld.Of(_engine);
        var quality = Device.Of(_engine).Quality;
        var camera = world.ActiveCamera;
        if (camera is null)
        {
            Raylib.ClearBackground(Color.Black);
            return;
        }
        float aspect = width / (float)Math.Max(height, 1);
        float far = MathF.Max(camera.FarClip * quality.Current.DrawDistanceScale, camera.NearClip + 1f);
        var rotation = camera.Transform.Rotation;
        var position = world.DrawPosition(camera) + Vector3.Transform(world.Shake.Offset, rotation);
        var view = ViewSetup.Perspective(position, rotation, camera.FieldOfView, aspect, camera.NearClip, far);

        var settings = world.Settings;
        var sun = world.Sun;
        var lightDirection = sun is null ? Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f)) : Vector3.Normalize(sun.Direction);
        var lightColor = sun is null ? Vector3.Zero : Rgb(sun.Color) * sun.Intensity;
        var sky = settings.Skybox;
        var fogColor = settings.FogColor is { } fc ? Rgb(fc) : sky is not null ? SkyPainter.Horizon(sky) : Rgb(camera.BackgroundColor);
        float fogDensity = !settings.Fog ? 0f : settings.FogDensity > 0f ? settings.FogDensity : 1.7f / far;

        int merged = Prepare(world, view, far);
        _timings.Lap(DrawTimings.Prepare);
        ShadowFrame? shadows = null;
        if (sun is not null && sun.Shadows != LightShadows.None && quality.Current.ShadowMapSize > 0)
            shadows = DrawShadows(sun, quality.Current, lightDirection, view, camera.FieldOfView, aspect, MathF.Min(quality.Current.ShadowDistanceMetres, far));

        _timings.Lap(DrawTimings.Shadows);

        bool smooth = quality.AntiAliasing >= 2;
        if (smooth) _fxaa.Begin(width, height);
        Raylib.ClearBackground(LitShader.ToRaylib(new EngineColor(fogColor.X, fogColor.Y, fogColor.Z)));
        Begin3D(view, CullFront);
        _lit.SetFrame(new FrameLighting(lightDirection, lightColor, Rgb(settings.AmbientColor), view.Position, fogColor, fogDensity, shadows));
        DrawOpaque(view, shadows);
        _timings.Lap(DrawTimings.Opaque);
        if (sky is not null) _sky.Draw(sky, view, aspect, lightDirection, lightColor);
        DrawTransparent(view);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        _particles.Draw(world.ParticleEffects, view, right, up, fogColor, fogDensity);
        End3D();
        if (smooth) _fxaa.End();
        _meshes.EndFrame();
        _timings.Lap(DrawTimings.Rest);
        _timings.Count(merged, _drawnVertices, DrawCalls);
    }

    public void Dispose()
    {
        ReleaseStatics();
        foreach (var b in _dynamic.Values) b.Dispose();
        _dynamic.Clear();
        _shadows.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
        _fxaa.Dispose();
        _particles.Dispose();
        _sky.Dispose();
        Raylib.UnloadMaterial(_depth);
        _lit.Dispose();
    }

    private ShadowFrame? DrawShadows(Light sun, QualityLevel level, Vector3 lightDirection, in ViewSetup view, float fieldOfView, float aspect, float distance)
    {
        var frame = _shadows.Draw(sun, level, lightDirection, view, fieldOfView, aspect, distance, _staticsStamp, _movingStamp, _movingBounds,
            _drawSceneryCasters, _drawMovingCasters, _beginShadow, _endShadow);
        if (!_shadows.Usable && !_shadowsMissingLogged)
        {
            _shadowsMissingLogged = true;
            _engine.Log.Write("Shadows off: the GL library does not take depth compare mode");
        }
        return frame;
    }

    private static void Begin3D(in ViewSetup view, int cullFace)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(view.RaylibProjection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(view.RaylibView);
        Rlgl.EnableDepthTest();
        // The mirror in the view turns the engine's clockwise front faces clockwise on screen too.
        Rlgl.SetCullFace(cullFace);
    }

    private static void End3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.SetCullFace(CullBack);
    }

    private static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);
}
