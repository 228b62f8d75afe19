using System.Numerics;
using Game.Hook.Gameplay;
using static Game.Scenes.Hook.HookFlags;
using static Game.Scenes.Hook.HookVolumeKind;

namespace Game.Scenes.Hook;

/// <summary>
/// The hook levels at a glance. Every level is played up the avenue (x = -2), heading north from the harbour road;
/// the vehicles work their hooks over the quay side (east). Stop points snap the vehicle to the point's reset pose,
/// so the loads, hook places and props set by <see cref="HookReach"/> sit exactly where the hook gets to.
/// </summary>
public static class HookLevels
{
    private const float Lane = -2f;
    private static readonly HookPose Start = new(new Vector3(Lane, 0f, -50f));

    private static HookPose At(float z) => new(new Vector3(Lane, 0f, z));

    private static Vector3 Ground(float z) => new(Lane, 0f, z);

    private static HookVolume StopAt(float z) => new(StopPoint, At: Ground(z), Flags: ResetPosition);

    /// <summary>Picked up on the second touch; the finish is armed for the up, left or right target.</summary>
    private static HookVolume Crate(int point, int side = 0) => new(Load, Reach: new HookReach(point, Side: side), Flags: PickUpward | SetParent | NextPoint | ChangeCamera);

    private static HookProp Coin(float z) => new(HookPropKind.Coin, At: new Vector3(Lane, 0f, z));

