using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// Static scenery of one material group in one area, merged into a single world-space mesh whose vertex
/// colours already carry each source's material colour. Drawn with one call.
/// </summary>
public sealed class StaticBatch
{
    internal StaticBatch(Mesh mesh, Material? texturedMaterial, bool unlit, bool castShadows, int sourceCount)
    {
        Mesh = mesh;
        TexturedMaterial = texturedMaterial;
        Unlit = unlit;
        CastShadows = castShadows;
        SourceCount = sourceCount;
    }

    /// <summary>World-space geometry; draw it with an identity transform and a white material colour.</summary>
    public Mesh Mesh { get; }

    /// <summary>The material whose main texture, offset and scale apply; null for untextured scenery.</summary>
    public Material? TexturedMaterial { get; }

    public bool Unlit { get; }
    public bool CastShadows { get; }
    public int SourceCount { get; }

    public Vector3 BoundsMin => Mesh.BoundsMin;
    public Vector3 BoundsMax => Mesh.BoundsMax;
}
