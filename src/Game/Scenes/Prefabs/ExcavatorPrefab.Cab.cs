/*
 * Builds the excavator's cab as one object holding the fixed frame, seat, roof and glass, plus
 * four separate child objects for the doors and side windows. The constants are shared by the
 * pillars and the panes, so moving a pillar row moves and resizes the openings with it. Cab draws
 * the fixed meshes first, then calls Pane once per opening, and each pane gets its origin on its
 * front edge so that turning the object swings it.
 */
using System.Numerics;
using Platform.Audio;
using Platform.Objects;

namespace Game.Scenes.Prefabs;

public static partial class ExcavatorPrefab
{
    /// <summary>
    /// Measured to the pillar centres, not to their outer faces.
    /// </summary>
    private const float CabHalfWidth = 0.96f;
    private const float CabFloorY = 1.45f;
    private const float CabTopY = 2.9f;
    private const float CabFrontZ = 0.22f;
    /// <summary>
    /// The pillar row between door and side window: the doors end here and the windows hinge here.
    /// </summary>
    private const float CabMiddleZ = -0.58f;
    private const float CabBackZ = -1.36f;

    /// <summary>Cab frame, roof, seat and fixed glass; doors hinge at their front edge, the side windows behind them.</summary>
    private static (SceneObject Cab, SceneObject DoorLeft, SceneObject DoorRight, SceneObject WindowLeft, SceneObject WindowRight) Cab(SceneObject root, MachinePaint paint)
    {
        // Placed at the root's origin, so the cab's coordinates are also machine coordinates.
        var cab = root.Part("Cab", Vector3.Zero);
        // The door sound is only loaded here; it stays silent until something plays it.
        cab.AddComponent<AudioSource>(a => { a.Clip = MachineSounds.Door; a.PlayOnAwake = false; a.Volume = 0.7f; });
        var painted = new MeshKit()
            .Box(new Vector3(0f, CabTopY + 0.06f, -0.57f), new Vector3(2.15f, 0.12f, 2.0f), Body)
            .Box(new Vector3(0f, CabTopY - 0.04f, -0.57f), new Vector3(1.95f, 0.1f, 1.7f), Body);
        cab.Draw(painted, paint.Body);
        float height = CabTopY - CabFloorY;
        var trim = new MeshKit()
            .Box(new Vector3(0f, 1.75f, -0.95f), new Vector3(0.6f, 0.12f, 0.55f), MachinePaint.Seat)
            .Box(new Vector3(0f, 2.05f, -1.2f), new Vector3(0.6f, 0.6f, 0.12f), MachinePaint.Seat)
            .Cylinder(new Vector3(0f, 1.95f, -0.15f), 0.04f, 0.55f, Axis.Y, MachinePaint.DarkSteel, eulerDegrees: new Vector3(-25f, 0f, 0f))
            .Cylinder(new Vector3(0f, 2.22f, -0.27f), 0.2f, 0.04f, Axis.Y, MachinePaint.DarkSteel, 14, new Vector3(-25f, 0f, 0f))
            .Box(new Vector3(0f, 1.6f, 0.05f), new Vector3(1.6f, 0.3f, 0.25f), MachinePaint.Steel)
            .Cylinder(new Vector3(0.75f, CabTopY + 0.2f, -1.3f), 0.1f, 0.18f, Axis.Y, MachinePaint.Beacon)
            .Box(new Vector3(-0.6f, CabTopY + 0.14f, 0.38f), new Vector3(0.22f, 0.1f, 0.08f), MachinePaint.Lamp)
            .Box(new Vector3(0.6f, CabTopY + 0.14f, 0.38f), new Vector3(0.22f, 0.1f, 0.08f), MachinePaint.Lamp);
        // Three rows on two sides make six pillars, each centred at half height so it runs from
        // floor to top.
        foreach (float z in new[] { CabFrontZ, CabMiddleZ, CabBackZ })
            foreach (float side in new[] { -1f, 1f })
                trim.Box(new Vector3(side * CabHalfWidth, CabFloorY + height / 2f, z), new Vector3(0.08f, height, 0.08f), MachinePaint.DarkSteel);
        cab.Draw(trim, paint.Trim);
        // The width is 1.92 - 0.08 = 1.84 m, exactly the space between the inner faces of the 0.08
        // m pillars.
        var glass = new MeshKit()
            .Box(new Vector3(0f, 2.2f, CabFrontZ), new Vector3(CabHalfWidth * 2f - 0.08f, 1.3f, 0.03f), Body)
            .Box(new Vector3(0f, 2.3f, CabBackZ), new Vector3(CabHalfWidth * 2f - 0.08f, 1.05f, 0.03f), Body);
        cab.Draw(glass, paint.Glass, castShadows: false);

        var doorLeft = Pane(cab, "Door_Left", -1f, CabFrontZ, CabMiddleZ, paint, door: true);
        var doorRight = Pane(cab, "Door_Right", 1f, CabFrontZ, CabMiddleZ, paint, door: true);
        var windowLeft = Pane(cab, "Window_Left", -1f, CabMiddleZ, CabBackZ, paint, door: false);
        var windowRight = Pane(cab, "Window_Right", 1f, CabMiddleZ, CabBackZ, paint, door: false);
        return (cab, doorLeft, doorRight, windowLeft, windowRight);
    }

