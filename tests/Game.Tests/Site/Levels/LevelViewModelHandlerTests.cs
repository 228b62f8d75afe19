/*
 * Plays site levels in simulated time and checks what the level script shows, hides, moves and
 * logs for each level number. A test opens the gameplay scene at a level, adds content through
 * LevelScriptRig.Start, then advances time or calls the controller, mainly VehicleParked to report
 * a finished task. Results are read from the scene objects, the engine log and the static
 * GameConstant.vehicleNo, which holds the slot of the machine in play. Delays are checked by
 * sampling about 0.1 seconds before and after the expected moment, so the order of the Seconds
 * calls matters.
 */
using System.Numerics;
using Game.Site.Levels;
using Game.State;

namespace Game.Tests.Site.Levels;

public sealed class LevelViewModelHandlerTests
{
    [Fact]
    public async Task LevelOne_PlaysItsOpeningForEightSeconds_ThenBringsInTheGreyExcavatorAndHidesTheCutScene()
    {
        using var f = await SiteGameplayFixture.StartAsync(selectedLevel: 1);
        var rig = LevelScriptRig.Start(f);
        var level = rig.Level;

        // The opening's timer is already running after the start frame; this line is logged when
        // it begins, and "CUtScene" when it ends.
        Assert.Contains("StopCutScene", f.Engine.Log.Lines);
        Assert.False(level.bar!.ActiveSelf);
        Assert.True(level.cutscene1!.ActiveSelf);
        f.Seconds(7.9f);
        Assert.False(rig.Machine(0).ActiveSelf);
        // Compares whole log lines, so the "StopCutScene" entry does not count as a match.
        Assert.DoesNotContain("CUtScene", f.Engine.Log.Lines);
        // Brings the time to 8.1 seconds, just past the end of the opening.
        f.Seconds(0.2f);
        Assert.True(rig.Machine(0).ActiveSelf);
        Assert.False(level.cutscene1.ActiveSelf);
        Assert.Equal(LevelScriptRig.SpawnPosition, rig.Machine(0).Transform.Position);
        Assert.True(f.Handler.rolvinControls!.ActiveSelf);
        Assert.True(level.rolvincamera!.ActiveSelf);
        var lines = f.Engine.Log.Lines.ToList();
        // IndexOf gives -1 for a missing line. A missing "CUtScene" fails this comparison, and
        // "StopCutScene" was already shown to be present.
        Assert.True(lines.IndexOf("StopCutScene") < lines.IndexOf("CUtScene"));
    }

