using System.Numerics;
using Game.Scenes.Kit;
using Game.Site.Levels;
using Platform.Objects;
using Platform.UI;

namespace Game.Scenes.Gameplay;

public static partial class GameplayHudBuilder
{
    private static readonly Vector2 TaskBarSize = new(460f, 58f);
    private const float ParkingSize = 74f;

    /// <summary>The task bar along the top and, under it, the parking indicator the parking spots show when a machine rolls in.</summary>
    private static SceneObject TaskStatus(SceneObject canvas, Gameplay_Script_Handler controller)
    {
        var group = canvas.CreateChild("gp_3");
        group.AddComponent<UiRect>().FillParent();

        var bar = Widgets.Rounded(group, "Task Bar", Widgets.Top, new Vector2(0f, -16f), TaskBarSize, Palette.Card);
        Widgets.Label(bar, "Caption", Widgets.Left, new Vector2(16f, 0f), new Vector2(80f, 30f), "TASK", Palette.CaptionSize, Palette.Yellow, TextAlignment.MiddleLeft, bold: true);
        var track = Widgets.Rounded(bar, "Track", Widgets.Right, new Vector2(-14f, 0f), new Vector2(TaskBarSize.X - 106f, 26f), Palette.Track);
        var fill = track.CreateChild("TaskFiller");
        fill.AddComponent<UiRect>().FillParent(4f);
        controller.TaskFiller = fill.AddComponent<Image>(i =>
        {
            i.Color = Palette.TaskFill;
            i.FillMethod = FillMethod.Horizontal;
            i.FillOrigin = FillOrigin.Left;
            i.FillAmount = 0f;
            i.RaycastTarget = false;
        });

        var parking = group.CreateChild("parkingFiller", active: false);
        parking.AddComponent<UiRect>().Place(Widgets.Top, new Vector2(0f, -90f), new Vector2(ParkingSize, ParkingSize));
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
        badge.AddComponent<UiRect>().Place(Widgets.Centre, Vector2.Zero, new Vector2(ParkingSize * 0.74f, ParkingSize * 0.74f));
        badge.AddComponent<Image>(i => { i.Sprite = new Sprite("circle"); i.Color = Palette.Home; i.RaycastTarget = false; });
        Widgets.Label(badge, "Letter", Widgets.Centre, new Vector2(0f, 1f), new Vector2(ParkingSize, ParkingSize), "P", 36f, Palette.Body, bold: true);
        return group;
    }
}
