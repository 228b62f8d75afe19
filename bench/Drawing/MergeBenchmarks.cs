using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Desktop.Rendering;
using Platform.Rendering;
using Color = Platform.Mathematics.Color;

namespace Bench.Drawing;

/// <summary>
/// The CPU side of merging moving meshes for one frame, on a level-5-sized set (a machine's parts and a lane of
/// rocks, about nine thousand vertices): merging afresh, as every frame did while anything moved, against moving
/// the same meshes in place, as frames now do while the set stays the same. Uploads aside (they need a window).
/// </summary>
[MemoryDiagnoser]
public class MergeBenchmarks
{
    private readonly VertexChunks _chunks = new(dynamic: true);
    private (Mesh Mesh, Color Tint)[] _parts = null!;
    private Matrix4x4[][] _poses = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        var parts = new List<(Mesh, Color)>();
        for (int i = 0; i < 48; i++) parts.Add((ProceduralMeshes.Box(new Vector3(1f, 0.5f + i * 0.05f, 2f)), new Color(0.9f, 0.7f, 0.1f)));
        for (int i = 0; i < 12; i++) parts.Add((ProceduralMeshes.Cylinder(0.4f, 1.2f, 24), new Color(0.2f, 0.2f, 0.2f)));
        for (int i = 0; i < 36; i++) parts.Add((ProceduralMeshes.Sphere(0.5f, 16, 10), new Color(0.6f, 0.55f, 0.5f)));
        _parts = parts.ToArray();
        // Two alternating poses, so every frame moves every part.
        _poses = new Matrix4x4[2][];
        for (int f = 0; f < 2; f++)
            _poses[f] = _parts.Select((_, i) => Matrix4x4.CreateFromYawPitchRoll(0.1f * i + f * 0.02f, 0.05f * f, 0f) * Matrix4x4.CreateTranslation(i, 0.5f, f * 0.03f)).ToArray();
        Remerge();
    }

    /// <summary>Vertices merged a frame.</summary>
    public int Vertices => _parts.Sum(p => p.Mesh.VertexCount);

    [Benchmark(Baseline = true)]
    public void Remerge()
    {
        var poses = _poses[_frame++ & 1];
        _chunks.Clear();
        for (int i = 0; i < _parts.Length; i++) _chunks.Append(_parts[i].Mesh, poses[i], _parts[i].Tint);
    }

    [Benchmark]
    public void MoveInPlace()
    {
        var poses = _poses[_frame++ & 1];
        _chunks.Rewind();
        for (int i = 0; i < _parts.Length; i++) _chunks.Move(_parts[i].Mesh, poses[i]);
    }
}
