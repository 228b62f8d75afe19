/*
 * Assembles a background car as one root object with parts under it. Build places the root at the
 * start of its path, draws the mesh that Body makes for the kind, adds the collision box and the
 * path follower, then hands four objects from Wheel to the traffic brain, which it returns. The
 * car's origin lies at ground level in the middle of its length, and the heights and offsets here
 * are measured from there. Sizes per kind are repeated in Build and Body, so the two must be
 * changed together.
 */
using System.Numerics;
using Game.Ambient;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;
using Platform.Vehicles;
using Color = Platform.Mathematics.Color;

namespace Game.Scenes.Prefabs;

/// <summary>
/// A low-poly background car on a looped path: body, glass, lights and four wheels that turn while it drives, a
/// kinematic body that machines bump into, the path follower that moves it and the traffic brain that stops it for
/// vehicles in its way. Built facing +Z, about 4 m long.
/// </summary>
public static class TrafficCarPrefab
{
    /// <summary>
    /// Also the height of the wheel centres above the car's origin, so the tyres just touch the
    /// ground at y = 0.
    /// </summary>
    public const float WheelRadius = 0.34f;
    private static readonly Color Glass = new(0.2f, 0.27f, 0.33f);
    private static readonly Color Tyre = new(0.1f, 0.1f, 0.11f);
    private static readonly Color Chrome = new(0.78f, 0.8f, 0.82f);
    private static readonly Color Lamp = new(1f, 0.95f, 0.7f);
    private static readonly Color TailLamp = new(0.85f, 0.12f, 0.1f);

    public static TrafficAI Build(SceneObject parent, string name, TrafficCarKind kind, Color paint,
        IReadOnlyList<Vector3> path, float speedMetresPerSecond)
    {
        // The first point is both the starting place and the first waypoint, so a caller staggers
        // cars on one loop by rotating the list. An empty path puts the car at the parent's
        // origin.
        var car = parent.Part(name, path.Count > 0 ? path[0] : Vector3.Zero);
        // One material serves the body and the four wheels. The paint itself is given to the mesh
        // kit shape by shape, not to the material.
        var material = new Material($"{name} paint");
        car.Part("Body", Vector3.Zero).Draw(Body(kind, paint), material);
        // These must fit the shapes in Body: the hatchback's 3.9 is its lower box's length, and
        // the fallback arm matches the default case there.
        var (length, height) = kind switch
        {
            TrafficCarKind.Van => (4.6f, 2.1f),
            TrafficCarKind.Pickup => (4.8f, 1.7f),
            _ => (3.9f, 1.45f),
        };
        car.AddComponent<RigidBody>(b => b.IsKinematic = true);
        // Raising the centre by 0.15 leaves that much clearance below: for the hatchback the box
        // spans 0.15 to 1.6, level with its roof.
        car.Box(new Vector3(0f, height / 2f + 0.15f, 0f), new Vector3(1.8f, height, length));
        car.AddComponent<WaypointFollower>(f =>
        {
            f.Waypoints.AddRange(path);
            f.SpeedMetresPerSecond = speedMetresPerSecond;
            f.TurnDegreesPerSecond = 90f;
        });
        var brain = car.AddComponent<TrafficAI>();
        // Axles sit 0.85 in from the ends, so 3.9 gives 1.1 and the van's 4.6 gives 1.45.
        float axle = length / 2f - 0.85f;
        int k = 0;
        // Front pair first. The index is taken before k is raised and the name after it, so slot 0
        // holds "Wheel 1" and slot 3 "Wheel 4".
        foreach (float z in new[] { axle, -axle })
            foreach (float x in new[] { -0.82f, 0.82f })
                brain.wheels[k++] = Wheel(car, $"Wheel {k}", new Vector3(x, WheelRadius, z), material);
        return brain;
    }

    // The wheel object turns about its own X axis; the tyre inside lies along it.
    private static SceneObject Wheel(SceneObject car, string name, Vector3 at, Material material)
    {
        var wheel = car.Part(name, at);
        // The hub is slightly wider than the tyre and the bar wider again, so both show on the
        // outer faces; the bar, unlike the round parts, makes the turning visible.
        var tyre = new MeshKit()
            .Cylinder(Vector3.Zero, WheelRadius, 0.24f, Axis.Y, Tyre, 14)
            .Cylinder(Vector3.Zero, WheelRadius * 0.55f, 0.25f, Axis.Y, Chrome, 10)
            .Box(Vector3.Zero, new Vector3(WheelRadius * 1.1f, 0.26f, 0.08f), Tyre);
        // The quarter turn lays the cylinder's Y axis along the wheel's X. It goes on this child
        // so that the wheel object keeps an unrotated X axis to spin about.
        wheel.Part("Tyre", Vector3.Zero, new Vector3(0f, 0f, 90f)).Draw(tyre, material);
        return wheel;
    }

