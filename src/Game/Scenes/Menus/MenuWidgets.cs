using System.Numerics;
using Game.Scenes.Gameplay;
using Game.Site.Controls;
using Platform.Input;
using Platform.Mathematics;
using Platform.Objects;
using Platform.UI;

namespace Game.Scenes.Menus;

/// <summary>The menu's own pieces, in the look of the gameplay screens: buttons of any size that show their key.</summary>
internal static class MenuWidgets
{
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    private const float KeyCapHeight = 20f;

    /// <summary>
    /// A rounded button named after its handler, with an icon, a caption and its key in a cap at the top right.
    /// <paramref name="key"/> becomes its shortcut unless <paramref name="shortcut"/> is false (a key another part
    /// already handles, such as the back key).
    /// </summary>
    public static Button Button(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string? icon,
        string caption, Color color, Action handler, Key key, float captionSize = HudStyle.CaptionSize, bool shortcut = true)
    {
        var o = HudWidgets.Rounded(parent, name, anchor, position, size, color);
        float capWidth = KeyCap(o, KeyLabel.Of(key));
        Face(o, size, icon, caption, captionSize, capWidth);
        var button = o.AddComponent<Button>();
        button.OnClick.AddListener(handler);
        if (shortcut) button.Shortcut = key;
        return button;
    }

    /// <summary>
    /// An icon on the left and a caption beside it (centred when there is no icon), kept clear of the key cap
    /// <paramref name="capWidth"/> wide in the top-right corner.
    /// </summary>
    public static void Face(SceneObject o, Vector2 size, string? icon, string caption, float captionSize, float capWidth)
    {
        float iconSize = MathF.Min(size.Y * 0.56f, 44f);
        float captionLeft = icon is null ? 10f : 22f + iconSize;
        float captionWidth = size.X - captionLeft - capWidth - 14f;
        if (icon is not null) HudWidgets.Icon(o, "Icon", HudWidgets.Left, new Vector2(16f, 0f), iconSize, icon, HudStyle.Body);
        var alignment = icon is null ? TextAlignment.MiddleCenter : TextAlignment.MiddleLeft;
        HudWidgets.Label(o, "Caption", HudWidgets.Left, new Vector2(captionLeft, 0f), new Vector2(captionWidth, size.Y),
            caption, captionSize, HudStyle.Body, alignment, bold: true);
    }

    /// <summary>A small dark cap in the top-right corner with the key's name; returns its width.</summary>
    public static float KeyCap(SceneObject o, string keyName)
    {
        float width = 14f + 8.5f * keyName.Length;
        var cap = HudWidgets.Rounded(o, "Key", HudWidgets.TopRight, new Vector2(-6f, -6f), new Vector2(width, KeyCapHeight), HudStyle.Track);
        cap.GetComponent<Image>()!.RaycastTarget = false;
        HudWidgets.Label(cap, "Name", HudWidgets.Centre, Vector2.Zero, new Vector2(width, KeyCapHeight), keyName, HudStyle.SmallSize - 1f, HudStyle.Body);
        return width;
    }

    /// <summary>A rectangle anchored to one edge of the parent across its whole width, <paramref name="height"/> tall.</summary>
    public static SceneObject Band(SceneObject parent, string name, float anchorY, float y, float height, Color color)
    {
        var o = parent.CreateChild(name);
        o.AddComponent<UiRect>(r =>
        {
            r.SetAnchors(new Vector2(0f, anchorY), new Vector2(1f, anchorY));
            r.Pivot = new Vector2(0.5f, anchorY);
            r.AnchoredPosition = new Vector2(0f, y);
            r.SizeDelta = new Vector2(0f, height);
        });
        o.AddComponent<Image>(i => { i.Color = color; i.RaycastTarget = false; });
        return o;
    }
}
