using System.Numerics;
using Raylib_cs;

namespace Platform.Desktop.Rendering;

/// <summary>
/// A depth picture of the scene seen from the sun, covering the part of the view within the shadow
/// distance. Re-made when the quality level asks for another size.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    private RenderTexture2D _target;

    public ShadowMap(int size)
    {
        Size = size;
        _target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        Rlgl.EnableFramebuffer(_target.Id);
        uint depth = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(_target.Id, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.DisableFramebuffer();
        // BeginTextureMode takes the viewport from the colour texture's size, so give the empty one a size too.
        _target.Texture = new Texture2D { Id = 0, Width = size, Height = size, Mipmaps = 1 };
        _target.Depth = new Texture2D { Id = depth, Width = size, Height = size, Mipmaps = 1, Format = (PixelFormat)19 };
        Rlgl.TextureParameters(depth, 0x2802, 0x812F); // wrap S: clamp to edge
        Rlgl.TextureParameters(depth, 0x2803, 0x812F); // wrap T: clamp to edge
        Rlgl.TextureParameters(depth, 0x2800, 0x2601); // magnify: linear, blending four depth tests
        Rlgl.TextureParameters(depth, 0x2801, 0x2601); // minify: linear
        Usable = GlCompare.Enable(depth);
    }

    /// <summary>False when compare mode could not be switched on; the frame then goes without shadows.</summary>
    public bool Usable { get; }

    public int Size { get; }
    public Texture2D DepthTexture => _target.Depth;
    public RenderTexture2D Target => _target;

    /// <summary>
    /// The sun's view over a sphere holding the camera's view out to <paramref name="distanceMetres"/>, snapped
    /// to whole texels so shadow edges do not crawl as the camera moves.
    /// </summary>
    public ViewSetup LightView(Vector3 lightDirection, in ViewSetup camera, float fieldOfViewDegrees, float aspect, float distanceMetres)
    {
        float halfHeight = distanceMetres * MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        float halfWidth = halfHeight * aspect;
        float radius = MathF.Sqrt(distanceMetres * distanceMetres / 4f + halfWidth * halfWidth + halfHeight * halfHeight);
        var centre = camera.Position + camera.Forward * (distanceMetres / 2f);
        var up = MathF.Abs(lightDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var rotation = Platform.Objects.Transform.LookRotation(lightDirection, up);
        var inverse = Quaternion.Inverse(rotation);
        float texel = 2f * radius / Size;
        var local = Vector3.Transform(centre, inverse);
        local.X = MathF.Floor(local.X / texel) * texel;
        local.Y = MathF.Floor(local.Y / texel) * texel;
        centre = Vector3.Transform(local, rotation);
        // Start far enough back that tall things between the sun and the area still cast.
        float back = radius + 60f;
        return ViewSetup.Orthographic(centre - lightDirection * back, rotation, radius, 0.5f, back + radius);
    }

    public void Dispose()
    {
        Rlgl.UnloadTexture(_target.Depth.Id);
        Rlgl.UnloadFramebuffer(_target.Id);
    }
}
