/*
 * Draws the loads that hang from the hook. LoadLook picks a builder by look, adds the lifting eye
 * they share and draws the result as one child mesh. The builders work in the same space: Y = 0 is
 * the underside the load stands on, Z runs along its length, and slings meet at X = Z = 0,
 * EyeMetres up. A new look must keep to that space, or it will float, sink or hang beside the
 * hook.
 */
using System.Numerics;
using Game.Scenes.Prefabs;
using Platform.Objects;
using Platform.Rendering;
using Color = Platform.Mathematics.Color;

namespace Game.Scenes.Hook;

public sealed partial class HookGameplaySceneBuilder
{
    /// <summary>Where every look's lifting eye sits, metres above its ground: just under the hook.</summary>
    private const float EyeMetres = CrateMetres + 0.05f;

    /// <summary>
    /// Crate uses the wood, Car and Van share the glass, Pipes and Beam share the timber.
    /// </summary>
    private static readonly Color CrateWood = new(0.72f, 0.5f, 0.26f);
    private static readonly Color Glass = new(0.24f, 0.31f, 0.38f);
    private static readonly Color Timber = new(0.5f, 0.36f, 0.2f);

    /// <summary>
    /// The drawn load, one mesh. It stands on the ground the crate stood on and its lifting eye is where the crate's
    /// was, just under the hook, so it hangs under the hook once attached. It adds no collider.
    /// </summary>
    private static void LoadLook(SceneObject o, HookLoadLook look)
    {
        var drawn = o.CreateChild(look.ToString());
        // Lowers the mesh by 1 m (0.9 + 0.1). The eye is centred at 0.95 and 0.1 tall, so its top
        // lands exactly on the load object's origin, where the hook volume is centred. DropPlace
        // sets its pallet by the same 1 m, so change the two together.
        drawn.Transform.LocalPosition = new Vector3(0f, -CrateMetres - 0.1f, 0f);
        // A look without an arm of its own is drawn as a crate.
        var kit = look switch
        {
            HookLoadLook.Car => Car(),
            HookLoadLook.Van => Van(),
            HookLoadLook.Scooter => Scooter(),
            HookLoadLook.Container => Container(),
            HookLoadLook.Pipes => Pipes(),
            HookLoadLook.Skip => Skip(),
            HookLoadLook.FanUnit => FanUnit(),
            HookLoadLook.Beam => Beam(),
            _ => Crate(),
        };
        // The eye is added here, once for all looks, so the builders leave it out and just aim
        // their slings at its centre.
        drawn.Draw(kit.Box(new Vector3(0f, EyeMetres, 0f), new Vector3(0.12f, 0.1f, 0.12f), MachinePaint.DarkSteel), new Material(look.ToString()));
    }

    /// <summary>
    /// Boxes are placed by centre and full size, so half the height puts the underside at 0. The
    /// red band is centred 0.01 m outside the front face and is 0.02 m deep, so its back touches
    /// the face and it stands clear of the wood.
    /// </summary>
    private static MeshKit Crate() => new MeshKit()
        .Box(new Vector3(0f, CrateMetres / 2f, 0f), new Vector3(CrateMetres, CrateMetres, CrateMetres), CrateWood)
        .Box(new Vector3(0f, CrateMetres / 2f, CrateMetres / 2f + 0.01f), new Vector3(CrateMetres * 0.9f, 0.1f, 0.02f), MachinePaint.Red);

