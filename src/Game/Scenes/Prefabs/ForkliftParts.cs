using Platform.Objects;

namespace Game.Scenes.Prefabs;

/// <summary>The parts of a built forklift.</summary>
public sealed class ForkliftParts
{
    /// <summary>Local heights (Y) of the fork carriage on its mast: lowered to the ground, and raised.</summary>
    public const float LoweredHeight = -2.35776f;
    public const float RaisedHeight = 1.86f;

    public required MachineRoot Machine { get; init; }
    public SceneObject Root => Machine.Object;

    /// <summary>The upright mast at the front; the carriage slides along its Y.</summary>
    public required SceneObject Mast { get; init; }

    /// <summary>The lifting part the relay tweens, between <see cref="LoweredHeight"/> and <see cref="RaisedHeight"/>.</summary>
    public required SceneObject FolkLifter { get; init; }

    /// <summary>The fork carriage: a kinematic body on the mast with the backrest, following <see cref="FolkLifter"/>.</summary>
    public required SceneObject Carriage { get; init; }

    /// <summary>The tines, tagged "rod", with a solid collider that carries the load.</summary>
    public required SceneObject Fork { get; init; }

    public WheelSet Wheels => Machine.Wheels;
}
