/*
 * Brings up three screens, the site level, the hook level and the vehicle shop, and hands the
 * objects of each active scene to one shared check that compares screen rectangles of key caps and
 * icons.
 */
using Game.Tests.Hook.Gameplay;
using Game.Tests.Scenes.Gameplay;
using Game.Tests.Site.Menus;
using Platform.Objects;
using Platform.UI;

namespace Game.Tests.Scenes.Kit;

/// <summary>A button's key cap (the dark tab in its corner) sits beside its icon, never over it, so both the icon and the key read.</summary>
[Collection(HookGameplayCollection.Name)]
public sealed class KeyCapClearOfIconTests
{
    [Fact]
    public void On_the_site_screen_in_play()
    {
        var run = GameplaySceneRun.Start(1);
        Assert.Null(run.TryPlay(LevelPlaythroughTests.CloseObjective));
        AssertClear(run.Engine.Scenes.Active.AllObjects(), "pause_game_play");
    }

    [Fact]
    public void On_the_hook_screen_in_play()
    {
        var run = HookSceneRun.Start(1, 1);
        run.WaitFor(() => run.Engine.Scenes.FindObject("okBtnPressed") is not null, 15, "the objective's OK button");
        run.Click("okBtnPressed").Frames(2);
        AssertClear(run.Engine.Scenes.Active.AllObjects(), "Pause_btn_pressed");
    }

    [Fact]
    public void In_the_vehicle_shop()
    {
        var f = ShopFixture.Start();
        f.Play("click SelectionButtonEventRight");
        AssertClear(f.Engine.Scenes.Active.AllObjects(), "backVehicleSelection");
    }

    private static void AssertClear(IEnumerable<SceneObject> objects, string mustHave)
    {
        // Only buttons that are shown and have both a cap with an image and an icon switched on
        // are compared; the rest have nothing to collide.
        var buttons = objects.Where(o => o.GetComponent<Button>() is { IsShown: true } && o.Find("Key") is { ActiveSelf: true } key && key.GetComponent<Image>() is not null && o.Find("Icon") is { ActiveSelf: true }).ToList();
        // Without this an empty list would pass the loop below unnoticed.
        Assert.Contains(buttons, b => b.Name == mustHave);
        foreach (var b in buttons)
        {
            var overlap = UiRect.On(b.Find("Key")!).ScreenBounds.Intersect(UiRect.On(b.Find("Icon")!).ScreenBounds);
            // Both sides must exceed half a pixel to count as an overlap: 3x0.4 passes as touching
            // edges, 3x2 fails.
            Assert.False(overlap.Width > 0.5f && overlap.Height > 0.5f, $"{b.Name}'s key cap lies over its icon by {overlap.Width}x{overlap.Height}");
        }
    }
}
