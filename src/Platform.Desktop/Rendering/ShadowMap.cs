using Raylib_cs;

namespace Platform.Desktop.Rendering;

/// <summary>A depth picture seen from the sun, sampled with hardware depth compare for filtered shadow edges.</summary>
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

    public void Dispose()
    {
        Rlgl.UnloadTexture(_target.Depth.Id);
        Rlgl.UnloadFramebuffer(_target.Id);
    }
}
