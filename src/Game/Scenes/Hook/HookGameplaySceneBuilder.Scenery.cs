/*
 * Builds the harbour town around the hook levels. Scenery is the way in: it creates one town
 * object, lays the ground and the road strips, then calls CityBlocks, Quay and Traffic, which hang
 * their objects under it. The town object is left at the origin, so coordinates given for its
 * children are world metres. Strips made by Flat overlap and are told apart by small differences
 * in height. The ground, strips, houses and quay are marked static, while the cars are given a
 * route to drive.
 */
using System.Numerics;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;
using Color = Platform.Mathematics.Color;

namespace Game.Scenes.Hook;

public sealed partial class HookGameplaySceneBuilder
{
    public const string GroundTag = "base";
    /// <summary>
    /// Taken from the level validation, so that the town and the checks on the levels share one
    /// limit.
    /// </summary>
    public const float MapHalfMetres = HookLevelValidation.MapHalfMetres;

    /// <summary>
    /// A harbour town: the avenue the levels are played on runs north with a cross street, city blocks stand to the
    /// west, the quay with container stacks, a harbour crane and a moored ship lies to the east, water beyond it.
    /// All of it static, so it is merged into a few meshes.
    /// </summary>
    private static void Scenery(Scene scene)
    {
        var town = scene.CreateObject("Harbour town");
        var grass = new Material("Grass") { MainTexture = ProceduralTextures.Grass(128) };
        var ground = town.CreateChild("Ground");
        ground.Tag = GroundTag;
        // Lets the ground run 30 m past the map limit on each side.
        float side = 2f * MapHalfMetres + 60f;
        ground.AddComponent<MeshRenderer>(r => { r.Mesh = ProceduralMeshes.Plane(side, side, tilesPerMetre: 0.2f); r.Material = grass; r.Static = true; r.CastShadows = false; });
        // A slab 1 m thick and sunk by half, so its top is exactly y = 0. It carries whatever
        // drives on the streets, as Flat adds no collider.
        ground.AddComponent<BoxCollider>(c => { c.Size = new Vector3(side, 1f, side); c.Center = new Vector3(0f, -0.5f, 0f); });

        var asphalt = new Material("Road") { MainTexture = ProceduralTextures.Asphalt(128) };
        Flat(town, "Avenue", asphalt, new Vector3(0f, 0.01f, 0f), new Vector2(12f, 2f * MapHalfMetres));
        Flat(town, "Cross street", asphalt, new Vector3(0f, 0.012f, 30f), new Vector2(2f * MapHalfMetres, 10f));
        Flat(town, "Harbour road", asphalt, new Vector3(0f, 0.012f, -60f), new Vector2(2f * MapHalfMetres, 10f));
        var lines = new Material("Road lines") { Color = new Color(0.95f, 0.95f, 0.9f) };
        // Dashes of 3 m every 8 m, which leaves gaps of 5 m.
        for (float z = -MapHalfMetres + 4f; z < MapHalfMetres; z += 8f)
            Flat(town, "Lane line", lines, new Vector3(0f, 0.02f, z), new Vector2(0.2f, 3f));
        var pavement = new Material("Pavement") { Color = new Color(0.72f, 0.71f, 0.68f) };
        // Covers x = -10 to -6 and so meets the edge of the 12 m avenue.
        Flat(town, "Pavement west", pavement, new Vector3(-8f, 0.015f, 0f), new Vector2(4f, 2f * MapHalfMetres));

        CityBlocks(town);
        Quay(town);
        Traffic(town);
    }

