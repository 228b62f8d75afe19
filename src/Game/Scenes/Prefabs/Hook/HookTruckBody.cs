/*
 * Draws the cab, ladder frame and deck of a truck onto a root object and adds solid boxes for the
 * first two. The three methods share no state and can be called in any order; what ties them
 * together is the coordinates the caller passes and FrameTop, the height at which the deck lies.
 * Each gathers its pieces in mesh kits by material, with body paint, trim and glass drawn
 * separately. Z runs forward, so every frontZ must be greater than the matching rearZ.
 */
using System.Numerics;
using Platform.Objects;
using Color = Platform.Mathematics.Color;

namespace Game.Scenes.Prefabs.Hook;

/// <summary>
/// The truck the wheeled hook vehicles are built on, facing +Z with its origin on the ground: a cab-over cab in the
/// body paint with glass, lamps and mirrors, and a steel ladder frame behind it. Lengths in metres.
/// </summary>
internal static class HookTruckBody
{
    /// <summary>
    /// White, as the visible colour is left to the material the piece is drawn with: paint.Body, or
    /// paint.Glass for the windows.
    /// </summary>
    private static readonly Color Body = Color.White;

    /// <summary>
    /// The underside of the deck. The frame rails end at 1.05 m, so raising them by more than 0.05
    /// m would push them into the deck.
    /// </summary>
    public const float FrameTop = 1.1f;

    /// <summary>A cab whose front face is at <paramref name="frontZ"/>, <paramref name="width"/> wide, with its solid box.</summary>
    public static void Cab(SceneObject root, MachinePaint paint, float frontZ, float width, float depth = 1.55f, float roof = 2.95f)
    {
        // The centre of the cab, half its depth behind the front face: with frontZ 3 and the
        // default depth of 1.55 it is 2.225, and the rear wall is at 1.45.
        float z = frontZ - depth / 2f;
        float half = width / 2f;
        float bottom = 1.0f;
        float height = roof - bottom;
        var painted = new MeshKit()
            .Box(new Vector3(0f, bottom + height / 2f, z), new Vector3(width, height, depth), Body)
            .Box(new Vector3(0f, roof + 0.05f, z - 0.05f), new Vector3(width - 0.1f, 0.1f, depth - 0.2f), Body)
            .Box(new Vector3(0f, 0.85f, frontZ - 0.05f), new Vector3(width + 0.06f, 0.32f, 0.22f), Body);
        // Guards behind the cab, reaching 0.95 m back from its rear wall, so a body built close
        // behind the cab has to leave room for them.
        foreach (float side in new[] { -1f, 1f })
            painted.Box(new Vector3(side * (half - 0.28f), 1.18f, z - depth / 2f - 0.45f), new Vector3(0.6f, 0.06f, 1.0f), Body);
        root.Draw(painted, paint.Body);

        // The window band is placed as a share of the cab's height, so it moves with the roof: it
        // spans from 44% to 88% of the height. With the default roof the height is 1.95, and the
        // glass runs from about 1.86 m to 2.72 m.
        float glassY = bottom + height * 0.66f;
        float glassH = height * 0.44f;
        // The small forward offsets layer the flat pieces: the dark backing behind the windscreen
        // ends at 0.009 in front of the cab and the glass at 0.022. Equal offsets would make the
        // faces coincide and flicker.
        var trim = new MeshKit()
            .Box(new Vector3(0f, 0.78f, frontZ + 0.08f), new Vector3(width + 0.1f, 0.26f, 0.12f), MachinePaint.Steel)
            .Box(new Vector3(0f, 1.45f, frontZ + 0.005f), new Vector3(width * 0.62f, 0.42f, 0.02f), MachinePaint.DarkSteel)
            .Box(new Vector3(0f, glassY, frontZ + 0.004f), new Vector3(width - 0.18f, glassH + 0.04f, 0.01f), MachinePaint.Seat)
            .Box(new Vector3(0f, roof + 0.16f, z), new Vector3(0.9f, 0.1f, 0.18f), MachinePaint.Beacon);
        // Four bars at 1.31, 1.40, 1.49 and 1.58 m, inside the dark panel that spans 1.24 to 1.66
        // m and just in front of it.
        for (int i = 0; i < 4; i++)
            trim.Box(new Vector3(0f, 1.31f + i * 0.09f, frontZ + 0.02f), new Vector3(width * 0.58f, 0.03f, 0.01f), MachinePaint.Chrome);
        foreach (float side in new[] { -1f, 1f })
        {
            trim.Box(new Vector3(side * (half - 0.3f), 1.12f, frontZ + 0.01f), new Vector3(0.34f, 0.16f, 0.04f), MachinePaint.Lamp)
                .Box(new Vector3(side * (half - 0.05f), 1.12f, frontZ + 0.01f), new Vector3(0.1f, 0.12f, 0.04f), MachinePaint.Beacon)
                .Box(new Vector3(side * (half + 0.14f), glassY, frontZ - 0.2f), new Vector3(0.05f, 0.42f, 0.24f), MachinePaint.DarkSteel)
                .Beam(new Vector3(side * half, glassY + 0.2f, frontZ - 0.3f), new Vector3(side * (half + 0.14f), glassY + 0.15f, frontZ - 0.2f), 0.04f, MachinePaint.DarkSteel)
                .Box(new Vector3(side * (half + 0.005f), glassY, z + 0.05f), new Vector3(0.01f, glassH, depth * 0.55f), MachinePaint.Seat)
                .Box(new Vector3(side * (half - 0.25f), 0.55f, z - depth / 2f + 0.3f), new Vector3(0.3f, 0.08f, 0.3f), MachinePaint.DarkSteel);
        }
        root.Draw(trim, paint.Trim);
        // Glass is a draw of its own because it needs another material and must cast no shadow.
        root.Draw(new MeshKit()
            .Box(new Vector3(0f, glassY, frontZ + 0.012f), new Vector3(width - 0.22f, glassH, 0.02f), Body)
            .Box(new Vector3(-half - 0.012f, glassY, z + 0.05f), new Vector3(0.02f, glassH - 0.04f, depth * 0.5f), Body)
            .Box(new Vector3(half + 0.012f, glassY, z + 0.05f), new Vector3(0.02f, glassH - 0.04f, depth * 0.5f), Body), paint.Glass, castShadows: false);
        // Matches the main cab block only; mirrors, bumper and rear guards stick out of it and do
        // not collide.
        root.Box(new Vector3(0f, bottom + height / 2f, z), new Vector3(width, height, depth));
    }

