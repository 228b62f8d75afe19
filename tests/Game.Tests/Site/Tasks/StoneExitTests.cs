/*
 * Checks that stones leaving a trigger zone fill the task bar and then complete the level. Build
 * opens a headless site with a six-unit cube zone, a grid of stones inside it and one rock whose
 * tag and collider sit on different objects. TakeOut lifts one object clear and steps the physics,
 * after which the tests read the bar, the buttons and the outcome time from the TaskSite.
 */
using System.Numerics;
using Game.Site.Tasks;
using Platform.Objects;
using Platform.Physics;

namespace Game.Tests.Site.Tasks;

public sealed class StoneExitTests
{
    private static (TaskSite Site, SceneObject[] Stones, SceneObject TaggedParentOnly) Build(int stoneCount)
    {
        var stones = new SceneObject[stoneCount];
        SceneObject parentOnly = null!;
        var site = TaskSite.Start((scene, site) =>
        {
            TaskSite.Volume(site.Level, "Stone Zone", Vector3.Zero, new Vector3(6f)).AddComponent<StoneExitScript>();
            // The remainder gives the column and whole division the row: stone 7 stands at x = 0,
            // z = -1, and stone 14 at x = 2, z = 0, within the zone's reach of 3 from its centre.
            for (int i = 0; i < stoneCount; i++)
                stones[i] = TaskSite.Mover(scene, $"Stone {i}", "Cube", new Vector3(-2f + i % 5, 0f, -2f + i / 5));
            parentOnly = scene.CreateObject("Tagged Rock");
            parentOnly.Tag = "Cube";
            parentOnly.AddComponent<RigidBody>(b => { b.IsKinematic = true; b.UseGravity = false; });
            parentOnly.CreateChild("Rock Shape").AddComponent<BoxCollider>(c => c.Size = new Vector3(0.5f));
        });
        site.Steps.Seconds(0.1f);
        return (site, stones, parentOnly);
    }

    private static void TakeOut(TaskSite site, SceneObject stone)
    {
        stone.Transform.Position += new Vector3(0f, 20f, 0f);
        site.Steps.Seconds(0.1f);
    }

    [Fact]
    public void The_fourteenth_stone_out_fills_the_bar_and_completes_the_level_two_seconds_later()
    {
        var (site, stones, _) = Build(15);
        for (int i = 0; i < 13; i++) TakeOut(site, stones[i]);
        // Thirteen shares of 1/14 would give only about 0.929, so the stones add more than that
        // and the last one needed just tops the bar up.
        Assert.InRange(site.TaskBar.FillAmount, 0.98f, 0.99f);
        Assert.True(site.ButtonsShown);

        stones[13].Transform.Position += new Vector3(0f, 20f, 0f);
        Assert.True(site.Steps.Until(() => site.TaskBar.FillAmount == 1f, 0.1f));
        float filledAt = site.Now;
        Assert.False(site.ButtonsShown);

        // The fifteenth stone leaves during the two-second wait and must neither restart nor
        // shorten it.
        TakeOut(site, stones[14]);
        Assert.True(site.Steps.Until(() => site.CompletedAtSeconds is not null, 3f));
        Assert.InRange(site.CompletedAtSeconds!.Value - filledAt, 2f - 1.5f * TaskSite.Frame, 2f + 1.5f * TaskSite.Frame);
    }

    [Fact]
    public void Only_bodies_whose_own_object_is_a_stone_count()
    {
        var (site, _, parentOnly) = Build(0);
        parentOnly.Transform.Position = Vector3.Zero;
        site.Steps.Seconds(0.1f);
        // The body's object carries the tag but the collider is on an untagged child, so this exit
        // must add nothing.
        TakeOut(site, parentOnly);

        Assert.Equal(0f, site.TaskBar.FillAmount);
    }
}
