using System.Numerics;
using Platform.Mathematics;
using Platform.Objects;
using Platform.UI;

namespace Game.Scenes.Kit;

/// <summary>The pieces every screen is made of: groups, panels, dimmed dialogs with a header, labels, icons, wide icon buttons and bars.</summary>
internal static class Widgets
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 ButtonSize = new(190f, 66f);

    /// <summary>Width of the menus' left sidebar, in canvas units.</summary>
    public const float SidebarWidth = 440f;

    public static readonly Color SidebarBack = new(0.09f, 0.1f, 0.12f, 0.86f);

    /// <summary>
    /// The dark full-height sidebar on the left of both menus, with its yellow edge; in a window too short for its
    /// buttons it shrinks to fit (<see cref="FitToHeight"/>).
    /// </summary>
    public static SceneObject Sidebar(SceneObject parent, float width)
    {
        var sidebar = parent.CreateChild("Sidebar");
        sidebar.AddComponent<UiRect>(r =>
        {
            r.SetAnchors(Vector2.Zero, new Vector2(0f, 1f));
            r.Pivot = new Vector2(0f, 0.5f);
            r.AnchoredPosition = Vector2.Zero;
            r.SizeDelta = new Vector2(width, 0f);
        });
        sidebar.AddComponent<Image>(i => i.Color = SidebarBack);
        sidebar.AddComponent<FitToHeight>();
        var edge = sidebar.CreateChild("Edge");
        edge.AddComponent<UiRect>(r => { r.SetAnchors(new Vector2(1f, 0f), Vector2.One); r.Pivot = new Vector2(0f, 0.5f); r.AnchoredPosition = Vector2.Zero; r.SizeDelta = new Vector2(6f, 0f); });
        edge.AddComponent<Image>(i => { i.Color = Palette.Yellow; i.RaycastTarget = false; });
        return sidebar;
    }

    /// <summary>An invisible full-canvas group that the gameplay controller shows and hides as one.</summary>
    public static SceneObject Group(SceneObject parent, string name, bool active = true)
    {
        var o = parent.CreateChild(name, active);
        o.AddComponent<UiRect>().FillParent();
        return o;
    }

    /// <summary>A dark panel placed by its corner at <paramref name="anchor"/>, with a title along its top.</summary>
    public static SceneObject Panel(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string title)
    {
        var o = parent.CreateChild(name);
        o.AddComponent<UiRect>().Place(anchor, position, size);
        o.AddComponent<Image>(i => { i.Sprite = new Sprite(Icons.Panel); i.Color = Palette.PanelBack; });
        Label(o, "Title", new Vector2(0f, 1f), new Vector2(12f, -6f), new Vector2(size.X - 24f, 20f), title, Palette.PanelTitleSize, Palette.Title, TextAlignment.MiddleLeft, bold: true);
        return o;
    }

    /// <summary>A hidden full-screen dialog: a dimmer that keeps the pointer off the game, and a centred card with a coloured header.</summary>
    public static SceneObject Dialog(SceneObject canvas, string name, Vector2 cardSize, string title, Color accent, string icon, out SceneObject card)
    {
        var dialog = canvas.CreateChild(name, active: false);
        dialog.AddComponent<UiRect>().FillParent();
        dialog.AddComponent<Image>(i => i.Color = Palette.Dimmer);
        card = Rounded(dialog, "Card", Centre, Vector2.Zero, cardSize, Palette.Card);
        var header = Rounded(card, "Header", Top, new Vector2(0f, -Palette.Inset), new Vector2(cardSize.X - 2f * Palette.Inset, Palette.HeaderHeight), accent);
        Icon(header, "Icon", Left, new Vector2(18f, 0f), 40f, icon, Palette.OnAccent);
        Label(header, "Title", Centre, Vector2.Zero, new Vector2(cardSize.X - 140f, Palette.HeaderHeight), title, Palette.TitleSize, Palette.OnAccent, bold: true);
        return dialog;
    }

    public static SceneObject Rounded(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        var o = parent.CreateChild(name);
        o.AddComponent<UiRect>().Place(anchor, position, size);
        o.AddComponent<Image>(i => { i.Sprite = new Sprite(Icons.Panel); i.Color = color; });
        return o;
    }

    public static Text Label(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string content,
        float fontSize, Color color, TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false, bool wrap = false, Color? outline = null)
    {
        var o = parent.CreateChild(name);
        o.AddComponent<UiRect>().Place(anchor, position, size);
        return o.AddComponent<Text>(t =>
        {
            t.Content = content;
            t.FontSize = fontSize;
            t.Color = color;
            t.Alignment = alignment;
            t.Bold = bold;
            t.RaycastTarget = false;
            t.WordWrap = wrap;
            t.Outline = outline;
        });
    }

    public static Image Icon(SceneObject parent, string name, Vector2 anchor, Vector2 position, float size, string sprite, Color color)
    {
        var o = parent.CreateChild(name);
        o.AddComponent<UiRect>().Place(anchor, position, new Vector2(size, size));
        return o.AddComponent<Image>(i => { i.Sprite = new Sprite(sprite); i.Color = color; i.PreserveAspect = true; i.RaycastTarget = false; });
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
        screen.AddComponent<Image>(i => i.Color = Palette.Loading);
        var stripe = screen.CreateChild("Stripe");
        stripe.AddComponent<UiRect>(r => { r.SetAnchors(new Vector2(0f, 0f), new Vector2(1f, 0f)); r.Pivot = new Vector2(0.5f, 0f); r.AnchoredPosition = Vector2.Zero; r.SizeDelta = new Vector2(0f, 14f); });
        stripe.AddComponent<Image>(i => { i.Color = Palette.Yellow; i.RaycastTarget = false; });
        Icon(screen, "Machine", Centre, new Vector2(0f, 90f), 200f, "excavator", Palette.Yellow);
        Label(screen, "Title", Centre, new Vector2(0f, -40f), new Vector2(800f, 60f), "CONSTRUCTION SITE", 52f, Palette.Body, bold: true);
        Label(screen, "Loading", Centre, new Vector2(0f, -100f), new Vector2(600f, 40f), "LOADING...", Palette.BodySize, Palette.Muted);
        return screen;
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

    /// <summary>A captioned bar filled to <paramref name="value"/> (0..1).</summary>
    public static void StatBar(SceneObject parent, string caption, float y, float width, float value, Color fill)
    {
        var row = parent.CreateChild(caption);
        row.AddComponent<UiRect>().Place(Top, new Vector2(0f, y), new Vector2(width, 40f));
        Label(row, "Caption", Left, Vector2.Zero, new Vector2(120f, 40f), caption, Palette.SmallSize, Palette.Muted, TextAlignment.MiddleLeft, bold: true);
        var track = Rounded(row, "Track", Right, Vector2.Zero, new Vector2(width - 124f, 16f), Palette.Track);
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
