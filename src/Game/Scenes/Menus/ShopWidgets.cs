using System.Numerics;
using Game.Scenes.Gameplay;
using Game.Site.Controls;
using Platform.Input;
using Platform.Mathematics;
using Platform.Objects;
using Platform.UI;

namespace Game.Scenes.Menus;

/// <summary>The shop's and the daily bonus's pieces, in the look of the gameplay screens: buttons of any size that show their key, stat bars.</summary>
internal static class ShopWidgets
{
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    private const float KeyCapHeight = 20f;

    /// <summary>A rounded button named after its handler, with an optional icon, a caption, and its shortcut key in a cap at the top right.</summary>
    public static Button Button(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string? icon,
        string caption, Color color, Action handler, Key key, float captionSize = HudStyle.CaptionSize)
    {
        var o = HudWidgets.Rounded(parent, name, anchor, position, size, color);
        float iconSize = MathF.Min(size.Y * 0.56f, 44f);
        float captionLeft = icon is null ? 12f : 22f + iconSize;
        if (icon is not null) HudWidgets.Icon(o, "Icon", HudWidgets.Left, new Vector2(16f, 0f), iconSize, icon, HudStyle.Body);
        if (caption.Length > 0)
            HudWidgets.Label(o, "Caption", HudWidgets.Left, new Vector2(captionLeft, 0f), new Vector2(size.X - captionLeft - 12f, size.Y),
                caption, captionSize, HudStyle.Body, icon is null ? TextAlignment.MiddleCenter : TextAlignment.MiddleLeft, bold: true);
        KeyCap(o, key);
        var button = o.AddComponent<Button>();
        button.OnClick.AddListener(handler);
        button.Shortcut = key;
        return button;
    }

    /// <summary>A square button with only an icon, centred, and its key in the corner.</summary>
    public static Button IconButton(SceneObject parent, string name, Vector2 anchor, Vector2 position, float size, string icon, Color color, Action handler, Key key)
    {
        var o = HudWidgets.Rounded(parent, name, anchor, position, new Vector2(size, size), color);
        HudWidgets.Icon(o, "Icon", HudWidgets.Centre, new Vector2(0f, -2f), size * 0.56f, icon, HudStyle.Body);
        KeyCap(o, key);
        var button = o.AddComponent<Button>();
        button.OnClick.AddListener(handler);
        button.Shortcut = key;
        return button;
    }

    /// <summary>A small dark cap in the top-right corner with the key's name.</summary>
    public static void KeyCap(SceneObject o, Key key)
    {
        string keyName = KeyLabel.Of(key);
        float width = 14f + 8.5f * keyName.Length;
        var cap = HudWidgets.Rounded(o, "Key", HudWidgets.TopRight, new Vector2(-6f, -6f), new Vector2(width, KeyCapHeight), HudStyle.Track);
        cap.GetComponent<Image>()!.RaycastTarget = false;
        HudWidgets.Label(cap, "Name", HudWidgets.Centre, Vector2.Zero, new Vector2(width, KeyCapHeight), keyName, HudStyle.SmallSize - 1f, HudStyle.Body);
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
