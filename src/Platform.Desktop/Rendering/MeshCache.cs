using System.Numerics;
using Platform.Mathematics;
using EngineMesh = Platform.Rendering.Mesh;

namespace Platform.Desktop.Rendering;

/// <summary>GPU copies of engine meshes for drawing one call per renderer; copies unused for a while are released.</summary>
internal sealed class MeshCache : IDisposable
{
    private const int KeepFrames = 600;
    private readonly Dictionary<EngineMesh, (VertexChunks Gpu, long LastFrame)> _meshes = new();
    private long _frame;

    public IReadOnlyList<GpuMesh> Get(EngineMesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var entry))
        {
            _meshes[mesh] = (entry.Gpu, _frame);
            return entry.Gpu.Gpu;
        }
        var chunks = new VertexChunks(dynamic: false);
        chunks.Append(mesh, Matrix4x4.Identity, Color.White, identity: true);
        chunks.Upload();
        _meshes[mesh] = (chunks, _frame);
        return chunks.Gpu;
    }

    /// <summary>Called once per frame: forgets meshes no renderer has drawn for <see cref="KeepFrames"/> frames.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 120 != 0) return;
        foreach (var (mesh, entry) in _meshes.ToArray())
        {
            if (_frame - entry.LastFrame < KeepFrames) continue;
            entry.Gpu.Dispose();
            _meshes.Remove(mesh);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _meshes.Values) entry.Gpu.Dispose();
        _meshes.Clear();
    }
}
