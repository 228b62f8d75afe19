using System.Numerics;
using Game.Scenes.Prefabs;
using Game.Site.Tasks;
using Platform.Audio;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;
using Color = Platform.Mathematics.Color;

namespace Game.Scenes.Gameplay;

public sealed partial class SiteGameplaySceneBuilder
{
    public const string HouseTapeName = "Warning tape";
    public const string KeepOutSignName = "Keep out sign";
    private const string HouseHint = "Drive straight into the houses, one after another: each one down fills its share of the task bar. Held up by rubble? Back off and steer round it.";

    // A small cottage, front to local -Z: walls of this height and thickness under a pitched roof.
    private const float HouseWidth = 4.4f;
    private const float HouseDepth = 3.6f;
    private const float WallHeight = 2.4f;
    private const float WallThickness = 0.2f;
    private const float WallLeanDegrees = 3f;
    private const float RoofRise = 1.1f;
    private const float RoofThickness = 0.12f;
    private const float RoofOverhang = 0.35f;
    private const float VolumeReachMetres = 7f;

    // Old plaster and tiles: light and slippery next to the machine, whose wheels push about 150 N at most.
    private const float PartFriction = 0.4f;

    private static readonly Color DoorWood = new(0.42f, 0.28f, 0.18f);
    private static readonly Color WindowGlass = new(0.2f, 0.26f, 0.3f);
    private static readonly Color Brick = new(0.55f, 0.27f, 0.2f);
    private static readonly Color[] Plaster = [new(0.9f, 0.84f, 0.7f), new(0.74f, 0.8f, 0.84f), new(0.88f, 0.72f, 0.64f), new(0.8f, 0.82f, 0.68f)];
    private static readonly Color[] Tiles = [new(0.6f, 0.24f, 0.17f), new(0.36f, 0.36f, 0.38f), new(0.5f, 0.3f, 0.2f)];

    /// <summary>The demolition task object: the row of old houses, each with its cut-scene camera and warning tape, and a keep-out sign before the first.</summary>
    private static SceneObject HouseRow(SceneObject level, DemolitionTask task)
    {
        var row = level.CreateChild("Old houses");
        var oldPaint = new Material("Old house") { MainTexture = ProceduralTextures.Paint(Color.White, seed: 9) };
        var tape = new Material("Warning tape") { MainTexture = ProceduralTextures.HazardStripes(64, 6) };
        var yard = new Material("House yard") { MainTexture = ProceduralTextures.Grass(64) };
        for (int i = 0; i < task.Houses.Count; i++)
        {
            var plot = row.CreateChild("House plot " + i);
            plot.Transform.Position = task.Houses[i].Position;
            plot.Transform.Rotation = task.Houses[i].Rotation;
            var ground = plot.CreateChild("Yard");
            ground.Transform.LocalPosition = new Vector3(0f, 0.015f, -0.6f);
            ground.AddComponent<MeshRenderer>(r => { r.Mesh = ProceduralMeshes.Plane(HouseWidth + 2.4f, HouseDepth + 3.6f, tilesPerMetre: 0.5f); r.Material = yard; r.Static = true; r.CastShadows = false; });
            var camera = HouseCamera(plot);
            House(plot, i, oldPaint, camera, task.HouseShare);
            Tape(plot, tape, oldPaint);
        }
        KeepOutSign(row, task.Houses[0], oldPaint);
        return row;
    }

