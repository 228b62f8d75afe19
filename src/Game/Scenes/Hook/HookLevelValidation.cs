/*
 * Refuses a bad hook level table by throwing on the first fault, in two stages that share no
 * state. Validate looks at the records alone: the list overload checks identity and duplicates,
 * hands each level to the single-level overload, then compares points across the modes.
 * CheckVehicles is a separate call that needs the built vehicles; it indexes points and vehicles
 * without range checks of its own, so it relies on a level that Validate has already passed. The
 * helpers carry the path of the field under check, such as Points[0].Volumes[1], down to Fault,
 * which turns it into the message.
 */
using System.Numerics;
using Game.Hook.Gameplay;

namespace Game.Scenes.Hook;

/// <summary>
/// Checks the hook level table when the scene is built, so a broken entry stops the build with the mode, the level
/// and the field named, instead of leaving a level that cannot be finished. What depends on the vehicles' models
/// (hook reach, two or four buttons, "Buffle" and "clean" bodies, camera presets) is checked once they are built.
/// </summary>
public static class HookLevelValidation
{
    /// <summary>
    /// Highest level number in either mode, inclusive. The table has to stay within it, so adding a
    /// level 16 to a mode means raising this first.
    /// </summary>
    public const int MaxLevel = 15;

    /// <summary>Half the side of the playable map, metres.</summary>
    public const float MapHalfMetres = 90f;

    /// <summary>Throws <see cref="InvalidOperationException"/> with a one-line message on the first fault found.</summary>
    public static void Validate(IReadOnlyList<HookLevel> levels)
    {
        // Levels are checked one by one before the modes are compared, so the comparison below can
        // count on valid modes and numbers without duplicates.
        foreach (var level in levels)
        {
            if (level.Mode is < 1 or > 2) throw Fault(level, "Mode", $"is {level.Mode}, expected 1 or 2");
            if (level.Number is < 1 or > MaxLevel) throw Fault(level, "Number", $"is not a level (1..{MaxLevel})");
            // The count includes the level itself, so 1 is the normal result. Two entries for mode
            // 1 level 3 give 2, and the first of them already throws.
            if (levels.Count(l => l.Mode == level.Mode && l.Number == level.Number) > 1) throw Fault(level, "Number", "has more than one entry");
            Validate(level);
        }
        // After the loop a group holds at most two levels, one for each mode. Level 5 pays 100 in
        // both modes, so its group has one distinct value and passes; 100 against 110 would give
        // two. The fault names the later entry in the list, and a number that only one mode has
        // passes.
        foreach (var group in levels.GroupBy(l => l.Number))
            if (group.Select(l => l.LevelPoints).Distinct().Count() > 1)
                throw Fault(group.Last(), nameof(HookLevel.LevelPoints), "differs from the other mode's level of that number; both modes pay one table of points");
    }

    /// <summary>
    /// Checks what one level can tell about itself. Mode and Number are left to the list overload,
    /// which tests them before it calls this, so a direct call does not cover them.
    /// </summary>
    public static void Validate(HookLevel level)
    {
        if (string.IsNullOrWhiteSpace(level.Objective)) throw Fault(level, nameof(level.Objective), "is empty");
        if (string.IsNullOrWhiteSpace(level.Hint)) throw Fault(level, nameof(level.Hint), "is empty");
        if (level.LevelPoints < 0) throw Fault(level, nameof(level.LevelPoints), $"is {level.LevelPoints}, expected 0 or more");
        // An enum can hold any number through a cast, so the value is tested against the declared
        // names.
        if (!Enum.IsDefined(level.Vehicle)) throw Fault(level, nameof(level.Vehicle), $"is {level.Vehicle}, not a hook vehicle");
        CheckPose(level, nameof(level.Start), level.Start);
        if (level.Points.Count == 0) throw Fault(level, nameof(level.Points), "is empty; a level shows at least one parking point");
        // The range is written as a negated match so that NaN is refused too: NaN fails both
        // comparisons, the match is false and the negation throws. A test for below 0 or above 30
        // would let it through.
        if (!(level.StartCutSceneSeconds is >= 0f and <= 30f)) throw Fault(level, nameof(level.StartCutSceneSeconds), $"is {level.StartCutSceneSeconds}, expected 0..30 s");
        bool hasNext = level.NextVehicle is not null;
        // The pattern test binds tighter than the inequality, so this compares two yes-or-no
        // answers: is there a next vehicle, and is there a next start. One without the other
        // throws; both or neither passes.
        if (hasNext != level.NextStart is not null) throw Fault(level, nameof(level.NextStart), "and NextVehicle come together");
        if (level.NextStart is { } nextStart) CheckPose(level, nameof(level.NextStart), nextStart);
        // Counted over the whole level, not for each point, because the level changes vehicle
        // once.
        int handOvers = 0;
        for (int p = 0; p < level.Points.Count; p++)
        {
            var point = level.Points[p];
            string field = $"Points[{p}]";
            CheckPose(level, field + ".Reset", point.Reset);
            // Vehicle is an index: 0 is the level's own vehicle, 1 the one it is handed over to.
            // So 1 is legal only where NextVehicle is set, and CheckVehicles can later use the
            // number to index its list.
            if (point.Vehicle is < 0 or > 1 || (point.Vehicle == 1 && !hasNext)) throw Fault(level, field + ".Vehicle", $"is {point.Vehicle} but the level has {(hasNext ? "two vehicles" : "one vehicle")}");
            if (point.Volumes.Count == 0) throw Fault(level, field + ".Volumes", "is empty");
            for (int v = 0; v < point.Volumes.Count; v++)
            {
                CheckVolume(level, $"{field}.Volumes[{v}]", point.Volumes[v], p);
                // Gets the whole list and an index, since the rule concerns a volume's position
                // relative to the ones after it.
                CheckCutSceneOrder(level, $"{field}.Volumes[{v}]", point.Volumes, v);
                // Counted after CheckVolume, which has by then refused a hand-over that is not on
                // a drop place or that sits in a level without a next vehicle.
                if (point.Volumes[v].HandOver) handOvers++;
            }
        }
        // Only the case with a next vehicle needs testing here, as CheckVolume rejects a hand-over
        // in any other level. Mode 1 level 5 marks just the drop place of Points[1], so its count
        // is 1 and it passes; 0 or 2 would throw.
        if (hasNext && handOvers != 1) throw Fault(level, nameof(level.NextVehicle), $"is set but {handOvers} places hand the level over; expected one");
        for (int i = 0; i < level.Props.Count; i++) CheckProp(level, $"Props[{i}]", level.Props[i]);
    }

