using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// Static scenery of one material group in one area, merged into a single world-space mesh whose vertex
/// colours already carry each source's material colour. Drawn with one call.
/// </summary>
public sealed class StaticBatch
{
    internal StaticBatch(Mesh mesh, Material? texturedMaterial, bool unlit, bool castShadows, int sourceCount, bool facesAwayFromSun)
    {
        FacesAwayFromSun = facesAwayFromSun;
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
    /// <summary>Number of renderers merged into this batch (one split by the sun counts in both halves).</summary>
    public int SourceCount { get; }

    /// <summary>Every triangle is turned away from the sun: it is lit by ambient light alone, and no shadow can fall on it.</summary>
    public bool FacesAwayFromSun { get; }

    public Vector3 BoundsMin => Mesh.BoundsMin;
    public Vector3 BoundsMax => Mesh.BoundsMax;
}
