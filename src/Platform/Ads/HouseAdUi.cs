/*
 * Builds the scene objects that house banners and full-screen ads are made of. Canvas makes a
 * root, and the other helpers add a child with a UiRect and its graphic under a given parent,
 * returning the object or component the caller may go on to change. Nothing is tracked here:
 * whoever asked for a canvas must destroy its root, which takes the pieces down with it.
 */
using System.Numerics;
using Platform.Input;
using Platform.Mathematics;
using Platform.Objects;
using Platform.UI;

namespace Platform.Ads;

/// <summary>The few UI pieces house ads are drawn with, and their colours.</summary>
internal static class HouseAdUi
{
    /// <summary>
    /// The only see-through colour here: at 0.88 opacity the game stays faintly visible behind a
    /// card.
    /// </summary>
    public static readonly Color Backdrop = new(0.02f, 0.03f, 0.05f, 0.88f);
    public static readonly Color Card = new(0.11f, 0.12f, 0.15f);
    public static readonly Color Ink = new(0.08f, 0.08f, 0.1f);
    public static readonly Color Paper = new(0.94f, 0.94f, 0.92f);
    public static readonly Color Muted = new(0.66f, 0.68f, 0.72f);
    public static readonly Color Yellow = new(1f, 0.76f, 0.12f);
    public static readonly Color Sky = new(0.55f, 0.74f, 0.9f);
    public static readonly Color Sand = new(0.84f, 0.7f, 0.45f);
    public static readonly Color Steel = new(0.3f, 0.32f, 0.36f);
    public static readonly Color Glass = new(0.7f, 0.86f, 0.95f);

    public static SceneObject Canvas(Engine engine, string name, int sortOrder)
    {
        // Created under the persistent root and not in a game scene, so the ad's owner has to
        // remove it; HouseAdScreen and HouseBanner both do so when they close or are destroyed.
        var root = engine.Scenes.Persistent.CreateObject(name);
        // Expanding, as the play screens are: the top banner then fills exactly the band a screen keeps for it in any
        // window shape, and never more than a blending screen keeps.
        root.AddComponent<Canvas>(c => { c.SortOrder = sortOrder; c.Expand = true; });
        return root;
    }

    /// <summary>
    /// Pointer blocking is off unless asked for, so decorative boxes don't catch presses meant for
    /// a button or for what lies behind them.
    /// </summary>
    public static SceneObject Box(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, bool blocksPointer = false)
    {
        var o = parent.CreateChild(name);
        o.AddComponent<UiRect>().Place(anchor, position, size);
        o.AddComponent<Image>(i => { i.Color = color; i.RaycastTarget = blocksPointer; });
        return o;
    }

    /// <summary>
    /// Stretches with its parent instead of taking a size, which suits a backdrop or a progress
    /// bar's fill.
    /// </summary>
    public static SceneObject Fill(SceneObject parent, string name, Color color, bool blocksPointer)
    {
        var o = parent.CreateChild(name);
        o.AddComponent<UiRect>().FillParent();
        o.AddComponent<Image>(i => { i.Color = color; i.RaycastTarget = blocksPointer; });
        return o;
    }

    public static Text Label(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string content,
        float fontSize, Color color, bool bold = false, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var o = parent.CreateChild(name);
        o.AddComponent<UiRect>().Place(anchor, position, size);
        return o.AddComponent<Text>(t =>
        {
            t.Content = content;
            t.FontSize = fontSize;
            t.Color = color;
            t.Bold = bold;
            t.Alignment = alignment;
            // Text never takes the pointer; otherwise a label lying over a button, as in
            // KeyButton, could catch the press in its place.
            t.RaycastTarget = false;
        });
    }

    /// <summary>A button with its key shown on it; the text child is returned so the caller can change it.</summary>
    public static (Button Button, Text Text) KeyButton(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        string content, Key key, Color color, Action onClick)
    {
        var o = parent.CreateChild(name);
        o.AddComponent<UiRect>().Place(anchor, position, size);
        var image = o.AddComponent<Image>(i => i.Color = color);
        // The image is both the button's visible face and its target graphic, so it has to exist
        // first. Click and shortcut key belong to the same button, so a caller supplies one
        // handler.
        var button = o.AddComponent<Button>(b => { b.TargetGraphic = image; b.Shortcut = key; });
        button.OnClick.AddListener(onClick);
        // Given the button's full size and centred, so changed wording such as a countdown stays
        // in the middle.
        var text = Label(o, "Text", new Vector2(0.5f), Vector2.Zero, size, content, 20f, Ink, bold: true);
        return (button, text);
    }
}
