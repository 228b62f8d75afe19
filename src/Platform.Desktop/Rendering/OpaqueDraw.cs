using Platform.Rendering;

namespace Platform.Desktop.Rendering;

/// <summary>
/// One draw of the opaque pass, from a static batch, a moving batch or a single renderer: its GPU mesh, what
/// its surface is drawn with, how near the camera it comes and whether it can lie in a shadow.
/// </summary>
internal readonly record struct OpaqueDraw(IReadOnlyList<GpuMesh> Gpu, Material? TexturedMaterial, bool Unlit, SingleDraw? Single,
    float NearestSquared, bool Shadowed)
{
    public bool Textured => Single is { } s ? s.Renderer.Material!.MainTexture is not null : TexturedMaterial is not null;

    /// <summary>
    /// Plain colours first, then textured surfaces (the ground), each nearest first: what is hidden fails the depth
    /// test before its pixels are lit and shadowed, which on the software renderer is most of a frame's cost.
    /// </summary>
    public static readonly Comparison<OpaqueDraw> NearFirst = static (a, b) =>
    {
        bool at = a.Textured, bt = b.Textured;
        return at != bt ? at.CompareTo(bt) : a.NearestSquared.CompareTo(b.NearestSquared);
    };
}