    /// <summary>A small hatchback, nose to +Z, on four wheels, with straps from its sills up to the eye.</summary>
    private static MeshKit Car()
    {
        // The body spans 0.23 to 0.57 m in height, the glass 0.58 to 0.86 and the roof 0.85 to
        // 0.89. The wedge is turned 180 degrees about Y to slope the other way along Z.
        var kit = new MeshKit()
            .Box(new Vector3(0f, 0.4f, 0f), new Vector3(1.2f, 0.34f, 2.3f), MachinePaint.Yellow)
            .Box(new Vector3(0f, 0.72f, -0.2f), new Vector3(1.04f, 0.28f, 1.3f), Glass)
            .Box(new Vector3(0f, 0.87f, -0.2f), new Vector3(1.06f, 0.04f, 1.26f), MachinePaint.Yellow)
            .Wedge(new Vector3(0f, 0.68f, 0.6f), new Vector3(1.04f, 0.2f, 0.5f), Glass, new Vector3(0f, 180f, 0f))
            .Box(new Vector3(0f, 0.28f, 1.17f), new Vector3(1.24f, 0.12f, 0.08f), MachinePaint.DarkSteel)
            .Box(new Vector3(0f, 0.28f, -1.17f), new Vector3(1.24f, 0.12f, 0.08f), MachinePaint.DarkSteel);
        // The body ends at 1.15 m, front and rear. A lamp centred at 1.16 and 0.03 deep reaches
        // 1.175, so it starts inside the body and still shows outside it.
        foreach (float x in new[] { -0.4f, 0.4f })
        {
            kit.Box(new Vector3(x, 0.48f, 1.16f), new Vector3(0.22f, 0.1f, 0.03f), MachinePaint.Lamp);
            kit.Box(new Vector3(x, 0.5f, -1.16f), new Vector3(0.2f, 0.1f, 0.03f), MachinePaint.RearLamp);
        }
        // The tyres' outer faces are at 0.55 + 0.08 = 0.63 m, just outside the body's 0.6, so they
        // are not buried in it.
        Wheels(kit, 0.55f, 0.75f, 0.22f, 0.16f);
        // The straps start at 0.89 m, the height of the roof's top face; change both together.
        Straps(kit, 0.45f, 0.89f, 0.55f);
        return kit;
    }

    /// <summary>A small box van, nose to +Z: a tall load box behind a short cab.</summary>
    private static MeshKit Van()
    {
        // The load box tops out at 0.5 + 0.36 = 0.86 m, the height the straps start from. The
        // orange stripe is 1.22 m wide against the box's 1.2, so it stands 0.01 m out on each
        // side.
        var kit = new MeshKit()
            .Box(new Vector3(0f, 0.5f, -0.25f), new Vector3(1.2f, 0.72f, 1.9f), MachinePaint.White)
            .Box(new Vector3(0f, 0.4f, 0.95f), new Vector3(1.2f, 0.5f, 0.5f), MachinePaint.White)
            .Wedge(new Vector3(0f, 0.74f, 0.9f), new Vector3(1.1f, 0.2f, 0.4f), Glass, new Vector3(0f, 180f, 0f))
            .Box(new Vector3(0f, 0.45f, -0.25f), new Vector3(1.22f, 0.08f, 1.8f), MachinePaint.Orange)
            .Box(new Vector3(0f, 0.2f, 1.22f), new Vector3(1.24f, 0.12f, 0.08f), MachinePaint.DarkSteel);
        foreach (float x in new[] { -0.4f, 0.4f }) kit.Box(new Vector3(x, 0.45f, 1.21f), new Vector3(0.22f, 0.1f, 0.03f), MachinePaint.Lamp);
        Wheels(kit, 0.55f, 0.8f, 0.22f, 0.16f);
        Straps(kit, 0.6f, 0.86f, 0.8f);
        return kit;
    }

    /// <summary>A step-through scooter, nose to +Z, in a sling from its seat and its leg shield.</summary>
    private static MeshKit Scooter()
    {
        // The two sling legs start just above the seat, whose top is at 0.615 m, and at 0.7 m on
        // the leg shield. The shield and the steering column share the same -12 degree tilt, so
        // they must be turned together.
        var kit = new MeshKit()
            .Box(new Vector3(0f, 0.22f, 0.05f), new Vector3(0.34f, 0.08f, 0.7f), MachinePaint.DarkSteel)
            .Box(new Vector3(0f, 0.4f, -0.35f), new Vector3(0.4f, 0.3f, 0.6f), MachinePaint.Red)
            .Box(new Vector3(0f, 0.58f, -0.32f), new Vector3(0.32f, 0.07f, 0.5f), MachinePaint.Seat)
            .Box(new Vector3(0f, 0.45f, 0.42f), new Vector3(0.38f, 0.5f, 0.1f), MachinePaint.Red, new Vector3(-12f, 0f, 0f))
            .Cylinder(new Vector3(0f, 0.62f, 0.5f), 0.03f, 0.5f, Axis.Y, MachinePaint.Chrome, 8, new Vector3(-12f, 0f, 0f))
            .Cylinder(new Vector3(0f, 0.86f, 0.55f), 0.025f, 0.6f, Axis.X, MachinePaint.Chrome, 8)
            .Box(new Vector3(0f, 0.8f, 0.6f), new Vector3(0.16f, 0.1f, 0.06f), MachinePaint.Lamp)
            .Box(new Vector3(0f, 0.28f, 0.55f), new Vector3(0.22f, 0.08f, 0.3f), MachinePaint.Red)
            .Box(new Vector3(0f, 0.48f, -0.66f), new Vector3(0.14f, 0.06f, 0.03f), MachinePaint.RearLamp)
            .Beam(new Vector3(0f, 0.62f, -0.32f), new Vector3(0f, EyeMetres, 0f), 0.04f, MachinePaint.Orange)
            .Beam(new Vector3(0f, 0.7f, 0.45f), new Vector3(0f, EyeMetres, 0f), 0.04f, MachinePaint.Orange);
        // Both wheels are on the centre line, so the four-wheel helper does not fit here. The hub
        // is 0.01 m wider than the tyre and shows by 0.005 m on each side.
        foreach (float z in new[] { -0.48f, 0.5f })
        {
            kit.Cylinder(new Vector3(0f, 0.18f, z), 0.18f, 0.1f, Axis.X, MachinePaint.Rubber, 12);
            kit.Cylinder(new Vector3(0f, 0.18f, z), 0.09f, 0.11f, Axis.X, MachinePaint.Chrome, 8);
        }
        return kit;
    }

