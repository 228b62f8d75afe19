/*
 * Assembles the car shared by the vehicle tests: a root with box collider and rigid body, wheel
 * colliders as children, and a separate model object per wheel. The controller goes on last, when
 * the wheels it looks for are in place.
 */
using System.Numerics;
using Platform.Objects;
using Platform.Physics;
using Platform.Vehicles;

namespace Platform.Tests.Vehicles;

/// <summary>A 120 kg car with four wheels of radius 0.35 m and drawn wheel objects, driven by the package's car controller.</summary>
public static class TestCar
{
    public static CarController Build(Scene scene, Action<CarController>? configure = null)
    {
        var root = scene.CreateObject("Car");
        root.Tag = "Player";
        root.Transform.Position = new Vector3(0, 0.45f, 0);
        root.AddComponent<BoxCollider>(c => { c.Size = new Vector3(1.4f, 0.5f, 2.4f); c.Center = new Vector3(0, 0.35f, 0); });
        root.AddComponent<RigidBody>(b => { b.Mass = 120f; b.Drag = 0.3f; b.CenterOfMass = Vector3.Zero; });
        var models = new List<Transform>();
        // The order matters: models are collected front pair first, and Take(2) and Skip(2) below
        // split them by position in the list.
        foreach (var (name, x, z) in new[] { ("FL", -0.7f, 0.8f), ("FR", 0.7f, 0.8f), ("RL", -0.7f, -0.8f), ("RR", 0.7f, -0.8f) })
        {
            var o = root.CreateChild(name);
            o.Transform.LocalPosition = new Vector3(x, 0, z);
            o.AddComponent<WheelCollider>(w => { w.Radius = 0.35f; w.SuspensionDistance = 0.2f; });
            models.Add(root.CreateChild(name + "Model").Transform);
        }
        return root.AddComponent<CarController>(car =>
        {
            car.FrontWheelModels.AddRange(models.Take(2));
            car.RearWheelModels.AddRange(models.Skip(2));
            // Runs after the model lists are filled, so a caller's settings have the last word.
            configure?.Invoke(car);
        });
    }
}
