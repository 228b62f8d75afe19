using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// All static, opaque renderers of a render world merged into <see cref="StaticBatch"/>es: one per material
/// group (untextured materials share one group; a textured material is a group of its own, so its texture
/// offset still scrolls) and per square area of <see cref="CellMetres"/>, so far areas can be skipped.
/// Lit triangles turned away from the sun go into batches of their own (<see cref="StaticBatch.FacesAwayFromSun"/>):
/// no sunlight reaches them, so they need no shadow lookups.
/// Built by the renderer when <see cref="IsStale"/> says the scenery or the sun changed.
/// </summary>
public sealed class StaticBatchSet
{
    public const float CellMetres = 80f;

    // A triangle counts as turned away only when every corner's normal is turned this far, so that normals
    // blended across it stay turned away too.
    private const float AwayCosine = -1e-3f;

    private readonly List<StaticBatch> _batches = new();
    private readonly HashSet<MeshRenderer> _merged = new();
    private readonly List<(MeshRenderer Renderer, int TransformVersion, int MaterialVersion)> _sources = new();
    private readonly int _renderersVersion;
    private readonly Vector3? _towardSun;

    private StaticBatchSet(int renderersVersion, Vector3? towardSun)
    {
        _renderersVersion = renderersVersion;
        _towardSun = towardSun;
    }

    public IReadOnlyList<StaticBatch> Batches => _batches;

    /// <summary>True when the renderer is drawn as part of a batch (and so must not be drawn alone).</summary>
    public bool Contains(MeshRenderer renderer) => _merged.Contains(renderer);

    public static StaticBatchSet Build(RenderWorld world)
    {
        var towardSun = TowardSun(world);
        var set = new StaticBatchSet(world.RenderersVersion, towardSun);
        var groups = new Dictionary<(Material? Textured, bool Unlit, bool Shadows, int CellX, int CellZ, bool Away), (MeshBuilder Builder, int Count)>();
        foreach (var r in world.Renderers)
        {
            if (!Batchable(r)) continue;
            var material = r.Material!;
            var world4 = r.Transform.LocalToWorld;
            var centre = Vector3.Transform((r.Mesh!.BoundsMin + r.Mesh.BoundsMax) / 2f, world4);
            (Material?, bool, bool, int, int, bool) Key(bool away) => (material.MainTexture is null ? null : material, material.IsUnlit, r.CastShadows,
                (int)MathF.Floor(centre.X / CellMetres), (int)MathF.Floor(centre.Z / CellMetres), away);
            var tint = material.Color with { A = 1f };
            if (towardSun is not { } sun || material.IsUnlit) Group(Key(false)).Append(r.Mesh, world4, tint);
            else
            {
                var placed = new MeshBuilder();
                placed.Append(r.Mesh, world4, tint);
                SplitBySun(placed.Build(r.Mesh.Name), sun, Group(Key(false)), Group(Key(true)));
            }
            set._merged.Add(r);
            set._sources.Add((r, r.Transform.Version, material.Version));
        }
        foreach (var (key, group) in groups)
        {
            if (group.Builder.VertexCount == 0) continue;
            set._batches.Add(new StaticBatch(group.Builder.Build($"Static batch {set._batches.Count}"), key.Textured, key.Unlit, key.Shadows, group.Count, key.Away));
        }
        return set;

        MeshBuilder Group((Material?, bool, bool, int, int, bool) key)
        {
            var (builder, count) = groups.TryGetValue(key, out var found) ? found : (new MeshBuilder(), 0);
            groups[key] = (builder, count + 1);
            return builder;
        }
    }

    /// <summary>True when a static renderer was shown, hidden, moved or changed, or its material changed, since the build.</summary>
    public bool IsStale(RenderWorld world)
    {
        if (world.RenderersVersion != _renderersVersion || TowardSun(world) != _towardSun) return true;
        foreach (var (renderer, transformVersion, materialVersion) in _sources)
            if (renderer.Transform.Version != transformVersion || renderer.Material!.Version != materialVersion) return true;
        return false;
    }

    /// <summary>Where the sun that casts shadows is, as the surface shader lights with it; null when no shadows fall.</summary>
    private static Vector3? TowardSun(RenderWorld world) =>
        world.Sun is { Shadows: not LightShadows.None } sun && sun.Direction != Vector3.Zero ? -Vector3.Normalize(sun.Direction) : null;

    /// <summary>Each triangle of a world-space mesh into <paramref name="facing"/> or, when no corner is lit by the sun, <paramref name="away"/>.</summary>
    private static void SplitBySun(Mesh mesh, Vector3 towardSun, MeshBuilder facing, MeshBuilder away)
    {
        var normals = mesh.Normals;
        var indices = mesh.Indices;
        var facingMap = new Dictionary<int, int>();
        var awayMap = new Dictionary<int, int>();
        for (int t = 0; t < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            bool turned = Vector3.Dot(normals[a], towardSun) < AwayCosine && Vector3.Dot(normals[b], towardSun) < AwayCosine
                && Vector3.Dot(normals[c], towardSun) < AwayCosine;
            var (into, map) = turned ? (away, awayMap) : (facing, facingMap);
            into.AddTriangle(Copy(into, map, mesh, a), Copy(into, map, mesh, b), Copy(into, map, mesh, c));
        }
    }

    private static int Copy(MeshBuilder into, Dictionary<int, int> map, Mesh mesh, int index)
    {
        if (map.TryGetValue(index, out int copied)) return copied;
        into.Color = mesh.Colors[index];
        copied = into.AddVertex(mesh.Vertices[index], mesh.Normals[index], mesh.Uvs[index]);
        map[index] = copied;
        return copied;
    }

    private static bool Batchable(MeshRenderer r) =>
        r.Static && r.IsActiveAndEnabled && r.Mesh is not null && r.Material is { IsTransparent: false };
}