    private static MeshKit Body(TrafficCarKind kind, Color paint)
    {
        var dark = Color.Lerp(paint, new Color(0f, 0f, 0f), 0.3f);
        var kit = new MeshKit();
        switch (kind)
        {
            case TrafficCarKind.Van:
                kit.Box(new Vector3(0f, 1.25f, -0.2f), new Vector3(1.8f, 1.8f, 4.0f), paint)
                    .Wedge(new Vector3(0f, 0.85f, 2.05f), new Vector3(1.78f, 1f, 0.5f), paint)
                    .Box(new Vector3(0f, 1.55f, 1.82f), new Vector3(1.7f, 0.7f, 0.05f), Glass)
                    .Box(new Vector3(0.91f, 1.6f, 1.2f), new Vector3(0.04f, 0.6f, 0.9f), Glass)
                    .Box(new Vector3(-0.91f, 1.6f, 1.2f), new Vector3(0.04f, 0.6f, 0.9f), Glass);
                break;
            case TrafficCarKind.Pickup:
                kit.Box(new Vector3(0f, 0.75f, 0f), new Vector3(1.8f, 0.65f, 4.8f), paint)
                    .Box(new Vector3(0f, 1.4f, 0.55f), new Vector3(1.72f, 0.7f, 1.6f), paint)
                    .Box(new Vector3(0f, 1.45f, 1.36f), new Vector3(1.6f, 0.55f, 0.05f), Glass)
                    .Box(new Vector3(0f, 1.05f, -1.35f), new Vector3(1.8f, 0.06f, 2f), dark)
                    .Box(new Vector3(0.88f, 1.25f, -1.35f), new Vector3(0.06f, 0.45f, 2f), dark)
                    .Box(new Vector3(-0.88f, 1.25f, -1.35f), new Vector3(0.06f, 0.45f, 2f), dark)
                    .Box(new Vector3(0f, 1.25f, -2.35f), new Vector3(1.8f, 0.45f, 0.06f), dark);
                break;
            default:
                // The panes stand slightly proud of the cabin: its front face is at 0.85 and the
                // windscreen's at 0.895, so the glass is not buried in the paint.
                kit.Box(new Vector3(0f, 0.7f, 0f), new Vector3(1.76f, 0.62f, 3.9f), paint)
                    .Box(new Vector3(0f, 1.3f, -0.25f), new Vector3(1.6f, 0.6f, 2.2f), paint)
                    .Box(new Vector3(0f, 1.3f, 0.87f), new Vector3(1.5f, 0.5f, 0.05f), Glass)
                    .Box(new Vector3(0f, 1.3f, -1.37f), new Vector3(1.5f, 0.45f, 0.05f), Glass)
                    .Box(new Vector3(0.81f, 1.3f, -0.25f), new Vector3(0.04f, 0.45f, 1.9f), Glass)
                    .Box(new Vector3(-0.81f, 1.3f, -0.25f), new Vector3(0.04f, 0.45f, 1.9f), Glass);
                break;
        }
        // These are the body's end faces and must follow the boxes above: the van's wedge ends at
        // 2.05 + 0.25 = 2.3 and its box at -0.2 - 2 = -2.2.
        float front = kind switch { TrafficCarKind.Van => 2.3f, TrafficCarKind.Pickup => 2.4f, _ => 1.95f };
        float back = kind switch { TrafficCarKind.Van => -2.2f, TrafficCarKind.Pickup => -2.4f, _ => -1.95f };
        foreach (float x in new[] { -0.62f, 0.62f })
        {
            // Centred on the end face, so half of the lamp's 0.05 depth sticks out.
            kit.Box(new Vector3(x, 0.8f, front), new Vector3(0.34f, 0.16f, 0.05f), Lamp);
            kit.Box(new Vector3(x, 0.85f, back), new Vector3(0.3f, 0.16f, 0.05f), TailLamp);
        }
        kit.Box(new Vector3(0f, 0.42f, front - 0.02f), new Vector3(1.8f, 0.16f, 0.1f), Chrome)
            .Box(new Vector3(0f, 0.42f, back + 0.02f), new Vector3(1.8f, 0.16f, 0.1f), Chrome);
        return kit;
    }
}
