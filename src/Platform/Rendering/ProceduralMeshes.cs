/*
 * Builds triangle meshes for boxes, ramps, cylinders, cones, spheres and flat ground. Each public
 * method fills a fresh MeshBuilder and returns its Build result, so calls share no state and each
 * one makes a new mesh. Round shapes take their points from Ring or SpherePoint, and Cap closes
 * the flat ends. Corner order matters throughout: the front side, and the normal of flat faces,
 * follow from it, so reversing the corners turns a face inward.
 */
using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// The low-poly shapes scenery and machines are built from. Every shape is centred on its local origin
/// (the plane lies in it), in metres. <c>tilesPerMetre</c> 0 maps a texture once per face; above 0 it
/// repeats the texture that many times per metre, for ground and walls.
/// </summary>
public static class ProceduralMeshes
{
    /// <summary>
    /// Six separate quads, 24 vertices in all: corners are not shared, so each face keeps its own
    /// normal and texture mapping and the edges stay sharp.
    /// </summary>
    public static Mesh Box(Vector3 size, float tilesPerMetre = 0f)
    {
        var h = size / 2f;
        var b = new MeshBuilder();
        // Each face: outward normal, its right and up as seen from outside (up x right = normal).
        Face(b, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, h, tilesPerMetre);
        Face(b, -Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY, h, tilesPerMetre);
        Face(b, Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY, h, tilesPerMetre);
        Face(b, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, h, tilesPerMetre);
        Face(b, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, h, tilesPerMetre);
        Face(b, -Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, h, tilesPerMetre);
        return b.Build("Box");
    }

    /// <summary>A ramp: full height at the back (-Z), falling to nothing at the front (+Z).</summary>
    public static Mesh Wedge(Vector3 size)
    {
        var h = size / 2f;
        var b = new MeshBuilder();
        var bl = new Vector3(-h.X, -h.Y, -h.Z); // back left bottom
        var br = new Vector3(h.X, -h.Y, -h.Z);
        var fl = new Vector3(-h.X, -h.Y, h.Z);
        var fr = new Vector3(h.X, -h.Y, h.Z);
        var tl = new Vector3(-h.X, h.Y, -h.Z);
        var tr = new Vector3(h.X, h.Y, -h.Z);
        b.AddFlatQuad(fl, bl, br, fr, Vector2.One);   // bottom
        b.AddFlatQuad(bl, tl, tr, br, Vector2.One);   // back
        // Starting at the front edge makes V climb the slope, from 0 at the front to 1 at the
        // back.
        b.AddFlatQuad(fr, tr, tl, fl, Vector2.One);   // slope
        b.AddFlatTriangle(fr, br, tr, new(0f, 0f), new(1f, 0f), new(1f, 1f));
        // Mirrors the right side, with the corner order reversed so that this one faces -X.
        b.AddFlatTriangle(fl, tl, bl, new(1f, 0f), new(0f, 1f), new(0f, 0f));
        return b.Build("Wedge");
    }

    /// <summary>Upright along Y; <paramref name="smooth"/> shades the side round, otherwise faceted.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 16, bool smooth = true)
    {
        // Fewer than three segments cannot enclose any volume, and zero would break the division
        // in Ring.
        segments = Math.Max(segments, 3);
        float y0 = -height / 2f, y1 = height / 2f;
        var b = new MeshBuilder();
        if (smooth)
        {
            // One column of two vertices per segment edge, shared by the quads either side.
            int first = b.VertexCount;
            // Runs one past the last segment: the extra column sits on the first but carries u = 1
            // instead of 0, so the texture does not run backwards across the last quad. With 16
            // segments that is 17 columns, 34 vertices.
            for (int i = 0; i <= segments; i++)
            {
                var p = Ring(i, segments, radius);
                var n = Vector3.Normalize(p);
                float u = i / (float)segments;
                b.AddVertex(p + new Vector3(0f, y0, 0f), n, new(u, 0f));
                b.AddVertex(p + new Vector3(0f, y1, 0f), n, new(u, 1f));
            }
            for (int i = 0; i < segments; i++)
            {
                // Each column adds its bottom vertex, then its top, so the next column is two
                // further on. For i = 1 and first = 0: a = 2, top = 3, d = 4, c = 5.
                int a = first + i * 2, top = a + 1, c = a + 3, d = a + 2;
                b.AddTriangle(a, top, c);
                b.AddTriangle(a, c, d);
            }
        }
        else
        {
            for (int i = 0; i < segments; i++)
            {
                var p0 = Ring(i, segments, radius);
                var p1 = Ring(i + 1, segments, radius);
                b.AddFlatQuad(p0 + new Vector3(0f, y0, 0f), p0 + new Vector3(0f, y1, 0f), p1 + new Vector3(0f, y1, 0f), p1 + new Vector3(0f, y0, 0f), Vector2.One);
            }
        }
        Cap(b, segments, radius, y1, up: true);
        Cap(b, segments, radius, y0, up: false);
        return b.Build("Cylinder");
    }

