using System.Numerics;
using Platform.Devices;
using Platform.Rendering;
using Raylib_cs;

namespace Platform.Desktop.Rendering;

/// <summary>
/// The sun's shadows in two depth pictures over the same area: one of the static scenery, re-drawn only when
/// the scenery, the sun or the shadowed area changes, and one at half the size of everything that moves,
/// re-drawn in frames where something moved.
/// The area is a sphere holding the camera's view out to the shadow distance; it follows the camera in
/// steps of a tenth of its size, snapped to whole texels, so shadow edges hold still.
/// </summary>
internal sealed class ShadowPass : IDisposable
{
    private const float Step = 0.1f;
    private ShadowMap? _scenery;
    private ShadowMap? _moving;
    private ViewSetup _view;
    private Vector3 _centre;
    private Vector3 _lightDirection;
    private float _radius;
    private int _sceneryStamp = -1;
    private int _movingStamp = -1;

    /// <summary>False when depth compare mode is missing; there are no shadows then.</summary>
    public bool Usable => _scenery?.Usable ?? true;

    /// <summary>
    /// Brings both pictures up to date for this frame; <paramref name="sceneryStamp"/> changes whenever the
    /// static casters do, <paramref name="movingStamp"/> whenever a moving one does. <paramref name="drawScenery"/> and <paramref name="drawMoving"/> draw the casters
    /// with the light's view already set.
    /// </summary>
    public ShadowFrame? Draw(Light sun, QualityLevel level, Vector3 lightDirection, in ViewSetup camera, float fieldOfView, float aspect,
        float distance, int sceneryStamp, int movingStamp, (Vector3 Min, Vector3 Max)? movingBounds,
        Action<ViewSetup> drawScenery, Action<ViewSetup> drawMoving, Action<ViewSetup> begin, Action end)
    {
        if (_scenery?.Size != level.ShadowMapSize)
        {
            Release();
            _scenery = new ShadowMap(level.ShadowMapSize);
            // Moving things are drawn again every frame: half the size is a quarter of the clearing and filling.
            _moving = new ShadowMap(Math.Max(level.ShadowMapSize / 2, 256));
            _sceneryStamp = -1;
            _movingStamp = -1;
        }
        if (!_scenery.Usable) return null;

        float halfHeight = distance * MathF.Tan(fieldOfView * MathF.PI / 360f);
        float halfWidth = halfHeight * aspect;
        // A little more than the view needs, so the area can lag behind the camera by a step.
        float radius = MathF.Sqrt(distance * distance / 4f + halfWidth * halfWidth + halfHeight * halfHeight) * (1f + Step);
        var wanted = camera.Position + camera.Forward * (distance / 2f);
        bool moved = Vector3.Distance(wanted, _centre) > radius * Step || MathF.Abs(radius - _radius) > radius * 0.05f
            || Vector3.Dot(lightDirection, _lightDirection) < 0.99999f;
        if (moved || sceneryStamp != _sceneryStamp)
        {
            if (moved)
            {
                _view = LightView(lightDirection, wanted, radius, _scenery.Size);
                _centre = wanted;
                _radius = radius;
                _lightDirection = lightDirection;
            }
            _sceneryStamp = sceneryStamp;
            Render(_scenery, drawScenery, begin, end);
            _movingStamp = -1;
        }
        if (movingStamp != _movingStamp)
        {
            _movingStamp = movingStamp;
            Render(_moving!, drawMoving, begin, end);
        }
        int filter = sun.Shadows == LightShadows.Hard ? 0 : level.ShadowFilterRadius;
        return new ShadowFrame(_scenery.DepthTexture, _moving!.DepthTexture, _scenery.Size, filter, Math.Clamp(sun.ShadowStrength, 0f, 1f), distance,
            _view.RaylibViewProjection, AreaInView(movingBounds, 4f / _scenery.Size));
    }

    /// <summary>Where a world box falls in the light's picture, in texture coordinates, widened by <paramref name="margin"/>.</summary>
    private Vector4 AreaInView((Vector3 Min, Vector3 Max)? bounds, float margin)
    {
        if (bounds is not { } b) return new Vector4(2f, 2f, -2f, -2f);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? b.Min.X : b.Max.X, (i & 2) == 0 ? b.Min.Y : b.Max.Y, (i & 4) == 0 ? b.Min.Z : b.Max.Z);
            var clip = Vector4.Transform(new Vector4(corner, 1f), _view.ViewProjection);
            var uv = new Vector2(clip.X, clip.Y) / clip.W * 0.5f + new Vector2(0.5f);
            min = Vector2.Min(min, uv);
            max = Vector2.Max(max, uv);
        }
        return new Vector4(min.X - margin, min.Y - margin, max.X + margin, max.Y + margin);
    }

    public void Dispose() => Release();

    private void Render(ShadowMap map, Action<ViewSetup> draw, Action<ViewSetup> begin, Action end)
    {
        Raylib.BeginTextureMode(map.Target);
        Raylib.ClearBackground(Color.White);
        begin(_view);
        draw(_view);
        end();
        Raylib.EndTextureMode();
    }

    private static ViewSetup LightView(Vector3 lightDirection, Vector3 centre, float radius, int size)
    {
        var up = MathF.Abs(lightDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var rotation = Platform.Objects.Transform.LookRotation(lightDirection, up);
        var inverse = Quaternion.Inverse(rotation);
        float texel = 2f * radius / size;
        var local = Vector3.Transform(centre, inverse);
        local.X = MathF.Floor(local.X / texel) * texel;
        local.Y = MathF.Floor(local.Y / texel) * texel;
        centre = Vector3.Transform(local, rotation);
        // Start far enough back that tall things between the sun and the area still cast.
        float back = radius + 60f;
        return ViewSetup.Orthographic(centre - lightDirection * back, rotation, radius, 0.5f, back + radius);
    }

    private void Release()
    {
        _scenery?.Dispose();
        _moving?.Dispose();
        _scenery = null;
        _moving = null;
    }
}
