/*
 * Supplies the fixed table of levels for both modes as plain data, with small helpers that turn x
 * and z into poses, places, volumes and props. Each level lists its points in the order of play,
 * and a point pairs a reset pose with its volumes. A volume or prop stands either at a ground
 * position or at a HookReach, whose first number is an index into the same level's points. The
 * table is built once during static initialisation, and its entries must meet the rules of
 * HookLevelValidation.
 */
using System.Numerics;
using Game.Hook.Gameplay;
using static Game.Scenes.Hook.HookFlags;
using static Game.Scenes.Hook.HookVolumeKind;

namespace Game.Scenes.Hook;

/// <summary>
/// The hook levels at a glance. Every level starts on the avenue (x = -2) heading north. A stop point on the
/// vehicle's way puts it into the working bay beside its way (a reset pose a few metres east or west, same heading),
/// so the loads, hook places and props laid out by <see cref="HookReach"/> from that pose sit exactly where the hook
/// gets to, and never on the road the vehicle came along. The vehicle then carries on north from the bay.
/// </summary>
public static class HookLevels
{
    /// <summary>
    /// x of the avenue, in metres. A vehicle leaves each working bay on the x of that bay, so the
    /// next stop point has to lie on that line and not simply on the avenue. Mode 1 level 10 shows
    /// the change of sides: the stop at x -2 moves the truck to 5, it drops its crate at 5, the
    /// next stop therefore lies at 5 and moves it back to -2, and the one after that lies at -2
    /// again. A stop on the wrong line would be driven past.
    /// </summary>
    private const float Lane = -2f;
    /// <summary>
    /// x of the usual working bay, 7 m east of the avenue. It also serves as the driving line after
    /// a stop there, which is why drop places, coins and parking bays use it as well. The wrecking
    /// ball levels put their pose at x 3 instead, 5 m from the avenue. Because places given by a
    /// reach are worked out from the pose, changing this value moves the loads and props of those
    /// bays along with it, while signs and debris with a written x stay put.
    /// </summary>
    private const float Bay = 5f;
    /// <summary>
    /// Shared by the levels of both modes, so moving it shifts them all. The stop points, coins and
    /// barriers lie north of it, at a greater z; the nearest is the coin at z -47 in mode 1 level
    /// 15, 3 m ahead. The field has to stay above All: static initialisers run from top to bottom,
    /// and All copies this value into each level while it is being built, so below All it would
    /// still be unset when read.
    /// </summary>
    private static readonly HookPose Start = new(new Vector3(Lane, 0f, -50f));

    /// <summary>
    /// Makes a pose on the ground with the same default heading as Start. It serves as a point's
    /// reset pose and as the start of the second vehicle. Do not confuse it with the named argument
    /// At, which takes a position from Ground. For a hand-over the two uses can meet: in mode 1
    /// level 5 NextStart and the pose of Points[2] are both (5, 8), so the sweeper is at its work
    /// already, while in level 11 the tow truck starts at z 4 and drives 40 m to the point at z 44.
    /// </summary>
    private static HookPose At(float x, float z) => new(new Vector3(x, 0f, z));

    /// <summary>
    /// Gives the position for whatever is placed with At, at height 0, the lowest the validation
    /// accepts. Anything placed this way must leave Reach out. Where a timed barrier stands on the
    /// avenue with a sign beside it, both share the same z and the same Seconds: in mode 1 level 3
    /// the barrier is at (-2, -42) and the sign at (-7, -42), 5 m to the west, each with 4 seconds.
    /// Change such a pair together.
    /// </summary>
    private static Vector3 Ground(float x, float z) => new(x, 0f, z);

    /// <summary>
    /// Makes the line the vehicle drives into, with the only flag the validation allows on a stop
    /// point. The x and z say where the vehicle arrives, and the pose of the point that holds it
    /// says where it is put. So a point with pose At(Bay, -34) and StopAt(Lane, -34) takes the
    /// truck at x -2 and sets it at x 5 on the same z. After a hand-over the second vehicle stands
    /// on the pose already, so there the stop is given the pose's own x and z.
    /// </summary>
    private static HookVolume StopAt(float x, float z) => new(StopPoint, At: Ground(x, z), Flags: ResetPosition);

    /// <summary>Picked up on the second touch; the finish is armed for the up, left or right target.</summary>
    private static HookVolume Crate(int point, int side = 0, HookLoadLook look = HookLoadLook.Crate) =>
        new(Load, Reach: new HookReach(point, Side: side), Flags: PickUpward | SetParent | NextPoint | ChangeCamera, Look: look);

    /// <summary>
    /// Coins are laid on the line the vehicle is driving at that stretch, so their x follows the
    /// poses of the points before them. In mode 1 level 6 the first coin is at x 5, between the bay
    /// at z -34 and the stop at z -14, and the next at x -2, since that stop has moved the crane
    /// back to the avenue. When a point changes sides, the coins north of it up to the next point
    /// have to change with it.
    /// </summary>
    private static HookProp Coin(float x, float z) => new(HookPropKind.Coin, At: Ground(x, z));

