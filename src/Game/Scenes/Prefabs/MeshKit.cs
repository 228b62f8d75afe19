using System.Numerics;
using Platform.Mathematics;
using Platform.Rendering;
using Color = Platform.Mathematics.Color;

namespace Game.Scenes.Prefabs;

/// <summary>
/// Builds one mesh for one moving part out of coloured primitives, so a part costs one draw call however many
/// shapes it is made of. The colours go into the vertices; draw the mesh with a white (or textured) material.
/// Positions and sizes are in metres in the part's local space, rotations are Euler angles in degrees.
/// </summary>
internal sealed class MeshKit
{
    private static readonly Mesh UnitBox = ProceduralMeshes.Box(Vector3.One);
    private static readonly Mesh UnitWedge = ProceduralMeshes.Wedge(Vector3.One);
    private static readonly Mesh UnitSphere = ProceduralMeshes.Sphere(0.5f, 12, 8, smooth: true);
    private static readonly Dictionary<int, Mesh> UnitCylinders = new();

    private readonly MeshBuilder _builder = new();

    public bool IsEmpty => _builder.VertexCount == 0;

    public MeshKit Box(Vector3 centre, Vector3 size, Color color, Vector3 eulerDegrees = default)
        => Add(UnitBox, centre, size, eulerDegrees, color);

    /// <summary>A ramp: full height at its local back (-Z), thin at its front (+Z), turned by <paramref name="eulerDegrees"/>.</summary>
    public MeshKit Wedge(Vector3 centre, Vector3 size, Color color, Vector3 eulerDegrees = default)
        => Add(UnitWedge, centre, size, eulerDegrees, color);

    public MeshKit Sphere(Vector3 centre, Vector3 size, Color color)
        => Add(UnitSphere, centre, size, default, color);

    /// <summary>A round bar of <paramref name="length"/> along local X, Y or Z (before <paramref name="eulerDegrees"/>).</summary>
    public MeshKit Cylinder(Vector3 centre, float radius, float length, Axis axis, Color color, int segments = 12, Vector3 eulerDegrees = default)
    {
        var lying = axis switch
        {
            Axis.X => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f),
            Axis.Z => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
            _ => Quaternion.Identity,
        };
        var matrix = Matrix4x4.CreateScale(radius * 2f, length, radius * 2f)
            * Matrix4x4.CreateFromQuaternion(lying)
            * Matrix4x4.CreateFromQuaternion(EulerAngles.ToQuaternion(eulerDegrees))
            * Matrix4x4.CreateTranslation(centre);
        _builder.Append(Unit(segments), matrix, color);
        return this;
    }

    /// <summary>A bar between two points, square in section, for frames, rails and guards.</summary>
    public MeshKit Beam(Vector3 from, Vector3 to, float thickness, Color color)
    {
        var along = to - from;
        float length = along.Length();
        if (length < 1e-5f) return this;
        var rotation = Platform.Objects.Transform.LookRotation(along / length, MathF.Abs(along.Y) > 0.99f * length ? Vector3.UnitZ : Vector3.UnitY);
        var matrix = Matrix4x4.CreateScale(thickness, thickness, length)
            * Matrix4x4.CreateFromQuaternion(rotation)
            * Matrix4x4.CreateTranslation((from + to) / 2f);
        _builder.Append(UnitBox, matrix, color);
        return this;
    }

    public Mesh Build(string name) => _builder.Build(name);

    private MeshKit Add(Mesh unit, Vector3 centre, Vector3 size, Vector3 eulerDegrees, Color color)
    {
        var matrix = Matrix4x4.CreateScale(size)
            * Matrix4x4.CreateFromQuaternion(EulerAngles.ToQuaternion(eulerDegrees))
            * Matrix4x4.CreateTranslation(centre);
        _builder.Append(unit, matrix, color);
        return this;
    }

    private static Mesh Unit(int segments)
    {
        lock (UnitCylinders)
        {
            if (!UnitCylinders.TryGetValue(segments, out var mesh))
                UnitCylinders[segments] = mesh = ProceduralMeshes.Cylinder(0.5f, 1f, segments, smooth: true);
            return mesh;
        }
    }
}
