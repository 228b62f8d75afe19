namespace Platform.Desktop.Rendering;

/// <summary>Moving renderers of one <see cref="BatchKey"/>, merged on the CPU every frame into a few GPU meshes.</summary>
internal sealed class DynamicBatch : IDisposable
{
    public DynamicBatch(BatchKey key) => Key = key;

    public BatchKey Key { get; }
    public VertexChunks Vertices { get; } = new(dynamic: true);

    public void Dispose() => Vertices.Dispose();
}