    /// <summary>A ground drop: the vehicle drives in, is put at the point's pose in hook mode, and the down button sets the load on the pallet.</summary>
    private static HookVolume DropDown(float x, float z, bool last = false, float step = 0.2f) =>
        new(DropPlace, At: Ground(x, z), Flags: PickDownward | ResetPosition | ChangeCamera | (last ? Final : NextPoint), Step: step);

    /// <summary>A raised or side target the hook itself reaches: the load is set down at once and the level moves on.</summary>
    private static HookVolume SetOn(HookReach reach, float step = 0.2f) => new(DropPlace, Reach: reach, Flags: SetParent | DirectNextPoint, Step: step);

    /// <summary>
    /// Short form for a reset zone prop; mode 1 level 2 and mode 2 level 2 write out the same thing
    /// in full. It is separate from the ResetPosition flag on a volume and from the reset pose of a
    /// point, which have no link to this prop in the table. Zones stand in different places: on the
    /// line being driven, as at (5, -24) in mode 1 level 2, on the other line, as at (5, 0) in
    /// level 6, or beyond the last stop, as at (-2, 30) in level 8.
    /// </summary>
    private static HookProp Reset(float x, float z) => new(HookPropKind.ResetZone, At: Ground(x, z));

    /// <summary>
    /// Built once and then returned as the same list on each read. Points are addressed by index,
    /// so inserting one means renumbering the reaches behind it, in volumes and props alike; in
    /// mode 2 level 13 the third fan belongs to point 4 and its ring to point 5. Points after a
    /// hand-over carry Vehicle 1. The pair given to HookCharacters.Of repeats the level's own mode
    /// and number, so change both together when copying an entry. Levels of the same number must
    /// pay the same points in both modes, or the validation throws.
    /// </summary>
    public static IReadOnlyList<HookLevel> All { get; } =
    [
        // Mode 1, the port.
        new(1, 1, "Drive the tow truck to the green line, lift the crate off the quay and lower it onto the yellow spot.", 50,
            HookCharacters.Of(1, 1), Start,
            [
                new(At(Bay, -34f), [StopAt(Lane, -34f), Crate(0)]),
                new(At(Bay, -14f), [new(DropPlace, At: Ground(Bay, -14f), Flags: PickDownward | ResetPosition | ChangeCamera | Final)]),
            ],
            [Coin(Lane, -44f), Coin(Lane, -40f)],
            Hint: "Hold the gas to the green line. Down lowers the hook: touch the crate, lift a little, touch it again to hook it."),
        new(1, 2, "The ship is in. Swing the knuckle crane to the left, lift the crate, swing it right to stow it, then drive to the parking bay.", 60,
            HookCharacters.Of(1, 2), Start,
            [
                new(At(Bay, -34f), [StopAt(Lane, -34f), new(Load, Reach: new HookReach(0, Side: -1), Flags: PickUpward | SetParent | NextPoint | ChangeCamera)]),
                new(At(Bay, -14f), [new(DropPlace, At: Ground(Bay, -14f), Flags: SetParent | DirectNextPoint | NotChangeCamera | EnableControls, Step: 0.3f)]),
                new(At(Bay, 6f), [new(FinalPlace, At: Ground(Bay, 6f))]),
            ],
            [new(HookPropKind.ResetZone, At: Ground(Bay, -24f)), Coin(Bay, -4f)],
            StartCutSceneSeconds: 3f,
            Hint: "Swing left before you lower the hook; swinging right again stows the crate and frees the truck."),
        new(1, 3, "Wait for the barrier, pick the container off the quay with the telescopic crane, then lift it up into the ring over the barge.", 70,
            HookCharacters.Of(1, 3), Start,
            [
                new(At(Bay, -34f), [StopAt(Lane, -34f), new(Load, Reach: new HookReach(0, Side: 1), Flags: PickUpward | SetParent | NextPoint | ChangeCamera, Look: HookLoadLook.Container)]),
                new(At(Lane, -14f), [StopAt(Bay, -14f), new(DropPlace, Reach: new HookReach(1, Down: false, Side: 1), Flags: PickDownward | NextPoint | ChangeCamera | DirectFinal, Step: 0.5f)]),
            ],
            [new(HookPropKind.TimedBarrier, At: Ground(Lane, -42f), Seconds: 4f), new(HookPropKind.TimedSign, At: Ground(-7f, -42f), Seconds: 4f)],
            Hint: "The crane's boom slides: hold right to reach the container, then left carries it back over the road."),
        // The crawler's ball swings far out to either side, so it works from a bay closer to the avenue.
        new(1, 4, "Swing the wrecking ball into the three cracked slabs of the quay road.", 80,
            HookCharacters.Of(1, 4), Start,
            [new(At(3f, -34f), [StopAt(Lane, -34f)])],
            [
                new(HookPropKind.RoadPiece, Reach: new HookReach(0), Parts: 4),
                new(HookPropKind.RoadPiece, Reach: new HookReach(0, Side: -1), Fill: 0.45f),
                new(HookPropKind.RoadPiece, Reach: new HookReach(0, Side: 1), Fill: 0.45f),
                Coin(Lane, -44f),
            ],
            Hint: "Lower the ball onto the middle slab first, lift it, then swing left and right for the others."),
        new(1, 5, "Lift the skip onto the lorry bay; the sweeper waiting up the road takes over: sweep up the spill.", 100,
            HookCharacters.Of(1, 5), Start,
            [
                new(At(Bay, -34f), [StopAt(Lane, -34f), Crate(0, side: 1, look: HookLoadLook.Skip)]),
                new(At(Bay, -14f), [new(DropPlace, At: Ground(Bay, -14f), Flags: SetParent | NotChangeCamera | DirectNextPoint, Step: 0.1f, HandOver: true)]),
                // The sweeper is handed the level at this point's pose, where the hand-over puts the reset position too.
                new(At(Bay, 8f), [StopAt(Bay, 8f)], Vehicle: 1),
            ],
            [new(HookPropKind.CleanPatch, Reach: new HookReach(2), Fill: 0.3f, Seconds: 2f)],
            NextVehicle: HookVehicleKind.RoadSweeper, NextStart: At(Bay, 8f),
            Hint: "Set the skip down at the lorry bay and drive on: the sweeper is already waiting for you."),
        new(1, 6, "Two containers wait on the quay. Lift each one up onto the stack beside the road, then park at the gate.", 110,
            HookCharacters.Of(1, 6), Start,
            [
                new(At(Bay, -34f), [StopAt(Lane, -34f), new(Load, Reach: new HookReach(0, Side: 1), Flags: PickUpward | SetParent | NextPoint | ChangeCamera, Look: HookLoadLook.Container)]),
                new(At(Lane, -14f), [StopAt(Bay, -14f), SetOn(new HookReach(1, Down: false, Side: 1), 0.2f)]),
                // The second container stands on the quay side too: a hook swung west would dip into the avenue's stop point.
                new(At(Bay, 6f), [StopAt(Lane, 6f), new(Load, Reach: new HookReach(2, Side: 1), Flags: PickUpward | SetParent | NextPoint | ChangeCamera, Look: HookLoadLook.Container)]),
                new(At(Lane, 22f), [StopAt(Bay, 22f), SetOn(new HookReach(3, Down: false, Side: 1), 0.2f)]),
                new(At(Lane, 44f), [new(FinalPlace, At: Ground(Lane, 44f))]),
            ],
            [Coin(Bay, -24f), Coin(Lane, -4f), Coin(Lane, 34f), Reset(Bay, 0f)],
            Hint: "Up lifts the container high: bring it to the ring over the stack and it settles there by itself."),
        new(1, 7, "Two lorries broke down on the quay road. Tow each to the pallet bay, then drive the tow truck into the workshop.", 120,
            HookCharacters.Of(1, 7), Start,
            [
                new(At(Bay, -38f), [StopAt(Lane, -38f), Crate(0, look: HookLoadLook.Van)]),
                new(At(Bay, -20f), [DropDown(Bay, -20f)]),
                new(At(Lane, 0f), [StopAt(Bay, 0f), Crate(2, look: HookLoadLook.Van)]),
                new(At(Lane, 20f), [DropDown(Lane, 20f)]),
                new(At(Lane, 40f), [new(FinalPlace, At: Ground(Lane, 40f), Flags: CutScene, CutSceneSeconds: 2.5f)]),
            ],
            [Coin(Lane, -46f), Coin(Bay, -28f), Coin(Bay, -10f), Coin(Lane, 30f)],
            Hint: "The tow truck has only up and down. Hook each lorry, drive to the yellow spot and lower it."),
        new(1, 8, "Wait for the gate, drive to the end of the grain quay and sweep the three spills: middle, left and right.", 130,
            HookCharacters.Of(1, 8), Start,
            [new(At(Bay, 14f), [StopAt(Lane, 14f)])],
            [
                new(HookPropKind.TimedBarrier, At: Ground(Lane, -40f), Seconds: 5f),
                new(HookPropKind.TimedSign, At: Ground(-7f, -40f), Seconds: 5f),
                new(HookPropKind.CleanPatch, Reach: new HookReach(0), Fill: 0.3f),
                new(HookPropKind.CleanPatch, Reach: new HookReach(0, Side: -1), Fill: 0.3f),
                new(HookPropKind.CleanPatch, Reach: new HookReach(0, Side: 1), Fill: 0.3f),
                Coin(Lane, -20f), Coin(Lane, 0f), Reset(Lane, 30f),
            ],
            Hint: "The gate lifts after a few seconds. Sweep the middle first: the brush reaches left and right after."),
        new(1, 9, "The old quay road is coming up. Wait for the gate, then break the four-part slab in the middle and the cracked slabs either side.", 140,
            HookCharacters.Of(1, 9), Start,
            [new(At(3f, -10f), [StopAt(Lane, -10f)])],
            [
                new(HookPropKind.TimedBarrier, At: Ground(Lane, -36f), Seconds: 5f),
                new(HookPropKind.RoadPiece, Reach: new HookReach(0), Parts: 4),
                new(HookPropKind.RoadPiece, Reach: new HookReach(0, Side: -1), Fill: 0.42f),
                new(HookPropKind.RoadPiece, Reach: new HookReach(0, Side: 1), Fill: 0.42f),
                Coin(Lane, -30f), Coin(Lane, -20f), Reset(Lane, 4f),
            ],
            Hint: "The four-part slab breaks piece by piece: keep swinging while its parts come loose."),
        new(1, 10, "Unload the coaster: one crate to the pallet bay, the second up onto the high shelf of the warehouse, then park by the gate.", 150,
            HookCharacters.Of(1, 10), Start,
            [
                new(At(Bay, -40f), [StopAt(Lane, -40f), Crate(0, side: 1)]),
                new(At(Bay, -22f), [DropDown(Bay, -22f)]),
                new(At(Lane, -4f), [StopAt(Bay, -4f), Crate(2, side: 1)]),
                new(At(Bay, 16f), [StopAt(Lane, 16f), SetOn(new HookReach(3, Down: false, Side: -1), 0.3f)]),
                new(At(Bay, 36f), [new(FinalPlace, At: Ground(Bay, 36f))]),
            ],
            [Coin(Lane, -46f), Coin(Bay, -32f), Coin(Lane, 6f), Coin(Bay, 26f), Reset(Lane, 26f)],
            Hint: "The high shelf is on the road side: swing left with the crate raised to set it there."),
        new(1, 11, "Lift the container up onto the lorry trailer; the tow truck takes over: tow the lorry round to the depot's workshop.", 160,
            HookCharacters.Of(1, 11), Start,
            [
                new(At(Bay, -36f), [StopAt(Lane, -36f), new(Load, Reach: new HookReach(0, Side: 1), Flags: PickUpward | SetParent | NextPoint | ChangeCamera, Look: HookLoadLook.Container)]),
                new(At(Lane, -16f), [StopAt(Bay, -16f), new(DropPlace, Reach: new HookReach(1, Down: false, Side: 1), Flags: SetParent | DirectNextPoint, Step: 0.1f, HandOver: true)]),
                new(At(Bay, 44f), [new(FinalPlace, At: Ground(Bay, 44f), Flags: CutScene, CutSceneSeconds: 2.5f)], Vehicle: 1),
            ],
            [Coin(Bay, 12f), Coin(Bay, 30f), Reset(Bay, 54f)],
            NextVehicle: HookVehicleKind.TowTruck, NextStart: At(Bay, 4f),
            Hint: "Raise the container into the ring over the trailer; then drive the tow truck to the blue bay."),
        new(1, 12, "Three wrecks block the ferry lanes. Tow each one to its pallet in turn and bring the tow truck home to the workshop.", 170,
            HookCharacters.Of(1, 12), Start,
            [
                new(At(Bay, -44f), [StopAt(Lane, -44f), Crate(0, look: HookLoadLook.Car)]),
                new(At(Bay, -28f), [DropDown(Bay, -28f)]),
                new(At(Lane, -12f), [StopAt(Bay, -12f), Crate(2, look: HookLoadLook.Car)]),
                new(At(Lane, 6f), [DropDown(Lane, 6f)]),
                new(At(Bay, 22f), [StopAt(Lane, 22f), Crate(4, look: HookLoadLook.Car)]),
                new(At(Bay, 42f), [new(FinalPlace, At: Ground(Bay, 42f), Flags: CutScene, CutSceneSeconds: 2.5f)]),
            ],
            [Coin(Bay, -36f), Coin(Bay, -20f), Coin(Lane, -2f), Coin(Lane, 14f), Coin(Bay, 32f), Reset(Bay, 52f)],
            Hint: "Three wrecks, one at a time: after each drop, carry on up the road to the next green line."),
        new(1, 13, "The ferry terminal gets a new road. Drive to the far end, smash the middle slab, take the left one apart piece by piece and break the right one.", 180,
            HookCharacters.Of(1, 13), Start,
            [new(At(3f, 40f), [StopAt(Lane, 40f)])],
            [
                new(HookPropKind.RoadPiece, Reach: new HookReach(0), Fill: 0.45f),
                new(HookPropKind.RoadPiece, Reach: new HookReach(0, Side: -1), Parts: 6),
                new(HookPropKind.RoadPiece, Reach: new HookReach(0, Side: 1), Fill: 0.4f),
                Coin(Lane, -30f), Coin(Lane, -10f), Coin(Lane, 10f), Coin(Lane, 26f), Reset(Lane, 30f), Reset(Lane, 54f),
            ],
            Hint: "Hit the middle slab from the start: the left one comes apart in pieces while you swing right."),
        new(1, 14, "Oil on the ferry ramp! Wait for the gate, then scrub the small spill in the middle and the big ones left and right.", 190,
            HookCharacters.Of(1, 14), Start,
            [new(At(Bay, 34f), [StopAt(Lane, 34f)])],
            [
                new(HookPropKind.TimedBarrier, At: Ground(Lane, -30f), Seconds: 6f),
                new(HookPropKind.TimedSign, At: Ground(-7f, -30f), Seconds: 6f),
                new(HookPropKind.CleanPatch, Reach: new HookReach(0), Fill: 0.2f),
                new(HookPropKind.CleanPatch, Reach: new HookReach(0, Side: -1), Fill: 0.35f),
                new(HookPropKind.CleanPatch, Reach: new HookReach(0, Side: 1), Fill: 0.4f, Seconds: 3f),
                Coin(Lane, -10f), Coin(Lane, 10f), Coin(Lane, 24f), Reset(Lane, 48f),
            ],
            Hint: "Wait at the gate. Scrub the small middle spill, then swing left and right for the big ones."),
        // The finale: the knuckle crane tops the stack at the quay's edge with the season's last container as the camera circles.
        new(1, 15, "The last ship of the season sails tonight. Stow two containers on the quay pallets, then crown the stack at the quay's edge with the third.", 200,
            HookCharacters.Of(1, 15), Start,
            [
                new(At(Bay, -44f), [StopAt(Lane, -44f), Crate(0, side: 1, look: HookLoadLook.Container)]),
                new(At(Bay, -26f), [DropDown(Bay, -26f)]),
                new(At(Lane, -8f), [StopAt(Bay, -8f), Crate(2, side: 1, look: HookLoadLook.Container)]),
                new(At(Lane, 10f), [DropDown(Lane, 10f)]),
                new(At(Bay, 28f), [StopAt(Lane, 28f), Crate(4, side: 1, look: HookLoadLook.Container)]),
                // The crane stops at the quay's edge; swung east with the container up, it sets it on top of the stack.
                // The drop place is listed before the cut-scene place it shares: listed after it, it is the cut-scene
                // that never reacts to the hook.
                new(At(Bay, 48f),
                [
                    StopAt(Bay, 48f),
                    new(DropPlace, Reach: new HookReach(5, Down: false, Side: 1), Flags: PickDownward | ChangeCamera | Final, Step: 0.2f),
                    new(FinalPlace, Reach: new HookReach(5, Down: false, Side: 1), Flags: CutScene, CutSceneSeconds: 3f),
                ]),
            ],
            [
                new(HookPropKind.ContainerStack, Reach: new HookReach(5, Down: false, Side: 1)),
                Coin(Lane, -47f), Coin(Bay, -36f), Coin(Lane, 2f), Coin(Bay, 38f), Reset(Lane, 20f), Reset(Bay, 58f),
            ],
            Hint: "Two pallets first. At the quay's edge the raised container is already over the stack: hold down to set it."),

        // Mode 2, the town.
        new(2, 1, "A car has broken down. Tow it off the street to the garage bay.", 50,
            HookCharacters.Of(2, 1), Start,
            [
                new(At(Bay, -34f), [StopAt(Lane, -34f), Crate(0, look: HookLoadLook.Car)]),
                new(At(Bay, -10f), [new(FinalPlace, At: Ground(Bay, -10f), Flags: CutScene, CutSceneSeconds: 3f)]),
            ],
            [Coin(Lane, -44f), Coin(Bay, -22f)],
            Hint: "Hook the car, lift it clear and drive on: the garage bay is the blue spot ahead."),
        new(2, 2, "Sweep the two patches of rubbish off the pavement, left and right.", 60,
            HookCharacters.Of(2, 2), Start,
            [new(At(Bay, -34f), [StopAt(Lane, -34f)])],
            [
                new(HookPropKind.CleanPatch, Reach: new HookReach(0, Side: -1), Fill: 0.5f, Size: new Vector3(1.2f, 1.2f, 1.2f)),
                new(HookPropKind.CleanPatch, Reach: new HookReach(0, Side: 1), Fill: 0.5f, Size: new Vector3(1.2f, 1.2f, 1.2f)),
                new(HookPropKind.ResetZone, At: Ground(Lane, -42f)),
            ],
            Hint: "Swing the brush left, lower it onto the rubbish, lift it and do the same on the right."),
        new(2, 3, "Lift the air-conditioner, swing it over the roof ring and lower it into place.", 70,
            HookCharacters.Of(2, 3), Start,
            [
                new(At(Bay, -34f), [StopAt(Lane, -34f), Crate(0, side: 1, look: HookLoadLook.FanUnit)]),
                new(At(Lane, -14f),
                [
                    StopAt(Bay, -14f),
                    new(DropPlace, Reach: new HookReach(1, Side: -1), Flags: PickDownward | ChangeCamera | Final, Step: 0.2f),
                    new(FinalPlace, Reach: new HookReach(1, Side: -1), Flags: CutScene, CutSceneSeconds: 2f),
                ]),
            ],
            [Coin(Bay, -24f)],
            Hint: "Lift the unit clear, swing it over the roof ring and hold down until it sits."),
        new(2, 4, "Wait for the road to open, then knock out the cracked slabs with the wrecking ball.", 80,
            HookCharacters.Of(2, 4), Start,
            [new(At(3f, -30f), [StopAt(Lane, -30f)])],
            [
                new(HookPropKind.RoadPiece, Reach: new HookReach(0, Side: -1), Fill: 0.45f),
                new(HookPropKind.RoadPiece, Reach: new HookReach(0, Side: 1), Fill: 0.45f),
                new(HookPropKind.RoadPiece, Reach: new HookReach(0), Parts: 3),
                new(HookPropKind.TimedBarrier, At: Ground(Lane, -44f), Seconds: 3f),
                Coin(Lane, -38f),
            ],
            Hint: "The road opens after a few seconds. Lower the ball onto each slab and lift it again."),
        new(2, 5, "Lift the pipe off the quay and raise it into the ring with the telescopic crane; then the tow truck takes over: drive it to the depot.", 100,
            HookCharacters.Of(2, 5), Start,
            [
                new(At(Bay, -34f), [StopAt(Lane, -34f), new(Load, Reach: new HookReach(0, Side: -1), Flags: PickUpward | SetParent | NextPoint | ChangeCamera, Look: HookLoadLook.Pipes)]),
                new(At(Lane, -14f), [StopAt(Bay, -14f), new(DropPlace, Reach: new HookReach(1, Down: false, Side: -1), Flags: SetParent | DirectNextPoint, Step: 0.1f, HandOver: true)]),
                new(At(Bay, 4f), [new(DropPlace, At: Ground(Bay, 4f), Flags: DisableControls | ChangeCamera | DirectNextPoint, Step: 0.1f)], Vehicle: 1),
                new(At(Bay, 20f), [new(FinalPlace, At: Ground(Bay, 20f))], Vehicle: 1),
            ],
            [Coin(Bay, -4f)],
            NextVehicle: HookVehicleKind.TowTruck, NextStart: At(Bay, -8f),
            Hint: "Raise the pipe into the ring and the tow truck takes over: just drive it to the depot."),
        new(2, 6, "Market day is over. Drive past the stalls and sweep the two big piles of rubbish off the square.", 110,
            HookCharacters.Of(2, 6), Start,
            [new(At(Bay, -6f), [StopAt(Lane, -6f)])],
            [
                new(HookPropKind.CleanPatch, Reach: new HookReach(0, Side: -1), Fill: 0.45f),
                new(HookPropKind.CleanPatch, Reach: new HookReach(0, Side: 1), Fill: 0.45f, Seconds: 2.5f),
                Coin(Lane, -40f), Coin(Lane, -30f), Coin(Lane, -20f), Reset(Lane, 8f),
            ],
            Hint: "Both piles are beside the square: swing left, sweep, lift, then swing right and sweep."),
        new(2, 7, "A van has crashed at the crossing. Tow it to the kerb; the sweeper waiting up the street takes over: sweep up the glass.", 120,
            HookCharacters.Of(2, 7), Start,
            [
                new(At(Bay, -30f), [StopAt(Lane, -30f), Crate(0, look: HookLoadLook.Van)]),
                new(At(Bay, -10f), [new(DropPlace, At: Ground(Bay, -10f), Flags: PickDownward | ResetPosition | ChangeCamera | NextPoint, Step: 0.1f)]),
                new(At(Bay, 12f), [new(DropPlace, At: Ground(Bay, 12f), Flags: NotChangeCamera | DirectNextPoint, Step: 0.1f, HandOver: true)]),
                new(At(Bay, 36f), [StopAt(Bay, 36f)], Vehicle: 1),
            ],
            [
                new(HookPropKind.CleanPatch, Reach: new HookReach(3, Side: -1), Fill: 0.35f),
                new(HookPropKind.CleanPatch, Reach: new HookReach(3, Side: 1), Fill: 0.35f, Seconds: 2f),
                Coin(Lane, -40f), Coin(Bay, 0f),
            ],
            NextVehicle: HookVehicleKind.RoadSweeper, NextStart: At(Bay, 36f),
            Hint: "Drop the van at the kerb, then drive to the sweeper's spot: it sweeps the glass for you."),
        new(2, 8, "New flats need their air-conditioners: lift one onto the balcony, fetch the second and set it on the roof ring.", 130,
            HookCharacters.Of(2, 8), Start,
            [
                new(At(Bay, -34f), [StopAt(Lane, -34f), Crate(0, side: 1, look: HookLoadLook.FanUnit)]),
                new(At(Bay, -16f), [DropDown(Bay, -16f)]),
                new(At(Lane, 4f), [StopAt(Bay, 4f), Crate(2, side: -1, look: HookLoadLook.FanUnit)]),
                new(At(Bay, 24f),
                [
                    StopAt(Lane, 24f),
                    new(DropPlace, Reach: new HookReach(3, Side: 1), Flags: PickDownward | ChangeCamera | Final, Step: 0.2f),
                    new(FinalPlace, Reach: new HookReach(3, Side: 1), Flags: CutScene, CutSceneSeconds: 2f),
                ]),
            ],
            [Coin(Lane, -44f), Coin(Bay, -26f), Coin(Lane, 14f)],
            Hint: "The balcony is the yellow spot; the roof ring is up the street. Hold down once the camera comes back."),
        new(2, 9, "The scaffolders need pipes: lift one bundle up onto the first deck, fetch the second and raise it into the ring at the top.", 140,
            HookCharacters.Of(2, 9), Start,
            [
                new(At(Bay, -40f), [StopAt(Lane, -40f), new(Load, Reach: new HookReach(0, Side: 1), Flags: PickUpward | SetParent | NextPoint | ChangeCamera, Look: HookLoadLook.Pipes)]),
                new(At(Lane, -20f), [StopAt(Bay, -20f), SetOn(new HookReach(1, Down: false, Side: 1), 0.2f)]),
                new(At(Bay, 0f), [StopAt(Lane, 0f), new(Load, Reach: new HookReach(2, Side: 1), Flags: PickUpward | SetParent | NextPoint | ChangeCamera, Look: HookLoadLook.Pipes)]),
                new(At(Lane, 20f), [StopAt(Bay, 20f), new(DropPlace, Reach: new HookReach(3, Down: false, Side: 1), Flags: PickDownward | NextPoint | ChangeCamera | DirectFinal, Step: 0.5f)]),
            ],
            [Coin(Lane, -46f), Coin(Bay, -30f), Coin(Lane, -10f), Coin(Bay, 10f)],
            Hint: "The first deck takes the bundle at once; the top ring finishes the job as soon as you reach it."),
        new(2, 10, "Wait for the road to close to traffic, then break up the old bus stop: three parts in the middle, a slab either side.", 150,
            HookCharacters.Of(2, 10), Start,
            [new(At(3f, 0f), [StopAt(Lane, 0f)])],
            [
                new(HookPropKind.TimedBarrier, At: Ground(Lane, -38f), Seconds: 4f),
                new(HookPropKind.TimedSign, At: Ground(-7f, -38f), Seconds: 4f),
                new(HookPropKind.RoadPiece, Reach: new HookReach(0), Parts: 3),
                new(HookPropKind.RoadPiece, Reach: new HookReach(0, Side: -1), Fill: 0.43f),
                new(HookPropKind.RoadPiece, Reach: new HookReach(0, Side: 1), Fill: 0.43f),
                Coin(Lane, -30f), Coin(Lane, -20f), Coin(Lane, -10f), Reset(Lane, 12f),
            ],
            Hint: "Wait for the barrier. The middle stop breaks in three parts: start there, then left and right."),
        new(2, 11, "Tow the stolen car to the police pound, then hand the job to the crane: lift the scooter aboard and park it in the pound.", 160,
            HookCharacters.Of(2, 11), Start,
            [
                new(At(Bay, -38f), [StopAt(Lane, -38f), Crate(0, look: HookLoadLook.Car)]),
                new(At(Bay, -20f), [new(DropPlace, At: Ground(Bay, -20f), Flags: PickDownward | ResetPosition | ChangeCamera | NextPoint, Step: 0.1f)]),
                new(At(Bay, 0f), [new(DropPlace, At: Ground(Bay, 0f), Flags: NotChangeCamera | DirectNextPoint, Step: 0.1f, HandOver: true)]),
                // The pound's bay is shown with the scooter: the tow truck's bodies can enter the hand-over place more than once
                // before it goes, and each entry moves the level on. The pound lies short of the cross street and its traffic.
                new(At(Bay, 20f), [StopAt(Bay, 20f), Crate(3, side: 1, look: HookLoadLook.Scooter), new(FinalPlace, At: Ground(Bay, 27f))], Vehicle: 1),
            ],
            [Coin(Lane, -46f), Coin(Bay, -30f), Coin(Bay, -10f), Coin(Bay, 23f)],
            NextVehicle: HookVehicleKind.KnuckleCrane, NextStart: At(Bay, 20f),
            Hint: "After the tow, the crane takes over: lift the scooter off the street and drive into the pound."),
        new(2, 12, "Storm drains are blocked all along the high street. Drive to the flooded end and sweep the three drains clear.", 170,
            HookCharacters.Of(2, 12), Start,
            [new(At(Bay, 46f), [StopAt(Lane, 46f)])],
            [
                new(HookPropKind.TimedBarrier, At: Ground(Lane, -36f), Seconds: 5f),
                new(HookPropKind.CleanPatch, Reach: new HookReach(0), Fill: 0.35f),
                new(HookPropKind.CleanPatch, Reach: new HookReach(0, Side: -1), Fill: 0.3f),
                new(HookPropKind.CleanPatch, Reach: new HookReach(0, Side: 1), Fill: 0.3f, Seconds: 2.5f),
                Coin(Lane, -20f), Coin(Lane, 0f), Coin(Lane, 20f), Coin(Lane, 36f), Reset(Lane, 30f), Reset(Lane, 60f),
            ],
            Hint: "The drains are at the far end: the long drive is clear, the reset button helps if you get stuck."),
        new(2, 13, "The hotel roof gets new fans: one onto the roof ledge, one onto the pallet, and the last into the ring over the lift shaft.", 180,
            HookCharacters.Of(2, 13), Start,
            [
                new(At(Bay, -40f), [StopAt(Lane, -40f), Crate(0, side: 1, look: HookLoadLook.FanUnit)]),
                // The roof ledge is on the city side of the street.
                new(At(Lane, -20f), [StopAt(Bay, -20f), SetOn(new HookReach(1, Down: false, Side: -1), 0.2f)]),
                new(At(Bay, 0f), [StopAt(Lane, 0f), Crate(2, side: 1, look: HookLoadLook.FanUnit)]),
                new(At(Bay, 18f), [DropDown(Bay, 18f)]),
                new(At(Lane, 36f), [StopAt(Bay, 36f), Crate(4, side: 1, look: HookLoadLook.FanUnit)]),
                new(At(Bay, 54f),
                [
                    StopAt(Lane, 54f),
                    new(DropPlace, Reach: new HookReach(5, Side: 1), Flags: PickDownward | ChangeCamera | Final, Step: 0.2f),
                    new(FinalPlace, Reach: new HookReach(5, Side: 1), Flags: CutScene, CutSceneSeconds: 2f),
                ]),
            ],
            [Coin(Lane, -46f), Coin(Bay, -30f), Coin(Lane, -10f), Coin(Bay, 8f), Coin(Lane, 46f), Reset(Bay, 28f)],
            Hint: "The ledge is on the city side: swing left with the fan raised. The last fan goes into the ring."),
        new(2, 14, "The new footbridge: raise its beam onto the pier; the sweeper waiting up the street takes over: sweep up the dust either side.", 190,
            HookCharacters.Of(2, 14), Start,
            [
                new(At(Bay, -40f), [StopAt(Lane, -40f), new(Load, Reach: new HookReach(0, Side: 1), Flags: PickUpward | SetParent | NextPoint | ChangeCamera, Look: HookLoadLook.Beam)]),
                new(At(Lane, -18f), [StopAt(Bay, -18f), new(DropPlace, Reach: new HookReach(1, Down: false, Side: 1), Flags: SetParent | DirectNextPoint, Step: 0.1f, HandOver: true)]),
                new(At(Bay, 24f), [StopAt(Bay, 24f)], Vehicle: 1),
            ],
            [
                new(HookPropKind.CleanPatch, Reach: new HookReach(2, Side: -1), Fill: 0.45f),
                new(HookPropKind.CleanPatch, Reach: new HookReach(2, Side: 1), Fill: 0.45f, Seconds: 2.5f),
                Coin(Lane, -46f), Coin(Bay, -30f),
            ],
            NextVehicle: HookVehicleKind.RoadSweeper, NextStart: At(Bay, 24f),
            Hint: "Raise the beam onto the pier; the sweeper takes over and brushes both sides."),
        // The finale: the storm has torn up the high street; the wrecking ball clears the last of it.
        new(2, 15, "The storm has torn up the high street. Drive past the fallen signs to the far end and clear every broken slab off the road.", 200,
            HookCharacters.Of(2, 15), Start,
            [new(At(3f, 50f), [StopAt(Lane, 50f)])],
            [
                new(HookPropKind.TimedBarrier, At: Ground(Lane, -34f), Seconds: 4f),
                new(HookPropKind.TimedSign, At: Ground(-7f, -34f), Seconds: 4f),
                new(HookPropKind.TimedSign, At: Ground(8f, 10f), Seconds: 1f),
                new(HookPropKind.TimedSign, At: Ground(-7f, 40f), Seconds: 1f),
                new(HookPropKind.RoadPiece, Reach: new HookReach(0), Parts: 5),
                new(HookPropKind.RoadPiece, Reach: new HookReach(0, Side: -1), Fill: 0.4f),
                new(HookPropKind.RoadPiece, Reach: new HookReach(0, Side: 1), Fill: 0.45f),
                new(HookPropKind.StormDebris, At: Ground(-9f, -20f)),
                new(HookPropKind.StormDebris, At: Ground(-9f, 12f)),
                new(HookPropKind.StormDebris, At: Ground(9f, 36f)),
                Coin(Lane, -26f), Coin(Lane, -14f), Coin(Lane, 0f), Coin(Lane, 14f), Coin(Lane, 28f), Coin(Lane, 40f),
                Reset(Lane, 20f), Reset(Lane, 62f),
            ],
            Hint: "Drive past the fallen signs. Start with the middle slab, then swing left and right."),
    ];
}
