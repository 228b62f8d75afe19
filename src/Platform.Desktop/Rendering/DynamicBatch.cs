using System.Numerics;
using Platform.Rendering;
using Color = Platform.Mathematics.Color;

namespace Platform.Desktop.Rendering;

/// <summary>
/// Moving renderers of one <see cref="BatchKey"/>, merged on the CPU into a few GPU meshes. The merge is
/// redone only in frames where a member moved (or is drawn elsewhere between physics steps), changed or came or went; machines standing still cost nothing.
/// </summary>
internal sealed class DynamicBatch : IDisposable
{
    private List<Member> _members = new();
    private List<Member> _merged = new();

    public DynamicBatch(BatchKey key) => Key = key;

    public BatchKey Key { get; }
    public VertexChunks Vertices { get; } = new(dynamic: true);

    /// <summary>Vertices of the last merge.</summary>
    public int VertexCount { get; private set; }

    /// <summary>The squared distance from the camera to the nearest member of this frame.</summary>
    public float NearestSquared { get; private set; } = float.MaxValue;

    /// <summary>Called for every member each frame, before <see cref="Merge"/>; <paramref name="nearestSquared"/> is its squared distance from the camera.</summary>
    public void Add(MeshRenderer renderer, Mesh mesh, Color tint, Matrix4x4 drawMatrix, float nearestSquared)
    {
        if (_members.Count == 0) NearestSquared = float.MaxValue;
        NearestSquared = MathF.Min(NearestSquared, nearestSquared);
        _members.Add(new Member(renderer, mesh, drawMatrix, renderer.Material!.Version, tint));
    }

    /// <summary>Merges this frame's members when they differ from the last merge; true when it did.</summary>
    public bool Merge()
    {
        if (Same(_members, _merged))
        {
            _members.Clear();
            return false;
        }
        Vertices.Clear();
        VertexCount = 0;
        foreach (var m in _members)
        {
            Vertices.Append(m.Mesh, m.DrawMatrix, m.Tint);
            VertexCount += m.Mesh.VertexCount;
        }
        Vertices.Upload();
        (_merged, _members) = (_members, _merged);
        _members.Clear();
        return true;
    }

    public void Dispose() => Vertices.Dispose();

    private static bool Same(List<Member> a, List<Member> b)
    {
        if (a.Count != b.Count) return false;
        for (int i = 0; i < a.Count; i++)
            if (a[i] != b[i]) return false;
        return true;
    }

    private readonly record struct Member(MeshRenderer Renderer, Mesh Mesh, Matrix4x4 DrawMatrix, int MaterialVersion, Color Tint);
}
