using System.Numerics;
using Game.Scenes.Prefabs;
using Game.Site.Tasks;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;
using Color = Platform.Mathematics.Color;

namespace Game.Scenes.Gameplay;

public sealed partial class SiteGameplaySceneBuilder
{
    public const string StoneTag = "Cube";
    public const string StoneLaneName = "Stone lane";
    private const string StoneHint = "Keep the front bucket down and drive along the lane: every rock pushed over the stripes counts.";

    private const float LaneHeightMetres = 3f;
    private const int RockShapes = 3;
    private const float StoneRadius = 0.46f;
    private const float StoneMassKilograms = 5f;
    private const float StoneAngularDrag = 2f;
    private static readonly Color RockGrey = new(0.56f, 0.54f, 0.5f);

    /// <summary>
    /// The stone task object: the marked lane, whose volume counts the stones leaving it, and the stones in two
    /// staggered files down its middle, where the loader bucket sweeps.
    /// </summary>
    private static SceneObject StoneLane(SceneObject level, StoneTask task)
    {
        var lane = level.CreateChild(StoneLaneName);
        lane.Transform.Position = task.Lane.Position;
        lane.Transform.Rotation = task.Lane.Rotation;
        // Just clear of the ground; tall, so a stone tossed up by the bucket is still inside.
        lane.Box(new Vector3(0f, 0.05f + LaneHeightMetres / 2f, 0f), new Vector3(task.WidthMetres, LaneHeightMetres, task.LengthMetres), trigger: true);
        lane.AddComponent<StoneExitScript>();
        LaneMarks(lane, task);

        var random = new Random(5);
        var rock = new Material("Rock") { MainTexture = ProceduralTextures.Paint(Color.White, seed: 12) };
        var shapes = Enumerable.Range(0, RockShapes).Select(i => RockMesh(random, "Rock " + i)).ToArray();
        float first = -task.LengthMetres / 2f + 1.5f;
        float step = (task.LengthMetres - 3f) / Math.Max(1, task.Stones - 1);
        float file = task.WidthMetres * 0.2f;
        var debris = Debris(lane, new Color(0.66f, 0.63f, 0.58f));
        for (int i = 0; i < task.Stones; i++)
        {
            float size = 0.7f + 0.25f * (float)random.NextDouble();
            var stone = lane.CreateChild("Stone " + i);
            stone.Tag = StoneTag;
            stone.Transform.LocalPosition = new Vector3((i % 2 == 0 ? -file : file) + 0.2f * ((float)random.NextDouble() - 0.5f), size * StoneRadius, first + i * step);
            stone.Transform.LocalEulerAngles = new Vector3(0f, (float)random.NextDouble() * 360f, 0f);
            stone.Transform.LocalScale = new Vector3(size);
            var shade = Color.Lerp(RockGrey, new Color(0.62f, 0.5f, 0.38f), (float)random.NextDouble() * 0.6f);
            var mesh = shapes[i % RockShapes];
            stone.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = new Material(rock) { Color = shade }; });
            // Round enough to roll off the bucket's edge rather than pile up in front of it.
            stone.AddComponent<SphereCollider>(c => c.Radius = StoneRadius);
            stone.AddComponent<RigidBody>(b => { b.Mass = StoneMassKilograms * size; b.AngularDrag = StoneAngularDrag; });
            Strikeable(stone, debris);
        }
        return lane;
    }

    /// <summary>Striped borders down both sides and across both ends, painted on the ground.</summary>
    private static void LaneMarks(SceneObject lane, StoneTask task)
    {
        var stripes = new Material("Lane border") { MainTexture = ProceduralTextures.HazardStripes(64, 3) };
        const float line = 0.3f;
        float halfWidth = task.WidthMetres / 2f, halfLength = task.LengthMetres / 2f;
        var borders = new[]
        {
            (new Vector3(-halfWidth, 0.02f, 0f), new Vector2(line, task.LengthMetres + line)),
            (new Vector3(halfWidth, 0.02f, 0f), new Vector2(line, task.LengthMetres + line)),
            (new Vector3(0f, 0.02f, -halfLength), new Vector2(task.WidthMetres, line)),
            (new Vector3(0f, 0.02f, halfLength), new Vector2(task.WidthMetres, line)),
        };
        for (int i = 0; i < borders.Length; i++)
        {
            var (at, size) = borders[i];
            var mark = lane.CreateChild("Border " + i);
            mark.Transform.LocalPosition = at;
            mark.AddComponent<MeshRenderer>(r => { r.Mesh = ProceduralMeshes.Plane(size.X, size.Y, tilesPerMetre: 1f); r.Material = stripes; r.Static = true; r.CastShadows = false; });
        }
    }

    /// <summary>A unit-sized lump: a coarse sphere with its corners pushed in and out, flat-shaded by the renderer.</summary>
    private static Mesh RockMesh(Random random, string name)
    {
        var sphere = ProceduralMeshes.Sphere(0.5f, 7, 5);
        var vertices = sphere.Vertices.ToArray();
        // Seam copies of a corner share its position, so they move together and the lump stays closed.
        var pushes = new Dictionary<Vector3, float>();
        for (int i = 0; i < vertices.Length; i++)
        {
            var v = vertices[i];
            var key = new Vector3(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
            if (!pushes.TryGetValue(key, out float push)) pushes[key] = push = 0.8f + 0.35f * (float)random.NextDouble();
            vertices[i] = new Vector3(v.X * push, v.Y * MathF.Min(push, 1f), v.Z * push);
        }
        var colors = Enumerable.Repeat(Color.White, vertices.Length).ToArray();
        return new Mesh(name, vertices, sphere.Normals.ToArray(), sphere.Uvs.ToArray(), colors, sphere.Indices.ToArray());
    }
}
