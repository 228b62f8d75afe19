using System.Numerics;
using Platform.Objects;
using Platform.Rendering;
using Color = Platform.Mathematics.Color;

namespace Game.Scenes.Prefabs;

/// <summary>
/// A prefabricated house strapped onto a transport truck's bed: wall panels with their window and door openings
/// leaning on a steel A-frame, the two roof panels laid over the top, all on a timber pallet. Drawn only, as one
/// mesh: no collider and no body, so the truck drives as it does empty.
/// </summary>
internal static class HouseLoad
{
    public const string Name = "House Load";

    /// <summary>The walls and roof of the house the load becomes.</summary>
    public static readonly Color Wall = new(0.9f, 0.86f, 0.76f);
    public static readonly Color Roof = new(0.62f, 0.22f, 0.16f);

    private static readonly Color Timber = new(0.55f, 0.38f, 0.2f);
    private static readonly Color Deck = new(0.7f, 0.52f, 0.32f);
    private static readonly Color WindowFrame = new(0.96f, 0.96f, 0.94f);
    private static readonly Color Opening = new(0.16f, 0.19f, 0.24f);
    private static readonly Color RoofRib = new(0.48f, 0.16f, 0.12f);
    private static readonly Color Strap = new(0.98f, 0.82f, 0.12f);

    private const float PalletTop = 0.33f;
    private const float MiddleZ = 2.65f;
    private const float EndPanelZ = 0.72f;
    private const float LeanDegrees = 18f;
    private const float PanelHeight = 1.9f;
    private const float PanelThickness = 0.12f;
    private const float PanelLength = 3.3f;
    private const float InnerPanelFoot = 0.9f;
    private const float FrameTop = 2.33f;
    private const float RoofDegrees = 32f;
    private const float RoofRidge = 2.66f;
    private const float RoofHalfSpan = 1.14f;
    private const float RoofThickness = 0.1f;

    /// <summary>Puts the load on <paramref name="bed"/> (the truck's bed hinge), drawn with the truck's vertex-coloured <paramref name="material"/>.</summary>
    public static SceneObject Build(SceneObject bed, Material material)
    {
        var kit = new MeshKit();
        Pallet(kit);
        Frame(kit);
        foreach (float side in new[] { -1f, 1f })
        {
            WallPanel(kit, side, 0, door: false);
            WallPanel(kit, side, 1, door: side < 0f);
            RoofPanel(kit, side);
        }
        EndPanel(kit);
        kit.Box(new Vector3(0f, RoofRidge + 0.03f, MiddleZ), new Vector3(0.2f, 0.1f, PanelLength + 0.3f), RoofRib);
        Straps(kit);
        return bed.Part(Name, Vector3.Zero).Draw(kit, material);
    }

    private static void Pallet(MeshKit kit)
    {
        foreach (float z in new[] { 0.75f, 2.55f, 4.35f })
            kit.Box(new Vector3(0f, 0.21f, z), new Vector3(2.2f, 0.14f, 0.16f), Timber);
        foreach (float x in new[] { -0.87f, -0.29f, 0.29f, 0.87f })
            kit.Box(new Vector3(x, 0.305f, 2.55f), new Vector3(0.5f, 0.05f, 3.9f), Deck);
    }

    /// <summary>An A at each end of the panels and a ridge bar between them, on the inner panels' slope.</summary>
    private static void Frame(MeshKit kit)
    {
        float reach = (FrameTop - PalletTop) / MathF.Cos(LeanDegrees * MathF.PI / 180f);
        foreach (float z in new[] { MiddleZ - PanelLength / 2f - 0.1f, MiddleZ + PanelLength / 2f + 0.1f })
        {
            foreach (float side in new[] { -1f, 1f })
            {
                var foot = new Vector3(side * (InnerPanelFoot - 0.04f), PalletTop, z);
                kit.Beam(foot, foot + Along(side) * reach, 0.08f, MachinePaint.DarkSteel);
            }
            kit.Beam(new Vector3(-InnerPanelFoot, PalletTop + 0.04f, z), new Vector3(InnerPanelFoot, PalletTop + 0.04f, z), 0.08f, MachinePaint.DarkSteel);
        }
        kit.Beam(new Vector3(0f, FrameTop, MiddleZ - PanelLength / 2f - 0.1f), new Vector3(0f, FrameTop, MiddleZ + PanelLength / 2f + 0.1f), 0.08f, MachinePaint.DarkSteel);
    }