    /// <summary>A short shipping container with ribbed sides and door bars, slung from its top corners.</summary>
    private static MeshKit Container()
    {
        const float length = 2.2f, width = 1.1f, height = 0.8f;
        var kit = new MeshKit().Box(new Vector3(0f, height / 2f, 0f), new Vector3(width, height, length), MachinePaint.Blue);
        for (int i = 0; i < 7; i++)
        {
            // Seven ribs evenly spaced, the end ones 0.2 m in from the container's ends: -0.9,
            // -0.6 and so on to 0.9, a step of 1.8 / 6 = 0.3 m. The 6 is the rib count less one
            // and must follow the loop's limit.
            float z = -length / 2f + 0.2f + i * (length - 0.4f) / 6f;
            kit.Box(new Vector3(0f, height / 2f, z), new Vector3(width + 0.03f, height * 0.86f, 0.04f), MachinePaint.Blue);
        }
        // The bars mark the -Z end as the door end; their inner faces just touch it.
        foreach (float x in new[] { -0.2f, 0.2f }) kit.Box(new Vector3(x, height / 2f, -length / 2f - 0.015f), new Vector3(0.04f, height * 0.9f, 0.03f), MachinePaint.Chrome);
        // The bottom and top frames stand out 0.02 m at the sides, past the ribs' 0.015 m, so the
        // ribs end inside them.
        foreach (float y in new[] { 0.02f, height - 0.02f }) kit.Box(new Vector3(0f, y, 0f), new Vector3(width + 0.04f, 0.06f, length + 0.04f), MachinePaint.DarkSteel);
        foreach (float x in new[] { -width / 2f + 0.05f, width / 2f - 0.05f })
            foreach (float z in new[] { -length / 2f + 0.05f, length / 2f - 0.05f })
                kit.Beam(new Vector3(x, height, z), new Vector3(0f, EyeMetres, 0f), 0.03f, MachinePaint.Steel);
        return kit;
    }

    /// <summary>A strapped bundle of scaffold pipes on two timbers.</summary>
    private static MeshKit Pipes()
    {
        const float length = 2.4f, radius = 0.09f;
        var kit = new MeshKit();
        // The timbers' tops are at 0.1 m, the height the lowest pipes rest on in the sums below.
        foreach (float z in new[] { -0.8f, 0.8f }) kit.Box(new Vector3(0f, 0.05f, z), new Vector3(0.8f, 0.1f, 0.14f), Timber);
        int[] rows = [4, 3, 2];
        for (int row = 0; row < rows.Length; row++)
            for (int i = 0; i < rows[row]; i++)
            {
                // Centres each row on X = 0. Four pipes sit at -1.5, -0.5, 0.5 and 1.5 pitches and
                // three at -1, 0 and 1, so each row shifts by half a pitch and lies in the hollows
                // of the one below. The factor 2.05, not 2, leaves a thin gap between neighbours.
                float x = (i - (rows[row] - 1) / 2f) * radius * 2.05f;
                // Rows rise by 1.78 radii, less than a diameter, because the pipes nest. The
                // centres come out at 0.19, 0.35 and 0.51 m.
                float y = 0.1f + radius + row * radius * 1.78f;
                kit.Cylinder(new Vector3(x, y, 0f), radius, length, Axis.Z, MachinePaint.Grey, 8);
                // The dark core is 0.01 m longer than the pipe, so it shows as an open bore at
                // both ends.
                kit.Cylinder(new Vector3(x, y, 0f), radius * 0.6f, length + 0.01f, Axis.Z, MachinePaint.DarkSteel, 8);
            }
        // The top of the highest pipe: 0.1 + 0.18 + 0.32 = 0.6 m. The 2 is the index of the last
        // row and must change with the rows table.
        float top = 0.1f + radius * 2f + 2 * radius * 1.78f;
        foreach (float z in new[] { -0.6f, 0.6f })
        {
            // A solid box round the whole bundle, from about 0.09 to 0.61 m high and 0.8 m wide,
            // so just its rim shows outside the pipes as a strap.
            kit.Box(new Vector3(0f, (0.1f + top) / 2f, z), new Vector3(0.8f, top - 0.08f, 0.06f), MachinePaint.Orange);
            kit.Beam(new Vector3(0f, top, z), new Vector3(0f, EyeMetres, 0f), 0.04f, MachinePaint.Orange);
        }
        return kit;
    }

