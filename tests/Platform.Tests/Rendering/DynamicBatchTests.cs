/*
 * Fills a DynamicBatch from a small scene, changes one thing in the scene, fills it again and
 * compares its arrays with those of a second batch that saw only the changed scene. Build makes
 * the scene, AddAll hands the active renderers to a batch in the render world's order, and
 * MergeVertices then does the work and returns what kind it was. That result is checked as well as
 * the arrays, since a batch that merged afresh each time would produce the right vertices too.
 */
using System.Numerics;
using Platform.Desktop.Rendering;
using Platform.Objects;
using Platform.Rendering;
using Color = Platform.Mathematics.Color;

namespace Platform.Tests.Rendering;

/// <summary>
/// Moving renderers are merged once and afterwards only moved in place while the same ones stay in the batch;
/// whatever happened between two frames, the arrays must hold what a fresh merge of the second frame would.
/// </summary>
public class DynamicBatchTests
{
    /// <summary>
    /// Holds the objects that the changes act on; the two large strip meshes are left out because
    /// no change touches them directly.
    /// </summary>
    private sealed record Rig(SceneFixture Fixture, SceneObject Truck, SceneObject Crane, MeshRenderer Bed, MeshRenderer Cab, MeshRenderer Hook, Material Paint);

    private static Rig Build()
    {
        // One material serves all parts, so changing its colour later changes every renderer in
        // the batch.
        var paint = new Material("Paint") { Color = new Color(0.9f, 0.7f, 0.1f) };
        MeshRenderer Part(SceneObject parent, string name, Vector3 at, Mesh mesh)
        {
            var part = parent.CreateChild(name);
            part.Transform.LocalPosition = at;
            return part.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = paint; });
        }
        SceneObject truck = null!, crane = null!;
        MeshRenderer bed = null!, cab = null!, hook = null!;
        var fixture = new SceneFixture(scene =>
        {
            truck = scene.CreateObject("Truck");
            crane = scene.CreateObject("Crane");
            crane.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
            bed = Part(truck, "Bed", new Vector3(0f, 1f, -1f), ProceduralMeshes.Box(new Vector3(2f, 0.5f, 3f)));
            cab = Part(truck, "Cab", new Vector3(0f, 1.5f, 1.5f), ProceduralMeshes.Box(Vector3.One));
            hook = Part(crane, "Hook", new Vector3(0f, 4f, 0f), ProceduralMeshes.Sphere(0.3f));
            // Two parts too many vertices for one 16-bit chunk together: the merge spans two.
            Part(truck, "Tipper", new Vector3(0f, 2f, -1f), Strips(40_000));
            // Together the strips have 70,000 vertices, more than the 65,536 a 16-bit index can
            // address, while each fits by itself.
            Part(crane, "Boom", new Vector3(0f, 6f, 0f), Strips(30_000));
        });
        return new Rig(fixture, truck, crane, bed, cab, hook, paint);
    }

    /// <summary>
    /// Each quad takes four vertices, so the count is rounded down to a multiple of four: 10 would
    /// give two quads and 8 vertices.
    /// </summary>
    private static Mesh Strips(int vertices)
    {
        var b = new MeshBuilder();
        for (int i = 0; i + 4 <= vertices; i += 4)
            b.AddFlatQuad(new(i * 0.01f, 0f, 0f), new(i * 0.01f, 0f, 1f), new(i * 0.01f + 0.01f, 0f, 1f), new(i * 0.01f + 0.01f, 0f, 0f), Vector2.One);
        return b.Build("Strips");
    }

    private static void AddAll(DynamicBatch batch, Rig rig)
    {
        var world = RenderWorld.Of(rig.Fixture.Engine);
        // Inactive renderers are skipped, which is how a part leaves the batch. The colour is
        // handed over with each renderer, its alpha forced to 1, and so ends up in the vertex
        // data.
        foreach (var r in world.Renderers)
            if (r.IsActiveAndEnabled) batch.Add(r, r.Mesh!, r.Material!.Color with { A = 1f }, world.DrawMatrix(r), 0f);
    }

    // What the batch must redo: nothing, move the vertices in place, or merge afresh.
    public static TheoryData<string, string> Changes => new()
    {
        { "nothing", "None" },
        { "the truck drives on", "Moved" },
        { "the hook is hung on the truck", "Moved" },
        { "a load is put on the truck", "Remerged" },
        { "the cab is taken off", "Remerged" },
        { "the hook gets another mesh", "Remerged" },
        { "the paint is changed", "Remerged" },
        { "the crane is mirrored", "Remerged" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_next_frame_holds_what_a_fresh_merge_would(string change, string redone)
    {
        var rig = Build();
        var batch = new DynamicBatch(default);
        AddAll(batch, rig);
        batch.MergeVertices();

        // The change "nothing" matches no case and leaves the scene as it was.
        switch (change)
        {
            case "the truck drives on":
                rig.Truck.Transform.LocalPosition += new Vector3(0f, 0f, 0.4f);
                rig.Truck.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f);
                break;
            // Keeping the local offset makes the hook jump from (10, 4, 0) to (0, 4, 0) in the
            // world. Keeping the world pose would leave nothing to move, and the expected Moved
            // would no longer fit.
            case "the hook is hung on the truck": rig.Hook.SceneObject.SetParent(rig.Truck, keepWorldPose: false); break;
            case "a load is put on the truck":
                rig.Truck.CreateChild("Load").AddComponent<MeshRenderer>(r => { r.Mesh = ProceduralMeshes.Box(Vector3.One); r.Material = rig.Paint; });
                break;
            // The next AddAll passes over the cab, so the batch receives one renderer fewer than
            // it merged before.
            case "the cab is taken off": rig.Cab.SceneObject.SetActive(false); break;
            case "the hook gets another mesh": rig.Hook.Mesh = ProceduralMeshes.Box(new Vector3(0.5f)); break;
            case "the paint is changed": rig.Paint.Color = new Color(0.2f, 0.4f, 0.9f); break;
            // A negative scale on one axis reverses the winding of the crane's triangles, which
            // new vertex positions alone cannot put right.
            case "the crane is mirrored": rig.Crane.Transform.LocalScale = new Vector3(-1f, 1f, 1f); break;
        }
        rig.Fixture.Frames(1);
        // The test clears nothing between the frames, so the batch itself must tell this round of
        // additions from the one it has already merged.
        AddAll(batch, rig);
        var fresh = new DynamicBatch(default);
        AddAll(fresh, rig);
        fresh.MergeVertices();

        // This assertion also performs the second merge, so it has to stay ahead of the
        // comparisons below, which read its result.
        Assert.Equal(Enum.Parse<DynamicBatch.Change>(redone), batch.MergeVertices());
        Assert.Equal(fresh.VertexCount, batch.VertexCount);
        var (got, want) = (batch.Vertices.Arrays.ToArray(), fresh.Vertices.Arrays.ToArray());
        Assert.Equal(want.Length, got.Length);
        for (int i = 0; i < want.Length; i++)
        {
            // Counts are compared chunk by chunk, so the split between chunks must match too, not
            // just the total.
            Assert.Equal(want[i].Count, got[i].Count);
            Assert.Equal(want[i].IndexCount, got[i].IndexCount);
            // Only the used part of each array is compared, because an array may be longer than
            // its count: three floats per position and normal, two per UV, four per colour. There
            // is no tolerance, so vertices moved in place must equal freshly merged ones exactly.
            Assert.Equal(want[i].Positions.AsSpan(0, want[i].Count * 3), got[i].Positions.AsSpan(0, got[i].Count * 3));
            Assert.Equal(want[i].Normals.AsSpan(0, want[i].Count * 3), got[i].Normals.AsSpan(0, got[i].Count * 3));
            Assert.Equal(want[i].Uvs.AsSpan(0, want[i].Count * 2), got[i].Uvs.AsSpan(0, got[i].Count * 2));
            Assert.Equal(want[i].Colors.AsSpan(0, want[i].Count * 4), got[i].Colors.AsSpan(0, got[i].Count * 4));
            Assert.Equal(want[i].Indices.AsSpan(0, want[i].IndexCount), got[i].Indices.AsSpan(0, got[i].IndexCount));
        }
    }
}
