/*
 * Checks the site scene's start on each level and the validation of the level table it is built
 * from. The start tests run a level and compare its active objects, machine and tags with what is
 * expected. The table tests copy the shipped layouts, spoil one through a named fault, build an
 * engine on the copy and expect an exception whose message names the level and the field. The last
 * test passes the shipped table itself to the validator.
 */
using System.Numerics;
using Game.Scenes.Gameplay;
using Game.Site.Levels;
using Game.State;

namespace Game.Tests.Scenes.Gameplay;

public sealed class SiteGameplaySceneTests
{
    public static TheoryData<int, int, string> Levels => new()
    {
        // level, machine in use after 9 s (level 1 brings its excavator in at 8 s), its name
        { 1, LevelViewModel_Handler.GreyExcavator, "Grey Excavator" },
        { 2, LevelViewModel_Handler.GreyExcavator, "Grey Excavator" },
        { 3, LevelViewModel_Handler.GreyExcavator, "Grey Excavator" },
        { 4, LevelViewModel_Handler.YellowExcavator, "Yellow Excavator" },
        { 5, LevelViewModel_Handler.YellowExcavator, "Yellow Excavator" },
        { 6, LevelViewModel_Handler.YellowExcavator, "Yellow Excavator" },
        { 7, LevelViewModel_Handler.GreyExcavator, "Grey Excavator" },
        { 8, LevelViewModel_Handler.TransportTruck, "Transport Truck" },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_starts_alone_with_its_machine_followed_and_runs_without_errors(int level, int machine, string machineName)
    {
        var run = GameplaySceneRun.Start(level);
        run.Seconds(level == 1 ? 9f : 5f);

        Assert.Equal(0, run.Engine.Log.ErrorCount);
        Assert.Equal(level, run.Controller.selectedLevel_Prefs);
        // Starts at 0, below the first playable level, so that object must be off too; exactly the
        // chosen level may be active.
        for (int n = 0; n <= LevelLayoutValidation.LevelCount; n++) Assert.Equal(n == level, run.Level(n).ActiveSelf);
        Assert.Equal(machine, GameConstant.vehicleNo);
        // vehicleNo is the slot in the level's vehicles array, so the expected constant serves as
        // the index here.
        var inUse = run.Level(level).GetComponent<LevelViewModel_Handler>()!.vehicles[machine]!;
        Assert.Equal(machineName, inUse.Name);
        Assert.True(inUse.ActiveInHierarchy);
        Assert.Same(inUse, run.Controller.SceneObject.GetComponent<MachineInUseLink>()!.Linked);
        Assert.True(run.Controller.environment!.ActiveSelf);
        // Standing on the ground, not fallen through it.
        Assert.InRange(inUse.Transform.Position.Y, -0.5f, 2f);
    }

    [Theory]
    [InlineData(1)] // grey excavator and transport truck
    [InlineData(4)] // yellow excavator and sand pick-up
    [InlineData(3)] // grey excavator and forklift, whose carriage is a body of its own
    public void Every_untagged_solid_part_of_a_machine_is_tagged_as_the_player_for_the_spots(int level)
    {
        var run = GameplaySceneRun.Start(level);
        // OfType drops the empty slots of the vehicles array, leaving the two machines counted
        // below.
        var machines = run.Level(level).GetComponent<LevelViewModel_Handler>()!.vehicles.OfType<Platform.Objects.SceneObject>().ToArray();

        // Inactive objects are included so that a machine still switched off is checked as well.
        // Triggers are left out because only solid parts are under test.
        var solids = machines.SelectMany(m => m.GetComponentsInChildren<Platform.Physics.Collider>(includeInactive: true)).Where(c => !c.IsTrigger).ToArray();

        Assert.Equal(2, machines.Length);
        // Makes sure that some collider sits on a child object; with colliders on the machines'
        // roots alone, the tag check would say nothing about parts.
        Assert.Contains(solids, c => c.SceneObject.Parent is not null && !machines.Contains(c.SceneObject));
        // Parts with a role of their own (the fork's tines, "rod") keep their tag; none is left untagged.
        Assert.All(solids, c => Assert.Contains(c.SceneObject.Tag, new[] { "Player", "rod" }));
        Assert.Contains(solids, c => c.SceneObject.Tag == "rod");
    }

    /// <summary>
    /// The first text selects a case in the switch of the test below, the second is the start of
    /// the expected message. A row without a matching case leaves the table unspoiled, so no
    /// exception comes and the test fails.
    /// </summary>
    public static TheoryData<string, string> BrokenLayouts => new()
    {
        { "spawn off site", "Level 3: Spawn.Position is <500, 0, -18>, off the site" },
        { "missing truck pose", "Level 6: SecondPose is missing for TransportTruck." },
        { "wrong first machine", "Level 4: First is GreyExcavator but the level's script brings in YellowExcavator." },
        { "missing level", "Level 6: Number has no layout." },
        { "final spot first", "Level 4: Tasks[0].Final is True, expected False." },
        { "no objective", "Level 8: Objective is empty." },
        { "dig without rear-arm controls", "Level 3: Dig is set but the level's script gives the player no rear-arm controls." },
        { "dig level with spots", "Level 6: Tasks has 1 spots, the level needs 0." },
        { "sand pile off site", "Level 6: Dig.SandPile.Position is <6, 0, -90>, off the site" },
        { "loading bay without a truck", "Level 4: Tasks[0].LoadingBay is set, but only the first spot of an excavator level with a truck to load" },
        { "forklift without its delivery", "Level 3: Forklift is missing for the level's forklift." },
        { "delivery without a forklift", "Level 2: Forklift is set but the level's script brings in no forklift." },
        { "platform beside the rack", "Level 3: Forklift.DropOff is 2 m from the rack, expected at least 6 m." },
        { "arming zone at the rack", "Level 3: Forklift.ArmingZone is 1 m from the rack, expected at least 4 m." },
        { "delivery level with a final spot", "Level 3: Tasks has 2 spots, the level needs 1." },
        { "houses and a waiting truck", "Level 2: Second is TransportTruck but the level ends with its own task, so nothing brings it in." },
        { "too few houses", "Level 2: Houses.Houses has 2 houses, the row needs at least 3" },
        { "houses too close", "Level 2: Houses.Houses[1] is 5 m from Houses.Houses[0], closer than 8 m." },
        { "house on the start", "Level 2: Houses.Houses[0] is 3 m from the start, closer than 8 m." },
        { "houses and a spot", "Level 2: Tasks has 1 spots, the level needs 0." },
        { "stones without front controls", "Level 3: Stones is set but the level's script gives the player no front-loader controls." },
        { "no stone to spare", "Level 5: Stones.Stones is 14, expected 15..27" },
        { "lane too narrow", "Level 5: Stones.WidthMetres is 1, expected 2..8 m." },
        { "stones and houses", "Level 5: Stones is set as well as Houses; a level ends with one task." },
    };

    [Theory]
    [MemberData(nameof(BrokenLayouts))]
    public void A_broken_level_table_names_the_level_and_the_field(string fault, string message)
    {
        // A new list, so that replacing or removing entries leaves the shared SiteLevels.All as it
        // is for other tests.
        var layouts = SiteLevels.All.Select(l => l).ToList();
        LevelLayout Of(int n) => layouts.Single(l => l.Number == n);
        // Puts the changed copy at the old entry's index, so the order of the levels stays the
        // same.
        void Replace(int n, LevelLayout with) => layouts[layouts.IndexOf(Of(n))] = with;
        ForkliftTask Delivery() => Of(3).Forklift!;
        switch (fault)
        {
            case "spawn off site": Replace(3, Of(3) with { Spawn = new SitePose(new Vector3(500f, 0f, -18f)) }); break;
            case "missing truck pose": Replace(6, Of(6) with { SecondPose = null }); break;
            case "wrong first machine": Replace(4, Of(4) with { First = SiteMachine.GreyExcavator }); break;
            case "missing level": layouts.Remove(Of(6)); break;
            // Marks both spots of level 4 as final; the first one then breaks the rule, which is
            // why the message names Tasks[0].
            case "final spot first": Replace(4, Of(4) with { Tasks = [.. Of(4).Tasks.Select(t => t with { Final = true })] }); break;
            case "no objective": Replace(8, Of(8) with { Objective = " " }); break;
            // Borrows the dig of level 6 and clears the spots, so the missing controls are what
            // gets reported and not the spot count.
            case "dig without rear-arm controls": Replace(3, Of(3) with { Tasks = [], Dig = Of(6).Dig }); break;
            case "dig level with spots": Replace(6, Of(6) with { Tasks = [new TaskSpot("Gravel spot", new Vector3(6f, 0f, -2f))] }); break;
            case "sand pile off site": Replace(6, Of(6) with { Dig = Of(6).Dig! with { SandPile = new SitePose(new Vector3(6f, 0f, -90f)) } }); break;
            case "loading bay without a truck": Replace(4, Of(4) with { Tasks = [Of(4).Tasks[0] with { LoadingBay = true }, Of(4).Tasks[1]] }); break;
            case "forklift without its delivery": Replace(3, Of(3) with { Forklift = null }); break;
            case "delivery without a forklift": Replace(2, Of(2) with { Forklift = Of(3).Forklift }); break;
            // Moves the platform to 2 m from the rack along X, under the 6 m minimum.
            case "platform beside the rack": Replace(3, Of(3) with { Forklift = Delivery() with { DropOff = new SitePose(Delivery().Rack.Position + new Vector3(2f, 0f, 0f)) } }); break;
            // One metre from the rack along Z, under the 4 m minimum.
            case "arming zone at the rack": Replace(3, Of(3) with { Forklift = Delivery() with { ArmingZone = new SitePose(Delivery().Rack.Position + new Vector3(0f, 0f, -1f)) } }); break;
            // Keeps the level's own spot and adds another, giving the 2 spots of the message where
            // 1 is needed.
            case "delivery level with a final spot": Replace(3, Of(3) with { Tasks = [.. Of(3).Tasks, new TaskSpot("Spoil heap spot", new Vector3(4f, 0f, -6f), Final: true)] }); break;
            case "houses and a waiting truck": Replace(2, Of(2) with { Second = SiteMachine.TransportTruck, SecondPose = new SitePose(new Vector3(-3f, 0f, -24f)) }); break;
            case "too few houses": Replace(2, Of(2) with { Houses = new([.. Of(2).Houses!.Houses.Take(2)]) }); break;
            // Puts a copy of house 0, shifted 5 m, in the place of house 1. The number of houses
            // is unchanged, so only the 8 m spacing is broken.
            case "houses too close": Replace(2, Of(2) with { Houses = new([Of(2).Houses!.Houses[0], new SitePose(Of(2).Houses!.Houses[0].Position + new Vector3(0f, 0f, 5f)), .. Of(2).Houses!.Houses.Skip(2)]) }); break;
            // House 0 moves to 3 m from the spawn point, inside the 8 m that must stay free.
            case "house on the start": Replace(2, Of(2) with { Houses = new([new SitePose(Of(2).Spawn.Position + new Vector3(0f, 0f, 3f)), .. Of(2).Houses!.Houses.Skip(1)]) }); break;
            case "houses and a spot": Replace(2, Of(2) with { Tasks = [new TaskSpot("Gate spot", new Vector3(-3f, 0f, -8f))] }); break;
            // The second machine, the spots and the delivery go as well, so that the stones are
            // the only task left and the missing front controls are reported.
            case "stones without front controls": Replace(3, Of(3) with { Second = null, SecondPose = null, Tasks = [], Forklift = null, Stones = Of(5).Stones }); break;
            // 14 is one below the lowest count allowed, so this row pins the lower bound of
            // 15..27.
            case "no stone to spare": Replace(5, Of(5) with { Stones = Of(5).Stones! with { Stones = 14 } }); break;
            case "lane too narrow": Replace(5, Of(5) with { Stones = Of(5).Stones! with { WidthMetres = 1f } }); break;
            // Level 5 keeps its stones and borrows the houses of level 2, so two ending tasks meet
            // in one level.
            case "stones and houses": Replace(5, Of(5) with { Houses = Of(2).Houses }); break;
        }

        var engine = new Platform.Engine(new Platform.Scenes.SceneBuilder[] { new SiteGameplaySceneBuilder(layouts) });
        // Start and the first frame share the lambda, so the test holds whichever of them builds
        // the scene and throws. Scene 0 is the only one given to the engine.
        var e = Assert.Throws<InvalidOperationException>(() => { engine.Start(0); engine.Frame(1f / 60f); });
        // Only the start is compared, so a message may go on after the expected text, as those
        // quoted without a closing full stop can.
        Assert.StartsWith(message, e.Message);
    }

    /// <summary>
    /// There is nothing to assert: the test passes when Validate returns without throwing. A fault
    /// in the shipped table shows up here by itself, without a scene being built.
    /// </summary>
    [Fact]
    public void The_level_table_as_shipped_is_valid() => LevelLayoutValidation.Validate(SiteLevels.All);
}