    /// <summary>What needs the built vehicles: buttons for a sideways reach, camera presets, the tool bodies the props need.</summary>
    public static void CheckVehicles(HookLevel level, IReadOnlyList<HookVehicleParts> vehicles)
    {
        // The list must be in the order the points count in: the level's own vehicle at 0 and, if
        // there is one, the next vehicle at 1.
        for (int p = 0; p < level.Points.Count; p++)
        {
            var vehicle = vehicles[level.Points[p].Vehicle];
            for (int v = 0; v < level.Points[p].Volumes.Count; v++)
            {
                var volume = level.Points[p].Volumes[v];
                string field = $"Points[{p}].Volumes[{v}]";
                // A camera preset is a distance and an angle at the same index, so the index must
                // fit both arrays. With 3 distances and 2 angles, camera 2 throws and the message
                // gives the shorter length, 2.
                if (volume.Camera < 0 || volume.Camera >= vehicle.TopCameraDistance.Length || volume.Camera >= vehicle.TopCameraAngle.Length)
                    throw Fault(level, field + ".Camera", $"is {volume.Camera} but the {vehicle.Kind} has {Math.Min(vehicle.TopCameraDistance.Length, vehicle.TopCameraAngle.Length)} camera presets");
                if (volume.Attach < 0 || volume.Attach >= vehicle.AttachPoints.Length)
                    throw Fault(level, field + ".Attach", $"is {volume.Attach} but the {vehicle.Kind} has {vehicle.AttachPoints.Length} attachment points");
                // The vehicle is not passed on: a reach may name an earlier point, and the vehicle
                // of that point is the one that counts.
                CheckReach(level, field + ".Reach", volume.Reach, vehicles);
            }
        }
        for (int i = 0; i < level.Props.Count; i++)
        {
            var prop = level.Props[i];
            CheckReach(level, $"Props[{i}].Reach", prop.Reach, vehicles);
            // The vehicle that works the prop is the one of the point its reach starts from. In
            // mode 2 level 7 the patches reach from point 3, which has Vehicle 1, so the worker is
            // the sweeper. A prop placed with At has no worker and skips the two worker checks
            // below.
            var worker = prop.Reach is { } r ? vehicles[level.Points[r.Point].Vehicle] : null;
            // The wide test covers props without a reach too: some vehicle of the level must carry
            // the body.
            if (prop.Kind == HookPropKind.CleanPatch && !vehicles.Any(v => v.Cleaner is not null))
                throw Fault(level, $"Props[{i}]", "is a cleaning patch but no vehicle of the level carries a \"clean\" body");
            if (prop.Kind == HookPropKind.RoadPiece && !vehicles.Any(v => v.Buffle is not null))
                throw Fault(level, $"Props[{i}]", "is a road piece but no vehicle of the level carries a \"Buffle\" body");
            // The narrow test: the body must be on the vehicle standing at that point. A patch
            // reached from a tow truck's point fails here even if the level's second vehicle is a
            // sweeper.
            if (worker is not null && prop.Kind == HookPropKind.CleanPatch && worker.Cleaner is null)
                throw Fault(level, $"Props[{i}].Reach", $"is worked by the {worker.Kind}, which carries no \"clean\" body");
            if (worker is not null && prop.Kind == HookPropKind.RoadPiece && worker.Buffle is null)
                throw Fault(level, $"Props[{i}].Reach", $"is worked by the {worker.Kind}, which carries no \"Buffle\" body");
        }
    }