    /// <summary>Base at the bottom, point at the top, faceted.</summary>
    public static Mesh Cone(float radius, float height, int segments = 16)
    {
        segments = Math.Max(segments, 3);
        float y0 = -height / 2f;
        var apex = new Vector3(0f, height / 2f, 0f);
        var b = new MeshBuilder();
        for (int i = 0; i < segments; i++)
        {
            var p0 = Ring(i, segments, radius) + new Vector3(0f, y0, 0f);
            var p1 = Ring(i + 1, segments, radius) + new Vector3(0f, y0, 0f);
            float u0 = i / (float)segments, u1 = (i + 1) / (float)segments;
            // The apex is added anew for each facet, since each needs its own normal there; its u
            // lies midway between the base corners, e.g. 0.125 between 0 and 0.25 with 4 segments.
            b.AddFlatTriangle(p0, apex, p1, new(u0, 0f), new((u0 + u1) / 2f, 1f), new(u1, 0f));
        }
        Cap(b, segments, radius, y0, up: false);
        return b.Build("Cone");
    }

    /// <summary>
    /// The poles lie on the Y axis. Smooth shading shares grid vertices whose normals point away
    /// from the centre; faceted shading adds separate corners for each triangle.
    /// </summary>
    public static Mesh Sphere(float radius, int segments = 16, int rings = 10, bool smooth = true)
    {
        segments = Math.Max(segments, 3);
        // Each pole row gives one triangle per segment, so two rings is the least that closes the
        // shape; a single ring would give no triangles.
        rings = Math.Max(rings, 2);
        var b = new MeshBuilder();
        if (smooth)
        {
            // A grid of shared vertices, ring 0 at the top; the seam column repeats for its texture coordinate.
            for (int j = 0; j <= rings; j++)
                for (int i = 0; i <= segments; i++)
                {
                    var n = SpherePoint(j, i, rings, segments);
                    b.AddVertex(n * radius, n, new Vector2(i / (float)segments, 1f - j / (float)rings));
                }
            int row = segments + 1;
            for (int j = 0; j < rings; j++)
                for (int i = 0; i < segments; i++)
                {
                    int a = (j + 1) * row + i, up = j * row + i, c = j * row + i + 1, d = (j + 1) * row + i + 1;
                    // In the top row up and c both lie on the pole, and in the bottom row a and d
                    // do, so that half of the quad has no area and is skipped. 16 segments and 10
                    // rings give 2 * 16 * 9 = 288 triangles.
                    if (j > 0) b.AddTriangle(a, up, c);
                    if (j < rings - 1) b.AddTriangle(a, c, d);
                }
            return b.Build("Sphere");
        }
        for (int j = 0; j < rings; j++)
        {
            for (int i = 0; i < segments; i++)
            {
                // a: lower ring, this segment; up: the ring above; going round with the segment index.
                var a = SpherePoint(j + 1, i, rings, segments) * radius;
                var up = SpherePoint(j, i, rings, segments) * radius;
                var c = SpherePoint(j, i + 1, rings, segments) * radius;
                var d = SpherePoint(j + 1, i + 1, rings, segments) * radius;
                var uvA = new Vector2(i / (float)segments, 1f - (j + 1) / (float)rings);
                var uvB = new Vector2(i / (float)segments, 1f - j / (float)rings);
                var uvC = new Vector2((i + 1) / (float)segments, 1f - j / (float)rings);
                var uvD = new Vector2((i + 1) / (float)segments, 1f - (j + 1) / (float)rings);
                if (j > 0) b.AddFlatTriangle(a, up, c, uvA, uvB, uvC);
                if (j < rings - 1) b.AddFlatTriangle(a, c, d, uvA, uvC, uvD);
            }
        }
        return b.Build("Sphere");
    }