    /// <summary>A door or side window hinged at its front edge, its panel running back (-Z) from the hinge.</summary>
    private static SceneObject Pane(SceneObject cab, string name, float side, float frontZ, float backZ, MachinePaint paint, bool door)
    {
        float x = side * (CabHalfWidth + 0.03f);
        // The 0.1 m taken off, with the hinge set 0.05 m behind the front pillar's centre, leaves
        // 0.01 m to the pillar at either end. A door comes out 0.7 m long and a window 0.68 m.
        float length = frontZ - backZ - 0.1f;
        // Doors reach down almost to the cab floor, while windows start at 1.95; with the shared
        // top of 2.82 that gives heights of 1.32 m and 0.87 m.
        float bottom = door ? CabFloorY + 0.05f : 1.95f;
        float top = CabTopY - 0.08f;
        var pane = cab.Part(name, new Vector3(x, bottom, frontZ - 0.05f));
        float height = top - bottom;
        var frame = new MeshKit()
            .Box(new Vector3(0f, height - 0.03f, -length / 2f), new Vector3(0.05f, 0.06f, length), Body)
            .Box(new Vector3(0f, 0.03f, -length / 2f), new Vector3(0.05f, 0.06f, length), Body)
            .Box(new Vector3(0f, height / 2f, -0.03f), new Vector3(0.05f, height, 0.06f), Body)
            .Box(new Vector3(0f, height / 2f, -length + 0.03f), new Vector3(0.05f, height, 0.06f), Body);
        if (door) frame.Box(new Vector3(0f, 0.28f, -length / 2f), new Vector3(0.05f, 0.5f, length), Body);
        pane.Draw(frame, paint.Body);
        // The handle goes on the outer side, hence the sign of side, and near the rear edge, away
        // from the hinge.
        if (door)
            pane.Draw(new MeshKit().Box(new Vector3(side * 0.04f, 0.75f, -length + 0.15f), new Vector3(0.04f, 0.04f, 0.16f), MachinePaint.Chrome), paint.Trim);
        // Door glass starts above the solid lower panel, which ends at 0.53; window glass needs to
        // clear only the 0.06 m bottom rail.
        float glassBottom = door ? 0.55f : 0.06f;
        // The pane is 0.08 m shorter than the frame, so its ends tuck 0.02 m into the 0.06 m
        // posts.
        pane.Draw(new MeshKit().Box(new Vector3(0f, (glassBottom + height) / 2f, -length / 2f), new Vector3(0.02f, height - glassBottom - 0.06f, length - 0.08f), Body), paint.Glass, castShadows: false);
        return pane;
    }
}
