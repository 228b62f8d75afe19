/*
 * Builds the bench world in one pass: light, camera and listener, then the ground and a jittered
 * grid of scenery, then the movers, and the HUD last. Scenery is drawn from a seeded generator and
 * movers are computed from their index, which keeps runs comparable. DemoMover animates the movers
 * once the scene runs.
 */
using System.Numerics;
using Platform.Audio;
using Platform.Objects;
using Platform.Rendering;
using Platform.Scenes;

namespace Platform.Desktop.Demo;

/// <summary>
/// The draw-call bench: 500 lit meshes (400 static scenery pieces, the ground among them, and 100 that move
/// every frame) under the sun with shadows, seen from above, under a HUD of 60 controls. The same layout for every run.
/// </summary>
public sealed class BenchScene : SceneBuilder
{
    public const int StaticMeshes = 400;
    public const int MovingMeshes = 100;

    public override string Name => "Draw-call bench";

    public override void Build(Scene scene)
    {
        var p = new DemoPalette();
        // The fixed seed repeats the layout only while the draws keep their number and order; an
        // extra draw in the loop shifts everything after it.
        var random = new Random(20240611);
        scene.Sun(new Vector3(50f, -40f, 0f));
        scene.Camera(new Vector3(0f, 30f, -56f), new Vector3(0f, 0f, 0f), fieldOfView: 55f, farClip: 300f);
        scene.CreateObject("Ears").AddComponent<AudioListener>();

        scene.Part("Ground", ProceduralMeshes.Plane(1200f, 1200f, tilesPerMetre: 0.2f), p.Sand, Vector3.Zero, castShadows: false);
        var scenery = p.Scenery;
        Mesh[] shapes = { DemoShapes.Box, DemoShapes.Cylinder, DemoShapes.Cone, DemoShapes.Wedge, DemoShapes.Sphere, DemoShapes.Rock };
        // Starts at 1 because the ground is the first of the 400 static pieces; grid cell 0 stays
        // empty.
        for (int i = 1; i < StaticMeshes; i++)
        {
            int gx = i % 20, gz = i / 20;
            var at = new Vector3(-57f + gx * 6f + Jitter(random), 0f, -50f + gz * 6f + Jitter(random));
            var shape = shapes[random.Next(shapes.Length)];
            var size = new Vector3(1.2f + 2.5f * (float)random.NextDouble(), 1f + 4f * (float)random.NextDouble(), 1.2f + 2.5f * (float)random.NextDouble());
            // Raising the piece by half its height stands a shape of unit height, centred on its
            // origin, on the ground.
            scene.Part($"Scenery {i}", shape, scenery[random.Next(scenery.Length)], at + new Vector3(0f, size.Y / 2f, 0f),
                new Vector3(0f, random.Next(0, 360), 0f), size);
        }
        Material[] movingMaterials = { p.Yellow, p.Orange, p.Blue, p.White };
        Mesh[] movingShapes = { DemoShapes.Box, DemoShapes.Sphere, DemoShapes.Cylinder };
        for (int i = 0; i < MovingMeshes; i++)
        {
            // Ten per row: mover 47 is column 7, row 4, so it starts at (27, 3.5, -4).
            var at = new Vector3(-50f + (i % 10) * 11f, 2.5f + (i / 10 % 3), -44f + (i / 10) * 10f);
            var o = scene.Part($"Mover {i}", movingShapes[i % movingShapes.Length], movingMaterials[i % movingMaterials.Length], at,
                scale: new Vector3(1.6f, 1.6f, 1.6f), isStatic: false);
            // The starting position becomes the centre of the circle. Mover 47 gets radius 4 and
            // 0.1 turns per second.
            o.AddComponent<DemoMover>(m => { m.RadiusMetres = 2f + i % 3; m.TurnsPerSecond = 0.08f + 0.01f * (i % 5); m.PhaseTurns = i * 0.137f; });
        }
        BenchHud.Build(scene);
    }

    /// <summary>
    /// Gives an offset from -1 up to, but not including, 1.
    /// </summary>
    private static float Jitter(Random random) => (float)(random.NextDouble() - 0.5) * 2f;
}