    /// <summary>
    /// The house root carries the volume, the sound and a body that holds still: once released it has nothing to
    /// fall on, so it keeps no gravity. Each direct child is a loose part, kinematic until the collapse. The old
    /// walls lean a little, the front one in and the others out, so once let go the house folds up by itself
    /// while the machine ploughs through.
    /// </summary>
    private static void House(SceneObject plot, int index, Material paint, SceneObject camera, float share)
    {
        var house = plot.CreateChild("Old House " + index);
        // Reaching well out in front, so the house falls in as the machine comes up to it, before the rubble of
        // the houses before it, shoved a few metres ahead of the bucket, can jam against walls still held fast.
        house.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(HouseWidth + 0.8f, WallHeight + RoofRise, HouseDepth + 0.8f + VolumeReachMetres);
            c.Center = new Vector3(0f, 0.2f + (WallHeight + RoofRise) / 2f, -VolumeReachMetres / 2f);
            c.IsTrigger = true;
        });
        house.AddComponent<RigidBody>(b => { b.IsKinematic = true; b.UseGravity = false; });
        var sound = house.AddComponent<AudioSource>(s => { s.Clip = DemolitionSounds.Collapse; s.PlayOnAwake = false; });
        // Beside the house, not in it: every direct child of the house is a loose part.
        var dust = Dust(plot, new Vector3(0f, 1f, 0f), HouseWidth / 2f);
        house.AddComponent<houseDestroyed>(h => { h.cutScenecamear = camera; h.destructionSound = sound; h.houseShare = share; h.dust = dust; });

        var plaster = Plaster[index % Plaster.Length];
        var tiles = Tiles[index % Tiles.Length];
        float endZ = HouseDepth / 2f - WallThickness / 2f;
        GableWall(house, "Front wall", -endZ, plaster, paint, front: true);
        GableWall(house, "Back wall", endZ, plaster, paint, front: false);
        foreach (float side in new[] { -1f, 1f })
        {
            var eaves = SideWall(house, side, plaster, paint);
            RoofPanel(house, side, eaves, tiles, paint);
        }
        Chimney(house, paint);
        // Chips of plaster where the machine strikes a loose part; made beside the house, with the dust.
        var debris = Debris(plot, Color.Lerp(plaster, Brick, 0.35f));
        foreach (var part in house.Children) Strikeable(part, debris);
    }

    /// <summary>A side wall the whole depth of the house, leaning out; returns the top outer edge the roof rests on (x, y).</summary>
    private static Vector2 SideWall(SceneObject house, float side, Color plaster, Material paint)
    {
        var kit = new MeshKit()
            .Box(new Vector3(0f, WallHeight / 2f, 0f), new Vector3(WallThickness, WallHeight, HouseDepth), plaster)
            .Box(new Vector3(side * 0.11f, 1.45f, 0f), new Vector3(0.03f, 0.8f, 0.9f), WindowGlass)
            .Box(new Vector3(side * 0.12f, 1.45f, 0f), new Vector3(0.03f, 0.08f, 0.95f), DoorWood);
        float x = side * (HouseWidth / 2f - WallThickness / 2f);
        var wall = LoosePart(house, side < 0f ? "Left wall" : "Right wall", new Vector3(x, 0f, 0f), kit, paint, 1.6f,
            (new Vector3(0f, WallHeight / 2f, 0f), new Vector3(WallThickness, WallHeight, HouseDepth)));
        wall.Transform.LocalEulerAngles = new Vector3(0f, 0f, -side * WallLeanDegrees);
        var top = wall.Transform.TransformPoint(new Vector3(side * WallThickness / 2f, WallHeight, 0f)) - house.Transform.Position;
        return new Vector2(top.X, top.Y);
    }

    /// <summary>A front or back wall between the side walls, with its gable; the front one has the door and a window.</summary>
    private static void GableWall(SceneObject house, string name, float z, Color plaster, Material paint, bool front)
    {
        float outward = front ? -1f : 1f;
        float face = outward * (WallThickness / 2f + 0.015f);
        float width = HouseWidth - 2f * WallThickness;
        var kit = new MeshKit().Box(new Vector3(0f, WallHeight / 2f, 0f), new Vector3(width, WallHeight, WallThickness), plaster);
        foreach (float side in new[] { -1f, 1f })
            kit.Wedge(new Vector3(side * HouseWidth / 4f, WallHeight + RoofRise / 2f, 0f), new Vector3(WallThickness, RoofRise, HouseWidth / 2f), plaster, new Vector3(0f, side * 90f, 0f));
        if (front)
        {
            kit.Box(new Vector3(-0.7f, 0.95f, face), new Vector3(0.9f, 1.9f, 0.04f), DoorWood)
                .Box(new Vector3(-0.38f, 0.95f, face * 1.4f), new Vector3(0.08f, 0.08f, 0.04f), MachinePaint.Chrome)
                .Box(new Vector3(0.95f, 1.45f, face), new Vector3(0.9f, 0.8f, 0.03f), WindowGlass)
                .Box(new Vector3(0.95f, 1.45f, face * 1.2f), new Vector3(0.08f, 0.8f, 0.03f), DoorWood)
                .Box(new Vector3(0.95f, 1.02f, face * 1.3f), new Vector3(1.05f, 0.08f, 0.08f), DoorWood);
        }
        else kit.Box(new Vector3(0f, 1.45f, face), new Vector3(1.1f, 0.8f, 0.03f), WindowGlass);
        kit.Box(new Vector3(0f, WallHeight + RoofRise * 0.35f, face), new Vector3(0.35f, 0.35f, 0.03f), WindowGlass);
        // The gable's box stays under the roof, so the roof lies on the side walls alone until they give.
        var wall = LoosePart(house, name, new Vector3(0f, 0f, z), kit, paint, 2f,
            (new Vector3(0f, WallHeight / 2f, 0f), new Vector3(width, WallHeight, WallThickness)),
            (new Vector3(0f, WallHeight + RoofRise * 0.27f, 0f), new Vector3(1.6f, RoofRise * 0.54f, WallThickness)));
        // Leaning towards +Z: the front wall falls into the house, the back wall out of it.
        wall.Transform.LocalEulerAngles = new Vector3(WallLeanDegrees, 0f, 0f);
    }

    /// <summary>One half of the roof, from past the side wall's top edge up to the ridge.</summary>
    private static void RoofPanel(SceneObject house, float side, Vector2 eaves, Color tiles, Material paint)
    {
        var ridge = new Vector2(0f, WallHeight + RoofRise);
        var up = Vector2.Normalize(ridge - eaves);
        float length = Vector2.Distance(ridge, eaves) + RoofOverhang;
        var normal = new Vector2(-up.Y, up.X) * (side < 0f ? 1f : -1f);
        var centre = eaves - up * RoofOverhang + up * (length / 2f) + normal * (RoofThickness / 2f + 0.01f);
        float slopeDegrees = MathF.Atan2(up.Y, MathF.Abs(up.X)) * 180f / MathF.PI;
        var size = new Vector3(length, RoofThickness, HouseDepth + 2f * RoofOverhang);
        var kit = new MeshKit().Box(Vector3.Zero, size, tiles);
        // Rows of tiles: thin ribs across the slope.
        for (int row = 1; row < 5; row++)
            kit.Box(new Vector3(-length / 2f + row * length / 5f, RoofThickness / 2f + 0.02f, 0f), new Vector3(0.05f, 0.04f, size.Z), Color.Lerp(tiles, Color.Black, 0.2f));
        var part = LoosePart(house, side < 0f ? "Roof left" : "Roof right", new Vector3(centre.X, centre.Y, 0f), kit, paint, 1.2f, (Vector3.Zero, size));
        part.Transform.LocalEulerAngles = new Vector3(0f, 0f, -side * slopeDegrees);
    }

    /// <summary>A brick chimney standing on the right roof panel; its box starts just above the tiles.</summary>
    private static void Chimney(SceneObject house, Material paint)
    {
        const float x = HouseWidth / 4f + 0.15f;
        const float half = 0.22f;
        float slope = RoofRise / (HouseWidth / 2f);
        float roofTop = WallHeight + RoofRise - x * slope + RoofThickness + 0.02f;
        var kit = new MeshKit()
            .Box(new Vector3(0f, 0.35f, 0f), new Vector3(2f * half, 1.3f, 2f * half), Brick)
            .Box(new Vector3(0f, 1.02f, 0f), new Vector3(2f * half + 0.1f, 0.08f, 2f * half + 0.1f), new Color(0.3f, 0.3f, 0.3f));
        // The uphill side of a flat-bottomed box meets the slope first.
        float bottom = half * slope + 0.01f;
        LoosePart(house, "Chimney", new Vector3(x, roofTop, 0.7f), kit, paint, 0.5f,
            (new Vector3(0f, (bottom + 1f) / 2f, 0f), new Vector3(2f * half, 1f - bottom, 2f * half)));
    }

    private static SceneObject LoosePart(SceneObject house, string name, Vector3 at, MeshKit kit, Material paint, float massKilograms,
        params (Vector3 Centre, Vector3 Size)[] boxes)
    {
        var part = house.Part(name, at).Draw(kit, paint);
        foreach (var (centre, size) in boxes) part.Box(centre, size).Friction = PartFriction;
        part.AddComponent<RigidBody>(b => { b.IsKinematic = true; b.Mass = massKilograms; b.AngularDrag = 0.4f; });
        return part;
    }

    /// <summary>Off to the front left, low, so the machine is seen ploughing in.</summary>
    private static SceneObject HouseCamera(SceneObject plot)
    {
        var o = plot.CreateChild("cutScenecamear", active: false);
        o.Transform.LocalPosition = new Vector3(-8.5f, 4.2f, -7.5f);
        o.Transform.LookAt(plot.Transform.TransformPoint(new Vector3(0f, 1.4f, -0.5f)));
        o.AddComponent<Camera>(c => { c.FieldOfView = 52f; c.FarClip = CarCameraFarClipMetres; c.Depth = 1f; });
        return o;
    }

    /// <summary>Striped tape between two posts across the front path; the tape goes when the machine breaks it.</summary>
    private static void Tape(SceneObject plot, Material tape, Material paint)
    {
        const float z = -HouseDepth / 2f - 1.4f;
        const float span = HouseWidth + 0.8f;
        var posts = new MeshKit();
        foreach (float side in new[] { -1f, 1f })
            posts.Cylinder(new Vector3(side * span / 2f, 0.55f, 0f), 0.05f, 1.1f, Axis.Y, new Color(0.85f, 0.2f, 0.15f), 8)
                .Box(new Vector3(side * span / 2f, 0.02f, 0f), new Vector3(0.3f, 0.04f, 0.3f), new Color(0.25f, 0.25f, 0.25f));
        plot.Part("Tape posts", new Vector3(0f, 0f, z)).Draw(posts, paint).GetComponent<MeshRenderer>()!.Static = true;

        var strip = plot.Part(HouseTapeName, new Vector3(0f, 0.9f, z));
        strip.AddComponent<MeshRenderer>(r => { r.Mesh = ProceduralMeshes.Box(new Vector3(span, 0.12f, 0.02f), tilesPerMetre: 1.5f); r.Material = tape; r.CastShadows = false; });
        strip.Box(Vector3.Zero, new Vector3(span, 1.4f, 0.6f), trigger: true);
        strip.AddComponent<DisableOnHit>(d => d.objects = strip);
    }

    /// <summary>A no-entry sign in the path before the first house; the machine knocks it away.</summary>
    private static void KeepOutSign(SceneObject row, SitePose firstHouse, Material paint)
    {
        var sign = row.CreateChild(KeepOutSignName);
        sign.Transform.Position = firstHouse.Position + Vector3.Transform(new Vector3(0f, 0f, -HouseDepth / 2f - 4f), firstHouse.Rotation);
        sign.Transform.Rotation = firstHouse.Rotation;
        sign.Draw(new MeshKit()
            .Cylinder(new Vector3(0f, 0.7f, 0.04f), 0.04f, 1.4f, Axis.Y, MachinePaint.Steel, 8)
            .Cylinder(new Vector3(0f, 1.5f, 0f), 0.38f, 0.04f, Axis.Z, MachinePaint.Red, 20)
            .Box(new Vector3(0f, 1.5f, -0.025f), new Vector3(0.5f, 0.12f, 0.02f), Color.White)
            .Box(new Vector3(0f, 0.02f, 0.04f), new Vector3(0.4f, 0.04f, 0.4f), new Color(0.25f, 0.25f, 0.25f)), paint);
        sign.Box(new Vector3(0f, 1f, 0f), new Vector3(1.2f, 2f, 0.8f), trigger: true);
        sign.AddComponent<DisableOnHit>(d => d.objects = sign);
    }
}