    /// <summary>An open skip, wider at the top, with its lifting lugs slung to the eye.</summary>
    private static MeshKit Skip()
    {
        const float height = 0.7f, length = 1.8f;
        // The end walls tilt by 20 degrees with opposite signs, which mirrors them. The last box
        // is the contents: its top is near 0.54 m, below the side walls' 0.75, so the skip still
        // looks open.
        var kit = new MeshKit()
            .Box(new Vector3(0f, 0.06f, 0f), new Vector3(1.0f, 0.12f, 1.3f), MachinePaint.Yellow)
            .Box(new Vector3(0f, height / 2f, 0f), new Vector3(1.1f, 0.06f, length - 0.3f), MachinePaint.Yellow)
            .Box(new Vector3(0.56f, height / 2f + 0.05f, 0f), new Vector3(0.06f, height, length - 0.2f), MachinePaint.Yellow)
            .Box(new Vector3(-0.56f, height / 2f + 0.05f, 0f), new Vector3(0.06f, height, length - 0.2f), MachinePaint.Yellow)
            .Box(new Vector3(0f, height / 2f + 0.05f, length / 2f - 0.1f), new Vector3(1.18f, height, 0.06f), MachinePaint.Yellow, new Vector3(-20f, 0f, 0f))
            .Box(new Vector3(0f, height / 2f + 0.05f, -length / 2f + 0.1f), new Vector3(1.18f, height, 0.06f), MachinePaint.Yellow, new Vector3(20f, 0f, 0f))
            .Box(new Vector3(0f, height * 0.55f, 0f), new Vector3(1.0f, 0.3f, 1.2f), new Color(0.45f, 0.4f, 0.34f));
        // One lug per side at mid-length gives a two-leg sling. The lug starts at 0.58 m, just
        // inside the wall's outer face at 0.59, so no gap shows.
        foreach (float x in new[] { -0.62f, 0.62f })
        {
            kit.Box(new Vector3(x, height - 0.1f, 0f), new Vector3(0.08f, 0.14f, 0.14f), MachinePaint.DarkSteel);
            kit.Beam(new Vector3(x, height - 0.05f, 0f), new Vector3(0f, EyeMetres, 0f), 0.03f, MachinePaint.Steel);
        }
        return kit;
    }

