using System.Numerics;
using Game.Scenes.Prefabs;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;
using Color = Platform.Mathematics.Color;

namespace Game.Scenes.Gameplay;

public sealed partial class SiteGameplaySceneBuilder
{
    public const string GroundTag = "base";
    private const float GroundSideMetres = 300f;

    /// <summary>The sand ground, the fence round the site, the roads and the sand piles; the controller shows it at start.</summary>
    private static SceneObject Scenery(Scene scene)
    {
        var environment = scene.CreateObject("environment", active: false);
        var sand = new Material("Site sand") { MainTexture = ProceduralTextures.Sand(128) };
        var ground = environment.CreateChild("Ground");
        ground.Tag = GroundTag;
        ground.AddComponent<MeshRenderer>(r => { r.Mesh = ProceduralMeshes.Plane(GroundSideMetres, GroundSideMetres, tilesPerMetre: 0.25f); r.Material = sand; r.Static = true; r.CastShadows = false; });
        ground.AddComponent<BoxCollider>(c => { c.Size = new Vector3(GroundSideMetres, 1f, GroundSideMetres); c.Center = new Vector3(0f, -0.5f, 0f); });

        var asphalt = new Material("Road") { MainTexture = ProceduralTextures.Asphalt(128) };
        Flat(environment, "Site road", asphalt, new Vector3(0f, 0.01f, -30f), new Vector2(8f, 60f));
        Flat(environment, "Street", asphalt, new Vector3(0f, 0.01f, 40f), new Vector2(140f, 10f));

        GroundMarks(environment);
        Fence(environment);
        var pileSand = new Material("Pile sand") { Color = new Color(0.86f, 0.72f, 0.46f), MainTexture = ProceduralTextures.Sand(64) };
        foreach (var (at, radius) in new[] { (new Vector3(-26f, 0f, -6f), 4f), (new Vector3(28f, 0f, 10f), 5f), (new Vector3(-30f, 0f, 24f), 3f) })
        {
            var pile = environment.CreateChild("Sand Pile");
            pile.Transform.LocalPosition = at;
            pile.Transform.LocalScale = new Vector3(1f, 0.45f, 1f);
            pile.AddComponent<MeshRenderer>(r => { r.Mesh = ProceduralMeshes.Sphere(radius, 16, 10); r.Material = pileSand; r.Static = true; });
        }
        return environment;
    }

