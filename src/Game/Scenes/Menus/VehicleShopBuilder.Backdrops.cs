/*
 * Builds the two sceneries that stand behind the vehicle showroom, a town and a mountain
 * landscape. Each is a child of the showroom with a ground plane and one merged mesh, in which the
 * parts carry their own colours, so a single material draws them all. Positions are relative to
 * the showroom, with the stand at the origin and positive z leading away from the camera's
 * starting place. CityBackdrop and MountainBackdrop each start their own random generator from the
 * same fixed seed, so the scenery comes out the same at each build.
 */
using System.Numerics;
using Game.Scenes.Prefabs;
using Platform.Objects;
using Platform.Rendering;
using Color = Platform.Mathematics.Color;

namespace Game.Scenes.Menus;

public static partial class VehicleShopBuilder
{
    /// <summary>
    /// Side of the square ground: it reaches 250 from the stand, past the centres of the farthest
    /// peaks at 220.
    /// </summary>
    private const float GroundSize = 500f;
    /// <summary>
    /// With a fixed seed the layout hangs on the order of the random draws: adding or moving one
    /// changes everything drawn after it.
    /// </summary>
    private const int SceneryRandomSeed = 7;

    private static readonly Color HazardYellow = new(1f, 0.76f, 0.12f);
    /// <summary>
    /// One across and one high, centred on its origin; the scale and the lift in Cone count on
    /// that.
    /// </summary>
    private static readonly Mesh UnitCone = ProceduralMeshes.Cone(0.5f, 1f, 10);
    private static readonly Color[] Facades =
    [
        new(0.78f, 0.74f, 0.68f), new(0.62f, 0.36f, 0.28f), new(0.55f, 0.6f, 0.66f), new(0.86f, 0.82f, 0.72f), new(0.44f, 0.47f, 0.52f),
    ];
    private static readonly Color Glass = new(0.22f, 0.3f, 0.4f);
    private static readonly Color Pavement = new(0.7f, 0.69f, 0.66f);

    /// <summary>Streets and blocks of flats behind the stand, for the levels set in town.</summary>
    private static SceneObject CityBackdrop(SceneObject showroom)
    {
        var city = showroom.CreateChild("City");
        Ground(city, "City Ground", new Material("City asphalt") { MainTexture = ProceduralTextures.Asphalt(128) }, 0.2f);
        var random = new Random(SceneryRandomSeed);
        // The far and near pavements leave a road from z -12 to 39 between them. Each is 0.16
        // thick with its centre at 0.08, so it rests on the ground.
        var blocks = new MeshKit()
            .Box(new Vector3(0f, 0.08f, 44f), new Vector3(GroundSize, 0.16f, 10f), Pavement)
            .Box(new Vector3(0f, 0.08f, -14f), new Vector3(GroundSize, 0.16f, 4f), Pavement);
        // Two rows of lane dashes, the second shifted by half a step so the gaps alternate. They
        // float between 0.01 and 0.03 above the ground, which keeps the two surfaces from
        // flickering through each other.
        for (float x = -90f; x <= 90f; x += 6f)
        {
            blocks.Box(new Vector3(x, 0.02f, 14f), new Vector3(2.5f, 0.02f, 0.25f), Color.White);
            blocks.Box(new Vector3(x + 3f, 0.02f, 28f), new Vector3(2.5f, 0.02f, 0.25f), Color.White);
        }
        // The foot height of 0.16 is the top of the far pavement.
        for (float x = -84f; x <= 84f; x += 21f) StreetLamp(blocks, new Vector3(x, 0.16f, 40.5f));
        for (int row = 0; row < 3; row++)
        {
            float z = 52f + row * 30f;
            // The step is at least 14 and a block is at most 14 wide, so neighbours in a row do
            // not run into each other. Each row starts 9 further right than the one before, so the
            // gaps do not line up.
            for (float x = -110f + row * 9f; x < 110f; x += 14f + (float)random.NextDouble() * 6f)
            {
                // The base height grows by 7 per row, giving about 7 to 16 in front and 21 to 30
                // at the back, so the rear blocks rise behind the front ones.
                var size = new Vector3(9f + (float)random.NextDouble() * 5f, 7f + row * 7f + (float)random.NextDouble() * 9f, 10f);
                Building(blocks, new Vector3(x, 0f, z + (float)random.NextDouble() * 4f), size, Facades[random.Next(Facades.Length)]);
            }
        }
        city.AddComponent<MeshRenderer>(r => { r.Mesh = blocks.Build("City blocks"); r.Material = new Material("City blocks"); r.Static = true; });
        return city;
    }