    /// <summary>Flat ground facing +Y in the XZ plane.</summary>
    public static Mesh Plane(float width, float depth, float tilesPerMetre = 0f)
    {
        var b = new MeshBuilder();
        float hx = width / 2f, hz = depth / 2f;
        // AddFlatQuad runs U along X and V along Z here, so a 20 by 10 plane at 0.5 tiles per
        // metre repeats the texture 10 by 5 times.
        var uv = tilesPerMetre > 0f ? new Vector2(width, depth) * tilesPerMetre : Vector2.One;
        b.AddFlatQuad(new(-hx, 0f, -hz), new(-hx, 0f, hz), new(hx, 0f, hz), new(hx, 0f, -hz), uv);
        return b.Build("Plane");
    }

    /// <summary>
    /// Adds one side of a box. The normal only places the face; the lit normal comes from the
    /// corner order, so up x right must equal the normal passed in.
    /// </summary>
    private static void Face(MeshBuilder b, Vector3 normal, Vector3 right, Vector3 up, Vector3 half, float tilesPerMetre)
    {
        var centre = normal * half;
        var r = right * half;
        var u = up * half;
        // The axes may be negative, so lengths are used; doubling turns half extents into the full
        // side.
        var uv = tilesPerMetre > 0f ? new Vector2(r.Length() * 2f, u.Length() * 2f) * tilesPerMetre : Vector2.One;
        b.AddFlatQuad(centre - r - u, centre - r + u, centre + r + u, centre + r - u, uv);
    }

    /// <summary>
    /// Adds a disc as a fan around a centre vertex. It has its own rim vertices because those of a
    /// smooth side carry sideways normals, which would shade the edge round.
    /// </summary>
    private static void Cap(MeshBuilder b, int segments, float radius, float y, bool up)
    {
        var normal = up ? Vector3.UnitY : -Vector3.UnitY;
        var centre = new Vector3(0f, y, 0f);
        int c = b.AddVertex(centre, normal, new(0.5f, 0.5f));
        int first = b.VertexCount;
        for (int i = 0; i <= segments; i++)
        {
            var p = Ring(i, segments, radius);
            // Fits the disc into the texture's inscribed circle: the rim point at +X gets (1,
            // 0.5), the one at +Z (0.5, 1).
            b.AddVertex(p + centre, normal, new(0.5f + p.X / (2f * radius), 0.5f + p.Z / (2f * radius)));
        }
        for (int i = 0; i < segments; i++)
        {
            // Ring turns from +X towards +Z, so the upper cap must take the rim backwards to face
            // +Y.
            if (up) b.AddTriangle(c, first + i + 1, first + i);
            else b.AddTriangle(c, first + i, first + i + 1);
        }
    }

    private static Vector3 Ring(int i, int segments, float radius)
    {
        // The remainder brings i = segments back to exactly angle 0; computing a full turn instead
        // would leave a rounding gap at the seam.
        float angle = MathF.Tau * (i % segments) / segments;
        return new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
    }

    /// <summary>
    /// A point on the unit sphere, so it serves as the normal and, times the radius, as the
    /// position. Ring 0 is the top pole and ring = rings the bottom; only the segment wraps round.
    /// </summary>
    private static Vector3 SpherePoint(int ring, int segment, int rings, int segments)
    {
        float phi = MathF.PI * ring / rings;
        float theta = MathF.Tau * (segment % segments) / segments;
        return new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
    }
}
