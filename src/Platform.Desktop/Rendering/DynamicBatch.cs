using System.Numerics;
using Platform.Rendering;
using Color = Platform.Mathematics.Color;

namespace Platform.Desktop.Rendering;

/// <summary>
/// Moving renderers of one <see cref="BatchKey"/>, merged on the CPU into a few GPU meshes. Nothing is redone in
/// frames where no member moved, changed, came or went (machines standing still cost nothing). When the same
/// members only moved (or are drawn elsewhere between physics steps), just their positions and normals are
/// rewritten in place and sent again; colours, uvs and indices are merged and sent only when the set changes.
/// </summary>
internal sealed class DynamicBatch : IDisposable
{
    private List<Member> _members = new();
    private List<Member> _merged = new();

    public DynamicBatch(BatchKey key) => Key = key;

    /// <summary>What a merge had to redo.</summary>
    public enum Change
    {
        None,
        Moved,
        Remerged,
    }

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
        _members.Add(new Member(new Layout(renderer, mesh, renderer.Material!.Version, tint, drawMatrix.GetDeterminant() < 0f), drawMatrix));
    }

    /// <summary>Merges this frame's members where they differ from the last merge and sends the result to the GPU; true when anything changed.</summary>
    public bool Merge()
    {
        var change = MergeVertices();
        if (change == Change.Moved) Vertices.UploadMoved();
        else if (change == Change.Remerged) Vertices.Upload();
        return change != Change.None;
    }

    /// <summary>The CPU half of <see cref="Merge"/>: brings <see cref="Vertices"/>' arrays up to date and says what it redid.</summary>
    public Change MergeVertices()
    {
        var change = Compare(_members, _merged);
        if (change == Change.Moved)
        {
            Vertices.Rewind();
            foreach (var m in _members) Vertices.Move(m.Layout.Mesh, m.DrawMatrix);
        }
        else if (change == Change.Remerged)
        {
            Vertices.Clear();
            VertexCount = 0;
            foreach (var m in _members)
            {
                Vertices.Append(m.Layout.Mesh, m.DrawMatrix, m.Layout.Tint);
                VertexCount += m.Layout.Mesh.VertexCount;
            }
        }
        (_merged, _members) = (_members, _merged);
        _members.Clear();
        return change;
    }

    public void Dispose() => Vertices.Dispose();

    private static Change Compare(List<Member> now, List<Member> before)
    {
        if (now.Count != before.Count) return Change.Remerged;
        var change = Change.None;
        for (int i = 0; i < now.Count; i++)
        {
            if (now[i].Layout != before[i].Layout) return Change.Remerged;
            if (now[i].DrawMatrix != before[i].DrawMatrix) change = Change.Moved;
        }
        return change;
    }

    /// <summary>What decides where a member's vertices lie in the merged arrays and what they hold besides their place.</summary>
    private readonly record struct Layout(MeshRenderer Renderer, Mesh Mesh, int MaterialVersion, Color Tint, bool Mirrored);

    private readonly record struct Member(Layout Layout, Matrix4x4 DrawMatrix);
}