    /// <summary>
    /// Panel <paramref name="layer"/> (0 against the frame) on one side, its foot on the pallet; the outer one shows
    /// three window openings, or a door and two windows.
    /// </summary>
    private static void WallPanel(MeshKit kit, float side, int layer, bool door)
    {
        var up = Along(side);
        var outward = Outward(side);
        float foot = side * (InnerPanelFoot + layer * (PanelThickness + 0.01f) / MathF.Cos(LeanDegrees * MathF.PI / 180f));
        var centre = new Vector3(foot, PalletTop, MiddleZ) + up * (PanelHeight / 2f) + outward * (PanelThickness / 2f);
        var tilt = new Vector3(0f, 0f, side * LeanDegrees);
        kit.Box(centre, new Vector3(PanelThickness, PanelHeight, PanelLength), Wall, tilt);
        if (layer == 0) return;
        foreach (float z in new[] { -1.15f, 0f, 1.15f })
        {
            bool isDoor = door && z == 0f;
            // A door reaches down to the panel's foot; a window sits above the middle.
            var (height, width, rise) = isDoor ? (1.45f, 0.8f, -0.2f) : (0.7f, 0.8f, 0.15f);
            var at = centre + up * rise + new Vector3(0f, 0f, z);
            kit.Box(at + outward * (PanelThickness / 2f + 0.005f), new Vector3(0.02f, height + 0.14f, width + 0.14f), WindowFrame, tilt)
                .Box(at + outward * (PanelThickness / 2f + 0.015f), new Vector3(0.02f, height, width), Opening, tilt);
        }
    }

    /// <summary>The end wall standing across the back of the pallet, its window and door facing the way the truck came.</summary>
    private static void EndPanel(MeshKit kit)
    {
        const float width = 2.1f, height = 1.6f;
        var centre = new Vector3(0f, PalletTop + height / 2f, EndPanelZ);
        kit.Box(centre, new Vector3(width, height, PanelThickness), Wall);
        float face = EndPanelZ - PanelThickness / 2f;
        kit.Box(new Vector3(-0.42f, centre.Y + 0.15f, face - 0.005f), new Vector3(0.84f, 0.74f, 0.02f), WindowFrame)
            .Box(new Vector3(-0.42f, centre.Y + 0.15f, face - 0.015f), new Vector3(0.7f, 0.6f, 0.02f), Opening)
            .Box(new Vector3(0.55f, PalletTop + 0.67f, face - 0.005f), new Vector3(0.74f, 1.34f, 0.02f), WindowFrame)
            .Box(new Vector3(0.55f, PalletTop + 0.62f, face - 0.015f), new Vector3(0.6f, 1.24f, 0.02f), Opening);
        // Tied back to the frame at both top corners.
        foreach (float side in new[] { -1f, 1f })
            kit.Beam(new Vector3(side * 0.9f, PalletTop + height - 0.1f, face - 0.02f), new Vector3(side * 0.5f, FrameTop - 0.4f, MiddleZ - PanelLength / 2f - 0.1f), 0.035f, Strap);
    }

    /// <summary>One half of the roof from the ridge down over the walls, with a rib along it.</summary>
    private static void RoofPanel(MeshKit kit, float side)
    {
        float slope = RoofDegrees * MathF.PI / 180f;
        var down = new Vector3(side * MathF.Cos(slope), -MathF.Sin(slope), 0f);
        var outward = new Vector3(side * MathF.Sin(slope), MathF.Cos(slope), 0f);
        float length = RoofHalfSpan / MathF.Cos(slope);
        var centre = new Vector3(0f, RoofRidge, MiddleZ) + down * (length / 2f) - outward * (RoofThickness / 2f);
        var tilt = new Vector3(0f, 0f, -side * RoofDegrees);
        kit.Box(centre, new Vector3(length, RoofThickness, PanelLength + 0.3f), Roof, tilt)
            .Box(centre + outward * (RoofThickness / 2f + 0.015f), new Vector3(0.08f, 0.03f, PanelLength + 0.3f), RoofRib, tilt);
    }

    /// <summary>Two straps over the roof, down to the bed's top rails, with a ratchet on one side.</summary>
    private static void Straps(MeshKit kit)
    {
        float slope = RoofDegrees * MathF.PI / 180f;
        float eaveY = RoofRidge - RoofHalfSpan * MathF.Tan(slope) + 0.02f;
        foreach (float z in new[] { MiddleZ - 1.0f, MiddleZ + 1.0f })
        {
            var ridge = new Vector3(0f, RoofRidge + 0.09f, z);
            foreach (float side in new[] { -1f, 1f })
            {
                var eave = new Vector3(side * (RoofHalfSpan + 0.02f), eaveY, z);
                var rail = new Vector3(side * 1.2f, 1.05f, z);
                kit.Beam(ridge, eave, 0.035f, Strap).Beam(eave, rail, 0.035f, Strap);
            }
            kit.Box(new Vector3(1.19f, 1.45f, z), new Vector3(0.06f, 0.18f, 0.1f), MachinePaint.DarkSteel);
        }
    }

    /// <summary>Up a panel on that side: leaning in towards the middle.</summary>
    private static Vector3 Along(float side)
    {
        float lean = LeanDegrees * MathF.PI / 180f;
        return new Vector3(-side * MathF.Sin(lean), MathF.Cos(lean), 0f);
    }

    private static Vector3 Outward(float side)
    {
        float lean = LeanDegrees * MathF.PI / 180f;
        return new Vector3(side * MathF.Cos(lean), MathF.Sin(lean), 0f);
    }
}
