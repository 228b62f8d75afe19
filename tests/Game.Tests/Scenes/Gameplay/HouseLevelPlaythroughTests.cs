using Game.Scenes.Gameplay;
using Game.Site.Tasks;
using Platform.Physics;

namespace Game.Tests.Scenes.Gameplay;

/// <summary>Level 2 played on the driving controls only: the grey excavator driven straight into the row of old houses.</summary>
public sealed class HouseLevelPlaythroughTests
{
    private const int Level = 2;
    private const float Knock = 0.095f;

    /// <summary>Height of the middle of each roof half while the house stands.</summary>
    private const float RoofStandingMetres = 2.93f;

    private const string CloseObjective = """
        wait-for-shown Ok_dailoug_pressed 8
        click Ok_dailoug_pressed
        wait 2.5

        """;

    [Fact]
    public void Driving_straight_into_the_row_knocks_the_houses_down_one_after_another_until_the_bar_is_full()
    {
        var run = GameplaySceneRun.Start(Level);
        var level = run.Level(Level);
        var houses = level.GetComponentsInChildren<houseDestroyed>().ToArray();
        var tape = level.FindDescendant("House plot 0")!.Find(SiteGameplaySceneBuilder.HouseTapeName)!;
        var bar = run.Controller.TaskFiller!;
        Assert.Equal(4, houses.Length);

        // Coming up to the first house: the tape and the sign are gone, it falls in on its camera, with its sound.
        Assert.Null(run.TryPlay(CloseObjective + "down Gas\nwait 4\n"));
        Assert.False(tape.ActiveSelf);
        Assert.False(level.FindDescendant(SiteGameplaySceneBuilder.KeepOutSignName)!.ActiveSelf);
        Assert.True(houses[0].cutScenecamear!.ActiveSelf);
        Assert.True(houses[0].destructionSound!.IsPlaying);
        Assert.All(PartBodies(houses[0]), b => Assert.False(b.IsKinematic));

        // Right through it before the next one lets go: every solid part of the machine that went in knocked once
        // (eight on the grey excavator: bucket, two body boxes, four legs, the rear bucket; one more now and then
        // when a part jolted by the rubble slips out of the volume and back).
        Assert.True(run.Until(() => !PartBodies(houses[1]).First().IsKinematic, 10));
        float firstHouse = bar.FillAmount - Knock;
        Assert.InRange(firstHouse, 6 * Knock - 0.001f, 9 * Knock + 0.001f);

        Assert.Null(run.TryPlay("wait 6\nup Gas\nwait-for-shown next_button_pressed 15\n"));

        Assert.True(run.Completed);
        Assert.Equal(1f, bar.FillAmount);
        // The second house filled the bar; the row still has houses standing to spare.
        Assert.All(PartBodies(houses[1]), b => Assert.False(b.IsKinematic));
        Assert.All(PartBodies(houses[^1]), b => Assert.True(b.IsKinematic));
        // The first house has fallen in: both halves of its roof have come down at least a metre, onto the
        // ground or the rubble.
        var roof = houses[0].parts.Where(p => p!.Name.StartsWith("Roof", StringComparison.Ordinal)).ToArray();
        Assert.Equal(2, roof.Length);
        Assert.All(roof, p => Assert.InRange(p!.Transform.Position.Y, -0.1f, RoofStandingMetres - 1f));
        Assert.Equal(0, run.Engine.Log.ErrorCount);
    }

    [Fact]
    public void A_fallen_house_keeps_its_volume_so_backing_out_and_ramming_it_again_knocks_again()
    {
        var run = GameplaySceneRun.Start(Level);
        var houses = run.Level(Level).GetComponentsInChildren<houseDestroyed>().ToArray();
        var standing = houses[0].SceneObject.Transform.Position;
        var bar = run.Controller.TaskFiller!;

        // Nosing in, so the house falls, then backing right out of its volume.
        Assert.Null(run.TryPlay(CloseObjective + "down Gas\nwait 3\nup Gas\ndown Reverse\nwait 4\nup Reverse\nwait 1\n"));
        float first = bar.FillAmount;
        Assert.InRange(first, Knock, 0.5f);
        Assert.All(PartBodies(houses[0]), b => Assert.False(b.IsKinematic));

        Assert.Null(run.TryPlay("down Gas\nwait 3\nup Gas\n"));

        Assert.True(bar.FillAmount >= first + 2 * Knock - 0.001f, $"{first} then {bar.FillAmount}");
        Assert.All(PartBodies(houses[1]), b => Assert.True(b.IsKinematic));
        Assert.Equal(standing, houses[0].SceneObject.Transform.Position);
    }

    private static IEnumerable<RigidBody> PartBodies(houseDestroyed house)
        => house.SceneObject.Children.Select(c => c.GetComponent<RigidBody>()!);
}