    [Fact]
    public async Task LevelWithCutScene_ShowsItsObjectiveFiveSecondsAfterTheLoadingScreenCloses()
    {
        using var f = await SiteGameplayFixture.StartAsync(selectedLevel: 1);
        LevelScriptRig.Start(f, l => l.containsCutScene = true);
        // The five seconds count from the closing of the loading screen, so frames are run one at
        // a time until it is hidden.
        var loading = f.Object("loadingScreenObject");
        while (loading.ActiveSelf) f.Frames(1);

        f.Seconds(4.9f);
        Assert.False(f.Object("objective_dailoug").ActiveSelf);
        f.Seconds(0.2f);
        Assert.True(f.Object("objective_dailoug").ActiveSelf);
        Assert.Equal("Dig the sand", f.Handler.objectives!.Content);
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    [InlineData(7, 0)]
    [InlineData(4, 2)]
    [InlineData(5, 2)]
    [InlineData(6, 2)]
    public async Task LevelStart_BringsInTheFirstExcavatorAtItsSpawnPose_OnTheFirstFrame(int levelNumber, int machine)
    {
        using var f = await SiteGameplayFixture.StartAsync(selectedLevel: levelNumber);
        var rig = LevelScriptRig.Start(f);

        Assert.Equal(machine, GameConstant.vehicleNo);
        // Collects the active slots, so a second machine left on fails as well as a missing one.
        // Slot 1 is skipped because it is null.
        Assert.Equal(new[] { machine }, new[] { 0, 2, 3, 4 }.Where(i => rig.Machine(i).ActiveSelf));
        Assert.Equal(LevelScriptRig.SpawnPosition, rig.Machine(machine).Transform.Position);
        // The dot product of two unit quaternions is the cosine of half the angle between them, so
        // 0.9999 allows about 1.6 degrees.
        Assert.True(Quaternion.Dot(LevelScriptRig.SpawnRotation, rig.Machine(machine).Transform.Rotation) > 0.9999f);
        Assert.True(f.Handler.rolvinControls!.ActiveSelf);
        // Levels 4, 5 and 6 all start with machine 2, but level 5 shows the front controls where 4
        // and 6 show the excavator controls.
        Assert.Equal(levelNumber is 4 or 6, f.Handler.excavatorControls!.ActiveSelf);
        Assert.Equal(levelNumber == 5, f.Handler.exFrontControls!.ActiveSelf);
    }

    /// <summary>
    /// Indexed by machine slot, which is why the empty slot 1 holds null. The entry for slot 3
    /// leaves out its last two arguments and so takes their defaults.
    /// </summary>
    private static readonly ChaseView?[] Views =
        [new ChaseView(12f, 8f, 24f, 0f, 25f), null, new ChaseView(13f, 10f, 30f, 2.5f, 10f), new ChaseView(11f, 9f, 26f), new ChaseView(9f, 6f, 20f, -1f, -15f)];

    [Theory]
    [InlineData(2, 0, 0)]
    [InlineData(5, 2, 0)]
    [InlineData(8, 3, 0)]
    [InlineData(1, 3, 1)] // the truck, after the excavator's task
    [InlineData(4, 4, 1)] // the sand loader
    public async Task A_machine_brought_in_takes_its_own_camera_view_at_once(int levelNumber, int machine, int finishedTasks)
    {
        using var f = await SiteGameplayFixture.StartAsync(selectedLevel: levelNumber);
        var rig = LevelScriptRig.Start(f, l => l.chaseViews = Views);
        // Level 1 brings in its first machine only after the eight-second opening; the other
        // levels do so on their first frame.
        f.Seconds(levelNumber == 1 ? 9f : 0.1f);
        // One finished task is enough to swap from the excavator to the next machine, the truck in
        // level 1 or the sand loader in level 4.
        for (int i = 0; i < finishedTasks; i++) f.Handler.VehicleParked(last: false);

        Assert.Equal(machine, GameConstant.vehicleNo);
        var view = Views[machine]!.Value;
        var c = rig.Camera;
        Assert.Equal((view.DistanceMetres, view.HeightMetres, view.PitchDegrees, view.YawDegrees), (c.Distance, c.Height, c.Pitch, c.Yaw));
        // The side distance becomes X and the other axes are zero, so the truck's Z offset of
        // -3.66, used when it has no view, must not remain.
        Assert.Equal(new Vector3(view.SideMetres, 0f, 0f), c.Offset);
    }

    [Fact]
    public async Task A_machine_without_a_view_leaves_the_camera_as_it_is()
    {
        using var f = await SiteGameplayFixture.StartAsync(selectedLevel: 2);
        // No chaseViews are given here, so the 11 and 3 expected below are the values the rig set
        // on the camera.
        var rig = LevelScriptRig.Start(f);
        f.Seconds(3f);

        Assert.Equal((11f, 3f), (rig.Camera.Distance, rig.Camera.Height));
    }

    /// <summary>
    /// Level, the machine that follows its first task, and whether that machine is placed at the
    /// second spawn marker. Levels 1 and 4 leave it at its authored pose. Levels 7 and 8 are absent
    /// because their first finished task starts a finale instead of a swap.
    /// </summary>
    public static TheoryData<int, int, bool> FirstTasks => new()
    {
        { 1, LevelViewModel_Handler.TransportTruck, false },
        { 2, LevelViewModel_Handler.TransportTruck, true },
        { 3, LevelViewModel_Handler.TransportTruck, true },
        { 5, LevelViewModel_Handler.TransportTruck, true },
        { 6, LevelViewModel_Handler.TransportTruck, true },
        { 4, LevelViewModel_Handler.SandPickUpMachine, false },
    };

    [Theory]
    [MemberData(nameof(FirstTasks))]
    public async Task FirstFinishedTask_ShowsTheNextTaskObjectAndSwapsTheMachine(int levelNumber, int nextMachine, bool atSpawn2)
    {
        using var f = await SiteGameplayFixture.StartAsync(selectedLevel: levelNumber);
        var rig = LevelScriptRig.Start(f);
        // Longer than level 1's eight-second opening, so the first machine is in play in every
        // case before its slot is remembered.
        f.Seconds(11f);
        int before = GameConstant.vehicleNo;
        var h = f.Handler;

        h.VehicleParked(last: false);

        // The counter reads 2 after one finished task, and the object at index 1 joins the first
        // one, which stays shown.
        Assert.Equal(2, rig.Level.task_counter);
        Assert.Equal(new[] { true, true, false, false }, rig.Tasks.Select(t => t.ActiveSelf));
        Assert.Equal(nextMachine, GameConstant.vehicleNo);
        Assert.True(rig.Machine(nextMachine).ActiveSelf);
        Assert.False(rig.Machine(before).ActiveSelf);
        Assert.False(h.excavatorControls!.ActiveSelf);
        var position = rig.Machine(nextMachine).Transform.Position;
        // The authored pose depends on the slot: (-37, 0, 12) for the truck in slot 3 and (-36, 0,
        // 12) for the sand loader in slot 4.
        if (atSpawn2) Assert.Equal(LevelScriptRig.Spawn2Position, position);
        else Assert.Equal(LevelScriptRig.AuthoredPosition + Vector3.UnitX * nextMachine, position);
        if (nextMachine == LevelViewModel_Handler.TransportTruck)
        {
            Assert.False(rig.Level.dummyTruck!.ActiveSelf);
            // No chaseViews are set, so the truck gets these fixed camera values.
            Assert.Equal((15f, 5f, 20f), (rig.Camera.Distance, rig.Camera.Height, rig.Camera.Pitch));
            Assert.Equal((54.1f, 70f, -30f, 50f), (rig.Camera.MinFieldOfView, rig.Camera.MaxFieldOfView, rig.Camera.MinOrbitPitch, rig.Camera.MaxOrbitPitch));
            Assert.Equal(new Vector3(0f, 0f, -3.66f), rig.Camera.Offset);
        }
        else
        {
            Assert.True(h.ExArrowControls!.ActiveSelf);
            Assert.False(h.exBackControls!.ActiveSelf);
            Assert.False(h.exFrontControls!.ActiveSelf);
        }
        // A task reported with last: false moves the level on without completing it.
        Assert.False(f.Object("level_complete").ActiveSelf);
    }

    [Fact]
    public async Task LevelSeven_FinishedTask_CollapsesFivePartsOneSecondApart_AndCompletesAtSevenAndAHalfSeconds()
    {
        using var f = await SiteGameplayFixture.StartAsync(selectedLevel: 7);
        var rig = LevelScriptRig.Start(f);
        f.Seconds(3f);

        f.Handler.VehicleParked(last: false);

        int Collapsed() => rig.Parts.Count(p => p.Enabled);
        // Each pair lies 0.1 seconds either side of a collapse. The collapses come at 0.5, 1.5,
        // 2.5, 3.5 and 4.5 seconds after the task is reported.
        var samples = new (float At, int Parts)[] { (0.4f, 0), (0.6f, 1), (1.4f, 1), (1.6f, 2), (2.4f, 2), (2.6f, 3), (3.4f, 3), (3.6f, 4), (4.4f, 4), (4.6f, 5) };
        float now = 0f;
        foreach (var (at, parts) in samples)
        {
            // Seconds takes a duration, not a point in time, so only the difference from the
            // previous sample is run.
            f.Seconds(at - now);
            now = at;
            Assert.Equal(parts, Collapsed());
            // The view changes together with the first collapse: the machine, its camera and its
            // controls go, and the finale's camera takes over.
            if (at > 0.5f)
            {
                Assert.False(rig.Level.rolvincamera!.ActiveSelf);
                Assert.False(f.Handler.rolvinControls!.ActiveSelf);
                Assert.False(rig.Machine(0).ActiveSelf);
                Assert.True(rig.Level.bombPlantedCamera!.ActiveSelf);
            }
        }
        // Runs 2.8 seconds from the last sample at 4.6. The next 0.2 take the time to 7.6, past
        // the 7.5 at which the level completes.
        f.Seconds(7.4f - now);
        Assert.False(f.Object("level_complete").ActiveSelf);
        f.Seconds(0.2f);
        Assert.True(f.Object("level_complete").ActiveSelf);
    }

    [Fact]
    public async Task LevelEight_StartsWithTheTruckAtItsAuthoredPose_AndRaisesTheHouseAtAFifthOfItsSpeedUntilTenAndAHalfSeconds()
    {
        using var f = await SiteGameplayFixture.StartAsync(selectedLevel: 8);
        var rig = LevelScriptRig.Start(f);
        var level = rig.Level;

        Assert.Equal(LevelViewModel_Handler.TransportTruck, GameConstant.vehicleNo);
        // Slot 3 stays at its authored (-37, 0, 12): this level does not move its first machine to
        // the spawn marker.
        Assert.Equal(LevelScriptRig.AuthoredPosition + Vector3.UnitX * 3, rig.Machine(3).Transform.Position);
        Assert.False(rig.Machine(0).ActiveSelf);
        Assert.Equal((false, false, false, true), (level.bar!.ActiveSelf, level.DummyHencock!.ActiveSelf, level.truckrods!.ActiveSelf, level.DummyHouse!.ActiveSelf));
        Assert.Equal((15f, 5f), (rig.Camera.Distance, rig.Camera.Height));
        Assert.True(f.Handler.rolvinControls!.ActiveSelf);

        f.Handler.VehicleParked(last: false);
        // Samples at 0.4 and then 0.6 seconds, either side of the half-second wait before the
        // finale starts.
        f.Seconds(0.4f);
        Assert.False(rig.HouseAnimation.IsPlaying);
        Assert.True(rig.Machine(3).ActiveSelf);
        f.Seconds(0.2f);
        Assert.True(rig.HouseAnimation.IsPlayingClip("Scene"));
        Assert.Equal(0.2f, rig.HouseAnimation["Scene"].Speed);
        // The rig sets house but not anim, so this shows that the script took the component from
        // the house itself.
        Assert.Same(rig.HouseAnimation, level.anim);
        Assert.False(rig.Machine(3).ActiveSelf);
        Assert.False(level.rolvincamera!.ActiveSelf);
        Assert.True(level.bombPlantedCamera!.ActiveSelf);
        Assert.False(f.Handler.rolvinControls.ActiveSelf);
        // Reaches 10.4 seconds, and the next step 10.6. At a fifth of its speed the clip has then
        // played only about 2 of its 10 seconds, so the level completes without waiting for its
        // end.
        f.Seconds(9.8f);
        Assert.False(f.Object("level_complete").ActiveSelf);
        f.Seconds(0.2f);
        Assert.True(f.Object("level_complete").ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task ResetButton_TurnsTheMachineToTheResetPose_AndMovesItThereOnlyInResetMode(bool resetMode)
    {
        using var f = await SiteGameplayFixture.StartAsync(selectedLevel: 2);
        var rig = LevelScriptRig.Start(f, l => l.Reset = resetMode);
        var machine = rig.Machine(0).Transform;
        var standing = new Vector3(7f, 1f, -3f);
        machine.Position = standing;
        // Tips the machine about 143 degrees onto its side, so both modes have a wrong rotation to
        // correct, while only reset mode may change the position.
        machine.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 2.5f);

        f.Handler.ResetVehiclePosition();

        Assert.Equal(resetMode ? LevelScriptRig.ResetPosition : standing, machine.Position);
        Assert.True(Quaternion.Dot(LevelScriptRig.ResetRotation, machine.Rotation) > 0.9999f);
    }

    [Fact]
    public async Task MoreFinishedTasksThanTaskObjects_SaysSoAndStillBringsTheNextMachine()
    {
        using var f = await SiteGameplayFixture.StartAsync(selectedLevel: 2);
        // Sets the counter one past the last task index, 3, before the script starts. NextTask
        // must then log the missing index 4 and still swap the machine.
        var rig = LevelScriptRig.Start(f, l => l.task_counter = LevelScriptRig.TaskObjects);

        rig.Level.NextTask();

        Assert.Contains(f.Engine.Log.Lines, l => l.Contains("has no task object 4"));
        Assert.Equal(LevelViewModel_Handler.TransportTruck, GameConstant.vehicleNo);
    }
}
