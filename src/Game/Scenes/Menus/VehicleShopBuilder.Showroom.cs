/*
 * Builds the 3D half of the vehicle shop: a plinth, a turntable carrying all the vehicles, the two
 * backdrops with their skies, and the camera. Showroom puts the vehicles, engine sounds and body
 * materials in arrays in lineup order, with the first vehicle shown. The handler receives the
 * sounds, backdrops and skies, a VehicleShowroom component receives the vehicles and the
 * turntable, and the camera and materials are returned for the caller. The screen's colour pickers
 * need those materials, so the showroom has to be built before the screen.
 */
using System.Numerics;
using Game.Ambient;
using Game.Scenes.Prefabs;
using Game.Site.Menus;
using Game.State;
using Platform.Audio;
using Platform.Objects;
using Platform.Rendering;
using Color = Platform.Mathematics.Color;

namespace Game.Scenes.Menus;

public static partial class VehicleShopBuilder
{
    /// <summary>Far from the menu's own backdrop, so neither shows in the other's picture.</summary>
    public static readonly Vector3 ShowroomPosition = new(0f, 0f, 800f);
    public const float CameraDepth = 10f;
    public const float TurntableRadius = 4.6f;
    private const float DeckHeight = 0.3f;
    private const float DeckThickness = 0.08f;

    private static readonly Color DeckColor = new(0.2f, 0.21f, 0.24f);
    private static readonly Color PlinthColor = new(0.32f, 0.33f, 0.36f);

    /// <summary>The showroom's camera and, per vehicle, its body material (what its colour picker repaints).</summary>
    private readonly record struct BuiltShowroom(Camera Camera, Material[] Paints);

    private static BuiltShowroom Showroom(SceneObject root, VehicleSelection_Handler handler, IReadOnlyList<ShopVehicle> lineup)
    {
        var showroom = root.CreateChild("Showroom");
        showroom.Transform.LocalPosition = ShowroomPosition;
        Plinth(showroom);
        var turntable = showroom.CreateChild("Turntable");
        // The turntable's origin is the top of its deck, at 0.38, and the deck mesh hangs below
        // it. A machine built at height 0 therefore stands on the surface.
        turntable.Transform.LocalPosition = new Vector3(0f, DeckHeight + DeckThickness, 0f);
        turntable.Transform.LocalEulerAngles = new Vector3(0f, 210f, 0f);
        turntable.AddComponent<MeshRenderer>(r =>
        {
            // The yellow square near the rim makes the turning visible on an otherwise plain disc.
            r.Mesh = new MeshKit()
                .Cylinder(new Vector3(0f, -DeckThickness / 2f, 0f), TurntableRadius, DeckThickness, Axis.Y, DeckColor, segments: 48)
                .Box(new Vector3(0f, 0.005f, TurntableRadius - 0.35f), new Vector3(0.5f, 0.01f, 0.5f), HazardYellow)
                .Build("Turntable deck");
            r.Material = new Material("Turntable");
        });

        var vehicles = new SceneObject?[lineup.Count];
        var revs = new SceneObject?[lineup.Count];
        var paints = new Material[lineup.Count];
        for (int k = 0; k < lineup.Count; k++)
        {
            var entry = lineup[k];
            // The excavator stands in the colour its levels will give it.
            int colour = GameConstant.currentTexure;
            // Other vehicles, and a colour number outside the excavator's paints, fall back to the
            // first paint: with four paints, -1 or 4 gives paint 0. Each vehicle therefore needs
            // at least one.
            var paint = entry.IsExcavator && colour >= 0 && colour < entry.Paints.Length ? entry.Paints[colour] : entry.Paints[0];
            var machine = entry.Build(turntable, entry.Name, paint);
            // On show only: nothing here drives or falls.
            machine.Body.IsKinematic = true;
            machine.Hydraulics.PlayOnAwake = false;
            // A child of the machine, so hiding the machine takes its engine sound along.
            var rev = machine.Object.CreateChild("vehicleRev" + k);
            rev.AddComponent<AudioSource>(a => { a.Clip = MachineSounds.Engine; a.Loop = true; a.Volume = 0.45f; a.Enabled = k == 0; });
            machine.Object.SetActive(k == 0);
            vehicles[k] = machine.Object;
            revs[k] = rev;
            // The machine's own material, not a fresh one, so that the picker can repaint what
            // stands on the turntable.
            paints[k] = machine.Paint.Body;
        }
        handler.vehicleRev = revs;

        // Both backdrops surround the same stand, so the handler holds each of them, and a sky for
        // each, to match the selected level.
        handler.City = CityBackdrop(showroom);
        handler.mountains = MountainBackdrop(showroom);
        handler.citySkybox = Material.GradientSky("citySkybox", new Color(0.34f, 0.5f, 0.74f), new Color(0.95f, 0.82f, 0.66f), new Color(0.42f, 0.4f, 0.38f));
        handler.MountainSkybox = Material.GradientSky("MountainSkybox", new Color(0.18f, 0.42f, 0.84f), new Color(0.76f, 0.88f, 0.98f), new Color(0.42f, 0.5f, 0.38f));

        showroom.AddComponent<VehicleShowroom>(s => { s.selection = handler; s.vehicles = vehicles; s.turntable = turntable; });
        var camera = showroom.CreateChild("Showroom Camera");
        camera.Transform.LocalPosition = new Vector3(0f, 4.6f, -16.5f);
        var pivot = showroom.CreateChild("Orbit Pivot");
        // Lies 3.3 to the right of the turntable's centre. Aiming there moves the vehicle left in
        // the picture, into the space beside the statistics panel.
        pivot.Transform.LocalPosition = new Vector3(3.3f, 1.3f, 0f);
        // LookAt is given a world position, so the showroom, camera and pivot must all be in place
        // before this call.
        camera.Transform.LookAt(pivot.Transform.Position);
        // A far clip of 420 takes in the peaks, whose centres are up to 220 away, but ends well
        // short of the world's origin, 800 from here.
        var lens = camera.AddComponent<Camera>(c => { c.FieldOfView = 40f; c.FarClip = 420f; c.Depth = CameraDepth; });
        // The player can turn the view round the turntable: drag in the middle of the window, wheel to zoom.
        CameraOrbitEx.AddTo(camera, pivot.Transform);
        return new BuiltShowroom(lens, paints);
    }

    /// <summary>The round stand the turntable sits in, with a yellow edge, on both backdrops.</summary>
    private static void Plinth(SceneObject showroom)
    {
        var plinth = showroom.CreateChild("Plinth");
        plinth.AddComponent<MeshRenderer>(r =>
        {
            // The yellow disc is 0.2 wider than the deck that rests on it and 0.4 narrower than
            // the plinth, so it shows as a thin ring around the deck.
            r.Mesh = new MeshKit()
                .Cylinder(new Vector3(0f, DeckHeight / 2f, 0f), TurntableRadius + 0.6f, DeckHeight, Axis.Y, PlinthColor, segments: 48)
                .Cylinder(new Vector3(0f, DeckHeight + 0.01f, 0f), TurntableRadius + 0.2f, 0.02f, Axis.Y, HazardYellow, segments: 48)
                .Build("Plinth");
            r.Material = new Material("Plinth");
            // The plinth stays put while the turntable moves, which is why this mesh can be static
            // and the deck is not marked so.
            r.Static = true;
        });
    }
}
