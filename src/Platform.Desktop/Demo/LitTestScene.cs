/*
 * Builds a fixed test scene in a single Build call: light, camera and listener first, then ground,
 * props, trees and loader, and the on-screen controls last. Static scenery goes straight into the
 * scene through the Part helper, while the loader is one parent object with non-static children,
 * so it can be moved as a whole. Shapes are centred on their position, so a piece that stands on
 * the ground has a Y of half its height. Materials come from one palette created per build.
 */
using System.Numerics;
using Platform.Audio;
using Platform.Objects;
using Platform.Rendering;
using Platform.Scenes;
using Color = Platform.Mathematics.Color;

namespace Platform.Desktop.Demo;

/// <summary>
/// A small site for looking at the renderer: sand and a road, a wheel loader, cones, barriers, trees, a
/// sand pile with dust, under the sun with soft shadows, fog and the sky, with the usual on-screen controls
/// on top. Coordinates follow the engine:
/// +X right, +Y up, +Z forward; the loader faces +Z and its bucket is at its front.
/// </summary>
public sealed class LitTestScene : SceneBuilder
{
    public override string Name => "Lit test view";

    public override void Build(Scene scene)
    {
        var p = new DemoPalette();
        scene.Sun(new Vector3(48f, -35f, 0f));
        scene.Camera(new Vector3(-9f, 6.5f, -12f), new Vector3(0.5f, 1f, 1f), farClip: 300f);
        scene.CreateObject("Ears").AddComponent<AudioListener>();

        scene.Part("Ground", ProceduralMeshes.Plane(1200f, 1200f, tilesPerMetre: 0.25f), p.Sand, Vector3.Zero, castShadows: false);
        // The slab is 0.06 thick and centred at 0.03, so it lies on the ground with its top at
        // 0.06. The arrows are put at 0.07, just above, because surfaces at the same height would
        // flicker through each other.
        scene.Part("Road", ProceduralMeshes.Box(new Vector3(6f, 0.06f, 160f), tilesPerMetre: 0.25f), p.Asphalt, new Vector3(7f, 0.03f, 0f), castShadows: false);
        scene.Part("Guide arrows", ProceduralMeshes.Plane(6f, 1.6f), p.Arrows, new Vector3(7f, 0.07f, 2f), new Vector3(0f, -90f, 0f), castShadows: false)
            .GetComponent<MeshRenderer>()!.Material!.MainTextureScale = new Vector2(3f, 1f);
        // Centres fall at Z -4, -1.4, 1.2 and 3.8. Each barrier is 2.2 long, so the 2.6 step
        // leaves gaps of 0.4.
        for (int i = 0; i < 4; i++)
            scene.Part($"Barrier {i}", DemoShapes.Box, p.Hazard, new Vector3(3.4f, 0.45f, -4f + i * 2.6f), scale: new Vector3(0.3f, 0.9f, 2.2f));
        for (int i = 0; i < 5; i++)
        {
            // The ground point shared by a cone's three pieces; X runs from -3.5 to 2.1 in steps
            // of 1.4.
            var at = new Vector3(-3.5f + i * 1.4f, 0f, 5.5f);
            scene.Part($"Cone {i}", DemoShapes.Cone, p.Orange, at + new Vector3(0f, 0.4f, 0f), scale: new Vector3(0.45f, 0.8f, 0.45f));
            // Slightly wider than the cone all along its height: at the band's lower edge, Y 0.36,
            // the cone is about 0.25 across and the band 0.27. A narrower band would sink into the
            // cone.
            scene.Part($"Cone band {i}", DemoShapes.Cylinder, p.White, at + new Vector3(0f, 0.42f, 0f), scale: new Vector3(0.27f, 0.12f, 0.27f));
            scene.Part($"Cone foot {i}", DemoShapes.Box, p.Orange, at + new Vector3(0f, 0.03f, 0f), scale: new Vector3(0.55f, 0.06f, 0.55f));
        }
        // Centred at ground level, so the lower half is buried and a mound 1.3 high remains.
        scene.Part("Sand pile", DemoShapes.Sphere, p.Sand, new Vector3(-5.5f, 0f, 1.5f), scale: new Vector3(5f, 2.6f, 4.5f));
        scene.CreateObject("Dust").AddComponent<ParticleEffect>(d =>
        {
            d.Transform.LocalPosition = new Vector3(-4.2f, 1f, 0.6f);
            d.RatePerSecond = 18f;
            d.Speed = 0.8f;
            d.SpreadDegrees = 55f;
            // Points up and a little to the side, so the dust drifts away instead of falling. It
            // also grows and fades to zero alpha over its lifetime.
            d.Gravity = new Vector3(0.15f, 0.25f, 0f);
            d.StartSize = 0.5f;
            d.EndSize = 2.2f;
            d.LifetimeSeconds = 3f;
            d.StartColor = new Color(0.95f, 0.92f, 0.86f, 0.8f);
            d.EndColor = new Color(0.9f, 0.86f, 0.78f, 0f);
        });
        // Every second tree stands 3 further back and the sizes cycle through 0.8, 0.9 and 1.0,
        // which breaks up the row.
        for (int i = 0; i < 6; i++) Tree(scene, p, new Vector3(-14f + i * 5.5f, 0f, 16f + (i % 2) * 3f), 0.8f + 0.1f * (i % 3));
        scene.Part("Site office", DemoShapes.Box, p.Blue, new Vector3(-12f, 1.3f, 6f), new Vector3(0f, 20f, 0f), new Vector3(6f, 2.6f, 2.6f));
        // Must keep the office's X, Z and 20 degree turn to stay aligned. The office ends at 2.6,
        // where the roof's underside begins, and the roof overhangs by 0.15 on each side.
        scene.Part("Office roof", DemoShapes.Box, p.White, new Vector3(-12f, 2.7f, 6f), new Vector3(0f, 20f, 0f), new Vector3(6.3f, 0.2f, 2.9f));
        scene.Part("Ramp", DemoShapes.Wedge, p.Concrete, new Vector3(-1f, 0.5f, 10f), new Vector3(0f, 180f, 0f), new Vector3(3f, 1f, 4f));
        Loader(scene, p, new Vector3(0f, 0f, 0f));
        TestSceneHud.Build(scene);
    }

