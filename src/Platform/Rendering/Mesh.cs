using System.Numerics;
using Color = Platform.Mathematics.Color;

namespace Platform.Rendering;

/// <summary>
/// Triangle geometry in local space, shared by any number of renderers. Front faces are clockwise as
/// seen from outside (their normal is the cross product of the first two edges). Immutable once built.
/// </summary>
public sealed class Mesh
{
    private readonly Vector3[] _vertices;
    private readonly Vector3[] _normals;
    private readonly Vector2[] _uvs;
    private readonly Color[] _colors;
    private readonly int[] _indices;

    /// <summary>All per-vertex arrays must have the same length; indices come in threes and stay in range.</summary>
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uvs, Color[] colors, int[] indices)
    {
        if (normals.Length != vertices.Length || uvs.Length != vertices.Length || colors.Length != vertices.Length)
            throw new ArgumentException($"Mesh '{name}': {vertices.Length} vertices but {normals.Length} normals, {uvs.Length} uvs and {colors.Length} colours.");
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"Mesh '{name}': {indices.Length} indices is not a whole number of triangles.");
        foreach (int i in indices)
            if ((uint)i >= (uint)vertices.Length)
                throw new ArgumentException($"Mesh '{name}': index {i} is outside its {vertices.Length} vertices.");
        Name = name;
        _vertices = vertices;
        _normals = normals;
        _uvs = uvs;
        _colors = colors;
        _indices = indices;
        BoundsMin = vertices.Length == 0 ? Vector3.Zero : vertices.Aggregate(Vector3.Min);
        BoundsMax = vertices.Length == 0 ? Vector3.Zero : vertices.Aggregate(Vector3.Max);
    }

    public string Name { get; }
    public ReadOnlySpan<Vector3> Vertices => _vertices;
    public ReadOnlySpan<Vector3> Normals => _normals;
    public ReadOnlySpan<Vector2> Uvs => _uvs;

    /// <summary>Vertex colours, multiplied with the material colour and texture when drawn.</summary>
    public ReadOnlySpan<Color> Colors => _colors;

    public ReadOnlySpan<int> Indices => _indices;
    public int VertexCount => _vertices.Length;
    public int TriangleCount => _indices.Length / 3;

    /// <summary>Corners of the local-space box around every vertex.</summary>
    public Vector3 BoundsMin { get; }
    public Vector3 BoundsMax { get; }

    public override string ToString() => $"{Name} ({VertexCount} vertices, {TriangleCount} triangles)";
}