    /// <summary>Two rails from <paramref name="frontZ"/> back to <paramref name="rearZ"/> with cross members, a rear bar and lamps, and the body's low solid box.</summary>
    public static void Frame(SceneObject root, MachinePaint paint, float frontZ, float rearZ, float width)
    {
        float length = frontZ - rearZ;
        float mid = (frontZ + rearZ) / 2f;
        var kit = new MeshKit()
            .Box(new Vector3(-0.45f, 0.9f, mid), new Vector3(0.16f, 0.3f, length), MachinePaint.DarkSteel)
            .Box(new Vector3(0.45f, 0.9f, mid), new Vector3(0.16f, 0.3f, length), MachinePaint.DarkSteel)
            .Box(new Vector3(0f, 0.8f, rearZ + 0.06f), new Vector3(width, 0.22f, 0.12f), MachinePaint.Steel)
            .Cylinder(new Vector3(0.7f, 0.85f, frontZ - 0.9f), 0.24f, 0.8f, Axis.Z, MachinePaint.Chrome)
            .Box(new Vector3(-0.72f, 0.85f, frontZ - 0.9f), new Vector3(0.4f, 0.4f, 0.6f), MachinePaint.DarkSteel);
        // Cross members every 1.2 m, stopping short of the front end: for rearZ -3 and frontZ 2
        // they fall at -2.6, -1.4, -0.2 and 1.0, and the next, at 2.2, is past the limit of 1.8.
        for (float z = rearZ + 0.4f; z < frontZ - 0.2f; z += 1.2f)
            kit.Box(new Vector3(0f, 0.9f, z), new Vector3(0.9f, 0.2f, 0.1f), MachinePaint.DarkSteel);
        foreach (float side in new[] { -1f, 1f })
            kit.Box(new Vector3(side * (width / 2f - 0.15f), 0.82f, rearZ + 0.0f), new Vector3(0.2f, 0.12f, 0.04f), MachinePaint.RearLamp);
        root.Draw(kit, paint.Trim);
        // Reaches from 0.7 to 1.2 m, higher than the rails, so its top lies just under the deck's
        // upper face at 1.22 m. Deck adds no collider, so this box is what carries a load on it,
        // and only as far as the frame's own length and width go.
        root.Box(new Vector3(0f, 0.95f, mid), new Vector3(width, 0.5f, length));
    }

    /// <summary>A flat deck over the frame, in the body paint, from <paramref name="frontZ"/> to <paramref name="rearZ"/>.</summary>
    public static void Deck(SceneObject root, MachinePaint paint, float frontZ, float rearZ, float width, bool sideBoards)
    {
        float length = frontZ - rearZ;
        float mid = (frontZ + rearZ) / 2f;
        var kit = new MeshKit().Box(new Vector3(0f, FrameTop + 0.06f, mid), new Vector3(width, 0.12f, length), Body);
        // The boards' outer faces are flush with the deck's edges, so they narrow the usable width
        // by 0.08 m on each side.
        if (sideBoards)
            foreach (float side in new[] { -1f, 1f })
                kit.Box(new Vector3(side * (width / 2f - 0.04f), FrameTop + 0.3f, mid), new Vector3(0.08f, 0.38f, length), Body);
        root.Draw(kit, paint.Body);
        var ribs = new MeshKit();
        // Thin ribs every 0.6 m, standing about 0.01 m above the deck. For rearZ -3 and frontZ -1
        // there are three, at -2.7, -2.1 and -1.5.
        for (float z = rearZ + 0.3f; z < frontZ; z += 0.6f)
            ribs.Box(new Vector3(0f, FrameTop + 0.125f, z), new Vector3(width - 0.1f, 0.012f, 0.05f), MachinePaint.Steel);
        root.Draw(ribs, paint.Trim);
    }
}
