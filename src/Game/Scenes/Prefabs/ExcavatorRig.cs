using Game.Site.Machines;

namespace Game.Scenes.Prefabs;

/// <summary>The components that make an excavator move, as attached by <see cref="ExcavatorRigSetup"/>.</summary>
public sealed record ExcavatorRig(
    CarControllerEX Drive, RearArron RearArm, FrontArrow Loader, FrontLift FrontLegs, Cabin Cabin, FrontBucket MudBucketJaw, Ticks LifterTines);
