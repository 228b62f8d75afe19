using System.Numerics;
using Game.Site.Controls;
using Platform.Input;
using Platform.Mathematics;
using Platform.Objects;
using Platform.UI;

namespace Game.Scenes.Kit;

/// <summary>Buttons of any size that show their key in a cap at the top right, for menus, the shop and the daily bonus.</summary>
internal static class KeyButtons
{
    private const float KeyCapHeight = 20f;
    private const float CapInset = 6f;

    /// <summary>
    /// A rounded button named after its handler, with an icon, a caption and its key in a cap at the top right.
    /// <paramref name="key"/> becomes its shortcut unless <paramref name="shortcut"/> is false (a key another part
    /// already handles, such as the back key); <paramref name="alsoKey"/>, when given, works it too and shares the cap.
    /// </summary>
    public static Button Button(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string? icon,
        string caption, Color color, Action handler, Key key, float captionSize = Palette.CaptionSize, bool shortcut = true,
        Key alsoKey = Key.None)
    {
        var o = Widgets.Rounded(parent, name, anchor, position, size, color);
        string keyName = alsoKey == Key.None ? KeyLabel.Of(key) : $"{KeyLabel.Of(key)}/{KeyLabel.Of(alsoKey)}";
        float capWidth = KeyCap(o, keyName);
        Face(o, size, icon, caption, captionSize, capWidth);
        var button = o.AddComponent<Button>();
        button.OnClick.AddListener(handler);
        if (alsoKey != Key.None) o.AddComponent<ControlKeys>().Bind(button, key, alsoKey);
        else if (shortcut) button.Shortcut = key;
        return button;
    }

    /// <summary>
    /// An icon on the left and a caption beside it (centred when there is no icon), kept clear of the key cap
    /// <paramref name="capWidth"/> wide in the top-right corner: beside the cap when the caption fits there, else
    /// both drop into the band under the cap (a long cap such as "Esc/Enter" leaves little room beside it).
    /// </summary>
    public static void Face(SceneObject o, Vector2 size, string? icon, string caption, float captionSize, float capWidth)
    {
        float iconSize = MathF.Min(size.Y * 0.56f, 44f);
        float captionLeft = icon is null ? 10f : 22f + iconSize;
        float captionWidth = size.X - captionLeft - capWidth - 14f;
        float drop = 0f;
        const float capBottom = CapInset + KeyCapHeight;
        if (CaptionWidthEstimate(caption, captionSize) > captionWidth && size.Y - capBottom >= captionSize + 8f)
        {
            drop = capBottom / 2f;
            captionWidth = size.X - captionLeft - 10f;
            iconSize = MathF.Min(iconSize, size.Y - capBottom - 4f);
        }
        if (icon is not null) Widgets.Icon(o, "Icon", Widgets.Left, new Vector2(16f, -drop), iconSize, icon, Palette.Body);
        var alignment = icon is null ? TextAlignment.MiddleCenter : TextAlignment.MiddleLeft;
        Widgets.Label(o, "Caption", Widgets.Left, new Vector2(captionLeft, -drop), new Vector2(captionWidth, size.Y - 2f * drop),
            caption, captionSize, Palette.Body, alignment, bold: true);
    }

    /// <summary>A little under the width of the bold capitals the captions are set in, so a fit is never overstated.</summary>
    internal static float CaptionWidthEstimate(string caption, float captionSize) => caption.Length * captionSize * 0.65f;

    /// <summary>A small dark cap in the top-right corner with the key's name; returns its width.</summary>
    public static float KeyCap(SceneObject o, string keyName)
    {
        float width = 14f + 8.5f * keyName.Length;
        var cap = Widgets.Rounded(o, "Key", Widgets.TopRight, new Vector2(-CapInset, -CapInset), new Vector2(width, KeyCapHeight), Palette.Track);
        cap.GetComponent<Image>()!.RaycastTarget = false;
        Widgets.Label(cap, "Name", Widgets.Centre, Vector2.Zero, new Vector2(width, KeyCapHeight), keyName, Palette.SmallSize - 1f, Palette.Body);
        return width;
    }

    /// <summary>
    /// The two keys that step a control down and up, drawn as keyboard keys (a light cap on a darker base) so they
    /// read as keys to press rather than a field to type in.
    /// </summary>
    public static SceneObject KeyPair(SceneObject parent, string name, Vector2 anchor, Vector2 position, Key down, Key up)
    {
        const float cap = 30f, gap = 8f;
        var o = parent.CreateChild(name);
        o.AddComponent<UiRect>().Place(anchor, position, new Vector2(2f * cap + gap, cap));
        PressableKey(o, "Down", new Vector2(-(cap + gap) / 2f, 0f), cap, down);
        PressableKey(o, "Up", new Vector2((cap + gap) / 2f, 0f), cap, up);
        return o;
    }

    private static void PressableKey(SceneObject parent, string name, Vector2 position, float size, Key key)
    {
        var keyBase = Widgets.Rounded(parent, name, Widgets.Centre, position, new Vector2(size, size), Palette.KeyCapBase);
        keyBase.GetComponent<Image>()!.RaycastTarget = false;
        var face = Widgets.Rounded(keyBase, "Cap", Widgets.Top, Vector2.Zero, new Vector2(size - 4f, size - 5f), Palette.KeyCapFace);
        face.GetComponent<Image>()!.RaycastTarget = false;
        Widgets.Label(face, "Name", Widgets.Centre, Vector2.Zero, new Vector2(size - 4f, size - 5f), KeyLabel.Of(key), Palette.SmallSize + 2f, Palette.OnAccent, bold: true);
    }

    /// <summary>A square button with only an icon, centred under its key cap in the corner.</summary>
    public static Button IconButton(SceneObject parent, string name, Vector2 anchor, Vector2 position, float size, string icon, Color color, Action handler, Key key)
    {
        var o = Widgets.Rounded(parent, name, anchor, position, new Vector2(size, size), color);
        // The band between the cap's lower edge and the button's, so the cap never hides part of the icon.
        const float bandTop = CapInset + KeyCapHeight + 2f, bandBottom = 4f;
        float iconSize = MathF.Min(size * 0.56f, size - bandTop - bandBottom);
        Widgets.Icon(o, "Icon", Widgets.Centre, new Vector2(0f, -(bandTop - bandBottom) / 2f), iconSize, icon, Palette.Body);
        KeyCap(o, KeyLabel.Of(key));
        var button = o.AddComponent<Button>();
        button.OnClick.AddListener(handler);
        button.Shortcut = key;
        return button;
    }
}