    /// <summary>A boxed unit with side grilles and a round fan on top, slung from its top corners.</summary>
    private static MeshKit FanUnit()
    {
        // The case stands on a base 0.08 m thick, which is why 0.08 recurs in the heights below;
        // the case top is at 0.68 m.
        const float size = 0.8f, height = 0.6f;
        var kit = new MeshKit()
            .Box(new Vector3(0f, 0.04f, 0f), new Vector3(size + 0.06f, 0.08f, size + 0.06f), MachinePaint.DarkSteel)
            .Box(new Vector3(0f, 0.08f + height / 2f, 0f), new Vector3(size, height, size), MachinePaint.White)
            .Cylinder(new Vector3(0f, 0.08f + height + 0.02f, 0f), size * 0.38f, 0.05f, Axis.Y, MachinePaint.Steel, 16)
            .Cylinder(new Vector3(0f, 0.08f + height + 0.05f, 0f), 0.06f, 0.04f, Axis.Y, MachinePaint.DarkSteel, 8);
        // Each bar crosses the centre, so three at 0, 60 and 120 degrees look like six blades.
        // They lie at 0.73 to 0.74 m, above the disc's top at 0.725 and below the hub's at 0.75.
        for (int i = 0; i < 3; i++) kit.Box(new Vector3(0f, 0.08f + height + 0.055f, 0f), new Vector3(size * 0.7f, 0.01f, 0.08f), MachinePaint.Grey, new Vector3(0f, i * 60f, 0f));
        // Four slats per X side at 0.2, 0.32, 0.44 and 0.56 m, all within the case's height.
        for (int i = 0; i < 4; i++)
        {
            float y = 0.2f + i * 0.12f;
            kit.Box(new Vector3(size / 2f + 0.01f, y, 0f), new Vector3(0.02f, 0.04f, size * 0.8f), MachinePaint.Grey);
            kit.Box(new Vector3(-size / 2f - 0.01f, y, 0f), new Vector3(0.02f, 0.04f, size * 0.8f), MachinePaint.Grey);
        }
        foreach (float x in new[] { -size / 2f + 0.04f, size / 2f - 0.04f })
            foreach (float z in new[] { -size / 2f + 0.04f, size / 2f - 0.04f })
                kit.Beam(new Vector3(x, 0.08f + height, z), new Vector3(0f, EyeMetres, 0f), 0.025f, MachinePaint.Steel);
        return kit;
    }

    /// <summary>A steel I-beam on two timbers, lifted by a two-leg sling from its quarter points.</summary>
    private static MeshKit Beam()
    {
        const float length = 2.6f, depth = 0.36f, flange = 0.3f;
        var kit = new MeshKit();
        foreach (float z in new[] { -0.9f, 0.9f }) kit.Box(new Vector3(0f, 0.05f, z), new Vector3(0.5f, 0.1f, 0.14f), Timber);
        // The top of the timbers, which the beam rests on.
        float bottom = 0.1f;
        // The flanges fill 0.10 to 0.14 and 0.42 to 0.46 m, and the web the 0.28 m between. The
        // web's depth less 0.08 is the two flange thicknesses, so the three parts meet without
        // overlap.
        kit.Box(new Vector3(0f, bottom + 0.02f, 0f), new Vector3(flange, 0.04f, length), MachinePaint.Red)
            .Box(new Vector3(0f, bottom + depth / 2f, 0f), new Vector3(0.04f, depth - 0.08f, length), MachinePaint.Red)
            .Box(new Vector3(0f, bottom + depth - 0.02f, 0f), new Vector3(flange, 0.04f, length), MachinePaint.Red);
        // 0.65 m is a quarter of the 2.6 m length and must be changed with it.
        foreach (float z in new[] { -0.65f, 0.65f })
            kit.Beam(new Vector3(0f, bottom + depth, z), new Vector3(0f, EyeMetres, 0f), 0.04f, MachinePaint.Orange);
        return kit;
    }

    /// <summary>Four wheels, axles along X, at half track <paramref name="x"/> and half wheelbase <paramref name="z"/>.</summary>
    private static void Wheels(MeshKit kit, float x, float z, float radius, float width)
    {
        // The wheel's centre is one radius up, so the tyre touches Y = 0. The hub is as wide as
        // the tyre, and scaling the signed X by 1.02 moves it outward on both sides: 0.55 becomes
        // 0.561, so it shows 0.011 m outside.
        foreach (float sx in new[] { -x, x })
            foreach (float sz in new[] { -z, z })
            {
                kit.Cylinder(new Vector3(sx, radius, sz), radius, width, Axis.X, MachinePaint.Rubber, 12);
                kit.Cylinder(new Vector3(sx * 1.02f, radius, sz), radius * 0.55f, width, Axis.X, MachinePaint.Chrome, 8);
            }
    }

    /// <summary>Four lifting straps from the body's corners at <paramref name="y"/> up to the eye.</summary>
    private static void Straps(MeshKit kit, float x, float y, float z)
    {
        // The sign pairs give the four corners, and each strap ends at the eye's centre.
        foreach (float sx in new[] { -x, x })
            foreach (float sz in new[] { -z, z })
                kit.Beam(new Vector3(sx, y, sz), new Vector3(0f, EyeMetres, 0f), 0.03f, MachinePaint.Orange);
    }
}
