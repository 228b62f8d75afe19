using System.Numerics;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;
using Platform.Vehicles;

namespace Game.Hook.Gameplay;

/// <summary>
/// What a built hook vehicle hands to the hook gameplay scene, which puts <see cref="PlayerHockControls"/> on
/// <see cref="Root"/> from it. The model faces +Z with its origin on the ground under its middle.
/// <list type="bullet">
/// <item><see cref="Root"/> is tagged "Player" and carries <see cref="Body"/> and <see cref="Car"/> (the vehicle
/// package's car controller with its wheels); every solid collider of the body sits on an object tagged "Player".</item>
/// <item><see cref="Hook"/> is tagged "PlayerHand" and carries <see cref="HookVolume"/>, a trigger box. It is a child of
/// the moving parts, so its volume goes where the parts put it (a drawn sway never moves the volume).</item>
/// <item>With both motions at their second (down) targets, and left/right at either end, the hook volume reaches down
/// to about 0.3 m above the ground, at least 1 m clear of the body's own colliders: the scene places loads
/// where the hook gets to, and the body must not touch them.</item>
/// <item>Camera presets are index-aligned; preset 0 suits a load in front of or beside the vehicle.</item>
/// </list>
/// </summary>
public sealed class HookVehicleParts
{
    public required HookVehicleKind Kind { get; init; }
    public required SceneObject Root { get; init; }
    public required RigidBody Body { get; init; }
    public required CarController Car { get; init; }

    /// <summary>Moved by the up and down buttons: first targets are up, second targets are down.</summary>
    public required HookMotion UpDown { get; init; }

    /// <summary>Moved by the left and right buttons: first targets are left, second right; empty for two buttons.</summary>
    public required HookMotion LeftRight { get; init; }

    /// <summary>The parts slide (targets are local positions) instead of turning (targets are local Euler angles).</summary>
    public required bool IsPosition { get; init; }

    /// <summary>The vehicle works with the four-button panel; otherwise with the two-button one.</summary>
    public required bool IsFourControls { get; init; }

    /// <summary>Where a picked-up load is attached (index 0 is under the hook).</summary>
    public required Transform[] AttachPoints { get; init; }

    public required SceneObject Hook { get; init; }
    public required BoxCollider HookVolume { get; init; }

    /// <summary>A body tagged "Buffle" with a collider, for breaking road pieces; null on vehicles without one.</summary>
    public SceneObject? Buffle { get; init; }

    /// <summary>A body tagged "clean" with a collider, for cleaning areas; null on vehicles without one.</summary>
    public SceneObject? Cleaner { get; init; }

    /// <summary>Top-down camera presets: distances in metres and Euler angles in degrees, index-aligned.</summary>
    public required float[] TopCameraDistance { get; init; }

    public required Vector3[] TopCameraAngle { get; init; }

    /// <summary>The materials whose main texture is the paint; re-texturing them repaints the vehicle everywhere.</summary>
    public required Material[] PaintSlots { get; init; }

    /// <summary>Paint textures by colour: entry 0 is colour 1 (the free one); at least three.</summary>
    public required Texture[] PaintColours { get; init; }
}