    private static void CheckReach(HookLevel level, string field, HookReach? reach, IReadOnlyList<HookVehicleParts> vehicles)
    {
        // Returns for a missing reach and for Side 0, which needs no sideways buttons; past this
        // line r is set and points left or right.
        if (reach is not { Side: not 0 } r) return;
        var vehicle = vehicles[level.Points[r.Point].Vehicle];
        if (vehicle.LeftRight.IsEmpty) throw Fault(level, field + ".Side", $"is {r.Side} but the {vehicle.Kind} has no left and right buttons");
    }

    /// <summary>
    /// The hook reaches places on one spot in list order, and the drop place takes the hook away: a cut-scene
    /// place listed before the drop place it shares would never see the hook.
    /// </summary>
    private static void CheckCutSceneOrder(HookLevel level, string field, IReadOnlyList<HookVolume> volumes, int index)
    {
        // Only a cut-scene place the hook reaches can lose to a drop place; one placed on the
        // ground has no reach and leaves at the next line.
        var v = volumes[index];
        if (v.Kind != HookVolumeKind.FinalPlace || !v.Flags.HasFlag(HookFlags.CutScene) || v.Reach is not { } reach) return;
        // Looks only at the volumes after this one in the same point, so a drop place listed
        // earlier passes. A drop place set by At has a null reach, which does not equal this one.
        for (int later = index + 1; later < volumes.Count; later++)
            if (volumes[later].Kind == HookVolumeKind.DropPlace && volumes[later].Reach == reach)
                throw Fault(level, field, $"is a cut-scene place listed before the drop place it shares (Volumes[{later}]); list the drop place first");
    }

    private static void CheckVolume(HookLevel level, string field, HookVolume v, int point)
    {
        CheckPlace(level, field, v.At, v.Reach);
        // A volume may reach from its own point or an earlier one. In Points[1] a reach from 0 or
        // 1 passes, and a reach from 2 throws although that point exists.
        if (v.Reach is { } r && r.Point > point) throw Fault(level, field + ".Reach.Point", $"is {r.Point}, a point not reached yet");
        // Size may be left out. If given, each side must be above zero, and the negated form
        // refuses NaN as well.
        if (v.Size is { } size && !(size.X > 0f && size.Y > 0f && size.Z > 0f)) throw Fault(level, field + ".Size", $"is {size}, expected a positive size");
        if (!(v.Step is > 0f and <= 1f)) throw Fault(level, field + ".Step", $"is {v.Step}, expected above 0 and at most 1");
        var placeOnly = HookFlags.Final | HookFlags.DirectFinal | HookFlags.EnableControls | HookFlags.DisableControls;
        // Final places are not named here because their own test below leaves them no flag but
        // CutScene. The masked value in the message shows just the offending flags.
        if (v.Kind is HookVolumeKind.StopPoint or HookVolumeKind.Load && (v.Flags & placeOnly) != 0)
            throw Fault(level, field + ".Flags", $"has {v.Flags & placeOnly}, which only a drop place has");
        if (v.Kind != HookVolumeKind.Load && v.Flags.HasFlag(HookFlags.KeepMode)) throw Fault(level, field + ".Flags", "has KeepMode, which only a load has");
        // Masking out the one permitted flag leaves zero when nothing else is set, so any flag
        // added to the enum later is refused here by default. The final place test below works the
        // same way.
        if (v.Kind == HookVolumeKind.StopPoint && (v.Flags & ~HookFlags.ResetPosition) != 0) throw Fault(level, field + ".Flags", "may only have ResetPosition on a stop point");
        if (v.Kind == HookVolumeKind.FinalPlace && (v.Flags & ~HookFlags.CutScene) != 0) throw Fault(level, field + ".Flags", "may only have CutScene on a final place");
        // The comparison with zero binds first, so flag and length must agree: CutScene with 2.5
        // seconds passes, CutScene with 0 throws, and so does 2.5 without the flag.
        if (v.Flags.HasFlag(HookFlags.CutScene) != v.CutSceneSeconds > 0f) throw Fault(level, field + ".CutSceneSeconds", $"is {v.CutSceneSeconds}; a cut-scene needs its length and only a cut-scene has one");
        // A final place on the ground needs no flag, as with the parking bays. One at a reach is
        // there for the hook, and the cut-scene is the only thing it can bring.
        if (v.Kind == HookVolumeKind.FinalPlace && v.Reach is not null && !v.Flags.HasFlag(HookFlags.CutScene))
            throw Fault(level, field + ".Flags", "is a hook place without CutScene, which does nothing");
        if (!Enum.IsDefined(v.Look)) throw Fault(level, field + ".Look", $"is {(int)v.Look}, not a load look");
        // Crate is the value that volumes other than loads must keep.
        if (v.Look != HookLoadLook.Crate && v.Kind != HookVolumeKind.Load) throw Fault(level, field + ".Look", $"is {v.Look} on a volume that is not a load");
        if (v.HandOver && v.Kind != HookVolumeKind.DropPlace) throw Fault(level, field + ".HandOver", "is set on a volume that is not a drop place");
        if (v.HandOver && level.NextVehicle is null) throw Fault(level, field + ".HandOver", "is set but the level has no NextVehicle");
    }

