/*
 * Runs the hook level table through its validation, first as a whole and then with deliberately
 * broken entries. The broken entries are copies of one good level with a field or a volume list
 * replaced, so the shared table stays unchanged. Most go straight to HookLevelValidation.Validate;
 * the sideways reach goes through the scene builder instead. The exception text is part of what is
 * tested, because it has to lead a table editor to the mode, level and field.
 */
using System.Numerics;
using Game.Hook.Gameplay;
using Game.Scenes.Hook;
using Platform.Testing;

namespace Game.Tests.Hook.Gameplay;

/// <summary>The level table is checked when the scene is built; a broken entry names its mode, level and field.</summary>
[Collection(HookGameplayCollection.Name)]
public sealed class HookLevelTableTests
{
    private static readonly HookLevel Good = HookLevels.All.Single(l => l.Mode == 1 && l.Number == 1);

    [Fact]
    public void The_table_holds_levels_1_to_15_of_both_modes_and_passes_its_checks()
    {
        // Validate reports a problem by throwing, so returning at all is the pass.
        HookLevelValidation.Validate(HookLevels.All);
        foreach (int mode in new[] { 1, 2 })
            Assert.Equal(Enumerable.Range(1, 15), HookLevels.All.Where(l => l.Mode == mode).Select(l => l.Number).Order());
    }

    /// <summary>
    /// Each row pairs a broken copy with the start of its expected message. Indexes in the message
    /// count from 0 within the edited lists: in the shared-reach row the cut-scene place is
    /// Volumes[0] and the drop place after it is Volumes[1].
    /// </summary>
    public static TheoryData<HookLevel, string> Broken => new()
    {
        { Good with { Objective = " " }, "Hook mode 1 level 1: Objective is empty" },
        { Good with { Hint = "" }, "Hook mode 1 level 1: Hint is empty" },
        { Good with { Mode = 3 }, "Hook mode 3 level 1: Mode is 3" },
        { Good with { Number = 16 }, "Hook mode 1 level 16: Number is not a level" },
        { Good with { Start = new HookPose(new Vector3(0f, 0f, 500f)) }, "Hook mode 1 level 1: Start.Position" },
        { Good with { Points = [] }, "Hook mode 1 level 1: Points is empty" },
        { Good with { Points = [Good.Points[0] with { Volumes = [new HookVolume(HookVolumeKind.Load)] }] }, "Hook mode 1 level 1: Points[0].Volumes[0] needs either At or Reach" },
        { Good with { Points = [Good.Points[0] with { Volumes = [new HookVolume(HookVolumeKind.Load, Reach: new HookReach(4))] }] }, "Hook mode 1 level 1: Points[0].Volumes[0].Reach.Point is 4" },
        { Good with { Points = [Good.Points[0] with { Volumes = [new HookVolume(HookVolumeKind.StopPoint, At: Vector3.Zero, Flags: HookFlags.Final)] }] }, "Hook mode 1 level 1: Points[0].Volumes[0].Flags has Final" },
        { Good with { Points = [Good.Points[0] with { Volumes = [new HookVolume(HookVolumeKind.DropPlace, At: Vector3.Zero, HandOver: true)] }] }, "Hook mode 1 level 1: Points[0].Volumes[0].HandOver is set but the level has no NextVehicle" },
        { Good with { Points = [Good.Points[0] with { Volumes = [new HookVolume(HookVolumeKind.FinalPlace, At: Vector3.Zero, Flags: HookFlags.CutScene)] }] }, "Hook mode 1 level 1: Points[0].Volumes[0].CutSceneSeconds is 0" },
        {
            Good with { Points = [Good.Points[0] with { Volumes = [
                new HookVolume(HookVolumeKind.FinalPlace, Reach: new HookReach(0), Flags: HookFlags.CutScene, CutSceneSeconds: 3f),
                new HookVolume(HookVolumeKind.DropPlace, Reach: new HookReach(0), Flags: HookFlags.Final)] }] },
            "Hook mode 1 level 1: Points[0].Volumes[0] is a cut-scene place listed before the drop place it shares (Volumes[1])"
        },
        { Good with { Props = [new HookProp(HookPropKind.RoadPiece, At: Vector3.Zero, Fill: 0.2f, Parts: 3)] }, "Hook mode 1 level 1: Props[0] needs either Fill" },
        { Good with { NextVehicle = HookVehicleKind.RoadSweeper }, "Hook mode 1 level 1: NextStart and NextVehicle come together" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_entry_stops_the_check_naming_mode_level_and_field(HookLevel level, string message)
    {
        // The level is validated in a list of its own, so the error has to come from that entry.
        // Only the start of the message is compared, which leaves room for detail after it.
        var e = Assert.Throws<InvalidOperationException>(() => HookLevelValidation.Validate([level]));
        Assert.StartsWith(message, e.Message);
    }

    [Fact]
    public void Both_modes_pay_one_table_of_points()
    {
        // The full table passes validation with both modes present, so adding 5 to one side is
        // sure to make the pair differ. The error is expected to name the mode 2 entry.
        var other = HookLevels.All.Single(l => l.Mode == 2 && l.Number == 1) with { LevelPoints = Good.LevelPoints + 5 };
        var e = Assert.Throws<InvalidOperationException>(() => HookLevelValidation.Validate([Good, other]));
        Assert.StartsWith("Hook mode 2 level 1: LevelPoints differs", e.Message);
    }

    [Fact]
    public void A_sideways_reach_for_a_vehicle_without_left_and_right_stops_the_scene_build()
    {
        // Side 1 asks for a sideways hook move, which this level's TowTruck has no buttons for.
        // The second point is kept as it was, so only the first one is at fault.
        var broken = Good with { Points = [Good.Points[0] with { Volumes = [new HookVolume(HookVolumeKind.Load, Reach: new HookReach(0, Side: 1))] }, Good.Points[1]] };
        var builder = new HookGameplaySceneBuilder([broken]);

        // The builder is constructed outside the lambda, so the error must come while the scene is
        // built, not from the constructor.
        var e = Assert.Throws<InvalidOperationException>(() => Harness.OneScene(builder.Build));
        Assert.Equal("Hook mode 1 level 1: Points[0].Volumes[0].Reach.Side is 1 but the TowTruck has no left and right buttons.", e.Message);
    }
}