    /// <summary>
    /// Cars going round the cross street in both lanes, over the avenue where the levels are played: they stop for
    /// the player's vehicle and for each other.
    /// </summary>
    private static void Traffic(SceneObject town)
    {
        // The corners of the circuit, with the lanes 2.5 m to either side of the street's centre
        // line at z = 30.
        var loop = new[] { new Vector3(-80f, 0f, 27.5f), new Vector3(50f, 0f, 27.5f), new Vector3(50f, 0f, 32.5f), new Vector3(-80f, 0f, 32.5f) };
        var cars = new[]
        {
            (Prefabs.TrafficCarKind.Van, new Color(0.95f, 0.95f, 0.93f), 0, 5.5f),
            (Prefabs.TrafficCarKind.Hatchback, new Color(0.9f, 0.75f, 0.15f), 2, 7f),
            (Prefabs.TrafficCarKind.Pickup, new Color(0.25f, 0.5f, 0.3f), 3, 6f),
        };
        var traffic = town.CreateChild("Traffic");
        // Turning the corner list round gives each car another starting corner on the same
        // circuit, in the same direction: start 2 yields corners 2, 3, 0, 1.
        foreach (var (kind, paint, start, speed) in cars)
            Prefabs.TrafficCarPrefab.Build(traffic, $"Traffic {kind}", kind, paint, loop.Skip(start).Concat(loop.Take(start)).ToArray(), speed);
    }

    private static void CityBlocks(SceneObject town)
    {
        var colours = new[] { new Color(0.86f, 0.8f, 0.7f), new Color(0.7f, 0.76f, 0.82f), new Color(0.82f, 0.66f, 0.58f), new Color(0.76f, 0.8f, 0.66f) };
        var windows = new Color(0.32f, 0.42f, 0.52f);
        int n = 0;
        foreach (float x in new[] { -22f, -42f, -62f })
            for (float z = -MapHalfMetres + 10f; z < MapHalfMetres - 10f; z += 22f)
            {
                // Leaves out plots centred within 9 m of the cross street or the harbour road. The
                // skip comes before n is raised, so the building numbers have no holes.
                if (MathF.Abs(z - 30f) < 9f || MathF.Abs(z + 60f) < 9f) continue;
                // The heights look irregular but are the same on each build: n = 0 to 4 gives 8,
                // 16, 24, 12 and 20 m, then the row repeats. Colours repeat after four, so the
                // same pair returns after twenty houses.
                float height = 8f + (n * 7 % 5) * 4f;
                var size = new Vector3(14f, height, 16f);
                var house = town.CreateChild("Building " + n);
                house.Transform.Position = new Vector3(x, height / 2f, z);
                var colour = colours[n % colours.Length];
                var kit = new Prefabs.MeshKit().Box(Vector3.Zero, size, colour);
                // Measured from the middle of the house: one of 8 m gets rows at -1.5 and 1.7,
                // with five panes in each. They are on the +X side, which faces the avenue.
                for (float y = -height / 2f + 2.5f; y < height / 2f - 1f; y += 3.2f)
                    for (float wz = -6f; wz <= 6f; wz += 3f)
                        kit.Box(new Vector3(size.X / 2f + 0.02f, y, wz), new Vector3(0.05f, 1.4f, 1.6f), windows);
                house.AddComponent<MeshRenderer>(r => { r.Mesh = kit.Build("Building " + n); r.Material = new Material("Building"); r.Static = true; });
                house.AddComponent<BoxCollider>(c => c.Size = size);
                // Raised last, because the name, height and colour of one house are all read from
                // n.
                n++;
            }
    }

