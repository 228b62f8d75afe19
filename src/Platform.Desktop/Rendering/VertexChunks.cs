using System.Numerics;
using System.Runtime.CompilerServices;
using Platform.Rendering;
using Color = Platform.Mathematics.Color;

namespace Platform.Desktop.Rendering;

/// <summary>
/// Meshes merged into as few <see cref="VertexArrays"/> as their 16-bit indices allow, and their GPU copies.
/// A mesh too big for one chunk on its own is cut into pieces by triangles.
/// </summary>
internal sealed class VertexChunks : IDisposable
{
    private static readonly ConditionalWeakTable<Mesh, Mesh[]> Pieces = new();
    private readonly List<VertexArrays> _chunks = new();
    private readonly List<GpuMesh> _gpu = new();
    private readonly bool _dynamic;
    private int _used;
    private int _moving;

    public VertexChunks(bool dynamic) => _dynamic = dynamic;

    public bool IsEmpty => _used == 0 || _chunks[0].Count == 0;

    public IReadOnlyList<GpuMesh> Gpu => _gpu;

    /// <summary>The CPU side of the chunks in use.</summary>
    public IEnumerable<VertexArrays> Arrays => _chunks.Take(_used);

    public void Clear()
    {
        for (int i = 0; i < _used; i++) _chunks[i].Clear();
        _used = 0;
    }

    /// <summary>Starts over at the first chunk keeping the contents, for <see cref="Move"/>s of the meshes appended since the last <see cref="Clear"/>, in the same order.</summary>
    public void Rewind()
    {
        for (int i = 0; i < _used; i++) _chunks[i].Rewind();
        _moving = 0;
    }

    /// <summary>Rewrites where the next appended mesh lies, for <paramref name="transform"/> (see <see cref="VertexArrays.Move"/>).</summary>
    public void Move(Mesh mesh, in Matrix4x4 transform)
    {
        if (mesh.VertexCount > VertexArrays.MaxVertices)
        {
            foreach (var piece in Pieces.GetValue(mesh, Cut)) Move(piece, transform);
            return;
        }
        // Append's rule again, so each mesh is found in the chunk it went into.
        if (_moving == 0 || !_chunks[_moving - 1].HasRoomFor(mesh)) _moving++;
        _chunks[_moving - 1].Move(mesh, transform);
    }

    public void Append(Mesh mesh, in Matrix4x4 transform, Color tint, bool identity = false)
    {
        if (mesh.VertexCount > VertexArrays.MaxVertices)
        {
            foreach (var piece in Pieces.GetValue(mesh, Cut)) Append(piece, transform, tint, identity);
            return;
        }
        if (_used == 0 || !_chunks[_used - 1].HasRoomFor(mesh))
        {
            if (_used == _chunks.Count) _chunks.Add(new VertexArrays());
            _used++;
        }
        _chunks[_used - 1].Append(mesh, transform, tint, identity);
    }

    /// <summary>Sends the positions and normals rewritten by <see cref="Move"/> to the GPU.</summary>
    public void UploadMoved()
    {
        for (int i = 0; i < _used; i++) _gpu[i].RefillPositions(_chunks[i]);
    }

    /// <summary>Sends what was appended to the GPU: static chunks once, dynamic ones every frame.</summary>
    public void Upload()
    {
        for (int i = 0; i < _used; i++)
        {
            if (i < _gpu.Count) _gpu[i].Refill(_chunks[i]);
            else _gpu.Add(GpuMesh.Upload(_chunks[i], _dynamic));
        }
        // Chunks no longer used this frame draw nothing.
        for (int i = _used; i < _gpu.Count; i++) _gpu[i].Refill(Empty);
    }

    public void Dispose()
    {
        foreach (var g in _gpu) g.Dispose();
        _gpu.Clear();
    }

    private static readonly VertexArrays Empty = new();

    private static Mesh[] Cut(Mesh mesh)
    {
        var pieces = new List<Mesh>();
        var indices = mesh.Indices.ToArray();
        var builder = new MeshBuilder();
        var map = new Dictionary<int, int>();
        for (int t = 0; t < indices.Length; t += 3)
        {
            if (builder.VertexCount + 3 > VertexArrays.MaxVertices)
            {
                pieces.Add(builder.Build(mesh.Name));
                builder = new MeshBuilder();
                map.Clear();
            }
            int a = Remap(builder, map, mesh, indices[t]);
            int b = Remap(builder, map, mesh, indices[t + 1]);
            int c = Remap(builder, map, mesh, indices[t + 2]);
            builder.AddTriangle(a, b, c);
        }
        if (builder.VertexCount > 0) pieces.Add(builder.Build(mesh.Name));
        return pieces.ToArray();
    }

    private static int Remap(MeshBuilder builder, Dictionary<int, int> map, Mesh mesh, int index)
    {
        if (map.TryGetValue(index, out int mapped)) return mapped;
        builder.Color = mesh.Colors[index];
        mapped = builder.AddVertex(mesh.Vertices[index], mesh.Normals[index], mesh.Uvs[index]);
        map[index] = mapped;
        return mapped;
    }
}
