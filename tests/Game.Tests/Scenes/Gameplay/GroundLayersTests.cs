/*
 * Looks for ground triangles that would flicker against each other in each of the eight levels. A
 * level is started and its first frame run, then GroundFaces reduces the drawn meshes to flat,
 * low, upward-facing triangles in world space. Clash compares them pair by pair and uses Overlap
 * to find a point inside both, which goes into the failure message with the owners' names.
 */
using System.Numerics;
using Platform.Rendering;

namespace Game.Tests.Scenes.Gameplay;

/// <summary>
/// Marks painted on the ground (patches, verges, tracks, bays, the pit) each lie on their own height: two differently
/// coloured faces on one plane would be chosen between anew by the depth test as the camera moves, and flicker.
/// </summary>
public sealed class GroundLayersTests
{
    /// <summary>
    /// A triangle counts as ground only if its highest corner is at or below this height in metres.
    /// </summary>
    private const float GroundMarkTop = 0.06f;
    private const float SamePlane = 0.001f;
    private const float SampleStep = 0.25f;

    /// <summary>
    /// Corners are seen from above, so the Y of each Vector2 holds world Z. Height comes from the
    /// first corner, which suffices because only near-level triangles are kept.
    /// </summary>
    private readonly record struct Face(Vector2 A, Vector2 B, Vector2 C, float Height, string Look, string Owner);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void No_two_looks_share_a_plane_where_they_overlap(int level)
    {
        var run = GameplaySceneRun.Start(level);
        var faces = GroundFaces(run.Level(level).Scene.AllObjects().SelectMany(o => o.Components.OfType<MeshRenderer>())).ToArray();

        var clash = Clash(faces);
        Assert.True(clash is null, clash);
    }

    private static List<Face> GroundFaces(IEnumerable<MeshRenderer> renderers)
    {
        var faces = new List<Face>();
        foreach (var r in renderers)
        {
            if (!r.IsActiveAndEnabled || r.Mesh is not { } mesh || r.Material is not { } material) continue;
            var world = r.Transform.LocalToWorld;
            var vertices = mesh.Vertices;
            var colors = mesh.Colors;
            var indices = mesh.Indices;
            // Every three indices make one triangle; the bound of i + 2 ignores an incomplete
            // group at the end.
            for (int i = 0; i + 2 < indices.Length; i += 3)
            {
                var a = Vector3.Transform(vertices[indices[i]], world);
                var b = Vector3.Transform(vertices[indices[i + 1]], world);
                var c = Vector3.Transform(vertices[indices[i + 2]], world);
                if (MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) > GroundMarkTop) continue;
                var normal = Vector3.Cross(b - a, c - a);
                // The length test must come first: normalizing a zero normal gives NaN, which
                // would slip past the slope test. The 0.999 limit drops faces tilted more than
                // about 2.6 degrees, and those facing down.
                if (normal.LengthSquared() < 1e-12f || Vector3.Normalize(normal).Y < 0.999f) continue;
                string look = material.Name + " " + material.Color + " " + (colors.Length > 0 ? colors[indices[i]].ToString() : "");
                faces.Add(new Face(new(a.X, a.Z), new(b.X, b.Z), new(c.X, c.Z), a.Y, look, r.SceneObject.Name));
            }
        }
        return faces;
    }

    private static string? Clash(Face[] faces)
    {
        for (int i = 0; i < faces.Length; i++)
            for (int j = i + 1; j < faces.Length; j++)
            {
                var f = faces[i];
                var g = faces[j];
                // Faces of the same look may share a plane, since whichever wins the depth test
                // gives the same picture.
                if (f.Look == g.Look || MathF.Abs(f.Height - g.Height) > SamePlane) continue;
                if (Overlap(f, g) is { } at) return $"'{f.Owner}' ({f.Look}) and '{g.Owner}' ({g.Look}) share the plane y = {f.Height:F4} at {at}";
            }
        return null;
    }

    private static Vector2? Overlap(Face f, Face g)
    {
        // The search covers only the area common to both bounding boxes. If they are apart, min
        // exceeds max on some axis and no point is tried.
        var min = Vector2.Max(Vector2.Min(f.A, Vector2.Min(f.B, f.C)), Vector2.Min(g.A, Vector2.Min(g.B, g.C)));
        var max = Vector2.Min(Vector2.Max(f.A, Vector2.Max(f.B, f.C)), Vector2.Max(g.A, Vector2.Max(g.B, g.C)));
        // Samples sit at cell centres: a common box from 0 to 1 is tried at 0.125, 0.375, 0.625
        // and 0.875.
        for (float x = min.X + SampleStep / 2f; x < max.X; x += SampleStep)
            for (float z = min.Y + SampleStep / 2f; z < max.Y; z += SampleStep)
            {
                var p = new Vector2(x, z);
                if (Inside(p, f) && Inside(p, g)) return p;
            }
        return null;
    }

    private static bool Inside(Vector2 p, Face f)
    {
        // The sign tells which side of the line a to b the point is on. For corners (0,0), (1,0),
        // (0,1) and point (0.2,0.2) the three values are 0.2, 0.6 and 0.2, so it is inside.
        // All-negative is accepted for the opposite winding, and a zero is refused, so triangles
        // that merely touch along an edge do not clash.
        static float Side(Vector2 p, Vector2 a, Vector2 b) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
        float d1 = Side(p, f.A, f.B), d2 = Side(p, f.B, f.C), d3 = Side(p, f.C, f.A);
        return (d1 > 0f && d2 > 0f && d3 > 0f) || (d1 < 0f && d2 < 0f && d3 < 0f);
    }
}
