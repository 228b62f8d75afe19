/*
 * Checks how static renderers are merged into batches and when a merged set counts as out of date.
 * Add and Sun fill a scene while SceneFixture builds it; the tests then take the engine's
 * RenderWorld, build a StaticBatchSet from it and look at the batches. Batches are separated by
 * texture, by area and by whether lit triangles face the sun. The staleness tests change one thing
 * after the build and ask IsStale about the same world.
 */
using System.Numerics;
using Platform.Objects;
using Platform.Rendering;
using Color = Platform.Mathematics.Color;

namespace Platform.Tests.Rendering;

public class StaticBatchSetTests
{
    /// <summary>
    /// One mesh is shared by the renderers that Add creates, so expected vertex and index counts
    /// follow from it.
    /// </summary>
    private static readonly Mesh Cube = ProceduralMeshes.Box(Vector3.One);

    private static MeshRenderer Add(Scene scene, string name, Vector3 position, Material material, bool isStatic = true)
    {
        var o = scene.CreateObject(name);
        o.Transform.LocalPosition = position;
        return o.AddComponent<MeshRenderer>(r => { r.Mesh = Cube; r.Material = material; r.Static = isStatic; });
    }

    [Fact]
    public void StaticOpaqueRenderers_MergeIntoOneWorldSpaceMesh_WithTheirMaterialColours()
    {
        var red = new Material("red") { Color = Color.Red };
        var blue = new Material("blue") { Color = Color.Blue };
        // Alpha 0.5 makes this material see-through, which keeps its renderer out of the merge
        // although it is static.
        var glass = new Material("glass") { Color = new Color(1f, 1f, 1f, 0.5f) };
        var fixture = new SceneFixture(scene =>
        {
            Add(scene, "A", new Vector3(10f, 0f, 0f), red);
            Add(scene, "B", new Vector3(30f, 0f, 5f), blue);
            Add(scene, "Moving", Vector3.Zero, red, isStatic: false);
            Add(scene, "Glass", Vector3.Zero, glass);
        });
        // The scene has no sun, so triangles are not split by direction and one batch is expected.
        var world = RenderWorld.Of(fixture.Engine);

        var set = StaticBatchSet.Build(world);

        var batch = Assert.Single(set.Batches);
        Assert.Equal(2, batch.SourceCount);
        Assert.Equal(2 * Cube.VertexCount, batch.Mesh.VertexCount);
        // Bounds are in world space: the unit cube at x = 10 starts at 9.5, and the one at (30, 0,
        // 5) ends at x = 30.5 and z = 5.5.
        Assert.Equal(new Vector3(9.5f, -0.5f, -0.5f), batch.BoundsMin);
        Assert.Equal(new Vector3(30.5f, 0.5f, 5.5f), batch.BoundsMax);
        Assert.Contains(Color.Red, batch.Mesh.Colors.ToArray());
        Assert.Contains(Color.Blue, batch.Mesh.Colors.ToArray());
        Assert.False(set.Contains(fixture.Object("Moving").GetComponent<MeshRenderer>()!));
        Assert.False(set.Contains(fixture.Object("Glass").GetComponent<MeshRenderer>()!));
    }

    [Fact]
    public void TexturedMaterials_AndFarAreas_GetBatchesOfTheirOwn()
    {
        var plain = new Material("plain");
        var sand = new Material("sand") { MainTexture = ProceduralTextures.Sand(16) };
        var fixture = new SceneFixture(scene =>
        {
            // A and B are close but differ in texture; A and C share a material but lie three
            // cells apart. Each difference alone is enough to separate them, which makes three
            // batches.
            Add(scene, "A", Vector3.Zero, plain);
            Add(scene, "B", new Vector3(1f, 0f, 0f), sand);
            Add(scene, "C", new Vector3(StaticBatchSet.CellMetres * 3f, 0f, 0f), plain);
        });

        var set = StaticBatchSet.Build(RenderWorld.Of(fixture.Engine));

        Assert.Equal(3, set.Batches.Count);
        Assert.Single(set.Batches, b => b.TexturedMaterial == sand);
    }