    private static void Tree(Scene scene, DemoPalette p, Vector3 at, float size)
    {
        // Offsets and scales are both multiplied by size, so the foot stays on the ground. At size
        // 1 the trunk reaches 2 and the crown starts at 1.5, an overlap that hides the joint.
        scene.Part("Trunk", DemoShapes.Cylinder, p.Bark, at + new Vector3(0f, 1f * size, 0f), scale: new Vector3(0.35f, 2f, 0.35f) * size);
        scene.Part("Crown", DemoShapes.Cone, p.Leaves, at + new Vector3(0f, 3.2f * size, 0f), scale: new Vector3(2.6f, 3.4f, 2.6f) * size);
    }

    /// <summary>A wheel loader facing +Z: body, cab with glass, four wheels, lift arms and a bucket at the front.</summary>
    private static void Loader(Scene scene, DemoPalette p, Vector3 at)
    {
        var loader = scene.CreateObject("Wheel loader");
        loader.Transform.LocalPosition = at;
        loader.Part("Body", DemoShapes.Box, p.Yellow, new Vector3(0f, 1.25f, -0.4f), scale: new Vector3(1.9f, 1.1f, 3.6f));
        loader.Part("Engine hood", DemoShapes.Wedge, p.Yellow, new Vector3(0f, 2.05f, -1.6f), new Vector3(0f, 180f, 0f), new Vector3(1.7f, 0.5f, 1.2f));
        loader.Part("Cab", DemoShapes.Box, p.Dark, new Vector3(0f, 2.4f, 0.3f), scale: new Vector3(1.5f, 1.3f, 1.4f));
        // Wider than the cab by 0.03 on each side but shorter front to back, so the glass shows
        // only on the two sides.
        loader.Part("Cab glass", DemoShapes.Box, p.Glass, new Vector3(0f, 2.5f, 0.32f), scale: new Vector3(1.56f, 0.85f, 1.2f));
        loader.Part("Cab roof", DemoShapes.Box, p.Yellow, new Vector3(0f, 3.1f, 0.3f), scale: new Vector3(1.7f, 0.14f, 1.6f));
        loader.Part("Exhaust", DemoShapes.Cylinder, p.Dark, new Vector3(0.55f, 2.5f, -1.9f), scale: new Vector3(0.14f, 0.9f, 0.14f));
        foreach (var (x, z) in new[] { (-1.05f, 1.1f), (1.05f, 1.1f), (-1.05f, -1.5f), (1.05f, -1.5f) })
        {
            // The cylinder stands along Y, so the turn about Z lays its axle along X. Scale
            // applies before the turn: 1.4 is the diameter and 0.55 the width, and a centre at 0.7
            // rests the tyre on the ground.
            loader.Part("Tyre", DemoShapes.Wheel, p.Rubber, new Vector3(x, 0.7f, z), new Vector3(0f, 0f, 90f), new Vector3(1.4f, 0.55f, 1.4f));
            // Moved slightly outwards and a little wider than the tyre, so its face stands about
            // 0.03 proud and is not hidden inside.
            loader.Part("Hub", DemoShapes.Cylinder, p.Yellow, new Vector3(x * 1.02f, 0.7f, z), new Vector3(0f, 0f, 90f), new Vector3(0.6f, 0.57f, 0.6f));
        }
        loader.Part("Left arm", DemoShapes.Box, p.Yellow, new Vector3(-0.7f, 1.5f, 2.1f), new Vector3(-18f, 0f, 0f), new Vector3(0.22f, 0.3f, 2.6f));
        loader.Part("Right arm", DemoShapes.Box, p.Yellow, new Vector3(0.7f, 1.5f, 2.1f), new Vector3(-18f, 0f, 0f), new Vector3(0.22f, 0.3f, 2.6f));
        loader.Part("Bucket", DemoShapes.Wedge, p.Dark, new Vector3(0f, 0.55f, 3.55f), new Vector3(0f, 180f, 0f), new Vector3(2.4f, 0.9f, 1f));
        // Spans 0.99 to 1.11 in height, overlapping the bucket's top at 1.0 so that no gap shows.
        loader.Part("Bucket edge", DemoShapes.Box, p.Hazard, new Vector3(0f, 1.05f, 3.1f), scale: new Vector3(2.4f, 0.12f, 0.14f));
    }
}
