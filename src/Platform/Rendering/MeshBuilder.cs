using System.Numerics;
using Color = Platform.Mathematics.Color;

namespace Platform.Rendering;

/// <summary>
/// Collects vertices and triangles for a <see cref="Mesh"/>. Triangles and quads are given clockwise as
/// seen from their front side; flat ones get one normal for all their corners.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _indices = new();

    /// <summary>Colour given to vertices added from now on.</summary>
    public Color Color { get; set; } = Color.White;

    public int VertexCount => _vertices.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        _colors.Add(Color);
        return _vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    public void AddFlatTriangle(Vector3 a, Vector3 b, Vector3 c, Vector2 uvA, Vector2 uvB, Vector2 uvC)
    {
        var n = FaceNormal(a, b, c);
        AddTriangle(AddVertex(a, n, uvA), AddVertex(b, n, uvB), AddVertex(c, n, uvC));
    }

    /// <summary>A flat quad a-b-c-d, clockwise from the front; uvs run (0,0) at a to (1,1) at c, times <paramref name="uvScale"/>.</summary>
    public void AddFlatQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector2 uvScale)
    {
        var n = FaceNormal(a, b, c);
        int ia = AddVertex(a, n, new Vector2(0f, 0f));
        int ib = AddVertex(b, n, new Vector2(0f, uvScale.Y));
        int ic = AddVertex(c, n, new Vector2(uvScale.X, uvScale.Y));
        int id = AddVertex(d, n, new Vector2(uvScale.X, 0f));
        AddTriangle(ia, ib, ic);
        AddTriangle(ia, ic, id);
    }

    /// <summary>
    /// Copies a mesh in, moved by a row-vector <paramref name="transform"/> and with its colours multiplied by
    /// <paramref name="tint"/>; used to merge static scenery into one mesh.
    /// </summary>
    public void Append(Mesh mesh, Matrix4x4 transform, Color tint)
    {
        int first = _vertices.Count;
        Matrix4x4.Invert(transform, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        // A mirroring transform turns clockwise triangles anticlockwise; swap two corners to keep the front side.
        bool mirrored = transform.GetDeterminant() < 0f;
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        var uvs = mesh.Uvs;
        var colors = mesh.Colors;
        for (int i = 0; i < vertices.Length; i++)
        {
            _vertices.Add(Vector3.Transform(vertices[i], transform));
            var n = Vector3.TransformNormal(normals[i], normalMatrix);
            _normals.Add(n.LengthSquared() > 0f ? Vector3.Normalize(n) : n);
            _uvs.Add(uvs[i]);
            _colors.Add(Multiply(colors[i], tint));
        }
        var indices = mesh.Indices;
        for (int i = 0; i < indices.Length; i += 3)
        {
            _indices.Add(first + indices[i]);
            _indices.Add(first + (mirrored ? indices[i + 2] : indices[i + 1]));
            _indices.Add(first + (mirrored ? indices[i + 1] : indices[i + 2]));
        }
    }

    public Mesh Build(string name) => new(name, _vertices.ToArray(), _normals.ToArray(), _uvs.ToArray(), _colors.ToArray(), _indices.ToArray());

    public static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Cross(b - a, c - a);
        return n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
    }

    private static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
