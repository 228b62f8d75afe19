using Platform.Objects;

namespace Game.Scenes.Prefabs;

/// <summary>The digging arm as the builder hands it over; see <see cref="ExcavatorParts"/> for what each part is.</summary>
internal sealed record RearArmParts(
    SceneObject Carriage, SlideRange CarriageTravel,
    SceneObject Swing, JointRange SwingRange,
    SceneObject Boom, JointRange BoomRange,
    SceneObject Elbow, JointRange ElbowRange,
    SceneObject Rod, SlideRange RodTravel,
    SceneObject Bucket, JointRange BucketRange,
    SceneObject Hand, SceneObject Load,
    PistonPair SwingLeft, PistonPair SwingRight, PistonPair BoomPiston, PistonPair DipperPiston,
    PistonPair BucketPiston, PistonPair RodLeft, PistonPair RodRight);
