/*
 * Checks the geometry of generated meshes: winding, normals, size and texture repeat. Triangles
 * are judged by the cross product of two edges, which must point away from the centre of the
 * shape. The same test is applied to a mesh appended through a mirroring matrix, where winding is
 * easily turned inside out.
 */
using System.Numerics;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public class ProceduralMeshTests
{
    /// <summary>
    /// Each name here needs an arm of the same spelling in Make, which throws ArgumentException for
    /// one it doesn't know.
    /// </summary>
    public static TheoryData<string> Shapes => new() { "box", "wedge", "cylinder", "faceted cylinder", "cone", "sphere", "faceted sphere" };

    private static Mesh Make(string shape) => shape switch
    {
        "box" => ProceduralMeshes.Box(new Vector3(2f, 1f, 3f)),
        "wedge" => ProceduralMeshes.Wedge(new Vector3(2f, 1f, 3f)),
        "cylinder" => ProceduralMeshes.Cylinder(0.5f, 2f, 12),
        "faceted cylinder" => ProceduralMeshes.Cylinder(0.5f, 2f, 12, smooth: false),
        "cone" => ProceduralMeshes.Cone(0.5f, 2f, 12),
        "sphere" => ProceduralMeshes.Sphere(1f, 12, 8),
        "faceted sphere" => ProceduralMeshes.Sphere(1f, 12, 8, smooth: false),
        _ => throw new ArgumentException(shape),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryTriangle_FacesOutward_AndItsNormalsAgree(string shape)
    {
        var mesh = Make(shape);
        // The mean of the corners lies inside every convex shape (the wedge's slope passes through its box centre).
        var centre = mesh.Vertices.ToArray().Aggregate(Vector3.Add) / mesh.VertexCount;
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var idx = mesh.Indices;
        Assert.True(mesh.TriangleCount > 0);
        for (int i = 0; i < idx.Length; i += 3)
        {
            // The cross product follows the winding order and its length is twice the triangle's
            // area, so a near-zero length means corners that coincide or lie in one line.
            var face = Vector3.Cross(v[idx[i + 1]] - v[idx[i]], v[idx[i + 2]] - v[idx[i]]);
            Assert.True(face.LengthSquared() > 1e-10f, $"{shape}: triangle {i / 3} is degenerate");
            var middle = (v[idx[i]] + v[idx[i + 1]] + v[idx[i + 2]]) / 3f;
            Assert.True(Vector3.Dot(face, middle - centre) > 0f, $"{shape}: triangle {i / 3} faces inward");
            // Smooth normals need not equal the face normal, so it is enough that each corner's
            // normal lies less than 90 degrees from it.
            for (int k = 0; k < 3; k++)
                Assert.True(Vector3.Dot(face, n[idx[i + k]]) > 0f, $"{shape}: a normal of triangle {i / 3} opposes its winding");
        }
    }

    [Fact]
    public void Shapes_FillTheSizeTheyWereAskedFor()
    {
        var box = ProceduralMeshes.Box(new Vector3(2f, 1f, 3f));
        Assert.Equal(new Vector3(-1f, -0.5f, -1.5f), box.BoundsMin);
        Assert.Equal(new Vector3(1f, 0.5f, 1.5f), box.BoundsMax);
        // Shapes are centred on the origin: height 2 runs from -1 to 1 in Y, and radius 0.5 is
        // reached in X.
        var cylinder = ProceduralMeshes.Cylinder(0.5f, 2f);
        Assert.Equal(-1f, cylinder.BoundsMin.Y, 5);
        Assert.Equal(0.5f, cylinder.BoundsMax.X, 5);
    }

    [Fact]
    public void Plane_FacesUp_WithTexturesRepeatingPerMetre()
    {
        // 10 m and 4 m at 0.5 tiles per metre give 5 and 2 repeats, the largest U and V.
        var plane = ProceduralMeshes.Plane(10f, 4f, tilesPerMetre: 0.5f);
        var v = plane.Vertices;
        var i = plane.Indices;
        Assert.True(Vector3.Cross(v[i[1]] - v[i[0]], v[i[2]] - v[i[0]]).Y > 0f);
        Assert.Equal(new Vector2(5f, 2f), plane.Uvs.ToArray().Aggregate(Vector2.Max));
    }

    [Fact]
    public void AppendingThroughAMirror_KeepsTrianglesFacingOutward()
    {
        var builder = new MeshBuilder();
        // Scaling X by -1 reverses the winding, so Append has to swap it back. The scale acts
        // before the translation, which puts the box's centre at (5, 0, 0).
        builder.Append(ProceduralMeshes.Box(Vector3.One), Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(5f, 0f, 0f), Platform.Mathematics.Color.White);
        var mesh = builder.Build("mirrored");
        var v = mesh.Vertices;
        var idx = mesh.Indices;
        var centre = new Vector3(5f, 0f, 0f);
        for (int i = 0; i < idx.Length; i += 3)
        {
            var face = Vector3.Cross(v[idx[i + 1]] - v[idx[i]], v[idx[i + 2]] - v[idx[i]]);
            var middle = (v[idx[i]] + v[idx[i + 1]] + v[idx[i + 2]]) / 3f;
            Assert.True(Vector3.Dot(face, middle - centre) > 0f);
            Assert.True(Vector3.Dot(face, mesh.Normals[idx[i]]) > 0f);
        }
    }
}
