using Platform.Objects;

namespace Game.Scenes.Prefabs;

/// <summary>The front loader as the builder hands it over; see <see cref="ExcavatorParts"/> for what each part is.</summary>
internal sealed record LoaderParts(
    SceneObject Arm, JointRange ArmRange, SceneObject Plate, JointRange PlateRange, SceneObject Linkage,
    PistonPair LiftLeft, PistonPair LiftRight, PistonPair TiltLeft, PistonPair TiltRight, PistonPair TiltLink,
    SceneObject MudBucket, SceneObject Jaw, JointRange JawRange, PistonPair JawPiston,
    SceneObject Jack,
    SceneObject Lifter, SceneObject Tines, JointRange TinesRange, PistonPair TinesPiston);