    /// <summary>A block with rows of windows on the side that faces the stand, and a roof edge.</summary>
    private static void Building(MeshKit kit, Vector3 foot, Vector3 size, Color facade)
    {
        kit.Box(foot + new Vector3(0f, size.Y / 2f, 0f), size, facade);
        kit.Box(foot + new Vector3(0f, size.Y + 0.3f, 0f), new Vector3(size.X + 0.4f, 0.6f, size.Z + 0.4f), new Color(facade.R * 0.8f, facade.G * 0.8f, facade.B * 0.8f));
        // A width of 9 gives 3 columns, each 3 wide, with panes of 1.65.
        int columns = Math.Max(2, (int)(size.X / 2.6f));
        float spacing = size.X / columns;
        // Stopping 1.5 short of the top keeps the 1.6 high panes clear of the roof edge: a block 7
        // high gets one row, at 3, and one 16 high gets four, up to 12.6. The panes stand 0.1
        // proud of the wall so they are not hidden in it.
        for (float y = 3f; y < size.Y - 1.5f; y += 3.2f)
            for (int c = 0; c < columns; c++)
                kit.Box(foot + new Vector3(-size.X / 2f + spacing * (c + 0.5f), y, -size.Z / 2f - 0.05f), new Vector3(spacing * 0.55f, 1.6f, 0.1f), Glass);
    }

    /// <summary>
    /// The arm and lamp head reach towards negative z, over the road side.
    /// </summary>
    private static void StreetLamp(MeshKit kit, Vector3 foot)
    {
        kit.Cylinder(foot + new Vector3(0f, 3f, 0f), 0.09f, 6f, Axis.Y, MachinePaint.DarkSteel, segments: 8)
            .Box(foot + new Vector3(0f, 6f, -0.6f), new Vector3(0.2f, 0.14f, 1.3f), MachinePaint.DarkSteel)
            .Box(foot + new Vector3(0f, 5.9f, -1.1f), new Vector3(0.34f, 0.1f, 0.5f), MachinePaint.Lamp);
    }

    /// <summary>Grassland with pines before a ring of snow-capped peaks, for the levels out of town.</summary>
    private static SceneObject MountainBackdrop(SceneObject showroom)
    {
        var mountains = showroom.CreateChild("mountains");
        Ground(mountains, "Mountain Ground", new Material("Meadow") { MainTexture = ProceduralTextures.Grass(128) }, 0.15f);
        var random = new Random(SceneryRandomSeed);
        var peaks = new MeshBuilder();
        for (int i = 0; i < 14; i++)
        {
            // Spreads 14 peaks in a fan from -75 to about 81 degrees, where 0 is straight behind
            // the stand. Sine gives x and cosine gives z, so angle 0 puts a peak at x 0.
            float angle = -75f + i * (150f / 13f) + (float)random.NextDouble() * 6f;
            float distance = 150f + (float)random.NextDouble() * 70f;
            var foot = new Vector3(MathF.Sin(angle * MathF.PI / 180f) * distance, 0f, MathF.Cos(angle * MathF.PI / 180f) * distance);
            float height = 45f + (float)random.NextDouble() * 55f;
            float radius = height * (0.9f + (float)random.NextDouble() * 0.4f);
            var rock = Color.Lerp(new Color(0.42f, 0.45f, 0.44f), new Color(0.52f, 0.5f, 0.46f), (float)random.NextDouble());
            Cone(peaks, foot, radius, height, rock);
            // At 68 percent of its height the rock has narrowed to 0.32 of its radius, so a cap of
            // 0.33 just encloses it, and its tip ends at 1.01 of the height, slightly above the
            // rock's.
            Cone(peaks, foot + new Vector3(0f, height * 0.68f, 0f), radius * 0.33f, height * 0.33f, new Color(0.95f, 0.96f, 0.98f));
        }
        for (int i = 0; i < 26; i++)
        {
            var foot = new Vector3(-80f + (float)random.NextDouble() * 160f, 0f, 34f + (float)random.NextDouble() * 70f);
            float height = 5f + (float)random.NextDouble() * 4f;
            peaks.Append(ProceduralMeshes.Box(Vector3.One), Matrix4x4.CreateScale(0.5f, 1.6f, 0.5f) * Matrix4x4.CreateTranslation(foot + new Vector3(0f, 0.8f, 0f)), new Color(0.36f, 0.24f, 0.14f));
            // The crown starts at 1.2 while the trunk ends at 1.6, so the overlap leaves no gap
            // between them.
            Cone(peaks, foot + new Vector3(0f, 1.2f, 0f), height * 0.42f, height, new Color(0.16f, 0.36f, 0.2f));
        }
        mountains.AddComponent<MeshRenderer>(r => { r.Mesh = peaks.Build("Peaks and pines"); r.Material = new Material("Peaks and pines"); r.Static = true; });
        return mountains;
    }

    /// <summary>
    /// Scale comes before translation because System.Numerics applies the left matrix first; the
    /// other way round the position would be scaled as well. Radius is doubled as the unit cone is
    /// one across, and half the height lifts its base onto the foot.
    /// </summary>
    private static void Cone(MeshBuilder builder, Vector3 foot, float radius, float height, Color color)
        => builder.Append(UnitCone, Matrix4x4.CreateScale(radius * 2f, height, radius * 2f) * Matrix4x4.CreateTranslation(foot + new Vector3(0f, height / 2f, 0f)), color);

    private static void Ground(SceneObject backdrop, string name, Material material, float tilesPerMetre)
    {
        var ground = backdrop.CreateChild(name);
        ground.AddComponent<MeshRenderer>(r => { r.Mesh = ProceduralMeshes.Plane(GroundSize, GroundSize, tilesPerMetre); r.Material = material; r.Static = true; r.CastShadows = false; });
    }
}
