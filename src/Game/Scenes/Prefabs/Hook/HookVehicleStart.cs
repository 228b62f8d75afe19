using System.Numerics;
using Game.Hook.Gameplay;
using Platform.Objects;

namespace Game.Scenes.Prefabs.Hook;

/// <summary>The first steps of every hook vehicle: its root under the parent, the kind's shared paint, the body.</summary>
internal static class HookVehicleStart
{
    /// <param name="colour">1-based colour to paint the kind in; 0 keeps the colour the kind wears now.</param>
    public static MachineRoot Root(HookVehicleKind kind, SceneObject parent, string name, int colour, float massKilograms, Vector3 centreOfMass)
    {
        var paints = HookVehiclePaints.Of(parent.Engine);
        if (colour != 0) paints.Apply(kind, colour);
        return new MachineRoot(parent.Part(name, Vector3.Zero), paints.For(kind), massKilograms, centreOfMass);
    }

    public static (float[] Distances, Vector3[] Angles) Cameras(params (float Distance, Vector3 Angles)[] presets)
        => ([.. presets.Select(p => p.Distance)], [.. presets.Select(p => p.Angles)]);
}
