/*
 * Builds the group gp_3, which holds the task bar and the parking indicator, so switching the
 * group off hides both. The two fill images go to the controller, which shows progress through
 * their FillAmount, while the count and step texts go to a TaskBarLabel on the bar. Both fills
 * start at 0 and the texts start empty.
 */
using System.Numerics;
using Game.Scenes.Kit;
using Game.Site.Levels;
using Platform.Objects;
using Platform.UI;

namespace Game.Scenes.Gameplay;

public static partial class GameplayHudBuilder
{
    /// <summary>
    /// The track's width, the step text's width and the parking indicator's height on the screen
    /// are worked out from this size, so they follow a change to it.
    /// </summary>
    private static readonly Vector2 TaskBarSize = new(600f, 96f);
    private const float TrackLeft = 96f;
    private const float CountWidth = 120f;
    private const float ParkingSize = 74f;

    /// <summary>
    /// The task bar along the top, with what it counts beside the track and the level's current step under it, and
    /// below the bar the parking indicator the parking spots show when a machine rolls in.
    /// </summary>
    private static SceneObject TaskStatus(SceneObject canvas, Gameplay_Script_Handler controller)
    {
        var group = canvas.CreateChild("gp_3");
        group.AddComponent<UiRect>().FillParent();

        var bar = Widgets.Rounded(group, "Task Bar", Widgets.Top, new Vector2(0f, -16f), TaskBarSize, Palette.Card);
        Widgets.Label(bar, "Caption", Widgets.TopLeft, new Vector2(16f, -10f), new Vector2(80f, 30f), "TASK", Palette.CaptionSize, Palette.Yellow, TextAlignment.MiddleLeft, bold: true);
        // The width is 600 - 96 - 120 - 20 = 364, so the track ends at 460 and the count, starting
        // at 600 - 14 - 120 = 466, stays clear of it.
        var track = Widgets.Rounded(bar, "Track", Widgets.TopLeft, new Vector2(TrackLeft, -12f), new Vector2(TaskBarSize.X - TrackLeft - CountWidth - 20f, 26f), Palette.Track);
        var count = Widgets.Label(bar, "Count", Widgets.TopRight, new Vector2(-14f, -10f), new Vector2(CountWidth, 30f), "", Palette.CaptionSize - 2f, Palette.Body, TextAlignment.MiddleRight, bold: true);
        // Two lines, so the longer hints of the task list fit.
        var step = Widgets.Label(bar, "Step", Widgets.Bottom, new Vector2(0f, 8f), new Vector2(TaskBarSize.X - 28f, 44f), "", Palette.SmallSize - 1f, Palette.Muted, TextAlignment.UpperLeft, wrap: true);
        bar.AddComponent<TaskBarLabel>(l => { l.countText = count; l.stepText = step; });
        var fill = track.CreateChild("TaskFiller");
        fill.AddComponent<UiRect>().FillParent(4f);
        // FillAmount runs from 0 to 1, left to right. With four houses in a demolition level,
        // HouseShare is 0.25, so each fallen house adds a quarter of the track.
        controller.TaskFiller = fill.AddComponent<Image>(i =>
        {
            i.Color = Palette.TaskFill;
            i.FillMethod = FillMethod.Horizontal;
            i.FillOrigin = FillOrigin.Left;
            i.FillAmount = 0f;
            i.RaycastTarget = false;
        });

        // Starts hidden, unlike the bar. Its top is at -16 - 96 - 10 = -122, which is 10 below the
        // bar's lower edge.
        var parking = group.CreateChild("parkingFiller", active: false);
        parking.AddComponent<UiRect>().Place(Widgets.Top, new Vector2(0f, -16f - TaskBarSize.Y - 10f), new Vector2(ParkingSize, ParkingSize));
        controller.parkingFiller = parking.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite("ring");
            i.Color = Palette.ParkingFill;
            i.FillMethod = FillMethod.Radial360;
            i.FillOrigin = FillOrigin.Top;
            i.FillAmount = 0f;
            i.RaycastTarget = false;
        });
        var badge = parking.CreateChild("Badge");
        // At 0.74 of the ring's size the badge is about 55 wide, leaving nearly 10 of the ring
        // visible on each side.
        badge.AddComponent<UiRect>().Place(Widgets.Centre, Vector2.Zero, new Vector2(ParkingSize * 0.74f, ParkingSize * 0.74f));
        badge.AddComponent<Image>(i => { i.Sprite = new Sprite("circle"); i.Color = Palette.Home; i.RaycastTarget = false; });
        Widgets.Label(badge, "Letter", Widgets.Centre, new Vector2(0f, 1f), new Vector2(ParkingSize, ParkingSize), "P", 36f, Palette.Body, bold: true);
        return group;
    }
}
