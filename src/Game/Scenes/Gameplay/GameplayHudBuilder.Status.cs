using System.Numerics;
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

        var bar = HudWidgets.Rounded(group, "Task Bar", HudWidgets.Top, new Vector2(0f, -16f), TaskBarSize, HudStyle.Card);
        HudWidgets.Label(bar, "Caption", HudWidgets.Left, new Vector2(16f, 0f), new Vector2(80f, 30f), "TASK", HudStyle.CaptionSize, HudStyle.Yellow, TextAlignment.MiddleLeft, bold: true);
        var track = HudWidgets.Rounded(bar, "Track", HudWidgets.Right, new Vector2(-14f, 0f), new Vector2(TaskBarSize.X - 106f, 26f), HudStyle.Track);
        var fill = track.CreateChild("TaskFiller");
        fill.AddComponent<UiRect>().FillParent(4f);
        controller.TaskFiller = fill.AddComponent<Image>(i =>
        {
            i.Color = HudStyle.TaskFill;
            i.FillMethod = FillMethod.Horizontal;
            i.FillOrigin = FillOrigin.Left;
            i.FillAmount = 0f;
            i.RaycastTarget = false;
        });

        var parking = group.CreateChild("parkingFiller", active: false);
        parking.AddComponent<UiRect>().Place(HudWidgets.Top, new Vector2(0f, -90f), new Vector2(ParkingSize, ParkingSize));
        controller.parkingFiller = parking.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite("ring");
            i.Color = HudStyle.ParkingFill;
            i.FillMethod = FillMethod.Radial360;
            i.FillOrigin = FillOrigin.Top;
            i.FillAmount = 0f;
            i.RaycastTarget = false;
        });
        var badge = parking.CreateChild("Badge");
        badge.AddComponent<UiRect>().Place(HudWidgets.Centre, Vector2.Zero, new Vector2(ParkingSize * 0.74f, ParkingSize * 0.74f));
        badge.AddComponent<Image>(i => { i.Sprite = new Sprite("circle"); i.Color = HudStyle.Home; i.RaycastTarget = false; });
        HudWidgets.Label(badge, "Letter", HudWidgets.Centre, new Vector2(0f, 1f), new Vector2(ParkingSize, ParkingSize), "P", 36f, HudStyle.Body, bold: true);
        return group;
    }
}
