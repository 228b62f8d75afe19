using System.Numerics;
using Game.Scenes.Gameplay;
using Game.Site.Controls;
using Platform.Input;
using Platform.Mathematics;
using Platform.Objects;
using Platform.UI;

namespace Game.Scenes.Menus;

/// <summary>The shop's and the daily bonus's own pieces beside the menu's buttons: icon-only buttons that show their key, stat bars.</summary>
internal static class ShopWidgets
{
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>A square button with only an icon, centred, and its key in the corner.</summary>
    public static Button IconButton(SceneObject parent, string name, Vector2 anchor, Vector2 position, float size, string icon, Color color, Action handler, Key key)
    {
        var o = HudWidgets.Rounded(parent, name, anchor, position, new Vector2(size, size), color);
        HudWidgets.Icon(o, "Icon", HudWidgets.Centre, new Vector2(0f, -2f), size * 0.56f, icon, HudStyle.Body);
        MenuWidgets.KeyCap(o, KeyLabel.Of(key));
        var button = o.AddComponent<Button>();
        button.OnClick.AddListener(handler);
        button.Shortcut = key;
        return button;
    }

    /// <summary>A captioned bar filled to <paramref name="value"/> (0..1).</summary>
    public static void StatBar(SceneObject parent, string caption, float y, float width, float value, Color fill)
    {
        var row = parent.CreateChild(caption);
        row.AddComponent<UiRect>().Place(HudWidgets.Top, new Vector2(0f, y), new Vector2(width, 40f));
        HudWidgets.Label(row, "Caption", HudWidgets.Left, Vector2.Zero, new Vector2(120f, 40f), caption, HudStyle.SmallSize, HudStyle.Muted, TextAlignment.MiddleLeft, bold: true);
        var track = HudWidgets.Rounded(row, "Track", HudWidgets.Right, Vector2.Zero, new Vector2(width - 124f, 16f), HudStyle.Track);
        track.GetComponent<Image>()!.RaycastTarget = false;
        var bar = track.CreateChild("Fill");
        bar.AddComponent<UiRect>().FillParent(3f);
        bar.AddComponent<Image>(i =>
        {
            i.Color = fill;
            i.FillMethod = FillMethod.Horizontal;
            i.FillOrigin = FillOrigin.Left;
            i.FillAmount = value;
            i.RaycastTarget = false;
        });
    }
}
