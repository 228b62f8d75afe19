using System.Numerics;
using Raylib_cs;

namespace Platform.Desktop.Rendering;

/// <summary>
/// Indexed triangles in GPU buffers. Static meshes are uploaded once; dynamic ones keep a capacity and are
/// refilled every frame, drawing only the triangles filled.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private Mesh _mesh;
    private readonly bool _dynamic;
    private int _vertexCapacity;
    private int _indexCapacity;

    private GpuMesh(bool dynamic) => _dynamic = dynamic;

    public int VertexCount => _mesh.VertexCount;

    public static GpuMesh Upload(VertexArrays arrays, bool dynamic)
    {
        var gpu = new GpuMesh(dynamic);
        gpu.Create(arrays, Math.Max(arrays.Count, 3), Math.Max(arrays.IndexCount, 3));
        return gpu;
    }

    /// <summary>Replaces the contents of a dynamic mesh, growing its buffers when needed.</summary>
    public void Refill(VertexArrays arrays)
    {
        if (arrays.Count > _vertexCapacity || arrays.IndexCount > _indexCapacity)
        {
            Release();
            Create(arrays, Math.Min(VertexArrays.MaxVertices, Math.Max(arrays.Count, _vertexCapacity * 2)), Math.Max(arrays.IndexCount, _indexCapacity * 2));
            return;
        }
        Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexVertices, new ReadOnlySpan<float>(arrays.Positions, 0, arrays.Count * 3), 0);
        Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexTexCoords, new ReadOnlySpan<float>(arrays.Uvs, 0, arrays.Count * 2), 0);
        Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexNormals, new ReadOnlySpan<float>(arrays.Normals, 0, arrays.Count * 3), 0);
        Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexColors, new ReadOnlySpan<byte>(arrays.Colors, 0, arrays.Count * 4), 0);
        Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexIndices, new ReadOnlySpan<ushort>(arrays.Indices, 0, arrays.IndexCount), 0);
        _mesh.VertexCount = arrays.Count;
        _mesh.TriangleCount = arrays.IndexCount / 3;
    }

    /// <summary>Replaces only the positions and normals of a dynamic mesh refilled before with the same layout.</summary>
    public void RefillPositions(VertexArrays arrays)
    {
        Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexVertices, new ReadOnlySpan<float>(arrays.Positions, 0, arrays.Count * 3), 0);
        Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexNormals, new ReadOnlySpan<float>(arrays.Normals, 0, arrays.Count * 3), 0);
    }

    /// <summary>Draws with a raylib-layout (column-vector) model matrix.</summary>
    public void Draw(Material material, Matrix4x4 raylibModel)
    {
        if (_mesh.TriangleCount == 0) return;
        Raylib.DrawMesh(_mesh, material, raylibModel);
    }

    public void Dispose() => Release();

    private void Create(VertexArrays arrays, int vertexCapacity, int indexCapacity)
    {
        // Raylib reads the CPU arrays only while uploading; they stay ours.
        var positions = new float[vertexCapacity * 3];
        var uvs = new float[vertexCapacity * 2];
        var normals = new float[vertexCapacity * 3];
        var colors = new byte[vertexCapacity * 4];
        var indices = new ushort[indexCapacity];
        Array.Copy(arrays.Positions, positions, arrays.Count * 3);
        Array.Copy(arrays.Uvs, uvs, arrays.Count * 2);
        Array.Copy(arrays.Normals, normals, arrays.Count * 3);
        Array.Copy(arrays.Colors, colors, arrays.Count * 4);
        Array.Copy(arrays.Indices, indices, arrays.IndexCount);
        fixed (float* p = positions)
        fixed (float* t = uvs)
        fixed (float* n = normals)
        fixed (byte* c = colors)
        fixed (ushort* i = indices)
        {
            _mesh = new Mesh { VertexCount = vertexCapacity, TriangleCount = indexCapacity / 3, Vertices = p, TexCoords = t, Normals = n, Colors = c, Indices = i };
            Raylib.UploadMesh(ref _mesh, _dynamic);
            _mesh.Vertices = null;
            _mesh.TexCoords = null;
            _mesh.Normals = null;
            _mesh.Colors = null;
            // DrawMesh draws indexed only while this pointer is set; UnloadMesh frees it.
            _mesh.Indices = (ushort*)Raylib.MemAlloc(sizeof(ushort));
        }
        _vertexCapacity = vertexCapacity;
        _indexCapacity = indexCapacity;
        _mesh.VertexCount = arrays.Count;
        _mesh.TriangleCount = arrays.IndexCount / 3;
    }

    private void Release()
    {
        if (_mesh.VaoId == 0 && _mesh.VboId == null) return;
        Raylib.UnloadMesh(_mesh);
        _mesh = default;
    }
}