    /// <summary>
    /// The flag is the expected IsStale. Merged positions, visibility, colours and meshes count,
    /// while a texture offset stays with the material that the batch refers to, and dynamic objects
    /// are not merged.
    /// </summary>
    public static TheoryData<string, bool> Changes => new()
    {
        { "move a static object", true },
        { "hide a static object", true },
        { "recolour a static material", true },
        { "give a static renderer another mesh", true },
        { "scroll a static texture", false },
        { "move a dynamic object", false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void MergedScenery_IsRebuilt_OnlyWhenWhatWasMergedChanges(string change, bool stale)
    {
        var ground = new Material("ground") { MainTexture = ProceduralTextures.Sand(16) };
        var wall = new Material("wall");
        var fixture = new SceneFixture(scene =>
        {
            Add(scene, "Ground", Vector3.Zero, ground);
            Add(scene, "Wall", new Vector3(0f, 1f, 0f), wall);
            Add(scene, "Truck", new Vector3(3f, 0f, 0f), wall, isStatic: false);
        });
        var world = RenderWorld.Of(fixture.Engine);
        var set = StaticBatchSet.Build(world);
        fixture.Frames(1);

        // The texts must match those in Changes exactly, since an unmatched one would leave the
        // scene as it was.
        switch (change)
        {
            case "move a static object": fixture.Object("Wall").Transform.LocalPosition += Vector3.UnitX; break;
            case "hide a static object": fixture.Object("Wall").SetActive(false); break;
            case "recolour a static material": wall.Color = Color.Yellow; break;
            case "give a static renderer another mesh": fixture.Object("Wall").GetComponent<MeshRenderer>()!.Mesh = ProceduralMeshes.Sphere(1f); break;
            case "scroll a static texture": ground.MainTextureOffset = new Vector2(0.5f, 0f); break;
            case "move a dynamic object": fixture.Object("Truck").Transform.LocalPosition += Vector3.UnitZ; break;
        }

        Assert.Equal(stale, set.IsStale(world));
    }

    private static SceneObject Sun(Scene scene, LightShadows shadows = LightShadows.Soft)
    {
        var sun = scene.CreateObject("Sun");
        // Tilted about two axes, the light runs parallel to no face of an unrotated cube, so each
        // face clearly looks toward the sun or away from it.
        sun.Transform.LocalEulerAngles = new Vector3(50f, 30f, 0f);
        sun.AddComponent<Light>(l => l.Shadows = shadows);
        return sun;
    }

    [Fact]
    public void LitTriangles_TurnedAwayFromTheSun_GetABatchOfTheirOwn()
    {
        var wall = new Material("wall");
        Vector3 towardSun = default;
        var fixture = new SceneFixture(scene =>
        {
            // The light shines along its Forward, so the way to the sun is the reverse. Sun sets
            // the angles before returning, so Forward is already the turned one.
            towardSun = -Sun(scene).Transform.Forward;
            Add(scene, "Block", Vector3.Zero, wall);
        });

        var set = StaticBatchSet.Build(RenderWorld.Of(fixture.Engine));

        Assert.Equal(2, set.Batches.Count);
        var away = Assert.Single(set.Batches, b => b.FacesAwayFromSun);
        var facing = Assert.Single(set.Batches, b => !b.FacesAwayFromSun);
        // A positive dot product means less than 90 degrees between normal and sun. Three of the
        // cube's faces land in each batch.
        Assert.All(away.Mesh.Normals.ToArray(), n => Assert.True(Vector3.Dot(n, towardSun) < 0f));
        Assert.All(facing.Mesh.Normals.ToArray(), n => Assert.True(Vector3.Dot(n, towardSun) > 0f));
        // The two index counts add up to the cube's own, so the split neither drops nor doubles a
        // triangle.
        Assert.Equal(Cube.Indices.Length, away.Mesh.Indices.Length + facing.Mesh.Indices.Length);
    }

    public static TheoryData<string> Unsplit => new() { "unlit material", "sun casting no shadows", "no sun" };

    [Theory]
    [MemberData(nameof(Unsplit))]
    public void Scenery_StaysWhole_WhereNoShadowCouldFallOnIt(string setting)
    {
        // Each setting removes one condition of the split and keeps the others: a lit material, a
        // sun, and shadows cast by it.
        var material = new Material("wall", setting == "unlit material" ? "Unlit/Color" : Material.StandardShader);
        var fixture = new SceneFixture(scene =>
        {
            if (setting != "no sun") Sun(scene, setting == "sun casting no shadows" ? LightShadows.None : LightShadows.Soft);
            Add(scene, "Block", Vector3.Zero, material);
        });

        var batch = Assert.Single(StaticBatchSet.Build(RenderWorld.Of(fixture.Engine)).Batches);
        Assert.False(batch.FacesAwayFromSun);
        Assert.Equal(Cube.Indices.Length, batch.Mesh.Indices.Length);
    }

    [Fact]
    public void MergedScenery_IsRebuilt_WhenTheSunTurns()
    {
        SceneObject sun = null!;
        var fixture = new SceneFixture(scene =>
        {
            sun = Sun(scene);
            Add(scene, "Block", Vector3.Zero, new Material("wall"));
        });
        var world = RenderWorld.Of(fixture.Engine);
        var set = StaticBatchSet.Build(world);
        // A set just built is up to date, so the later staleness comes from the turn alone.
        Assert.False(set.IsStale(world));

        // Going from yaw 30 to yaw 200 reverses the light in both X and Z, so the cube's side
        // faces swap between lit and turned away.
        sun.Transform.LocalEulerAngles = new Vector3(60f, 200f, 0f);

        Assert.True(set.IsStale(world));
    }
}