    private static void CheckProp(HookLevel level, string field, HookProp prop)
    {
        CheckPlace(level, field, prop.At, prop.Reach);
        // Each case throws only if its guard holds, so a good prop falls through to the end. Kinds
        // without a case, such as coins, need nothing beyond a valid place.
        switch (prop.Kind)
        {
            case HookPropKind.CleanPatch when !(prop.Fill is > 0f and <= 1f):
                throw Fault(level, field + ".Fill", $"is {prop.Fill}, expected above 0 and at most 1");
            // True when both are set or neither is. Fill 0.45 with Parts 0 and Fill 0 with Parts 4
            // both pass; 0 and 0 throws.
            case HookPropKind.RoadPiece when (prop.Fill > 0f) == (prop.Parts > 0):
                throw Fault(level, field, "needs either Fill (broken at once) or Parts (piece by piece), not both");
            // Parts 0 passes this guard because the one above has already made sure that such a
            // piece has a Fill.
            case HookPropKind.RoadPiece when prop.Parts is < 0 or > 8:
                throw Fault(level, field + ".Parts", $"is {prop.Parts}, expected 1..8");
            case HookPropKind.TimedBarrier or HookPropKind.TimedSign when !(prop.Seconds is > 0f and <= 60f):
                throw Fault(level, field + ".Seconds", $"is {prop.Seconds}, expected above 0 and at most 60 s");
        }
    }

    /// <summary>
    /// Shared by volumes and props: a place is either a fixed position or a reach from a point's
    /// pose, and exactly one must be given.
    /// </summary>
    private static void CheckPlace(HookLevel level, string field, Vector3? at, HookReach? reach)
    {
        if ((at is null) == (reach is null)) throw Fault(level, field, "needs either At or Reach");
        if (at is { } p) CheckPosition(level, field + ".At", p);
        if (reach is { } r)
        {
            // This check is what allows CheckVehicles and CheckReach to index Points with the
            // reach's number.
            if (r.Point < 0 || r.Point >= level.Points.Count) throw Fault(level, field + ".Reach.Point", $"is {r.Point}, expected 0..{level.Points.Count - 1}");
            // -1 is left, 0 straight and 1 right, as seen from the vehicle at that point.
            if (r.Side is < -1 or > 1) throw Fault(level, field + ".Reach.Side", $"is {r.Side}, expected -1, 0 or 1");
        }
    }

    private static void CheckPose(HookLevel level, string field, HookPose pose)
    {
        CheckPosition(level, field + ".Position", pose.Position);
        // NaN is not greater than 360, so the finite test is needed beside the range.
        if (!float.IsFinite(pose.YawDegrees) || MathF.Abs(pose.YawDegrees) > 360f) throw Fault(level, field + ".YawDegrees", $"is {pose.YawDegrees}, expected -360..360");
    }

    private static void CheckPosition(HookLevel level, string field, Vector3 p)
    {
        // Must come before the map test, which NaN would pass since each of its comparisons would
        // be false.
        if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z)) throw Fault(level, field, $"is {p}, not a position");
        // The map is centred on the origin and its edges count as on it: x or z of 90 passes, 90.5
        // throws.
        if (MathF.Abs(p.X) > MapHalfMetres || MathF.Abs(p.Z) > MapHalfMetres || p.Y is < 0f or > 10f)
            throw Fault(level, field, $"is {p}, off the map (|x|, |z| at most {MapHalfMetres} m, y 0..10 m)");
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that each caller writes throw and the
    /// compiler sees the path end there. The message adds the full stop, so a problem text comes
    /// without one, as in "Hook mode 1 level 4: Points[0].Reset.YawDegrees is 400, expected
    /// -360..360."
    /// </summary>
    private static InvalidOperationException Fault(HookLevel level, string field, string problem) =>
        new($"Hook mode {level.Mode} level {level.Number}: {field} {problem}.");
}
