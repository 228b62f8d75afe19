using System.Numerics;
using Platform.Rendering;
using Color = Platform.Mathematics.Color;

namespace Platform.Desktop.Rendering;

/// <summary>
/// Indexed triangle data laid out as raylib uploads it: positions, uvs, normals (floats), RGBA colour bytes
/// and 16-bit indices, so at most <see cref="MaxVertices"/> vertices. Vertices shared by triangles are
/// shaded once, which matters on the software renderer, where vertex work runs on the drawing thread.
/// <see cref="Clear"/> keeps the storage for the next frame; <see cref="Rewind"/> keeps the contents too, for
/// moving the same meshes again.
/// </summary>
internal sealed class VertexArrays
{
    public const int MaxVertices = ushort.MaxValue;

    public float[] Positions = new float[3 * 256];
    public float[] Uvs = new float[2 * 256];
    public float[] Normals = new float[3 * 256];
    public byte[] Colors = new byte[4 * 256];
    public ushort[] Indices = new ushort[3 * 256];

    public int Count { get; private set; }
    public int IndexCount { get; private set; }

    public void Clear()
    {
        Count = 0;
        IndexCount = 0;
    }

    /// <summary>Starts over at the first vertex, keeping what was appended, so <see cref="Move"/> can rewrite it in place.</summary>
    public void Rewind()
    {
        Count = 0;
        IndexCount = 0;
    }

    public bool HasRoomFor(Mesh mesh) => Count + mesh.VertexCount <= MaxVertices;

    /// <summary>
    /// Rewrites the positions and normals of the next <paramref name="mesh"/>.VertexCount vertices, which an earlier
    /// <see cref="Append"/> of the same mesh filled, for <paramref name="transform"/>; colours, uvs and indices stay.
    /// </summary>
    public void Move(Mesh mesh, in Matrix4x4 transform)
    {
        if (!HasRoomFor(mesh)) throw new InvalidOperationException($"Mesh '{mesh.Name}' does not fit: {Count} + {mesh.VertexCount} vertices.");
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var normalMatrix = NormalMatrix(transform);
        for (int i = 0; i < v.Length; i++)
        {
            var p = Vector3.Transform(v[i], transform);
            var nn = Vector3.Normalize(Vector3.TransformNormal(n[i], normalMatrix));
            int at = Count++;
            Positions[at * 3] = p.X;
            Positions[at * 3 + 1] = p.Y;
            Positions[at * 3 + 2] = p.Z;
            Normals[at * 3] = nn.X;
            Normals[at * 3 + 1] = nn.Y;
            Normals[at * 3 + 2] = nn.Z;
        }
        // A turn to a mirroring transform would flip the winding: the caller merges afresh when the winding changes.
        IndexCount += mesh.Indices.Length;
    }

    /// <summary>Appends <paramref name="mesh"/>, moved by the row-vector <paramref name="transform"/> and tinted; it must fit (<see cref="HasRoomFor"/>).</summary>
    public void Append(Mesh mesh, in Matrix4x4 transform, Color tint, bool identity = false)
    {
        if (!HasRoomFor(mesh)) throw new InvalidOperationException($"Mesh '{mesh.Name}' does not fit: {Count} + {mesh.VertexCount} vertices.");
        Reserve(Count + mesh.VertexCount, IndexCount + mesh.Indices.Length);
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var uv = mesh.Uvs;
        var c = mesh.Colors;
        Matrix4x4 normalMatrix = Matrix4x4.Identity;
        bool mirrored = false;
        if (!identity)
        {
            normalMatrix = NormalMatrix(transform);
            mirrored = transform.GetDeterminant() < 0f;
        }
        int first = Count;
        for (int i = 0; i < v.Length; i++)
        {
            var p = identity ? v[i] : Vector3.Transform(v[i], transform);
            var nn = identity ? n[i] : Vector3.Normalize(Vector3.TransformNormal(n[i], normalMatrix));
            int at = Count++;
            Positions[at * 3] = p.X;
            Positions[at * 3 + 1] = p.Y;
            Positions[at * 3 + 2] = p.Z;
            Normals[at * 3] = nn.X;
            Normals[at * 3 + 1] = nn.Y;
            Normals[at * 3 + 2] = nn.Z;
            Uvs[at * 2] = uv[i].X;
            Uvs[at * 2 + 1] = uv[i].Y;
            var col = c[i];
            Colors[at * 4] = ToByte(col.R * tint.R);
            Colors[at * 4 + 1] = ToByte(col.G * tint.G);
            Colors[at * 4 + 2] = ToByte(col.B * tint.B);
            Colors[at * 4 + 3] = ToByte(col.A * tint.A);
        }
        var indices = mesh.Indices;
        for (int t = 0; t < indices.Length; t += 3)
        {
            // A mirroring transform flips the winding; swap two corners so the front stays in front.
            Indices[IndexCount++] = (ushort)(first + indices[t]);
            Indices[IndexCount++] = (ushort)(first + indices[mirrored ? t + 2 : t + 1]);
            Indices[IndexCount++] = (ushort)(first + indices[mirrored ? t + 1 : t + 2]);
        }
    }

    private static Matrix4x4 NormalMatrix(in Matrix4x4 transform)
    {
        Matrix4x4.Invert(transform, out var inverse);
        return Matrix4x4.Transpose(inverse);
    }

    private void Reserve(int vertices, int indices)
    {
        if (vertices * 3 > Positions.Length)
        {
            int size = Math.Max(vertices, Positions.Length / 3 * 2);
            Array.Resize(ref Positions, size * 3);
            Array.Resize(ref Uvs, size * 2);
            Array.Resize(ref Normals, size * 3);
            Array.Resize(ref Colors, size * 4);
        }
        if (indices > Indices.Length) Array.Resize(ref Indices, Math.Max(indices, Indices.Length * 2));
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)(channel * 255f + 0.5f), 0, 255);
}
