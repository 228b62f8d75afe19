/*
 * Builds static, coloured ground markings and adds them to a level object. Each of the three
 * marker methods composes boxes, and for the pit spheres too, in its own MeshKit around a local
 * origin, then hands the kit to Decal, which turns it into one mesh on one child object. Colours
 * are given shape by shape, so a marker needs only the single material its caller passes in. Only
 * renderers are added, so machines drive through stakes and heaps.
 */
using System.Numerics;
using Game.Scenes.Prefabs;
using Platform.Objects;
using Platform.Rendering;
using Color = Platform.Mathematics.Color;

namespace Game.Scenes.Gameplay;

/// <summary>What a player reads off the ground: painted bays for the spots, the foundation pit, the staked-out plot.</summary>
public sealed partial class SiteGameplaySceneBuilder
{
    /// <summary>
    /// Strips 0.01 thick centred here span 0.015 to 0.025 over a spot at height zero, which clears
    /// the road surface at 0.01 and the tyre tracks, whose tops reach 0.0135.
    /// </summary>
    private const float PaintHeight = 0.02f;
    private static readonly Color LinePaint = new(0.95f, 0.95f, 0.9f);
    private static readonly Color Earth = new(0.36f, 0.26f, 0.17f);
    private static readonly Color DeepEarth = new(0.24f, 0.17f, 0.11f);
    private static readonly Color Spoil = new(0.7f, 0.55f, 0.36f);
    private static readonly Color Timber = new(0.62f, 0.45f, 0.26f);
    private static readonly Color StakeTop = new(0.95f, 0.45f, 0.1f);
    private static readonly Color StringLine = new(0.95f, 0.85f, 0.2f);

    /// <summary>A bay painted on the ground round a spot, there whether or not its task is shown yet.</summary>
    private static void PaintedBay(SceneObject level, TaskSpot task, Material paint)
    {
        // Only SpotSize.X is read, so the bay is square; half runs from the spot's centre to the
        // middle of a painted strip.
        float half = SpotSize.X / 2f + 0.3f, width = 0.18f;
        // The strips along X are longer by one width to fill the outer corners.
        var kit = new MeshKit()
            .Box(new Vector3(0f, 0f, -half), new Vector3(2f * half + width, 0.01f, width), LinePaint)
            .Box(new Vector3(0f, 0f, half), new Vector3(2f * half + width, 0.01f, width), LinePaint)
            .Box(new Vector3(-half, 0f, 0f), new Vector3(width, 0.01f, 2f * half), LinePaint)
            .Box(new Vector3(half, 0f, 0f), new Vector3(width, 0.01f, 2f * half), LinePaint);
        Decal(level, task.Name + " bay", task.Position + new Vector3(0f, PaintHeight, 0f), kit, paint);
    }

    /// <summary>The foundation pit beside the excavator's spot: a dark dug floor, stepped sides, spoil heaps and corner posts.</summary>
    private static void FoundationPit(SceneObject level, Vector3 spot, Material paint)
    {
        // Nothing is cut into the ground: the pit is a thin dark slab whose rim stands 0.02
        // higher. The rim's inner edges meet the floor's at x = 3.5 and z = 3.
        var kit = new MeshKit()
            .Box(new Vector3(0f, 0.01f, 0f), new Vector3(7f, 0.02f, 6f), DeepEarth)
            .Box(new Vector3(0f, 0.02f, -3.3f), new Vector3(7.6f, 0.04f, 0.6f), Earth)
            .Box(new Vector3(0f, 0.02f, 3.3f), new Vector3(7.6f, 0.04f, 0.6f), Earth)
            .Box(new Vector3(-3.8f, 0.02f, 0f), new Vector3(0.6f, 0.04f, 6f), Earth)
            .Box(new Vector3(3.8f, 0.02f, 0f), new Vector3(0.6f, 0.04f, 6f), Earth)
            .Sphere(new Vector3(5.6f, 0f, 2.2f), new Vector3(3f, 1.3f, 2.4f), Spoil)
            .Sphere(new Vector3(5.2f, 0f, -1.8f), new Vector3(2.2f, 0.9f, 2f), Spoil);
        foreach (var (x, z) in new[] { (-4.2f, -3.7f), (4.2f, -3.7f), (-4.2f, 3.7f), (4.2f, 3.7f) })
            kit.Box(new Vector3(x, 0.5f, z), new Vector3(0.12f, 1f, 0.12f), Timber).Box(new Vector3(x, 1.05f, z), new Vector3(0.16f, 0.12f, 0.16f), StakeTop);
        // The offset follows the world's Z axis, not the machine's heading: the rim, reaching 3.6
        // from the pit's centre, starts 4.4 beyond the spot.
        Decal(level, "Foundation pit", spot + new Vector3(0f, 0.005f, 8f), kit, paint);
    }

    /// <summary>The plot the house rises on, staked at its corners with a line between the stakes.</summary>
    private static void StakedPlot(SceneObject level, Vector3 centre, Vector2 size, Material paint)
    {
        var kit = new MeshKit();
        // size.Y is the plot's extent along Z; both extents are measured between stake centres.
        float hx = size.X / 2f, hz = size.Y / 2f;
        foreach (var (x, z) in new[] { (-hx, -hz), (hx, -hz), (-hx, hz), (hx, hz) })
            kit.Box(new Vector3(x, 0.45f, z), new Vector3(0.1f, 0.9f, 0.1f), Timber).Box(new Vector3(x, 0.95f, z), new Vector3(0.14f, 0.1f, 0.14f), StakeTop);
        // The line hangs at 0.7, below the stake caps, which begin at 0.9.
        kit.Box(new Vector3(0f, 0.7f, -hz), new Vector3(size.X, 0.03f, 0.03f), StringLine)
            .Box(new Vector3(0f, 0.7f, hz), new Vector3(size.X, 0.03f, 0.03f), StringLine)
            .Box(new Vector3(-hx, 0.7f, 0f), new Vector3(0.03f, 0.03f, size.Y), StringLine)
            .Box(new Vector3(hx, 0.7f, 0f), new Vector3(0.03f, 0.03f, size.Y), StringLine);
        Decal(level, "Staked plot", centre, kit, paint);
    }

    /// <summary>
    /// Takes a world position, unlike the scenery helpers that set a local one; the name serves
    /// both the object and its mesh.
    /// </summary>
    private static void Decal(SceneObject parent, string name, Vector3 at, MeshKit kit, Material material)
    {
        var o = parent.CreateChild(name);
        o.Transform.Position = at;
        var mesh = kit.Build(name);
        o.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = material; r.Static = true; });
    }
}
