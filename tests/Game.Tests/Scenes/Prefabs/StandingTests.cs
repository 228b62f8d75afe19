/*
 * Checks that each machine comes to rest on flat ground without leaning, sinking or rocking. Each
 * case builds one machine by name, runs three seconds of physics and then inspects its root
 * transform, body and wheels.
 */
using System.Numerics;
using Platform.Testing;

namespace Game.Tests.Scenes.Prefabs;

public class StandingTests
{
    [Theory]
    [InlineData("Excavator")]
    [InlineData("DumpTruck")]
    [InlineData("SandPickUp")]
    [InlineData("Forklift")]
    public void Machine_SettlesOnItsWheels_UprightAndAtItsBuiltHeight(string name)
    {
        Game.Scenes.Prefabs.MachineRoot? machine = null;
        var engine = PrefabWorld.Start(scene =>
        {
            PrefabWorld.Ground(scene);
            // The machine starts 5 cm above the floor, so it has to drop onto its springs and
            // settle.
            machine = Machines.Build(name, scene, new Vector3(0f, 0.05f, 0f));
        });

        engine.Seconds(3f);

        var t = machine!.Object.Transform;
        // An up component of 0.998 allows a lean of about 3.6 degrees.
        Assert.True(t.Up.Y > 0.998f, $"{name} leans: up {t.Up}");
        // Built with its origin on the ground: standing on its springs it is within a few centimetres of that.
        Assert.InRange(t.Position.Y, -0.05f, 0.05f);
        Assert.True(machine.Body.AngularVelocity.Length() < 0.01f, $"{name} still rocks at {machine.Body.AngularVelocity}");
        Assert.All(machine.Wheels.FrontColliders.Concat(machine.Wheels.RearColliders), w => Assert.True(w.IsGrounded, $"{name} {w.SceneObject.Name} is off the ground"));
    }
}
