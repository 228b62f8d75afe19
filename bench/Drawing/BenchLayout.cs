using System.Numerics;
using Platform;
using Platform.Desktop.Demo;
using Platform.Rendering;
using Platform.Scenes;
using EngineColor = Platform.Mathematics.Color;

namespace Bench.Drawing;

/// <summary>
/// What the draw-call bench scene holds, read once from a headless engine that built it: every mesh with its
/// colour, texture, pose and whether it casts, the movers' circling, the camera, the sun and the fog.
/// </summary>
public sealed class BenchLayout
{
    public sealed record Piece(Mesh Mesh, EngineColor Color, Texture? Texture, Vector2 UvScale, bool CastShadows, Matrix4x4 Pose, DemoMover? Mover, Vector3 Scale);

    private BenchLayout(List<Piece> pieces, Camera camera, Light sun, RenderSettings settings)
    {
        Pieces = pieces;
        CameraPosition = camera.Transform.Position;
        CameraRotation = camera.Transform.Rotation;
        FieldOfView = camera.FieldOfView;
        NearClip = camera.NearClip;
        FarClip = camera.FarClip;
        SunDirection = Vector3.Normalize(sun.Direction);
        SunColor = new Vector3(sun.Color.R, sun.Color.G, sun.Color.B) * sun.Intensity;
        ShadowStrength = sun.ShadowStrength;
        Ambient = new Vector3(settings.AmbientColor.R, settings.AmbientColor.G, settings.AmbientColor.B);
    }

    public IReadOnlyList<Piece> Pieces { get; }
    public Vector3 CameraPosition { get; }
    public Quaternion CameraRotation { get; }
    public float FieldOfView { get; }
    public float NearClip { get; }
    public float FarClip { get; }
    public Vector3 SunDirection { get; }
    public Vector3 SunColor { get; }
    public float ShadowStrength { get; }
    public Vector3 Ambient { get; }

    public static BenchLayout Read()
    {
        var engine = new Engine(new SceneBuilder[] { new BenchScene() });
        // Before the first frame: every mover still stands at the centre it circles.
        engine.Start(0);
        var world = RenderWorld.Of(engine);
        var pieces = new List<Piece>();
        foreach (var r in world.Renderers)
        {
            if (r.Mesh is null || r.Material is not { } m || !r.IsActiveAndEnabled) continue;
            var mover = r.GetComponent<DemoMover>();
            pieces.Add(new Piece(r.Mesh, m.Color, m.MainTexture, m.MainTextureScale, r.CastShadows, r.Transform.LocalToWorld, mover, r.Transform.LossyScale));
        }
        return new BenchLayout(pieces, world.ActiveCamera!, world.Sun!, world.Settings);
    }
}
