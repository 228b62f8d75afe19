using System.Numerics;
using Platform.Mathematics;
using Platform.Objects;
using Platform.UI;

namespace Game.Scenes.Gameplay;

/// <summary>The pieces the gameplay screens are made of: dimmed dialogs with a header, labels, icons and wide icon buttons.</summary>
internal static class HudWidgets
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 ButtonSize = new(190f, 66f);

    /// <summary>A hidden full-screen dialog: a dimmer that keeps the pointer off the game, and a centred card with a coloured header.</summary>
    public static SceneObject Dialog(SceneObject canvas, string name, Vector2 cardSize, string title, Color accent, string icon, out SceneObject card)
    {
        var dialog = canvas.CreateChild(name, active: false);
        dialog.AddComponent<UiRect>().FillParent();
        dialog.AddComponent<Image>(i => i.Color = HudStyle.Dimmer);
        card = Rounded(dialog, "Card", Centre, Vector2.Zero, cardSize, HudStyle.Card);
        var header = Rounded(card, "Header", Top, new Vector2(0f, -HudStyle.Inset), new Vector2(cardSize.X - 2f * HudStyle.Inset, HudStyle.HeaderHeight), accent);
        Icon(header, "Icon", Left, new Vector2(18f, 0f), 40f, icon, HudStyle.OnAccent);
        Label(header, "Title", Centre, Vector2.Zero, new Vector2(cardSize.X - 140f, HudStyle.HeaderHeight), title, HudStyle.TitleSize, HudStyle.OnAccent, bold: true);
        return dialog;
    }

    public static SceneObject Rounded(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        var o = parent.CreateChild(name);
        o.AddComponent<UiRect>().Place(anchor, position, size);
        o.AddComponent<Image>(i => { i.Sprite = new Sprite(HudStyle.Panel); i.Color = color; });
        return o;
    }

    public static Text Label(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string content,
        float fontSize, Color color, TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false, bool wrap = false)
        => Game.Site.Controls.ControlWidgets.Label(parent, name, anchor, position, size, content, fontSize, color, alignment, bold, wrap);

    public static Image Icon(SceneObject parent, string name, Vector2 anchor, Vector2 position, float size, string sprite, Color color)
    {
        var o = parent.CreateChild(name);
        o.AddComponent<UiRect>().Place(anchor, position, new Vector2(size, size));
        return o.AddComponent<Image>(i => { i.Sprite = new Sprite(sprite); i.Color = color; i.PreserveAspect = true; i.RaycastTarget = false; });
    }

    /// <summary>A wide rounded button named after its handler, with an icon on the left and a caption, calling <paramref name="handler"/> on click.</summary>
    public static Button Button(SceneObject parent, string name, Vector2 anchor, Vector2 position, string icon, string caption, Color color, Action handler)
    {
        var o = Rounded(parent, name, anchor, position, ButtonSize, color);
        Icon(o, "Icon", Left, new Vector2(16f, 0f), 38f, icon, HudStyle.Body);
        Label(o, "Caption", Left, new Vector2(58f, 0f), new Vector2(ButtonSize.X - 70f, ButtonSize.Y), caption, HudStyle.CaptionSize, HudStyle.Body, bold: true);
        var button = o.AddComponent<Button>();
        button.OnClick.AddListener(handler);
        return button;
    }

    /// <summary>X positions that centre <paramref name="count"/> buttons in a row with a gap between them.</summary>
    public static float RowX(int index, int count, float gap = 24f)
    {
        float width = count * ButtonSize.X + (count - 1) * gap;
        return -width / 2f + ButtonSize.X / 2f + index * (ButtonSize.X + gap);
    }

    /// <summary>An opaque cover with the game's machine and a loading line; the controller hides it after its first seconds.</summary>
    public static SceneObject LoadingScreen(SceneObject canvas)
    {
        var screen = canvas.CreateChild("loadingScreenObject");
        screen.AddComponent<UiRect>().FillParent();
        screen.AddComponent<Image>(i => i.Color = HudStyle.Loading);
        var stripe = screen.CreateChild("Stripe");
        stripe.AddComponent<UiRect>(r => { r.SetAnchors(new Vector2(0f, 0f), new Vector2(1f, 0f)); r.Pivot = new Vector2(0.5f, 0f); r.AnchoredPosition = Vector2.Zero; r.SizeDelta = new Vector2(0f, 14f); });
        stripe.AddComponent<Image>(i => { i.Color = HudStyle.Yellow; i.RaycastTarget = false; });
        Icon(screen, "Machine", Centre, new Vector2(0f, 90f), 200f, "excavator", HudStyle.Yellow);
        Label(screen, "Title", Centre, new Vector2(0f, -40f), new Vector2(800f, 60f), "CONSTRUCTION SITE", 52f, HudStyle.Body, bold: true);
        Label(screen, "Loading", Centre, new Vector2(0f, -100f), new Vector2(600f, 40f), "LOADING...", HudStyle.BodySize, HudStyle.Muted);
        return screen;
    }
}
