using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// All static, opaque renderers of a render world merged into <see cref="StaticBatch"/>es: one per material
/// group (untextured materials share one group; a textured material is a group of its own, so its texture
/// offset still scrolls) and per square area of <see cref="CellMetres"/>, so far areas can be skipped.
/// Built by the renderer when <see cref="IsStale"/> says the scenery changed.
/// </summary>
public sealed class StaticBatchSet
{
    public const float CellMetres = 80f;

    private readonly List<StaticBatch> _batches = new();
    private readonly HashSet<MeshRenderer> _merged = new();
    private readonly List<(MeshRenderer Renderer, int TransformVersion, int MaterialVersion)> _sources = new();
    private readonly int _renderersVersion;

    private StaticBatchSet(int renderersVersion) => _renderersVersion = renderersVersion;

    public IReadOnlyList<StaticBatch> Batches => _batches;

    /// <summary>True when the renderer is drawn as part of a batch (and so must not be drawn alone).</summary>
    public bool Contains(MeshRenderer renderer) => _merged.Contains(renderer);

    public static StaticBatchSet Build(RenderWorld world)
    {
        var set = new StaticBatchSet(world.RenderersVersion);
        var groups = new Dictionary<(Material? Textured, bool Unlit, bool Shadows, int CellX, int CellZ), (MeshBuilder Builder, int Count)>();
        foreach (var r in world.Renderers)
        {
            if (!Batchable(r)) continue;
            var material = r.Material!;
            var world4 = r.Transform.LocalToWorld;
            var centre = Vector3.Transform((r.Mesh!.BoundsMin + r.Mesh.BoundsMax) / 2f, world4);
            var key = (material.MainTexture is null ? null : material, material.IsUnlit, r.CastShadows,
                (int)MathF.Floor(centre.X / CellMetres), (int)MathF.Floor(centre.Z / CellMetres));
            if (!groups.TryGetValue(key, out var group)) group = (new MeshBuilder(), 0);
            group.Builder.Append(r.Mesh, world4, material.Color with { A = 1f });
            groups[key] = (group.Builder, group.Count + 1);
            set._merged.Add(r);
            set._sources.Add((r, r.Transform.Version, material.Version));
        }
        foreach (var (key, group) in groups)
            set._batches.Add(new StaticBatch(group.Builder.Build($"Static batch {set._batches.Count}"), key.Textured, key.Unlit, key.Shadows, group.Count));
        return set;
    }

    /// <summary>True when a static renderer was shown, hidden, moved or changed, or its material changed, since the build.</summary>
    public bool IsStale(RenderWorld world)
    {
        if (world.RenderersVersion != _renderersVersion) return true;
        foreach (var (renderer, transformVersion, materialVersion) in _sources)
            if (renderer.Transform.Version != transformVersion || renderer.Material!.Version != materialVersion) return true;
        return false;
    }

    private static bool Batchable(MeshRenderer r) =>
        r.Static && r.IsActiveAndEnabled && r.Mesh is not null && r.Material is { IsTransparent: false };
}
