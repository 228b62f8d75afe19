/*
 * Checks two kinds of menu motion: the glow behind the play button, which must run on while game
 * time stands still, and the showroom camera, which must follow a pointer drag.
 */
using Game.Ambient;
using Platform.UI;

namespace Game.Tests.Site.Menus;

public sealed class MenuMotionTests
{
    [Fact]
    public async Task The_menu_moves_while_the_game_is_paused_and_the_showroom_view_turns_under_a_drag()
    {
        using var run = await SiteMenuRun.StartReadyAsync();
        run.Engine.Time.TimeScale = 0f;
        var halo = run.Object("playButton Halo").GetComponent<Image>()!;
        var glows = new HashSet<float>();
        for (int f = 0; f < 60; f++)
        {
            run.Frames(1);
            // Rounding to two decimals ignores tiny changes, so more than ten distinct values mean
            // a visible change.
            glows.Add(MathF.Round(halo.Alpha, 2));
        }
        Assert.True(glows.Count > 10, "the glow behind PLAY breathes");
        Assert.False(halo.RaycastTarget);

        run.Engine.Time.TimeScale = 1f;
        run.Click("initializeData").Seconds(1);
        var orbit = run.Object("Showroom Camera").GetComponent<CameraOrbitEx>()!;
        float yaw = orbit.x;
        // The drag goes 60 pixels to the right, with a frame after the press and after the move so
        // that the camera sees each.
        run.Engine.Input.MovePointer(new System.Numerics.Vector2(640f, 360f));
        run.Engine.Input.PointerDown();
        run.Frames(1);
        run.Engine.Input.MovePointer(new System.Numerics.Vector2(700f, 360f));
        run.Frames(1);
        run.Engine.Input.PointerUp();
        Assert.NotEqual(yaw, orbit.x);
    }
}