    public static IReadOnlyList<HookLevel> All { get; } =
    [
        // Mode 1, the port.
        new(1, 1, "Drive the tow truck to the green line, lift the crate off the quay and lower it onto the yellow spot.", 50,
            HookVehicleKind.TowTruck, Start,
            [
                new(At(-34f), [StopAt(-34f), Crate(0)]),
                new(At(-14f), [new(DropPlace, At: Ground(-14f), Flags: PickDownward | ResetPosition | ChangeCamera | Final)]),
            ],
            [Coin(-44f), Coin(-40f)]),
        new(1, 2, "The ship is in. Swing the knuckle crane to the left, lift the crate, swing it right to stow it, then drive to the parking bay.", 60,
            HookVehicleKind.KnuckleCrane, Start,
            [
                new(At(-34f), [StopAt(-34f), new(Load, Reach: new HookReach(0, Side: -1), Flags: PickUpward | SetParent | NextPoint | ChangeCamera)]),
                new(At(-14f), [new(DropPlace, At: Ground(-14f), Flags: SetParent | DirectNextPoint | NotChangeCamera | EnableControls, Step: 0.3f)]),
                new(At(6f), [new(FinalPlace, At: Ground(6f))]),
            ],
            [new(HookPropKind.ResetZone, At: Ground(-24f)), Coin(-4f)],
            StartCutSceneSeconds: 3f),
        new(1, 3, "Wait for the barrier, pick the container off the quay with the telescopic crane, then lift it up into the ring over the barge.", 70,
            HookVehicleKind.TelescopicCrane, Start,
            [
                new(At(-34f), [StopAt(-34f), new(Load, Reach: new HookReach(0, Side: 1), Flags: PickUpward | SetParent | NextPoint | ChangeCamera)]),
                new(At(-14f), [StopAt(-14f), new(DropPlace, Reach: new HookReach(1, Down: false, Side: 1), Flags: PickDownward | NextPoint | ChangeCamera | DirectFinal, Step: 0.5f)]),
            ],
            [new(HookPropKind.TimedBarrier, At: Ground(-42f), Seconds: 4f), new(HookPropKind.TimedSign, At: new Vector3(-7f, 0f, -42f), Seconds: 4f)]),
        new(1, 4, "Swing the wrecking ball into the three cracked slabs of the quay road.", 80,
            HookVehicleKind.WreckingCrane, Start,
            [new(At(-34f), [StopAt(-34f)])],
            [
                new(HookPropKind.RoadPiece, Reach: new HookReach(0), Parts: 4),
                new(HookPropKind.RoadPiece, Reach: new HookReach(0, Side: -1), Fill: 0.45f),
                new(HookPropKind.RoadPiece, Reach: new HookReach(0, Side: 1), Fill: 0.45f),
                Coin(-44f),
            ]),
        new(1, 5, "Lift the skip onto the lorry bay; the sweeper waiting up the road takes over: sweep up the spill.", 100,
            HookVehicleKind.KnuckleCrane, Start,
            [
                new(At(-34f), [StopAt(-34f), Crate(0)]),
                new(At(-14f), [new(DropPlace, At: Ground(-14f), Flags: SetParent | NotChangeCamera | DirectNextPoint, Step: 0.1f, HandOver: true)]),
                // The sweeper is handed the level at this point's pose, where the hand-over puts the reset position too.
                new(At(8f), [StopAt(8f)], Vehicle: 1),
            ],
            [new(HookPropKind.CleanPatch, Reach: new HookReach(2), Fill: 0.3f, Seconds: 2f)],
            NextVehicle: HookVehicleKind.RoadSweeper, NextStart: At(8f)),

        // Mode 2, the town.
        new(2, 1, "A car has broken down. Tow it off the street to the garage bay.", 50,
            HookVehicleKind.TowTruck, Start,
            [
                new(At(-34f), [StopAt(-34f), Crate(0)]),
                new(At(-10f), [new(FinalPlace, At: Ground(-10f), Flags: CutScene, CutSceneSeconds: 3f)]),
            ],
            [Coin(-44f), Coin(-22f)]),
        new(2, 2, "Sweep the three patches of rubbish off the pavement.", 60,
            HookVehicleKind.RoadSweeper, Start,
            [new(At(-34f), [StopAt(-34f)])],
            [
                new(HookPropKind.CleanPatch, Reach: new HookReach(0, Side: -1), Fill: 0.35f),
                new(HookPropKind.CleanPatch, Reach: new HookReach(0), Fill: 0.35f),
                new(HookPropKind.CleanPatch, Reach: new HookReach(0, Side: 1), Fill: 0.35f),
                new(HookPropKind.ResetZone, At: Ground(-42f)),
            ]),
        new(2, 3, "Lift the air-conditioner, swing it over the roof ring and lower it into place.", 70,
            HookVehicleKind.KnuckleCrane, Start,
            [
                new(At(-34f), [StopAt(-34f), Crate(0, side: 1)]),
                new(At(-14f),
                [
                    StopAt(-14f),
                    new(FinalPlace, Reach: new HookReach(1, Side: -1), Flags: CutScene, CutSceneSeconds: 2f),
                    new(DropPlace, Reach: new HookReach(1, Side: -1), Flags: PickDownward | ChangeCamera | Final, Step: 0.2f),
                ]),
            ],
            [Coin(-24f)]),
        new(2, 4, "Wait for the road to open, then knock out the two cracked slabs with the wrecking ball.", 80,
            HookVehicleKind.WreckingCrane, Start,
            [new(At(-30f), [StopAt(-30f)])],
            [
                new(HookPropKind.RoadPiece, Reach: new HookReach(0, Side: -1), Fill: 0.45f),
                new(HookPropKind.RoadPiece, Reach: new HookReach(0, Side: 1), Fill: 0.45f),
                new(HookPropKind.RoadPiece, Reach: new HookReach(0), Parts: 3),
                new(HookPropKind.TimedBarrier, At: Ground(-44f), Seconds: 3f),
                Coin(-38f),
            ]),
        new(2, 5, "Lift the pipe off the quay and raise it into the ring with the telescopic crane; then the tow truck takes over: drive it to the depot.", 100,
            HookVehicleKind.TelescopicCrane, Start,
            [
                new(At(-34f), [StopAt(-34f), new(Load, Reach: new HookReach(0, Side: -1), Flags: PickUpward | SetParent | NextPoint | ChangeCamera)]),
                new(At(-14f), [StopAt(-14f), new(DropPlace, Reach: new HookReach(1, Down: false, Side: -1), Flags: SetParent | DirectNextPoint, Step: 0.1f, HandOver: true)]),
                new(At(4f), [new(DropPlace, At: Ground(4f), Flags: DisableControls | ChangeCamera | DirectNextPoint, Step: 0.1f)], Vehicle: 1),
                new(At(20f), [new(FinalPlace, At: Ground(20f))], Vehicle: 1),
            ],
            [Coin(-4f)],
            NextVehicle: HookVehicleKind.TowTruck, NextStart: At(-8f)),
    ];
}
