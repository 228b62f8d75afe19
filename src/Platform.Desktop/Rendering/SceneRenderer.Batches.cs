/*
 * Sorts the world's renderers into draw lists each frame and issues them for the shadow, opaque
 * and transparent passes. Prepare must run first, since it fills the lists the other passes read.
 * With batching on, opaque renderers come either from the merged static set or from a dynamic
 * batch chosen by key; with it off, each becomes a single draw. Transparent renderers are single
 * draws in both modes. The passes end in Draw, which also keeps the frame's call and vertex
 * counts.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Rendering;

namespace Platform.Desktop.Rendering;

/// <summary>Sorting renderers into merged batches and single draws, and drawing them.</summary>
internal sealed partial class SceneRenderer
{
    private readonly List<(StaticBatch Batch, VertexChunks Gpu)> _statics = new();
    /// <summary>
    /// Batches outlive the frame, so Prepare calls Merge on all of them, including those that
    /// received no renderer this time.
    /// </summary>
    private readonly Dictionary<BatchKey, DynamicBatch> _dynamic = new();
    private readonly List<SingleDraw> _single = new();
    private readonly List<(SingleDraw Draw, float DistanceSquared)> _transparent = new();
    private readonly List<OpaqueDraw> _opaque = new();
    private readonly AlikeMaterials _alike = new();
    private StaticBatchSet? _staticSet;
    /// <summary>
    /// Passed to the shadow pass along with the moving stamp. It must go up whenever the static
    /// chunks are rebuilt or dropped; ReleaseStatics does not do that itself.
    /// </summary>
    private int _staticsStamp;
    /// <summary>
    /// World box around this frame's opaque shadow casters outside the static set, or null when
    /// there are none.
    /// </summary>
    private (Vector3 Min, Vector3 Max)? _movingBounds;
    private int _movingStamp;

    /// <summary>
    /// Once per frame, before any pass: re-merges stale static scenery and merges this frame's moving renderers;
    /// returns the vertices merged on the CPU.
    /// </summary>
    private int Prepare(RenderWorld world, in ViewSetup view, float far)
    {
        _single.Clear();
        _transparent.Clear();
        _alike.Clear();
        _movingBounds = null;
        if (Batching)
        {
            // This has to precede the loop below, which asks the static set about each renderer
            // and would otherwise meet null.
            if (_staticSet is null || _staticSet.IsStale(world)) RebuildStatics(world);
        }
        else if (_staticSet is not null)
        {
            ReleaseStatics();
            _staticsStamp++;
        }

        foreach (var r in world.Renderers)
        {
            // Later steps use the mesh and material of a listed renderer without null checks,
            // relying on this filter.
            if (r.Mesh is null || r.Material is not { } material || !r.IsActiveAndEnabled) continue;
            var (min, max) = WorldBounds(r);
            float nearestSquared = DistanceSquared(view.Position, min, max);
            // Measured to the nearest point of the box, so a large object whose centre is past the
            // far distance stays while any part of its box is within it.
            if (nearestSquared > far * far) continue;
            if (material.IsTransparent)
            {
                // Two distances are kept: the nearest point of the box goes into the draw, the box
                // centre into the sort key. Skipping the rest keeps see-through renderers out of
                // the moving casters.
                _transparent.Add((Single(world, r, min, max, nearestSquared), Vector3.DistanceSquared(view.Position, (min + max) / 2f)));
                continue;
            }
            if (!Batching || !_staticSet!.Contains(r))
            {
                // With batching off this takes in renderers marked static too, since they are then
                // cast from the single list.
                if (r.CastShadows) _movingBounds = _movingBounds is { } m ? (Vector3.Min(m.Min, min), Vector3.Max(m.Max, max)) : (min, max);
            }
            if (!Batching)
            {
                _single.Add(Single(world, r, min, max, nearestSquared));
                continue;
            }
            // Already part of the merged static chunks; adding it again would draw it twice.
            if (_staticSet!.Contains(r)) continue;
            var key = new BatchKey(material.MainTexture is null ? null : _alike.Representative(material), material.IsUnlit, r.CastShadows);
            if (!_dynamic.TryGetValue(key, out var batch)) _dynamic[key] = batch = new DynamicBatch(key);
            // The colour goes in with the geometry, which lets differently coloured renderers
            // share a batch; BatchSurface therefore tints with white, or the colour would apply
            // twice.
            batch.Add(r, r.Mesh, material.Color with { A = 1f }, world.DrawMatrix(r), nearestSquared);
        }
        // Single draws have no change detection, so the presence of any counts as movement.
        bool changed = !Batching && _single.Count > 0;
        int merged = 0;
        foreach (var b in _dynamic.Values)
        {
            if (!b.Merge()) continue;
            changed = true;
            merged += b.VertexCount;
        }
        if (changed) _movingStamp++;
        // Farthest first, because blending needs what lies behind to be on screen already.
        _transparent.Sort(static (a, b) => b.DistanceSquared.CompareTo(a.DistanceSquared));
        return merged;
    }

    /// <summary>
    /// Everything opaque in view, in one order (see <see cref="OpaqueDraw.NearFirst"/>). Scenery that lies wholly
    /// beyond <paramref name="shadows"/>' distance, or is turned away from the sun, is drawn without shadow lookups:
    /// there the shader fades the shadow out to nothing or has no sunlight to shade, and the lookups would cost as
    /// much as the rest of the surface's shading.
    /// Moving renderers keep the lookups, since they are drawn a little away from the bounds worked out here.
    /// </summary>
    private void DrawOpaque(in ViewSetup view, ShadowFrame? shadows)
    {
        _opaque.Clear();
        var frustum = view.Frustum;
        // The margin is added before squaring: a distance of 40 gives 40.5 squared, 1640.25.
        // Without shadows the limit is 0, which no squared distance is below, so scenery takes the
        // variant without lookups.
        float shadowedSquared = shadows is { } s ? (s.DistanceMetres + ShadowMarginMetres) * (s.DistanceMetres + ShadowMarginMetres) : 0f;
        foreach (var (batch, gpu) in _statics)
        {
            if (!frustum.Intersects(batch.BoundsMin, batch.BoundsMax)) continue;
            float nearest = DistanceSquared(view.Position, batch.BoundsMin, batch.BoundsMax);
            _opaque.Add(new OpaqueDraw(gpu.Gpu, batch.TexturedMaterial, batch.Unlit, null, nearest, !batch.FacesAwayFromSun && nearest < shadowedSquared));
        }
        foreach (var b in _dynamic.Values)
            if (!b.Vertices.IsEmpty) _opaque.Add(new OpaqueDraw(b.Vertices.Gpu, b.Key.TexturedMaterial, b.Key.Unlit, null, b.NearestSquared, true));
        foreach (var d in _single)
        {
            if (!frustum.Intersects(d.Min, d.Max)) continue;
            // The null material and false unlit flag are placeholders: DrawSingle reads both from
            // the renderer's own material.
            _opaque.Add(new OpaqueDraw(d.Gpu, null, false, d, d.NearestSquared, !d.Renderer.Static || d.NearestSquared < shadowedSquared));
        }
        _opaque.Sort(OpaqueDraw.NearFirst);
        foreach (var o in _opaque)
        {
            // Batch vertices are already in world space, hence the identity matrix.
            if (o.Single is { } single) DrawSingle(single, o.Shadowed);
            else Draw(o.Gpu, BatchSurface(o.TexturedMaterial, o.Unlit, o.Shadowed), Matrix4x4.Identity);
        }
    }

    // Interpolated positions may stray a hair outside a box worked out from the vertices.
    private const float ShadowMarginMetres = 0.5f;

    private void DrawTransparent(in ViewSetup view)
    {
        if (_transparent.Count == 0) return;
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        // Depth writes stay off so that one see-through surface cannot hide another; opaque
        // surfaces still hide them through the depth test.
        Raylib_cs.Rlgl.DisableDepthMask();
        var frustum = view.Frustum;
        foreach (var (d, _) in _transparent)
            if (frustum.Intersects(d.Min, d.Max)) DrawSingle(d);
        Raylib_cs.Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// Culls against the light's view, not the camera's, since a caster off screen can still throw
    /// a shadow into the picture.
    /// </summary>
    private void DrawSceneryCasters(ViewSetup lightView)
    {
        var frustum = lightView.Frustum;
        foreach (var (batch, gpu) in _statics)
            if (batch.CastShadows && frustum.Intersects(batch.BoundsMin, batch.BoundsMax)) Draw(gpu.Gpu, _depth, Matrix4x4.Identity);
    }

    private void DrawMovingCasters(ViewSetup lightView)
    {
        foreach (var b in _dynamic.Values)
            if (b.Key.CastShadows && !b.Vertices.IsEmpty) Draw(b.Vertices.Gpu, _depth, Matrix4x4.Identity);
        var frustum = lightView.Frustum;
        foreach (var d in _single)
            if (d.Renderer.CastShadows && frustum.Intersects(d.Min, d.Max)) Draw(d.Gpu, _depth, d.RaylibModel);
    }

    /// <summary>
    /// Transposes the engine's row-vector matrix into the column-vector layout GpuMesh.Draw
    /// expects. Fetching the mesh here also marks it as used this frame, which keeps the cache from
    /// releasing it.
    /// </summary>
    private SingleDraw Single(RenderWorld world, MeshRenderer r, Vector3 min, Vector3 max, float nearestSquared)
        => new(r, min, max, nearestSquared, _meshes.Get(r.Mesh!), Matrix4x4.Transpose(world.DrawMatrix(r)));

    private void DrawSingle(in SingleDraw d, bool shadowed = true)
    {
        var material = d.Renderer.Material!;
        var texture = material.MainTexture is { } t ? _textures.Get(t) : (Raylib_cs.Texture2D?)null;
        var surface = _lit.Select(texture, material.MainTextureOffset, material.MainTextureScale, material.Color, material.IsUnlit, shadowed);
        Draw(d.Gpu, surface, d.RaylibModel);
    }

    private Raylib_cs.Material BatchSurface(Material? textured, bool unlit, bool shadowed) => textured?.MainTexture is { } t
        ? _lit.Select(_textures.Get(t), textured.MainTextureOffset, textured.MainTextureScale, Color.White, unlit, shadowed)
        : _lit.Select(null, Vector2.Zero, Vector2.One, Color.White, unlit, shadowed);

    /// <summary>
    /// Shadow passes come through here too, so a mesh that casts and is seen counts once for each
    /// pass.
    /// </summary>
    private void Draw(IReadOnlyList<GpuMesh> chunks, Raylib_cs.Material material, Matrix4x4 raylibModel)
    {
        // By index: a foreach over the interface would allocate an enumerator for every draw.
        for (int i = 0; i < chunks.Count; i++)
        {
            var gpu = chunks[i];
            if (gpu.VertexCount == 0) continue;
            gpu.Draw(material, raylibModel);
            DrawCalls++;
            _drawnVertices += gpu.VertexCount;
        }
    }

    private void RebuildStatics(RenderWorld world)
    {
        ReleaseStatics();
        _staticsStamp++;
        _staticSet = StaticBatchSet.Build(world);
        // Plain colours first: the big textured ground then loses the pixels they cover to the depth test.
        foreach (var batch in _staticSet.Batches.OrderBy(b => b.TexturedMaterial is null ? 0 : 1))
        {
            var chunks = new VertexChunks(dynamic: false);
            chunks.Append(batch.Mesh, Matrix4x4.Identity, Color.White, identity: true);
            chunks.Upload();
            _statics.Add((batch, chunks));
        }
    }

    /// <summary>
    /// Clearing the set as well as the chunks makes the next Prepare with batching on rebuild them.
    /// </summary>
    private void ReleaseStatics()
    {
        foreach (var (_, gpu) in _statics) gpu.Dispose();
        _statics.Clear();
        _staticSet = null;
    }

    private static (Vector3 Min, Vector3 Max) WorldBounds(MeshRenderer r)
    {
        var m = r.Transform.LocalToWorld;
        var centre = Vector3.Transform((r.Mesh!.BoundsMin + r.Mesh.BoundsMax) / 2f, m);
        var e = (r.Mesh.BoundsMax - r.Mesh.BoundsMin) / 2f;
        // Absolute matrix entries give the axis-aligned box around the turned one: half sizes (2,
        // 1, 1) turned 90 degrees about Y become (1, 1, 2).
        var extent = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return (centre - extent, centre + extent);
    }

    /// <summary>
    /// Clamping finds the box point nearest to p, so a point inside gives 0. On one axis, 5 against
    /// a box from 0 to 2 clamps to 2 and adds 9.
    /// </summary>
    private static float DistanceSquared(Vector3 p, Vector3 min, Vector3 max) =>
        Vector3.DistanceSquared(p, Vector3.Clamp(p, min, max));
}