    /// <summary>
    /// Variation on the sand: darker and paler patches, gravel where the sand meets the asphalt, and tyre tracks
    /// along the approach to the site road; one merged mesh.
    /// </summary>
    private static void GroundMarks(SceneObject environment)
    {
        var damp = new Color(0.8f, 0.63f, 0.4f);
        var pale = new Color(0.9f, 0.76f, 0.52f);
        var gravel = new Color(0.56f, 0.53f, 0.5f);
        var track = new Color(0.62f, 0.5f, 0.34f);
        var kit = new MeshKit();
        var random = new Random(7);
        for (int i = 0; i < 26; i++)
        {
            // Pale patches lie a few millimetres above damp ones: where two colours overlap on one plane the
            // depth test would pick between them anew as the camera moves, and the overlap would flicker.
            bool isPale = i % 3 == 0;
            var at = new Vector3(random.NextSingle() * 130f - 65f, isPale ? 0.0065f : 0.0025f, random.NextSingle() * 130f - 65f);
            var size = new Vector3(6f + random.NextSingle() * 14f, 0.002f, 5f + random.NextSingle() * 12f);
            kit.Box(at, size, isPale ? pale : damp, new Vector3(0f, random.NextSingle() * 90f, 0f));
        }
        // Gravel verges either side of the site road and the street.
        kit.Box(new Vector3(-4.6f, 0.008f, -30f), new Vector3(1.2f, 0.004f, 60f), gravel)
            .Box(new Vector3(4.6f, 0.008f, -30f), new Vector3(1.2f, 0.004f, 60f), gravel)
            .Box(new Vector3(0f, 0.008f, 34.4f), new Vector3(140f, 0.004f, 1.2f), gravel)
            .Box(new Vector3(0f, 0.008f, 45.6f), new Vector3(140f, 0.004f, 1.2f), gravel);
        // Tyre tracks off the end of the site road into the yard, swinging out to the sides.
        foreach (float side in new[] { -1f, 1f })
            for (int k = 0; k < 8; k++)
            {
                float z = 1f + k * 2.4f;
                float x = side * (1.2f + k * k * 0.12f);
                float yaw = side * k * 3.5f;
                foreach (float wheel in new[] { -0.9f, 0.9f })
                    kit.Box(new Vector3(x + wheel, 0.012f, z), new Vector3(0.45f, 0.003f, 2.5f), track, new Vector3(0f, yaw, 0f));
            }
        var o = environment.CreateChild("Ground marks");
        var mesh = kit.Build("Ground marks");
        o.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = new Material("Ground marks"); r.Static = true; r.CastShadows = false; });
    }

    private static void Flat(SceneObject parent, string name, Material material, Vector3 at, Vector2 size)
    {
        var o = parent.CreateChild(name);
        o.Transform.LocalPosition = at;
        o.AddComponent<MeshRenderer>(r => { r.Mesh = ProceduralMeshes.Plane(size.X, size.Y, tilesPerMetre: 0.25f); r.Material = material; r.Static = true; r.CastShadows = false; });
    }

    /// <summary>Hazard-striped panels on all four sides, solid so a machine cannot leave the site.</summary>
    private static void Fence(SceneObject parent)
    {
        var stripes = new Material("Fence") { MainTexture = ProceduralTextures.HazardStripes() };
        float half = LevelLayoutValidation.SiteHalfExtentMetres + 5f;
        var sides = new[]
        {
            (new Vector3(0f, 1f, half), new Vector3(2f * half, 2f, 0.3f)),
            (new Vector3(0f, 1f, -half), new Vector3(2f * half, 2f, 0.3f)),
            (new Vector3(half, 1f, 0f), new Vector3(0.3f, 2f, 2f * half)),
            (new Vector3(-half, 1f, 0f), new Vector3(0.3f, 2f, 2f * half)),
        };
        var fence = parent.CreateChild("Site fence");
        for (int i = 0; i < sides.Length; i++)
        {
            var (at, size) = sides[i];
            var side = fence.CreateChild("Fence " + i);
            side.Transform.LocalPosition = at;
            side.AddComponent<MeshRenderer>(r => { r.Mesh = ProceduralMeshes.Box(size, tilesPerMetre: 0.5f); r.Material = stripes; r.Static = true; });
            side.AddComponent<BoxCollider>(c => c.Size = size);
        }
    }

    /// <summary>
    /// A row of city buildings across the street, for the levels set at the edge of town, and taller ones behind
    /// them for a skyline; all merged scenery in one material.
    /// </summary>
    private static void CityBlock(SceneObject level)
    {
        var block = level.CreateChild("City block");
        var city = new Material("City buildings");
        for (int i = 0; i < 6; i++)
        {
            int storeys = 2 + (i * 2 + 1) % 4;
            var footprint = new Vector2(9f + (i % 2) * 2f, 9f);
            var house = block.CreateChild("House " + i);
            house.Transform.Position = new Vector3(-50f + i * 20f, 0f, 54f);
            CityBuilding(house, footprint, storeys, CityScheme.All[i % CityScheme.All.Length], i, city, castShadows: true);
            var size = new Vector3(footprint.X, storeys * CityBuildingKit.StoreyMetres, footprint.Y);
            house.AddComponent<BoxCollider>(c => { c.Size = size; c.Center = new Vector3(0f, size.Y / 2f, 0f); });
        }
        for (int i = 0; i < 5; i++)
        {
            var tower = block.CreateChild("Skyline " + i);
            tower.Transform.Position = new Vector3(-48f + i * 24f + (i % 2) * 6f, 0f, 86f + (i % 3) * 5f);
            CityBuilding(tower, new Vector2(12f, 10f), 6 + (i * 3) % 5, CityScheme.All[(i + 2) % CityScheme.All.Length], i + 1, city, castShadows: false);
        }
        Traffic(block);
    }

    // The far towers cast no shadows: nothing they would shade is in play, and the shadow pass pays for every vertex.
    private static void CityBuilding(SceneObject o, Vector2 footprint, int storeys, CityScheme scheme, int variant, Material material, bool castShadows)
    {
        var mesh = CityBuildingKit.Building(new MeshKit(), footprint, storeys, scheme, variant).Build(o.Name);
        o.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = material; r.Static = true; r.CastShadows = castShadows; });
    }

    /// <summary>Cars going round the street in both lanes, at their own speeds, so the quicker ones queue behind the slower.</summary>
    private static void Traffic(SceneObject block)
    {
        var loop = new[] { new Vector3(-64f, 0f, 37.5f), new Vector3(64f, 0f, 37.5f), new Vector3(64f, 0f, 42.5f), new Vector3(-64f, 0f, 42.5f) };
        var cars = new[]
        {
            (TrafficCarKind.Hatchback, new Color(0.2f, 0.45f, 0.8f), 0, 7f),
            (TrafficCarKind.Van, new Color(0.92f, 0.92f, 0.9f), 1, 5f),
            (TrafficCarKind.Pickup, new Color(0.75f, 0.2f, 0.16f), 2, 6.5f),
        };
        var traffic = block.CreateChild("Traffic");
        foreach (var (kind, paint, start, speed) in cars)
        {
            var path = loop.Skip(start).Concat(loop.Take(start)).ToArray();
            TrafficCarPrefab.Build(traffic, $"Traffic {kind}", kind, paint, path, speed);
        }
    }
}