    /// <summary>Concrete quay east of the avenue, container stacks, a gantry crane, the water and a ship alongside.</summary>
    private static void Quay(SceneObject town)
    {
        var concrete = new Material("Quay") { Color = new Color(0.66f, 0.66f, 0.64f) };
        Flat(town, "Quay", concrete, new Vector3(30f, 0.008f, 0f), new Vector2(48f, 2f * MapHalfMetres));
        var water = new Material("Water") { Color = new Color(0.16f, 0.36f, 0.52f) };
        // The near edge of the water is at MapHalfMetres - 20, while the kerb stays at x = 54, so
        // check the two together when the map size changes.
        Flat(town, "Water", water, new Vector3(MapHalfMetres + 10f, 0.02f, 0f), new Vector2(60f, 2f * MapHalfMetres + 60f));
        var edge = town.CreateChild("Quay edge");
        edge.Transform.Position = new Vector3(54f, 0.4f, 0f);
        edge.AddComponent<MeshRenderer>(r => { r.Mesh = ProceduralMeshes.Box(new Vector3(0.8f, 0.8f, 2f * MapHalfMetres)); r.Material = new Material("Kerb") { Color = new Color(0.95f, 0.78f, 0.15f) }; r.Static = true; });
        // The one collider in this method; it bars the way at the quay's edge. The containers,
        // crane and ship are only drawn.
        edge.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.8f, 0.8f, 2f * MapHalfMetres));

        var containers = new[] { new Color(0.78f, 0.2f, 0.16f), new Color(0.16f, 0.42f, 0.7f), new Color(0.2f, 0.6f, 0.36f), new Color(0.95f, 0.6f, 0.15f) };
        var stacks = new Prefabs.MeshKit();
        int k = 0;
        // k rises together with level, so the limit is read afresh for each box: 0 < 1, 1 < 2, 2 <
        // 3, then 3 < 1 ends the stack. Each stack is therefore three boxes, 7.8 m high, and the
        // colours run on from one to the next.
        for (float z = -70f; z <= 70f; z += 14f)
            for (int level = 0; level < 1 + k % 3; level++, k++)
                stacks.Box(new Vector3(0f, 1.3f + level * 2.6f, z), new Vector3(2.5f, 2.6f, 6.1f), containers[k % containers.Length]);
        // The boxes are centred on x = 0 in the kit and moved by the row object, so both rows show
        // the same stacks.
        foreach (float x in new[] { 24f, 30f })
        {
            var row = town.CreateChild("Containers");
            row.Transform.Position = new Vector3(x, 0f, 0f);
            row.AddComponent<MeshRenderer>(r => { r.Mesh = stacks.Build("Container stacks"); r.Material = new Material("Containers"); r.Static = true; });
        }

        var crane = new Prefabs.MeshKit();
        var craneColour = new Color(0.95f, 0.7f, 0.1f);
        foreach (float z in new[] { -4f, 4f })
            foreach (float x in new[] { 44f, 52f })
                crane.Box(new Vector3(x, 9f, z), new Vector3(0.8f, 18f, 0.8f), craneColour);
        // The girder is 40 m long and centred on the outer legs, so it spans x = 32 to 72, from
        // the quay to above the ship.
        crane.Box(new Vector3(52f, 18.5f, 0f), new Vector3(40f, 1.2f, 9f), craneColour);
        crane.Box(new Vector3(46f, 20f, 0f), new Vector3(4f, 2.4f, 4f), new Color(0.3f, 0.3f, 0.32f));
        var gantry = town.CreateChild("Harbour crane");
        gantry.AddComponent<MeshRenderer>(r => { r.Mesh = crane.Build("Harbour crane"); r.Material = new Material("Harbour crane"); r.Static = true; });

        // The hull spans x = 59 to 73, 5 m off the kerb's centre line, and reaches 0.5 m below
        // ground level. The red band is 0.2 m wider, so it stands out all round.
        var ship = new Prefabs.MeshKit()
            .Box(new Vector3(66f, 2f, 10f), new Vector3(14f, 5f, 70f), new Color(0.18f, 0.22f, 0.3f))
            .Box(new Vector3(66f, 4.7f, 10f), new Vector3(14.2f, 0.4f, 70.2f), new Color(0.78f, 0.2f, 0.16f))
            .Box(new Vector3(66f, 9f, 38f), new Vector3(12f, 8f, 9f), new Color(0.92f, 0.92f, 0.9f))
            .Box(new Vector3(66f, 7f, 0f), new Vector3(10f, 4f, 30f), new Color(0.16f, 0.42f, 0.7f));
        var hull = town.CreateChild("Ship");
        hull.AddComponent<MeshRenderer>(r => { r.Mesh = ship.Build("Ship"); r.Material = new Material("Ship"); r.Static = true; });
    }

    /// <summary>
    /// Here size.X runs along X and size.Y along Z.
    /// </summary>
    private static void Flat(SceneObject parent, string name, Material material, Vector3 at, Vector2 size)
    {
        var o = parent.CreateChild(name);
        o.Transform.LocalPosition = at;
        o.AddComponent<MeshRenderer>(r => { r.Mesh = ProceduralMeshes.Plane(size.X, size.Y, tilesPerMetre: 0.25f); r.Material = material; r.Static = true; r.CastShadows = false; });
    }
}
